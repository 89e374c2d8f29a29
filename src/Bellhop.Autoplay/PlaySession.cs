using System.Collections;
using System.Numerics;
using Bellhop.Content;
using Bellhop.Engine;
using Game;
using Game.Level;
using Game.Level.Entity.Loader;
using Game.Managers;
using Game.Modules.UtilityModule;
using Game.States;
using Game.UI;
using Injection;

namespace Bellhop.Autoplay;

/// <summary>
/// One hotel being played, as the player sees it: the running game, its screens, and a clock that starts when the
/// hotel is first on screen. Its waits are frame plans for a <see cref="FrameRoutine"/>.
/// </summary>
public sealed class PlaySession
{
    private readonly Context _context;
    private readonly double _start;

    private PlaySession(World world, GameManager hub, int hotel)
    {
        World = world;
        Hub = hub;
        Hotel = hotel;
        _context = world.FindComponent<GameStartBehaviour>()!.Context!;
        View = _context.Get<GameView>();
        Level = _context.Get<LevelView>();
        Loaders = Level.GetComponent<UtilityModuleView>()?.LoaderViews ?? [];
        _start = world.Time;
        Timeline = new Timeline(this);
    }

    public World World { get; }

    public GameManager Hub { get; }

    /// <summary>The build index of the hotel's scene.</summary>
    public int Hotel { get; }

    public GameView View { get; }

    public LevelView Level { get; }

    public Timeline Timeline { get; }

    /// <summary>The hotel's loaders, for hire or hired.</summary>
    public IReadOnlyList<LoaderView> Loaders { get; }

    /// <summary>Simulated seconds since the hotel was first played.</summary>
    public double Now => World.Time - _start;

    public long Cash => Hub.Model.Cash;

    public int Lvl => Hub.Model.LoadLvl();

    public bool IsLastLevel => Lvl >= Level.MaxLevels;

    /// <summary>True while this hotel is still the one loaded, in the same run of the game logic.</summary>
    public bool IsCurrent => GameScenes.LoadedHotel(World) == Hotel && World.FindComponent<GameStartBehaviour>()?.Context == _context;

    public Vector3 PlayerPosition => View.PlayerView.Position;

    /// <summary>A session on the hotel being played, or null while none is (the game boots or loads a hotel).</summary>
    public static PlaySession? TryStart(World world) =>
        Playing(world) is { } hub && GameScenes.LoadedHotel(world) is { } hotel ? new PlaySession(world, hub, hotel) : null;

    /// <summary>The level hub once the play state is current and a hotel scene is loaded, else null.</summary>
    public static GameManager? Playing(World world)
    {
        if (GameScenes.LoadedHotel(world) is null) return null;
        var context = world.FindComponent<GameStartBehaviour>()?.Context;
        if (context is null || context.Get<GameStateManager>().Current is not GamePlayState) return null;
        return context.Get<GameManager>();
    }

    /// <summary>The distance to a point on the ground, ignoring height.</summary>
    public float DistanceTo(Vector3 point) => Ground(point - PlayerPosition).Length();

    public static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    public IEnumerator Run(double seconds)
    {
        var until = Now + seconds;
        while (Now < until) yield return null;
    }

    /// <summary>Lets frames pass until the condition holds or the time is up; the caller asks the condition again after.</summary>
    public IEnumerator RunUntil(Func<bool> condition, double maxSeconds)
    {
        var until = Now + maxSeconds;
        while (!condition())
        {
            if (Now > until) yield break;
            yield return null;
        }
    }
}
