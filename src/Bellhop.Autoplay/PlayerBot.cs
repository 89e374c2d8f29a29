using System.Collections;
using Bellhop.Engine;

namespace Bellhop.Autoplay;

/// <summary>
/// Plays the game as a person at the screen would, through the keys and the pointer only. The host calls
/// <see cref="BeforeFrame"/> before every frame, from the very first: the bot waits while the game boots or loads a
/// hotel, then plays whichever hotel is on screen for as long as the host runs.
/// </summary>
public sealed class PlayerBot
{
    private readonly World _world;
    private readonly Finger _finger;
    private readonly FrameRoutine _routine;
    private HotelPlayer? _player;
    private int _earlierFailedWalks;
    private int _earlierReplans;

    public PlayerBot(World world)
    {
        _world = world;
        _finger = new Finger(world);
        _routine = new FrameRoutine(PlayForGood());
    }

    /// <summary>The hotel being played; null until one is.</summary>
    public PlaySession? Session => _player?.Session;

    /// <summary>Walks that could not get there.</summary>
    public int FailedWalks => _earlierFailedWalks + (_player?.FailedWalks ?? 0);

    /// <summary>How often the player ran into something on the way and looked for the way again.</summary>
    public int Replans => _earlierReplans + (_player?.Replans ?? 0);

    /// <summary>Reads the game as it stands and sets this frame's keys and pointer.</summary>
    public void BeforeFrame() => _routine.Step();

    private IEnumerator PlayForGood()
    {
        while (true)
        {
            PlaySession? session;
            while ((session = PlaySession.TryStart(_world)) is null) yield return null;
            if (_player is not null)
            {
                _earlierFailedWalks += _player.FailedWalks;
                _earlierReplans += _player.Replans;
            }

            _player = new HotelPlayer(session, _finger);
            while (session.IsCurrent) yield return _player.Act();
        }
    }
}
