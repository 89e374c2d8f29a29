using Bellhop.Engine;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Settings;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Game.Level.Player.States;
using Game.Managers;
using Game.States;

namespace Game.Away;

/// <summary>
/// The hotel run without the player for the time away: the game itself, booted in a world of its own on a copy of the
/// save, with dates from the last play on, a virtual clock and no input. Frames are 1/15 s, nothing is drawn, and the
/// player stands paused where it starts. Only <see cref="Store"/> changes; the caller decides what of it to keep.
/// </summary>
public sealed class AwayRun
{
    // Every wait and walk of the game ends on a frame, so longer frames lose a little time at each step. Against frames
    // of 1/60 s: at 15 a second an hour of hotel 1 earns 0.7 % less and two hours of the finished hotel 3 1.4 % less;
    // at 12 a second 1.6 % and 2.2 % less, and at 10 a second hotel 1 falls to 15 % less.
    public const int FramesPerSecond = 15;

    private const int BootFrameLimit = 60 * FramesPerSecond;

    private readonly World _world;
    private readonly VirtualClock _clock = new(framesPerSecond: FramesPerSecond);
    private readonly AwayPlan _plan;
    private readonly long _frames;
    private long _framesRun;

    /// <param name="home">The world of the game being started: its build list, content, log and device are used.</param>
    /// <param name="store">The copy of the save the run plays on.</param>
    public AwayRun(World home, AwayPlan plan, DateTimeOffset lastPlay, MemoryPreferences store)
    {
        ArgumentNullException.ThrowIfNull(home);
        ArgumentNullException.ThrowIfNull(plan);
        _plan = plan;
        Store = store;
        _frames = (long)Math.Ceiling(plan.Run.TotalSeconds * FramesPerSecond);
        var homeServices = home.Services;
        var services = new WorldServices(
            new AwayLog(homeServices.Log),
            store,
            homeServices.Resources,
            new SeededRandom(unchecked((int)lastPlay.ToUnixTimeSeconds())),
            _clock,
            new VirtualTimeProvider(lastPlay, _clock, homeServices.Dates.LocalTimeZone))
        {
            Settings = new EngineSettings { DeviceId = homeServices.Settings.DeviceId },
        };
        _world = new World(services, home.BuildList);
    }

    public MemoryPreferences Store { get; }

    /// <summary>Wall time the last <see cref="Run"/> took.</summary>
    public TimeSpan WallTime { get; private set; }

    /// <summary>The part of the time away run so far, from 0 to 1; may be read from another thread.</summary>
    public float Progress => _frames == 0 ? 1f : (float)Math.Min(1.0, Interlocked.Read(ref _framesRun) / (double)_frames);

    /// <summary>Boots the game, runs it through the time away and says what it did.</summary>
    /// <exception cref="InvalidOperationException">The hotel did not start.</exception>
    public AwayReport Run()
    {
        var previousWorld = Ambient.World;
        var previousLogs = Logger.Log.IsLogsEnabled;
        Ambient.World = _world;
        Logger.Log.IsLogsEnabled = false;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            _world.LoadSceneAlone(0);
            var manager = Boot();
            manager.Player.SwitchToState(new PlayerPauseState());
            StopCameras();
            var tally = new AwayTally(manager);
            while (_framesRun < _frames)
            {
                Frame();
                tally.Count();
            }

            return new AwayReport(_plan, tally.GuestsServed, tally.RoomsCleaned, tally.CashInPiles(), tally.HasStaff(_world));
        }
        finally
        {
            WallTime = wall.Elapsed;
            Ambient.World = previousWorld;
            Logger.Log.IsLogsEnabled = previousLogs;
        }
    }

    // The boot's frames are part of the time away, as they would be of any start.
    private GameManager Boot()
    {
        for (var frame = 0; frame < BootFrameLimit; frame++)
        {
            Frame();
            var context = _world.FindComponent<GameStartBehaviour>()?.Context;
            if (context?.Get<GameStateManager>().Current is GamePlayState) return context.Get<GameManager>();
        }

        throw new InvalidOperationException($"The hotel was not being played after {BootFrameLimit / FramesPerSecond} s of the time away.");
    }

    // Nothing is drawn, so nothing need face a camera: without one the countdown bars do not turn every frame.
    private void StopCameras()
    {
        var cameras = new List<Camera>();
        _world.FindComponents(cameras);
        foreach (var camera in cameras) camera.Enabled = false;
    }

    private void Frame()
    {
        _clock.Advance();
        _world.Frame(1f / FramesPerSecond);
        Interlocked.Increment(ref _framesRun);
    }
}
