using Bellhop.Engine.Scene;
using Game.Level.Core;
using Game.Level.Entity.Item;
using Game.Managers;
using Injection;

namespace Game.Modules.GuideModule;

/// <summary>
/// The first-minute guide of a new game: it points at the desk until a guest is checked in, then at the desk's cash
/// until it is collected, then at a room for sale until one is bought, then at a bed to clean until one is clean.
/// Each step reached is saved in the game model, so the guide carries on after a restart and, once done, never
/// shows again on this save.
/// </summary>
public sealed class GuideModule : Module<GuideModuleView>
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private Timer _timer = null!;

    private readonly Action _onTick;
    private readonly Action<ItemController> _onBedCleaned;
    private int _roomsBoughtAtStep;
    private bool _isListening;

    public GuideModule(GuideModuleView view)
        : base(view)
    {
        _onTick = OnTick;
        _onBedCleaned = OnBedCleaned;
    }

    public GuideStep Step => _gameManager.Model.GuideStep;

    public override void Initialize()
    {
        _view.Hide();
        // A step number this version does not know counts as the end.
        if (Step is < GuideStep.Serve or >= GuideStep.Done) return;
        _roomsBoughtAtStep = RoomsBought();
        _timer.TICK += _onTick;
        SubscribeBeds(true);
        _isListening = true;
    }

    public override void Dispose()
    {
        _view.Hide();
        if (!_isListening) return;
        _timer.TICK -= _onTick;
        SubscribeBeds(false);
        _isListening = false;
    }

    private void OnTick()
    {
        while (Step < GuideStep.Done && IsStepDone())
        {
            Advance(Step + 1);
        }

        if (_isListening) Point(StepSpot());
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
            _ => false,
        };
    }

    private Transform? StepSpot()
    {
        var reception = _gameManager.Reception;
        return Step switch
        {
            GuideStep.Serve => reception.Items.Count > 0 ? reception.Items[0].Transform : null,
            GuideStep.Collect => reception.ItemCashPile.Transform,
            GuideStep.BuyRoom => RoomForSale(),
            GuideStep.Clean => BedToClean(),
            _ => null,
        };
    }

    private void OnBedCleaned(ItemController item)
    {
        if (Step == GuideStep.Clean) Advance(GuideStep.Done);
    }

    private void Advance(GuideStep next)
    {
        var model = _gameManager.Model;
        model.GuideStep = next;
        model.Save();
        _roomsBoughtAtStep = RoomsBought();
        if (next == GuideStep.Done) Dispose();
    }

    private void Point(Transform? spot)
    {
        if (spot is null) _view.Hide();
        else _view.PointAt(spot.Position, Step, _timer.Time);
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

    // The first room on offer in the list order, which is the cheapest a new player can reach.
    private Transform? RoomForSale()
    {
        var rooms = _gameManager.Rooms;
        var items = _gameManager.Items;
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (!room.Model.IsPurchased && Contains(items, room.ItemBuyUpdate)) return room.ItemBuyUpdate.Transform;
        }

        return null;
    }

    private Transform? BedToClean()
    {
        var items = _gameManager.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is ItemRoomController bed) return bed.Transform;
        }

        return null;
    }

    private void SubscribeBeds(bool subscribe)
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
    }

    private static bool Contains(IReadOnlyList<ItemController> items, ItemController item)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(items[i], item)) return true;
        }

        return false;
    }
}
