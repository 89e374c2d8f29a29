using System.Diagnostics;
using Bellhop.Autoplay;
using Bellhop.Desktop.Host;
using Bellhop.Engine.Storage;
using Game.Level.Entity;
using Game.Modules.EntityModule;

namespace Bellhop.Bench.Playthrough;

/// <summary>
/// Plays a new game with the bot through the chain of hotels: each hotel up to its last level, then its elevator to
/// the next, until the last hotel's last level. Prints each hotel's timeline and the pace figures: when the first
/// purchase came, when each level was reached, the time to each hotel's last level, and the wall time it all took.
/// </summary>
internal static class PlaythroughRun
{
    private const double GiveUpSeconds = 3 * 60 * 60;
    private const double FirstPurchaseGoal = 60;
    private const double LastLevelFrom = 30 * 60;
    private const double LastLevelTo = 45 * 60;
    private const int Hotel1InterstitialsGoal = 6;
    private const double FirstInterstitialGoal = 10 * 60;

    public static int Run(TextWriter output)
    {
        var wall = Stopwatch.StartNew();
        using var game = new BenchGame(new MemoryPreferences());
        game.World.Input.SetWindowSize(LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight);
        var bot = new PlayerBot(game.World);
        var bought = new Dictionary<PlaySession, string>();
        var sessions = Play(game, bot, bought);
        wall.Stop();

        output.WriteLine($"-- play-through of the chain from a new game, seed {BenchGame.Seed}");
        foreach (var (session, _) in sessions)
        {
            output.WriteLine($"-- hotel {session.Hotel}");
            session.Timeline.Print(output);
        }

        output.WriteLine("-- pace (each hotel's clock starts when it is first played; the total counts from the start of the game)");
        var first = sessions[0].Session.Timeline.FirstPurchase;
        output.WriteLine($"first purchase     {(first is { } firstAt ? Timeline.Clock(firstAt) : "never"),6}   goal: within {Timeline.Clock(FirstPurchaseGoal)}");
        double? previous = null;
        foreach (var (session, startedAt) in sessions)
        {
            var timeline = session.Timeline;
            foreach (var (lvl, at) in timeline.Levels) output.WriteLine($"hotel {session.Hotel} level {lvl,-4} {Timeline.Clock(at),6}");
            var goal = session.Hotel == 1
                ? $"goal: {Timeline.Clock(LastLevelFrom)} to {Timeline.Clock(LastLevelTo)}"
                : previous is { } before ? $"goal: longer than hotel {session.Hotel - 1}'s {Timeline.Clock(before)}" : "";
            if (ReachedLastLevel(session))
            {
                var at = timeline.Levels[^1].At;
                output.WriteLine($"hotel {session.Hotel} last level ({session.Level.MaxLevels}) {Timeline.Clock(at),6}   total {Timeline.Clock(startedAt + at),6}   {goal}");
                previous = at;
            }
            else
            {
                output.WriteLine($"hotel {session.Hotel} last level ({session.Level.MaxLevels}) not reached in {Timeline.Clock(session.Now)}");
                previous = null;
            }

            output.WriteLine($"hotel {session.Hotel} purchases    {timeline.Purchases,6}");
            output.WriteLine($"hotel {session.Hotel} soda drinks  {timeline.Soda.Drinks,6}   refills {timeline.Soda.Refills}");
            output.WriteLine($"hotel {session.Hotel} interstitials {Interstitials(session, startedAt)}");
            if (bought.TryGetValue(session, out var staff)) output.WriteLine($"hotel {session.Hotel} at its last level: {staff}");
        }

        var elevators = sessions.Count - 1;
        output.WriteLine($"elevators ridden   {elevators,6}   hotels entered: {string.Join(", ", sessions.Select(s => s.Session.Hotel))}");
        var simulated = sessions[^1].StartedAt + sessions[^1].Session.Now;
        output.WriteLine($"failed walks       {bot.FailedWalks,6}   (walks that ran into something and looked again: {bot.Replans})");
        output.WriteLine($"wall time          {wall.Elapsed.TotalSeconds,6:F1} s for {Timeline.Clock(simulated)} simulated ({simulated / wall.Elapsed.TotalSeconds:F0}x)");
        output.WriteLine($"log problems       {game.Log.Problems,6}");
        return 0;
    }

