using System.Diagnostics;
using Bellhop.Autoplay;
using Bellhop.Desktop.Host;
using Bellhop.Engine.Storage;

namespace Bellhop.Bench.Playthrough;

/// <summary>
/// Plays a new game of hotel 1 with the bot and prints its timeline and the pace figures: when the first purchase
/// came, when each level was reached, and how long the simulated play took in wall time.
/// </summary>
internal static class PlaythroughRun
{
    private const double GiveUpSeconds = 3 * 60 * 60;
    private const double FirstPurchaseGoal = 60;
    private const double LastLevelFrom = 30 * 60;
    private const double LastLevelTo = 45 * 60;

    public static int Run(TextWriter output)
    {
        var wall = Stopwatch.StartNew();
        using var game = new BenchGame(new MemoryPreferences());
        game.World.Input.SetWindowSize(LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight);
        var bot = new PlayerBot(game.World);
        var session = Play(game, bot);
        wall.Stop();

        var timeline = session.Timeline;
        output.WriteLine($"-- play-through of hotel 1 from a new game, seed {BenchGame.Seed}");
        timeline.Print(output);
        output.WriteLine("-- pace");
        var first = timeline.FirstPurchase;
        output.WriteLine($"first purchase     {(first is { } firstAt ? Timeline.Clock(firstAt) : "never"),6}   goal: within {Timeline.Clock(FirstPurchaseGoal)}");
        foreach (var (lvl, at) in timeline.Levels) output.WriteLine($"level {lvl,-12} {Timeline.Clock(at),6}");
        var last = session.IsLastLevel ? Timeline.Clock(timeline.Levels[^1].At) : $"not reached in {Timeline.Clock(GiveUpSeconds)}";
        output.WriteLine($"last level ({session.Level.MaxLevels})     {last,6}   goal: {Timeline.Clock(LastLevelFrom)} to {Timeline.Clock(LastLevelTo)}");
        output.WriteLine($"purchases          {timeline.Purchases,6}");
        output.WriteLine($"failed walks       {bot.FailedWalks,6}   (walks that ran into something and looked again: {bot.Replans})");
        output.WriteLine($"wall time          {wall.Elapsed.TotalSeconds,6:F1} s for {Timeline.Clock(session.Now)} simulated ({session.Now / wall.Elapsed.TotalSeconds:F0}x)");
        output.WriteLine($"log problems       {game.Log.Problems,6}");
        return 0;
    }

    // Each frame: the bot reads the screen and sets the inputs, the game runs, the timeline takes note.
    private static PlaySession Play(BenchGame game, PlayerBot bot)
    {
        while (true)
        {
            var session = bot.Session;
            if (session is null && game.World.FrameCount > BenchGame.FramesToBoot)
                throw new InvalidOperationException($"No hotel was being played after {BenchGame.FramesToBoot} frames.");
            if (session is not null && (session.IsLastLevel || session.Now >= GiveUpSeconds)) return session;

            bot.BeforeFrame();
            game.Frame();
            bot.Session?.Timeline.Observe();
        }
    }
}
