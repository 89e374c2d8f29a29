using Game.Level.Player.States;
using Game.Managers;
using Game.UI;

namespace Game.Level.Entity.Offers;

/// <summary>
/// The upgrade spot of a hired cleaner or loader, for more walking speed: offered while the hotel progress allows it.
/// It does not interrupt the staff member's work; the new speed counts from its next walk. Each staff member keeps
/// one, opened by whichever of its working states is current.
/// </summary>
public sealed class StaffUpgrade
{
    private readonly IHiredStaff _staff;
    private readonly UpgradeOffer _offer = new();
    private readonly Action _onUpgraded;
    private GameManager _hub = null!;
    private GameView _gameView = null!;

    public StaffUpgrade(IHiredStaff staff)
    {
        ArgumentNullException.ThrowIfNull(staff);
        _staff = staff;
        _onUpgraded = OnUpgraded;
    }

    /// <summary>
    /// What follows a hire and an upgrade alike: the unit's particles burst, the camera shows it close up, the
    /// player is paused and an advertisement may show. <paramref name="settle"/> puts the unit in its next state
    /// once the camera has it.
    /// </summary>
    public static void Celebrate(IHiredStaff staff, GameManager hub, GameView gameView, Action? settle = null)
    {
        staff.PlayUnitParticles();
        var camera = gameView.CameraController;
        camera.SetTarget(staff.Unit.Transform);
        camera.ZoomIn(true);
        settle?.Invoke();
        hub.Player.SwitchToState(new PlayerPauseState());
        hub.FireTryShowInterstitial();
    }

    public void Open(GameManager hub, GameView gameView)
    {
        _hub = hub;
        _gameView = gameView;
        _offer.Open(hub, _staff.Model, _staff.ItemBuyUpdate, _staff.HudView, _onUpgraded);
    }

    public void Close() => _offer.Close();

    private void OnUpgraded() => Celebrate(_staff, _hub, _gameView);
}
