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
    private readonly Action<ItemController> _playerOnItem;
    private GameManager _hub = null!;
    private EntityModel _model = null!;
    private ItemController _spot = null!;
    private EntityHudView _tag = null!;

    /// <param name="bought">Called once the last of the price is paid and the purchase is saved.</param>
    public PurchaseOffer(Action bought)
    {
        ArgumentNullException.ThrowIfNull(bought);
        _bought = bought;
        _playerOnItem = PlayerOnItem;
    }

    /// <summary>Shows the tag and registers the spot, with work left on it so that walking off a partly paid price puts it back.</summary>
    public void Open(GameManager hub, EntityModel model, ItemController spot, EntityHudView tag)
    {
        _hub = hub;
        _model = model;
        _spot = spot;
        _tag = tag;
        spot.Model.Duration = 1f;
        tag.IsActive = true;
        tag.ReadyToPuchase();
        spot.PLAYER_ON_ITEM += _playerOnItem;
        hub.AddItem(spot);
    }

    public void Close()
    {
        _spot.PLAYER_ON_ITEM -= _playerOnItem;
        _hub.RemoveItem(_spot);
    }

    private void PlayerOnItem(ItemController item)
    {
        if (StandingPayment.PayPurchase(_hub, _model, item, _tag.Transform.Position)) _bought();
    }
}