    // Each frame: the bot reads the screen and sets the inputs, the game runs, the timeline takes note. A hotel with no
    // further hotel ends the run at its last level; any hotel ends it when it takes too long.
    private static List<(PlaySession Session, double StartedAt)> Play(BenchGame game, PlayerBot bot, Dictionary<PlaySession, string> bought)
    {
        var sessions = new List<(PlaySession Session, double StartedAt)>();
        while (true)
        {
            var session = bot.Session;
            if (session is null && game.World.FrameCount > BenchGame.FramesToBoot)
                throw new InvalidOperationException($"No hotel was being played after {BenchGame.FramesToBoot} frames.");
            if (session is not null && (sessions.Count == 0 || sessions[^1].Session != session)) sessions.Add((session, game.World.Time - session.Now));
            if (session is not null && (session.Now >= GiveUpSeconds || (session.IsLastLevel && IsLastHotel(session)))) return sessions;

            bot.BeforeFrame();
            game.Frame();
            // A hotel switch saves the next hotel first; its level is not this hotel's.
            if (bot.Session is { IsCurrent: true } current && current.Hub.Model.Hotel == current.Hotel)
            {
                current.Timeline.Observe();
                if (current.IsLastLevel) bought.TryAdd(current, Bought(current));
            }
        }
    }

    // Counted to the last level, as the pace goal is, and over all the time the bot stayed in the hotel.
    private static string Interstitials(PlaySession session, double startedAt)
    {
        var shown = session.Timeline.Interstitials;
        if (shown.Count == 0) return "  0";
        var lastLevel = ReachedLastLevel(session) ? session.Timeline.Levels[^1].At : double.MaxValue;
        var toLastLevel = shown.Count(at => at <= lastLevel);
        var goal = session.Hotel == 1 ? $"   goal: at most {Hotel1InterstitialsGoal} to the last level, the first after {Timeline.Clock(FirstInterstitialGoal)}" : "";
        return $"{toLastLevel,3} to the last level ({shown.Count} while the bot stayed in the hotel), the first at {Timeline.Clock(shown[0])} (total {Timeline.Clock(startedAt + shown[0])}){goal}";
    }

    // What of the toilets, soda machines, loaders and cleaners the hotel has was bought, taken while it is played.
    private static string Bought(PlaySession session)
    {
        var toilets = session.Hub.Toilets;
        var wc = toilets.Where(toilet => toilet.Model.Type == EntityType.WC).ToList();
        var soda = toilets.Where(toilet => toilet.Model.Type == EntityType.Soda).ToList();
        var loaders = session.Loaders;
        var cleaners = session.Level.GetComponent<EntityModuleView>()!.CleanerViews;
        return $"toilets {wc.Count(toilet => toilet.Model.IsPurchased)}/{wc.Count}, soda machines {soda.Count(machine => machine.Model.IsPurchased)}/{soda.Count}, "
            + $"loaders {loaders.Count(loader => loader.HudView.Model is { IsPurchased: true })}/{loaders.Count}, "
            + $"cleaners {cleaners.Count(cleaner => cleaner.HudView.Model is { IsPurchased: true })}/{cleaners.Length}";
    }

    // Asked after the run, when the saved levels are another hotel's, so the hotel's own timeline tells.
    private static bool ReachedLastLevel(PlaySession session)
    {
        foreach (var (lvl, _) in session.Timeline.Levels)
        {
            if (lvl >= session.Level.MaxLevels) return true;
        }

        return false;
    }

    private static bool IsLastHotel(PlaySession session) => session.Hotel + 1 >= session.World.BuildSceneCount;
}
