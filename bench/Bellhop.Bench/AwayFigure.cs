using System.Diagnostics;
using Bellhop.Content;
using Bellhop.Engine;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Game.Away;
using Game.Domain;
using Game.Level.Entity.Cleaner;
using Game.Level.Entity.Loader;

namespace Bellhop.Bench;

/// <summary>
/// The wait behind the splash after a long absence: the largest shipped hotel, finished and with every toilet, cleaner
/// and loader hired, run through the longest time away the game runs, from its own boot to the report, on the build
/// list a window uses. It runs early in the process, as it does in the game, where little of the hotel's code is
/// compiled yet.
/// </summary>
internal static class AwayFigure
{
    private const int Hotel = 3;
    private static readonly DateTimeOffset LastPlay = new(2024, 3, 1, 8, 0, 0, TimeSpan.Zero);

    public static void Print()
    {
        var save = new MemoryPreferences();
        PeakSave.TopUp(save, Hotel);
        HireEveryone(save);
        var cap = new Game.Config.TimeAwayConfig().Cap;
        var home = new World(
            new WorldServices(new SilentLog(), save, BenchGame.ShippedContent(), new SeededRandom(1), new VirtualClock(), new VirtualTimeProvider(LastPlay + cap)),
            GameScenes.CreateCheckedAhead());
        var run = new AwayRun(home, new AwayPlan(cap, cap), LastPlay, save.CopyInMemory());

        var wall = Stopwatch.StartNew();
        var report = run.Run();
        wall.Stop();

        Console.WriteLine($"-- time away: hotel {Hotel} finished, all staff hired, {cap.TotalHours:0} h run behind the splash");
        Figures.Budget("away.run_2h_s", wall.Elapsed.TotalSeconds, Figures.AtMost(3), $"wall seconds, its boot included: {cap.TotalSeconds / wall.Elapsed.TotalSeconds:0}x real time");
        Figures.Info("away.guests_served", report.GuestsServed, $"{report.RoomsCleaned} rooms cleaned; cash on the piles {report.CashInPiles}");
    }

    private static void HireEveryone(MemoryPreferences save)
    {
        using var discovery = new BenchGame(save.CopyInMemory());
        var manager = discovery.RunUntilPlaying();
        foreach (var toilet in manager.Toilets) save.SetInt(GameModel.kIsPurchased + toilet.Model.ID, 1);
        var cleaners = new List<CleanerView>();
        discovery.World.FindComponents(cleaners);
        foreach (var view in cleaners) save.SetInt(GameModel.kIsPurchased + GameModel.GenerateEntityID(Hotel, view.Type, view.Config.Number), 1);
        var loaders = new List<LoaderView>();
        discovery.World.FindComponents(loaders);
        foreach (var view in loaders) save.SetInt(GameModel.kIsPurchased + GameModel.GenerateEntityID(Hotel, view.Type, view.Config.Number), 1);
        save.Save();
    }
}
