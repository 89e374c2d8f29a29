using Game.Level.Entity.Item;
using Game.Managers;

namespace Game.Level.Entity.Offers;

/// <summary>
/// A purchase on offer on a buy spot: the price tag in its purchase form, the spot registered with the hub, and the
/// price taken from the player standing on it. The state that opens the offer says what follows the purchase.
/// </summary>
public sealed class PurchaseOffer
{
    private readonly Action _bought;
    private readonly OfferedSpot _offered;

    /// <param name="bought">Called once the last of the price is paid and the purchase is saved.</param>
    public PurchaseOffer(Action bought)
    {
        ArgumentNullException.ThrowIfNull(bought);
        _bought = bought;
        _offered = new OfferedSpot(PlayerOnItem);
    }

    /// <summary>Shows the tag and registers the spot, with work left on it so that walking off a partly paid price puts it back.</summary>
    public void Open(GameManager hub, EntityModel model, ItemController spot, EntityHudView tag)
    {
        spot.Model.Duration = 1f;
        tag.IsActive = true;
        tag.ReadyToPuchase();
        _offered.Bind(hub, model, spot, tag);
        _offered.Register(true);
    }

    public void Close()
    {
        _offered.Unbind();
        _offered.Register(false);
    }

    private void PlayerOnItem(ItemController item)
    {
        if (StandingPayment.PayPurchase(_offered.Hub, _offered.Model, item, _offered.Tag.Transform.Position)) _bought();
    }
}
