using Game.Level.Entity.Item;
using Game.Managers;

namespace Game.Level.Entity.Offers;

/// <summary>
/// The next upgrade of a bought entity on its spot: the price tag and the spot are there exactly while the upgrade is
/// allowed, and the price is taken from the player standing on it. The state that opens the offer says what follows
/// an upgrade; the model is notified after that, at the end of every finished upgrade.
/// </summary>
public sealed class UpgradeOffer
{
    private readonly Action _upgraded;
    private readonly Action<ItemController> _playerOnItem;
    private readonly Action<int> _checkIsUpdatable;
    private GameManager _hub = null!;
    private EntityModel _model = null!;
    private ItemController _spot = null!;
    private EntityHudView _tag = null!;

    /// <param name="upgraded">Called once the last of the price is paid and the new level is saved.</param>
    public UpgradeOffer(Action upgraded)
    {
        ArgumentNullException.ThrowIfNull(upgraded);
        _upgraded = upgraded;
        _playerOnItem = PlayerOnItem;
        _checkIsUpdatable = CheckIsUpdatable;
    }

    public void Open(GameManager hub, EntityModel model, ItemController spot, EntityHudView tag)
    {
        _hub = hub;
        _model = model;
        _spot = spot;
        _tag = tag;
        spot.Model.Duration = 1f;
        tag.ReadyToUpdate();
        CheckIsUpdatable(hub.Model.LoadProgress());
        spot.PLAYER_ON_ITEM += _playerOnItem;
        hub.PROGRESS_CHANGED += _checkIsUpdatable;
    }

    /// <summary>Stops listening; the spot stays registered or not as the last check left it.</summary>
    public void Close()
    {
        _spot.PLAYER_ON_ITEM -= _playerOnItem;
        _hub.PROGRESS_CHANGED -= _checkIsUpdatable;
    }

    private void CheckIsUpdatable(int progress)
    {
        var isUpdatable = !_model.IsMaxed && _model.TargetUpdateProgress <= progress;
        _tag.IsActive = isUpdatable;
        if (isUpdatable)
        {
            // A finished upgrade left the spot at 0; a spot on offer needs work left, or the player walking off a
            // partly paid next upgrade would not put it back.
            _spot.Model.Duration = 1f;
            _hub.AddItem(_spot);
        }
        else
        {
            _hub.RemoveItem(_spot);
        }
    }

    private void PlayerOnItem(ItemController item)
    {
        if (!StandingPayment.PayUpdate(_hub, _model, item, _tag.Transform.Position)) return;

        CheckIsUpdatable(_hub.Model.LoadProgress());
        _upgraded();
        _model.SetChanged();
    }
}
