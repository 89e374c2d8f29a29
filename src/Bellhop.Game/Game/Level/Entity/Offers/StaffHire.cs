using Game.Managers;
using Game.UI;

namespace Game.Level.Entity.Offers;

/// <summary>
/// A cleaner or a loader for hire: the unit is not there yet, its tag shows the price, paid by standing on its
/// spot. Once hired the unit shows with its burst of particles and goes to work.
/// </summary>
public sealed class StaffHire
{
    private readonly PurchaseOffer _offer;
    private readonly Action _hired;
    private IHiredStaff _staff = null!;
    private GameManager _hub = null!;
    private GameView _gameView = null!;

    /// <param name="hired">Puts the hired unit in its first working state.</param>
    public StaffHire(Action hired)
    {
        ArgumentNullException.ThrowIfNull(hired);
        _hired = hired;
        _offer = new PurchaseOffer(OnBought);
    }

    public void Open(IHiredStaff staff, GameManager hub, GameView gameView)
    {
        _staff = staff;
        _hub = hub;
        _gameView = gameView;
        staff.Unit.Hide();
        _offer.Open(hub, staff.Model, staff.ItemBuyUpdate, staff.HudView);
    }

    public void Close() => _offer.Close();

    // Shown before the burst: a burst on a hidden unit would not be seen.
    private void OnBought()
    {
        _staff.Unit.Unhide();
        StaffUpgrade.Celebrate(_staff, _hub, _gameView, _hired);
    }
}
