using Core.UI;
using Game.Level;
using Game.Level.Entity.Room;
using Game.Managers;
using Injection;
using Logger;
using Utilities;

namespace Game.UI.Hud;

/// <summary>
/// Opens once a room upgrade is paid: the camera moves onto the room and the player picks one of its interior
/// styles, which is the only way out. The pick is saved, the upgrade's progress flies to the HUD and the camera
/// returns to the player. Should the application end first, the progress is credited at once.
/// </summary>
public sealed class RoomUpgradeHudMediator : Mediator<RoomUpgradeHudView>
{
    [Inject]
    private HudManager _hudManager = null!;

    [Inject]
    private GameManager _gameManager = null!;

    [Inject]
    private GameView _gameView = null!;

    [Inject]
    private LevelView _levelView = null!;

    private readonly RoomController _room;
    private readonly List<RoomSlotView> _slots;

    /// <param name="room">The room just upgraded.</param>
    public RoomUpgradeHudMediator(RoomController room)
    {
        ArgumentNullException.ThrowIfNull(room);
        _room = room;
        _slots = [];
    }

    public override void Show()
    {
        if (_room.View.InsideWalls.Icons.Length == 0)
        {
            GrantWithoutChoice();
            return;
        }

        _gameView.Joystick.SetEnabled(false);
        InsantiateSlots();
        _view.SetLvl(_room.Model.Lvl);
        var camera = _gameView.CameraController;
        camera.SetTarget(_room.View.Transform);
        camera.ZoomIn(false);
        _view.ON_APP_QUIT += OnApplicationQuit;
    }

    public override void Hide()
    {
        _view.ON_APP_QUIT -= OnApplicationQuit;
        foreach (var slot in _slots)
        {
            slot.ON_SLOT_CLICK -= OnSlotClick;
            slot.SceneObject.Destroy();
        }

        _slots.Clear();
    }

    /// <exception cref="InvalidOperationException">The slot template makes no <see cref="RoomSlotView"/>.</exception>
    private void InsantiateSlots()
    {
        var icons = _room.View.InsideWalls.Icons;
        var template = _view.RoomSlotTemplate;
        for (var i = 0; i < icons.Length; i++)
        {
            var slot = _view.World.Instantiate(template, _view.Container.Transform).GetComponent<RoomSlotView>()
                ?? throw new InvalidOperationException($"The room slot template '{template.Name}' makes no {nameof(RoomSlotView)}.");
            slot.Initialize(icons[i], i);
            _slots.Add(slot);
            slot.ON_SLOT_CLICK += OnSlotClick;
        }
    }

    private void OnSlotClick(int visualIndex)
    {
        _gameView.Joystick.SetEnabled(true);
        var model = _room.Model;
        model.VisualIndex = visualIndex;
        _gameManager.Model.SavePlaceVisualIndex(model.ID, visualIndex);
        model.SetChanged();
        OnCloseButtonClick();
    }

    private void OnCloseButtonClick()
    {
        _gameManager.FireAddGameProgress(_room.View.Transform.Position, _room.Model.UpdateProgressReward);
        var camera = _gameView.CameraController;
        camera.SetTarget(_gameView.PlayerView.Transform);
        camera.ZoomOut();
        _hudManager.Hide(this);
    }

    // A room without styles would leave a screen with no way out. The upgrade still earns its progress, as a pick
    // would, and the room keeps its style; the camera and the joystick were never taken from the player.
    private void GrantWithoutChoice()
    {
        Log.Warning("Room " + _room.Model.ID + " has no interior styles to choose from; its upgrade progress is granted at once.");
        _gameManager.FireAddGameProgress(_room.View.Transform.Position, _room.Model.UpdateProgressReward);
        _hudManager.Hide(this);
    }

    private void OnApplicationQuit() => AddRewardProgress();

    // Counted straight into the save: no sprites fly and no level-up pop-up opens now. The points leave the
    // progress in flight they were held in, and a level reached this way keeps its reward due for the next start.
    private void AddRewardProgress()
    {
        var model = _gameManager.Model;
        var reward = _room.Model.UpdateProgressReward;
        var progress = MathUtil.AddProgress(model.LoadProgress(), reward);
        model.CountProgressInFlight(reward);
        model.SaveProgress(progress);
        CheckIfReachNewLvl(progress);
        model.Save();
        model.SetChanged();
    }

    private void CheckIfReachNewLvl(int progress)
    {
        var model = _gameManager.Model;
        var lvl = model.LoadLvl();
        if (progress < _levelView.MaxProgress(lvl) || _levelView.MaxLevels < lvl + 1) return;
        model.HoldLvlReward(lvl + 1);
        model.SaveLvl(lvl + 1);
    }
}
