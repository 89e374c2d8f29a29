using System.Globalization;
using Bellhop.Bench;
using Bellhop.Bench.Playthrough;

// Every figure of the performance budget, one per line, each with its budget, its ratio and an OVER mark where it
// misses. `--scale N` compares hotel 1 with a hotel N times larger (1 to 16); `--allocations [HOTEL]` names the types a steady
// peak frame of the hotel (1 unless given) allocates; `--longplay` plays the finished hotel 1 for eight simulated hours; `--away` runs the longest
// time away alone, in a fresh process as a start does; `--playthrough` plays a new
// game with the bot and prints its pace; `--draw [PNG]` measures drawing the full hotel in a 1080x1920 window and `--startup [PROGRAM]` the real program's start in its window, the build beside the bench or the one named (both need a
// display; the full run starts them under a virtual screen of their own).
const int MaxScale = 16;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

if (args.Length is 1 or 2 && args[0] == "--allocations")
{
    if (args.Length == 1) return LogicBench.Allocations(1);
    if (int.TryParse(args[1], CultureInfo.InvariantCulture, out var ranked) && ranked >= 1) return LogicBench.Allocations(ranked);
}

if (args.Length is 1 or 2 && args[0] == "--draw") return DrawBench.Run(args.Length == 2 ? args[1] : null);

if (args.Length == 1 && args[0] == "--longplay") return LogicBench.LongPlayOnly();

if (args.Length is 1 or 2 && args[0] == "--startup") return StartupRuns.Run(args.Length == 2 ? args[1] : null);

if (args.Length == 1 && args[0] == "--playthrough") return PlaythroughRun.Run(Console.Out);

if (args.Length == 1 && args[0] == "--away")
{
    WarnIfDebug();
    AwayFigure.Print();
    return 0;
}

if (args.Length == 2 && args[0] == "--scale" && int.TryParse(args[1], CultureInfo.InvariantCulture, out var scale) && scale is >= 1 and <= MaxScale)
{
    WarnIfDebug();
    return LogicBench.Growth(scale);
}

if (args.Length > 0)
{
    Console.Error.WriteLine($"usage: Bellhop.Bench [--scale N (1-{MaxScale}) | --allocations [HOTEL] | --longplay | --draw [PNG] | --startup [PROGRAM] | --playthrough | --away]");
    return 2;
}

WarnIfDebug();
// The time-away figure first, while little of the hotel's code is compiled, as in the game.
AwayFigure.Print();
LogicBench.All();
WindowRuns.Draw();
WindowRuns.Startup();
return 0;

static void WarnIfDebug()
{
#if DEBUG
    Console.WriteLine("warning: a Debug build; the budget is for Release (dotnet run -c Release)");
#endif
}
