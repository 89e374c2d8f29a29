using Game.Level.Entity.Item;
using Game.Level.Player.States;
using Game.Managers;

namespace Game.Level.Entity.Offers;

/// <summary>
/// A purchase that waits for a hotel level (areas, the elevator): the tag shows the level needed, and the player who
/// steps on the spot is told so and paused. The player's spot state took the spot out and, with no countdown left,
/// would not put it back, so the refusal registers it again.
/// </summary>
public sealed class LevelLock
{
    private readonly Action<ItemController> _playerOnItem;
    private GameManager _hub = null!;
    private EntityModel _model = null!;
    private ItemController _spot = null!;

    public LevelLock()
    {
        _playerOnItem = PlayerOnItem;
    }

    public void Open(GameManager hub, EntityModel model, ItemController spot, EntityHudView tag)
    {
        _hub = hub;
        _model = model;
        _spot = spot;
        model.IsLocked = true;
        model.SetChanged();
        tag.Locked();
        hub.AddItem(spot);
        spot.PLAYER_ON_ITEM += _playerOnItem;
    }

    public void Close()
    {
        _hub.RemoveItem(_spot);
        _spot.PLAYER_ON_ITEM -= _playerOnItem;
    }

    private void PlayerOnItem(ItemController item)
    {
        _hub.FireNotificationNeedLvl(item.Transform.Position, _model.TargetPurchaseValue);
        _hub.Player.SwitchToState(new PlayerPauseState());
        _hub.AddItem(item);
    }
}
