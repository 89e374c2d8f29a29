using Game.Level.Entity.Item;
using Game.Managers;

namespace Game.Level.Entity.Offers;

/// <summary>
/// A buy spot bound to the entity it sells and its price tag, with the player standing on it handed to one handler:
/// what a purchase, an upgrade and a level lock share.
/// </summary>
public sealed class OfferedSpot
{
    private readonly Action<ItemController> _playerOnItem;

    public OfferedSpot(Action<ItemController> playerOnItem)
    {
        ArgumentNullException.ThrowIfNull(playerOnItem);
        _playerOnItem = playerOnItem;
    }

    public GameManager Hub { get; private set; } = null!;

    public EntityModel Model { get; private set; } = null!;

    public ItemController Spot { get; private set; } = null!;

    public EntityHudView Tag { get; private set; } = null!;

    /// <summary>Binds the spot and starts handing the player standing on it to the handler.</summary>
    public void Bind(GameManager hub, EntityModel model, ItemController spot, EntityHudView tag)
    {
        Hub = hub;
        Model = model;
        Spot = spot;
        Tag = tag;
        spot.PLAYER_ON_ITEM += _playerOnItem;
    }

    public void Unbind() => Spot.PLAYER_ON_ITEM -= _playerOnItem;

    /// <summary>Registers the spot with the hub, or takes it out.</summary>
    public void Register(bool isOffered)
    {
        if (isOffered) Hub.AddItem(Spot);
        else Hub.RemoveItem(Spot);
    }
}
