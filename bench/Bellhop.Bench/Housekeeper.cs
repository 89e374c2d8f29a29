using Game.Level.Entity.Item;
using Game.Level.Player.States;
using Game.Managers;

namespace Bellhop.Bench;

/// <summary>
/// Stands in for a person playing: whenever the player is idle and a used room waits, it puts the player on the
/// room's first cleaning spot, where the game's own cleaning state does the work. Without it every room would end up
/// used and the customers would stop cycling. It runs between frames, outside what is measured.
/// </summary>
internal sealed class Housekeeper(GameManager manager)
{
    private static readonly string IdleState = nameof(PlayerIdleState);

    public int SpotsCleaned { get; private set; }

    public void Tend()
    {
        var player = manager.Player;
        if (player.View.CurrentState != IdleState) return;
        var spot = FirstCleaningSpot();
        if (spot is null) return;

        player.View.Transform.Position = spot.Transform.Position;
        player.SwitchToState(new PlayerIdleState());
        SpotsCleaned++;
    }

    private ItemController? FirstCleaningSpot()
    {
        foreach (var item in manager.Items)
        {
            if (item.Type == ItemType.Clean) return item;
        }

        return null;
    }
}
