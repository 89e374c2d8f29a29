using System.Diagnostics;
using System.Globalization;
using Bellhop.Bench;
using Bellhop.Bench.Playthrough;
using Bellhop.Engine.Storage;

// Figures of the performance budget, one per line. `--allocations` instead lists the types a steady peak frame allocates;
// `--playthrough` plays a new game of hotel 1 with a bot and prints its pace; `--draw [PNG]` measures drawing the full
// hotel in a window (under a virtual screen).
const int Hotel = 1;
const int WarmUpFrames = 5 * 60 * 60;
const int MeasuredFrames = 20_000;
const int SpeedFrames = 2 * 60 * 60;
const double FrameBudgetMs = 0.1;
const double SpeedBudget = 150;
const double StartupBudgetMs = 1500;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

if (args.Length == 1 && args[0] == "--allocations")
{
    using var sampled = new PeakRun(Hotel, new MemoryPreferences());
    sampled.Run(WarmUpFrames);
    using var sampler = new AllocationSampler();
    sampler.Start();
    var bytes = GC.GetAllocatedBytesForCurrentThread();
    sampled.Run(MeasuredFrames);
    bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
    Console.WriteLine($"allocated {bytes / (double)MeasuredFrames:F1} bytes/frame over {MeasuredFrames} frames; sampled types:");
    foreach (var (type, amount) in sampler.Stop().Take(30)) Console.WriteLine($"{amount,12}  {type}");
    return 0;
}

if (args.Length is 1 or 2 && args[0] == "--draw") return DrawBench.Run(args.Length == 2 ? args[1] : null);

if (args.Length == 1 && args[0] == "--playthrough") return PlaythroughRun.Run(Console.Out);

if (args.Length > 0)
{
    Console.Error.WriteLine("usage: Bellhop.Bench [--allocations | --draw [PNG] | --playthrough]");
    return 2;
}

#if DEBUG
Console.WriteLine("warning: a Debug build; the budget is for Release (dotnet run -c Release)");
#endif

// Start-up first, while nothing of the game is compiled yet: from process start, and from world creation, to the
// first frame with the hotel being played (a new game).
var sinceProcessStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
var startup = Stopwatch.StartNew();
using (var fresh = new BenchGame(new MemoryPreferences()))
    fresh.RunUntilPlaying();
startup.Stop();
var startupMs = sinceProcessStart.TotalMilliseconds + startup.Elapsed.TotalMilliseconds;
Line("startup.process_to_hotel_ms", startupMs, $"budget < {StartupBudgetMs} ms, ratio {startupMs / StartupBudgetMs:F3}");
Line("startup.world_to_hotel_ms", startup.Elapsed.TotalMilliseconds, "of which from world creation");

var peakStartup = Stopwatch.StartNew();
using (var peak = new PeakRun(Hotel, new MemoryPreferences()))
{
    peakStartup.Stop();
    Line("startup.peak_save_to_hotel_ms", peakStartup.Elapsed.TotalMilliseconds, "full hotel, warm process, includes reading its place ids");
    MeasurePeak(peak, "memory store");
}

// The headless host keeps the real file store, which writes and flushes the whole file on every save.
var folder = Directory.CreateTempSubdirectory("bellhop-bench-");
try
{
    using var peak = new PeakRun(Hotel, new JsonFilePreferences(folder.FullName, new SilentLog()));
    MeasurePeak(peak, "file store");
}
finally
{
    folder.Delete(recursive: true);
}

return 0;

static void Line(string name, double value, string note) => Console.WriteLine($"{name,-36} {value,12:0.####}   {note}");

static void MeasurePeak(PeakRun peak, string store)
{
    peak.Run(WarmUpFrames);
    var cleanedBefore = peak.SpotsCleaned;
    Console.WriteLine($"-- full hotel {Hotel} at peak, {store}");
    Line("peak.customers", peak.Customers, $"after {WarmUpFrames / 60 / 60} simulated minutes of warm-up");
    Line("peak.rooms_taken", peak.RoomsOccupied, $"of {peak.Rooms}");

    var figures = peak.Measure(MeasuredFrames);
    Line("logic.ms_per_frame", figures.MeanMilliseconds, $"mean of {figures.Frames} frames; budget <= {FrameBudgetMs} ms, ratio {figures.MeanMilliseconds / FrameBudgetMs:F3}");
    Line("logic.ms_per_frame_p50", figures.PercentileMilliseconds(0.5), "median");
    Line("logic.ms_per_frame_p99", figures.PercentileMilliseconds(0.99), "99th percentile");
    Line("logic.bytes_per_frame", figures.MeanBytes, $"mean; budget 0; {figures.FramesThatAllocated} of {figures.Frames} frames allocated, {figures.TotalBytes} bytes in all");
    Line("peak.cleaning_spots_measured", peak.SpotsCleaned - cleanedBefore, "rooms kept cycling while measured");

    var speed = peak.Speed(SpeedFrames);
    Line("headless.speed_x", speed, $"simulated / wall seconds over {SpeedFrames / 60} s; budget >= {SpeedBudget}x, ratio {speed / SpeedBudget:F1}");
    Line("log.problems", peak.Problems, "warnings and errors logged by the game");
}
