using Game.Level.Player.States;
using Game.Managers;
using Game.UI;

namespace Game.Level.Entity.Offers;

/// <summary>
/// The upgrade spot of a hired cleaner or loader, for more walking speed: offered while the hotel progress allows it;
/// a finished upgrade bursts the unit's particles, shows it close up, pauses the player and offers an advertisement.
/// It does not interrupt the staff member's work; the new speed counts from its next walk.
/// </summary>
public sealed class StaffUpgrade
{
    private readonly UpgradeOffer _offer;
    private IHiredStaff _staff = null!;
    private GameManager _hub = null!;
    private GameView _gameView = null!;

    public StaffUpgrade()
    {
        _offer = new UpgradeOffer(OnUpgraded);
    }

    /// <summary>The camera shows the unit close up, as after a hire or an upgrade.</summary>
    public static void FocusCamera(GameView gameView, IHiredStaff staff)
    {
        var camera = gameView.CameraController;
        camera.SetTarget(staff.UnitTransform);
        camera.ZoomIn(true);
    }

    public void Open(IHiredStaff staff, GameManager hub, GameView gameView)
    {
        _staff = staff;
        _hub = hub;
        _gameView = gameView;
        _offer.Open(hub, staff.Model, staff.ItemBuyUpdate, staff.HudView);
    }

    public void Close() => _offer.Close();

    private void OnUpgraded()
    {
        _staff.PlayUnitParticles();
        FocusCamera(_gameView, _staff);
        _hub.Player.SwitchToState(new PlayerPauseState());
        _hub.FireTryShowInterstitial();
    }
}
