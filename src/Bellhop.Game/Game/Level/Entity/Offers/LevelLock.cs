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
    private readonly OfferedSpot _offered;

    public LevelLock()
    {
        _offered = new OfferedSpot(PlayerOnItem);
    }

    public void Open(GameManager hub, EntityModel model, ItemController spot, EntityHudView tag)
    {
        model.IsLocked = true;
        model.SetChanged();
        tag.Locked();
        hub.AddItem(spot);
        _offered.Bind(hub, model, spot, tag);
    }

    public void Close()
    {
        _offered.Register(false);
        _offered.Unbind();
    }

    private void PlayerOnItem(ItemController item)
    {
        var hub = _offered.Hub;
        hub.FireNotificationNeedLvl(item.Transform.Position, _offered.Model.TargetPurchaseValue);
        hub.Player.SwitchToState(new PlayerPauseState());
        hub.AddItem(item);
    }
}
