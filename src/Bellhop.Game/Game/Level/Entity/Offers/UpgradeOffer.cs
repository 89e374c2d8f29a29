using Game.Level.Entity.Item;
using Game.Managers;

namespace Game.Level.Entity.Offers;

/// <summary>
/// The next upgrade of a bought entity on its spot: the price tag and the spot are there exactly while the upgrade is
/// allowed, and the price is taken from the player standing on it. The state that opens the offer says what follows
/// an upgrade; the model is notified after that, at the end of every finished upgrade. A controller keeps one offer
/// for all the states of its bought entity, so that switching between them makes nothing new.
/// </summary>
public sealed class UpgradeOffer
{
    private readonly OfferedSpot _offered;
    private readonly Action<int> _checkIsUpdatable;
    private Action _upgraded = null!;

    public UpgradeOffer()
    {
        _offered = new OfferedSpot(PlayerOnItem);
        _checkIsUpdatable = CheckIsUpdatable;
    }

    /// <param name="upgraded">Called once the last of the price is paid and the new level is saved.</param>
    public void Open(GameManager hub, EntityModel model, ItemController spot, EntityHudView tag, Action upgraded)
    {
        ArgumentNullException.ThrowIfNull(upgraded);
        _upgraded = upgraded;
        spot.Model.Duration = 1f;
        tag.ReadyToUpdate();
        _offered.Bind(hub, model, spot, tag);
        CheckIsUpdatable(hub.Model.LoadProgress());
        hub.PROGRESS_CHANGED += _checkIsUpdatable;
    }

    /// <summary>Stops listening; the spot stays registered or not as the last check left it.</summary>
    public void Close()
    {
        _offered.Unbind();
        _offered.Hub.PROGRESS_CHANGED -= _checkIsUpdatable;
    }

    private void CheckIsUpdatable(int progress)
    {
        var model = _offered.Model;
        var isUpdatable = !model.IsMaxed && model.TargetUpdateProgress <= progress;
        _offered.Tag.IsActive = isUpdatable;
        // A finished upgrade left the spot at 0; a spot on offer needs work left, or the player walking off a
        // partly paid next upgrade would not put it back.
        if (isUpdatable) _offered.Spot.Model.Duration = 1f;
        _offered.Register(isUpdatable);
    }

    private void PlayerOnItem(ItemController item)
    {
        var hub = _offered.Hub;
        if (!StandingPayment.PayUpdate(hub, _offered.Model, item, _offered.Tag.Transform.Position)) return;

        CheckIsUpdatable(hub.Model.LoadProgress());
        _upgraded();
        _offered.Model.SetChanged();
    }
}
