using System.Diagnostics;
using System.Runtime;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Storage;
using Game.Managers;
using Game.Modules.ReceptionModule;

namespace Bellhop.Bench;

/// <summary>The full hotel at peak: booted from <see cref="PeakSave"/>, warmed up until customers cycle and the JIT has settled, then measured frame by frame.</summary>
internal sealed class PeakRun : IDisposable
{
    private const int SettleChunkFrames = 60 * 60;
    private const int StoreWrites = 40;
    private static readonly TimeSpan SettleWall = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan SettlePause = TimeSpan.FromMilliseconds(150);

    private readonly BenchGame _game;
    private readonly Housekeeper _housekeeper;
    private readonly GameManager _manager;
    // Made before the warm-up, so its own code is compiled by the time it records.
    private readonly JitWatcher _jit = new();
    private readonly IPreferences _preferences;

    /// <param name="preferences">The store: the file store the headless host uses, holding the bot's save of the hotel, or an empty one.</param>
    /// <param name="resources">The content; the shipped files when null.</param>
    /// <param name="collectCash">Whether the player also walks over the cash piles, as a person does.</param>
    public PeakRun(int hotel, IPreferences preferences, IResources? resources = null, bool collectCash = true)
    {
        _preferences = preferences;
        ToppedUp = PeakSave.TopUp(preferences, hotel, resources);
        _game = new BenchGame(preferences, resources);
        _manager = _game.RunUntilPlaying();
        _housekeeper = new Housekeeper(_manager, collectCash);
    }

    /// <summary>Places the save had to buy or raise to be the finished hotel: 0 when the bot's save had everything.</summary>
    public int ToppedUp { get; }

    /// <summary>Customers in the hotel: their characters taken from the pools.</summary>
    public int Customers
    {
        get
        {
            var count = 0;
            var view = _game.World.FindComponent<ReceptionModuleView>();
            if (view is null) return 0;
            foreach (var pool in view.Customers) count += pool.CountInstances;
            return count;
        }
    }

    public int RoomsOccupied
    {
        get
        {
            var count = 0;
            foreach (var room in _manager.Rooms)
            {
                if (!room.IsAvailable) count++;
            }

            return count;
        }
    }

    public int Rooms => _manager.Rooms.Count;

    public int SpotsCleaned => _housekeeper.SpotsCleaned;

    public int PilesVisited => _housekeeper.PilesVisited;

    public long Cash => _manager.Model.Cash;

    /// <summary>Characters walking a path, averaged over the frames last measured.</summary>
    public double MovingCharacters { get; private set; }

    private int Moving()
    {
        var count = 0;
        var agents = _game.World.Navigation.Agents;
        for (var i = 0; i < agents.Count; i++)
        {
            if (agents[i].HasPath && !agents[i].IsStopped) count++;
        }

        return count;
    }

    public int Problems => _game.Log.Problems;

    public void Run(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            _housekeeper.Tend();
            _game.Frame();
        }
    }

    /// <summary>
    /// Runs the simulated warm-up (as long as the measurement at least, so what happens only every few minutes has run
    /// too), then keeps running until the JIT has compiled nothing over two chunks of frames and at least
    /// <see cref="SettleWall"/> of wall time has passed, so tiered compilation has promoted the hot methods.
    /// </summary>
    public void WarmUp(int frames)
    {
        var wall = Stopwatch.StartNew();
        // Through the measuring loop itself, so its own code is compiled and tiered before it measures.
        Measure(frames);
        // The file store writes on wall time, four times a second, while the game runs thousands of times faster: the
        // writer's code would still be compiled anew (tiered up) while measured. Writing often enough here settles it.
        for (var write = 0; write < StoreWrites; write++)
        {
            Run(SettleChunkFrames / 60);
            _preferences.Save();
            _preferences.Flush();
        }

        SettleJit(wall);
        // A full collection sets off the runtime's own work after it (pool trimming, finalizers), compiled on first
        // use: settle again after it, so none of that is compiled while measured.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GCSettings.LatencyMode = GCLatencyMode.Interactive;
        SettleJit(wall);
    }

    // Runs until the JIT has compiled nothing over two chunks of frames and at least SettleWall has passed.
    private void SettleJit(Stopwatch wall)
    {
        var settling = Stopwatch.StartNew();
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        var quiet = 0;
        while (settling.Elapsed < SettleLimit)
        {
            Measure(SettleChunkFrames);
            // The tiering thread promotes methods once the process has been a moment without new ones: give it that moment.
            Thread.Sleep(SettlePause);
            var now = System.Runtime.JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            if (quiet >= 2 && wall.Elapsed >= SettleWall) break;
            compiled = now;
        }
    }

    /// <summary>
    /// Times and weighs each frame alone, the player's work (the housekeeper's moves) inside it as a person's input is
    /// inside the window's frame; bytes of all threads.
    /// </summary>
    public FrameFigures Measure(int frames)
    {
        var figures = new FrameFigures(frames);
        _jit.Start();
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        var (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        long moving = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            moving += Moving();
            var bytes = GC.GetTotalAllocatedBytes(precise: true);
            var cpu = ThreadCpuClock.Now();
            var start = Stopwatch.GetTimestamp();
            _housekeeper.Tend();
            _game.Frame();
            var end = Stopwatch.GetTimestamp();
            cpu = ThreadCpuClock.Now() - cpu;
            figures.Add(end - start, GC.GetTotalAllocatedBytes(precise: true) - bytes, cpu);
        }

        figures.MethodsCompiled = System.Runtime.JitInfo.GetCompiledMethodCount() - compiled;
        figures.Collections = (GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2);
        figures.MethodsNamed = figures.MethodsCompiled == 0 ? [] : _jit.Stop(figures.MethodsCompiled);
        MovingCharacters = frames == 0 ? 0 : moving / (double)frames;
        return figures;
    }

    /// <summary>Simulated seconds per wall second over a plain loop, as the headless host runs it.</summary>
    public double Speed(int frames)
    {
        var wall = Stopwatch.StartNew();
        Run(frames);
        wall.Stop();
        return frames * (double)BenchGame.FrameSeconds / wall.Elapsed.TotalSeconds;
    }

    public void Dispose()
    {
        _jit.Dispose();
        _game.Dispose();
    }
}
