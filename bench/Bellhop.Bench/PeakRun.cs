using System.Diagnostics;
using Bellhop.Engine.Storage;
using Game.Managers;
using Game.Modules.ReceptionModule;

namespace Bellhop.Bench;

/// <summary>The full hotel at peak: booted from <see cref="PeakSave"/>, warmed up until customers cycle, then measured frame by frame.</summary>
internal sealed class PeakRun : IDisposable
{
    private readonly BenchGame _game;
    private readonly Housekeeper _housekeeper;
    private readonly GameManager _manager;

    /// <param name="preferences">An empty store: the in-memory one, or the file store the headless host uses.</param>
    public PeakRun(int hotel, IPreferences preferences)
    {
        PeakSave.Write(preferences, hotel);
        _game = new BenchGame(preferences);
        _manager = _game.RunUntilPlaying();
        _housekeeper = new Housekeeper(_manager);
    }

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

    public int Problems => _game.Log.Problems;

    public void Run(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            _housekeeper.Tend();
            _game.Frame();
        }
    }

    /// <summary>Times and weighs each frame alone, so the housekeeper's work between frames is not counted.</summary>
    public FrameFigures Measure(int frames)
    {
        var figures = new FrameFigures(frames);
        for (var frame = 0; frame < frames; frame++)
        {
            _housekeeper.Tend();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            _game.Frame();
            var end = Stopwatch.GetTimestamp();
            figures.Add(end - start, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }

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

    public void Dispose() => _game.Dispose();
}
