using Bellhop.Engine;
using Game;
using Game.Level;
using Game.Managers;
using Game.UI;

namespace Bellhop.Bench.Playthrough;

/// <summary>
/// A fresh game of one hotel being played: the running game, what the player sees of it, and a clock that starts
/// when the hotel is first on screen. Every frame goes through <see cref="Frame"/>, which also keeps the timeline.
/// </summary>
internal sealed class PlaySession : IDisposable
{
    private readonly BenchGame _game;
    private readonly double _start;

    public PlaySession(BenchGame game)
    {
        _game = game;
        Hub = game.RunUntilPlaying();
        var context = game.World.FindComponent<GameStartBehaviour>()!.Context!;
        View = context.Get<GameView>();
        Level = context.Get<LevelView>();
        _start = game.World.Time;
        Timeline = new Timeline(this);
    }

    public World World => _game.World;

    public GameManager Hub { get; }

    public GameView View { get; }

    public LevelView Level { get; }

    public Timeline Timeline { get; }

    /// <summary>Simulated seconds since the hotel was first played.</summary>
    public double Now => _game.World.Time - _start;

    public long Cash => Hub.Model.Cash;

    public int Lvl => Hub.Model.LoadLvl();

    public bool IsLastLevel => Lvl >= Level.MaxLevels;

    /// <summary>Warnings and errors the game logged.</summary>
    public int Problems => _game.Log.Problems;

    public void Frame()
    {
        _game.Frame();
        Timeline.Observe();
    }

    public void Run(double seconds)
    {
        var until = Now + seconds;
        while (Now < until) Frame();
    }

    /// <summary>Runs frames until the condition holds or the time is up; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var until = Now + maxSeconds;
        while (!condition())
        {
            if (Now > until) return false;
            Frame();
        }

        return true;
    }

    public void Dispose() => _game.Dispose();
}
