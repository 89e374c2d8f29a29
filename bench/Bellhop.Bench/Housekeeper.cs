using Game.Level.Entity.Item;
using Game.Level.Player.States;
using Game.Managers;

namespace Bellhop.Bench;

/// <summary>
/// Stands in for a person playing: whenever the player is idle and a used room waits, it puts the player on the
/// room's first cleaning spot, where the game's own cleaning state does the work. Without it every room would end up
/// used and the customers would stop cycling. When collecting, every spot cleaned is followed by half a second on the
/// next cash pile, where the game's cash module picks the money up. It runs inside the measured frame, as a person's input does.
/// </summary>
internal sealed class Housekeeper(GameManager manager, bool collectCash)
{
    private const int FramesPerPile = 30;
    private static readonly string IdleState = nameof(PlayerIdleState);

    // The idle state the player is put back into, made once: the housekeeper stands in for a person, who makes nothing.
    private readonly PlayerIdleState _idle = new();
    private int _framesOnPile = -1;
    private int _nextPile;

    public int SpotsCleaned { get; private set; }

    public int PilesVisited { get; private set; }

    public void Tend()
    {
        var player = manager.Player;
        if (player.View.CurrentState != IdleState) return;
        if (_framesOnPile >= 0 && ++_framesOnPile < FramesPerPile) return;
        if (collectCash && _framesOnPile < 0 && FirstOf(ItemType.CashPile, _nextPile) is { } pile)
        {
            player.View.Transform.Position = pile.Transform.Position;
            PilesVisited++;
            _framesOnPile = 0;
            return;
        }

        _framesOnPile = -1;
        if (FirstOf(ItemType.Clean, 0) is not { } spot) return;
        player.View.Transform.Position = spot.Transform.Position;
        player.SwitchToState(_idle);
        SpotsCleaned++;
    }

    // The first item of the type at or after the given index, going round; it moves the index on past it.
    private ItemController? FirstOf(ItemType type, int from)
    {
        var items = manager.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var index = (from + i) % items.Count;
            if (items[index].Type != type) continue;
            if (type == ItemType.CashPile) _nextPile = index + 1;
            return items[index];
        }

        return null;
    }
}
