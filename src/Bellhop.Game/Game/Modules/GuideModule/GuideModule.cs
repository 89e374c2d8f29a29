using Game.Level;
using Game.Level.Core;
using Game.Level.Entity.Item;
using Game.Level.Inventory;
using Game.Managers;
using Injection;

namespace Game.Modules.GuideModule;

/// <summary>
/// The guide of a new game: it points at the desk until a guest is checked in, then at the desk's cash until it is
/// collected, then at a room for sale until one is bought, then at a bed to clean until one is clean, then, once a
/// toilet runs out of paper, at the store room and the toilet until a roll is brought (or a loader brings them), and
/// last at a cleaner or loader for hire until one is hired. Each step says what to do in one line. Each step reached
/// is saved in the game model, so the guide carries on after a restart and, once done, never shows again on this save.
/// </summary>
public sealed class GuideModule : Module<GuideModuleView>
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private LevelView _levelView = null!;
    [Inject] private Timer _timer = null!;

    private readonly Action _onTick;
    private readonly Action<ItemController> _onBedCleaned;
    private readonly Action<ItemController> _onRollDelivered;
    private GuideTargets _targets = null!;
    private int _roomsBoughtAtStep;
    private bool _rollDelivered;
    private bool _isListening;

    public GuideModule(GuideModuleView view)
        : base(view)
    {
        _onTick = OnTick;
        _onBedCleaned = OnBedCleaned;
        _onRollDelivered = OnRollDelivered;
    }

    public GuideStep Step => _gameManager.Model.GuideStep;

    public override void Initialize()
    {
        _view.Hide();
        if (!GuideSteps.IsGuiding(Step)) return;
        _targets = new GuideTargets(_gameManager, _levelView);
        _roomsBoughtAtStep = RoomsBought();
        _timer.TICK += _onTick;
        Subscribe(true);
        _isListening = true;
    }

    public override void Dispose()
    {
        _view.Hide();
        if (!_isListening) return;
        _timer.TICK -= _onTick;
        Subscribe(false);
        _isListening = false;
    }

    private void OnTick()
    {
        while (GuideSteps.IsGuiding(Step) && IsStepDone())
        {
            Advance(GuideSteps.Next(Step));
        }

        if (!_isListening) return;
        if (_targets.TryFind(Step, out var spot, out var prompt)) _view.PointAt(spot, _gameManager.Player.View.Position, prompt, Step, _timer.Time);
        else _view.Hide();
    }

    // A bed is cleaned in one moment, told by its event, so the cleaning step never ends by looking.
    private bool IsStepDone()
    {
        var reception = _gameManager.Reception;
        return Step switch
        {
            GuideStep.Serve => reception.Model.Cash > 0,
            GuideStep.Collect => reception.Model.Cash <= 0,
            GuideStep.BuyRoom => RoomsBought() > _roomsBoughtAtStep,
            GuideStep.Roll => _rollDelivered || _targets.PaperLoaderHired(),
            GuideStep.Hire => _targets.AnyHired(),
            _ => false,
        };
    }

    private void OnBedCleaned(ItemController item)
    {
        if (Step == GuideStep.Clean) Advance(GuideSteps.Next(Step));
    }

    private void OnRollDelivered(ItemController item)
    {
        if (Step == GuideStep.Roll) _rollDelivered = true;
    }

    private void Advance(GuideStep next)
    {
        var model = _gameManager.Model;
        model.GuideStep = next;
        model.Save();
        _roomsBoughtAtStep = RoomsBought();
        if (next == GuideStep.Done) Dispose();
    }

    private int RoomsBought()
    {
        var count = 0;
        var rooms = _gameManager.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            if (rooms[i].Model.IsPurchased) count++;
        }

        return count;
    }

    // The beds' and the paper cabins' events: a clean bed ends its step; a delivered roll ends the roll step.
    private void Subscribe(bool subscribe)
    {
        var rooms = _gameManager.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            var beds = rooms[i].Items;
            for (var j = 0; j < beds.Count; j++)
            {
                if (subscribe) beds[j].ITEM_FINISHED += _onBedCleaned;
                else beds[j].ITEM_FINISHED -= _onBedCleaned;
            }
        }

        var toilets = _gameManager.Toilets;
        for (var i = 0; i < toilets.Count; i++)
        {
            if (toilets[i].TargetInventory != InventoryType.ToiletPaper) continue;
            foreach (var cabin in toilets[i].CabinesMap.Keys)
            {
                if (subscribe) cabin.ITEM_FINISHED += _onRollDelivered;
                else cabin.ITEM_FINISHED -= _onRollDelivered;
            }
        }
    }
}
