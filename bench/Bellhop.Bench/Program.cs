using System.Diagnostics;
using System.Globalization;
using Bellhop.Bench;
using Bellhop.Bench.Playthrough;
using Bellhop.Engine.Storage;

// Figures of the performance budget, one per line, each with its budget and ratio. `--scale N` compares hotel 1 with a
// hotel N times larger; `--allocations` lists the types a steady peak frame allocates; `--playthrough` plays a new game
// of hotel 1 with a bot and prints its pace; `--draw [PNG]` measures drawing the full hotel in a window (under a
// virtual screen).
const int WarmUpFrames = 5 * 60 * 60;
const int MeasuredFrames = 20 * 60 * 60;
const int SpeedFrames = 2 * 60 * 60;
const int DefaultScale = 8;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

if (args.Length == 1 && args[0] == "--allocations")
{
    using var sampled = new PeakRun(1, new MemoryPreferences());
    sampled.WarmUp(WarmUpFrames);
    using var sampler = new AllocationSampler();
    sampler.Start();
    var bytes = GC.GetTotalAllocatedBytes(precise: true);
    sampled.Run(MeasuredFrames);
    bytes = GC.GetTotalAllocatedBytes(precise: true) - bytes;
    Console.WriteLine($"allocated {bytes / (double)MeasuredFrames:F1} bytes/frame over {MeasuredFrames} frames; sampled types:");
    foreach (var (type, amount) in sampler.Stop().Take(30)) Console.WriteLine($"{amount,12}  {type}");
    return 0;
}

if (args.Length is 1 or 2 && args[0] == "--draw") return DrawBench.Run(args.Length == 2 ? args[1] : null);

if (args.Length == 1 && args[0] == "--playthrough") return PlaythroughRun.Run(Console.Out);

if (args.Length == 2 && args[0] == "--scale" && int.TryParse(args[1], CultureInfo.InvariantCulture, out var scale) && scale >= 1)
{
    WarnIfDebug();
    Growth(scale);
    return 0;
}

if (args.Length > 0)
{
    Console.Error.WriteLine("usage: Bellhop.Bench [--scale N | --allocations | --draw [PNG] | --startup | --playthrough]");
    return 2;
}

WarnIfDebug();

// Start-up first, while nothing of the game is compiled yet: from process start, and from world creation, to the
// first frame with the hotel being played (a new game).
var sinceProcessStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
var startup = Stopwatch.StartNew();
using (var fresh = new BenchGame(new MemoryPreferences()))
    fresh.RunUntilPlaying();
startup.Stop();
var startupMs = sinceProcessStart.TotalMilliseconds + startup.Elapsed.TotalMilliseconds;
Figures.Budget("startup.process_to_hotel_ms", startupMs, Figures.AtMost(1500), "process start to a new game's hotel played");
Figures.Info("startup.world_to_hotel_ms", startup.Elapsed.TotalMilliseconds, "of which from world creation");
AwayFigure.Print();

var hotel1 = MeasurePeak(1, 1, fileStore: true);
MeasurePeak(2, 1, fileStore: true);
MeasurePeak(1, 1, fileStore: false);
var larger = MeasurePeak(1, DefaultScale, fileStore: true);
PrintGrowth(DefaultScale, hotel1, larger, "file store and cash");
return 0;

static void Growth(int scale)
{
    PrintGrowth(scale, MeasurePeak(1, 1, fileStore: true), MeasurePeak(1, scale, fileStore: true), "file store and cash");
    var oneMemory = MeasurePeak(1, 1, fileStore: false);
    var scaledMemory = MeasurePeak(1, scale, fileStore: false);
    Figures.Info($"growth.memory_store_{scale}x_over_1x", scaledMemory.Mean / oneMemory.Mean, "the same with the in-memory store, no cash collected");
}

// The budget's growth, and beside it how much more the larger hotel has walking at once, which it may cost.
static void PrintGrowth(int scale, (double Mean, double Moving) one, (double Mean, double Moving) scaled, string setting)
{
    Figures.Budget($"growth.logic_mean_{scale}x_over_1x", scaled.Mean / one.Mean, Figures.AtMost(2), $"logic mean, {setting}, larger hotel ÷ hotel 1");
    var moving = scaled.Moving / Math.Max(one.Moving, 1e-9);
    Figures.Info($"growth.moving_characters_{scale}x_over_1x", moving, $"characters walking, larger ÷ hotel 1; logic per walking character {scaled.Mean / one.Mean / moving:0.00}x");
}

// Warms up, measures and prints one peak run; returns its mean logic frame in milliseconds and its moving characters.
static (double Mean, double Moving) MeasurePeak(int hotel, int scale, bool fileStore)
{
    var folder = Directory.CreateTempSubdirectory("bellhop-bench-");
    IPreferences store = fileStore ? new JsonFilePreferences(folder.FullName, new SilentLog()) : new MemoryPreferences();
    try
    {
        var resources = new ScaledHotel(BenchGame.ShippedContent(), hotel, scale);
        using var peak = new PeakRun(hotel, store, resources, collectCash: fileStore);
        peak.WarmUp(WarmUpFrames);
        var title = scale == 1 ? $"hotel {hotel}" : $"hotel {hotel} ×{scale}";
        var setting = fileStore ? "file store, cash collected" : "memory store, no cash collected";
        Console.WriteLine($"-- full {title} at peak, {setting}: {peak.Customers} customers, {peak.RoomsOccupied} of {peak.Rooms} rooms taken");

        var cleaned = peak.SpotsCleaned;
        var piles = peak.PilesVisited;
        var cash = peak.Cash;
        var figures = peak.Measure(MeasuredFrames);
        var minutes = MeasuredFrames / 60 / 60;
        Figures.Budget("logic.mean_ms", figures.MeanMilliseconds, Figures.AtMost(0.05), $"over {minutes} simulated minutes ({figures.Frames} frames)");
        Figures.Budget("logic.max_ms", figures.MaxMilliseconds, Figures.AtMost(2), "slowest frame");
        Figures.Budget("logic.frames_over_16.7ms", figures.FramesOver(1000.0 / 60), Figures.AtMost(0), $"in {minutes} simulated minutes");
        Figures.Budget("logic.bytes_per_frame", figures.MeanBytes, Figures.AtMost(0), $"all threads; {figures.FramesThatAllocated} of {figures.Frames} frames allocated, {figures.TotalBytes} B in all");
        Figures.Info("logic.p99.9_ms", figures.PercentileMilliseconds(0.999), $"p99 {figures.PercentileMilliseconds(0.99):0.###}, median {figures.PercentileMilliseconds(0.5):0.####}");
        Figures.Info("jit.methods_compiled_measured", figures.MethodsCompiled, "while measured; the warm-up runs until the JIT settles");
        Figures.Info("peak.work_measured", peak.SpotsCleaned - cleaned, $"cleaning spots; {peak.PilesVisited - piles} cash piles visited, cash {peak.Cash - cash:+#;-#;0}");
        Figures.Info("peak.moving_characters", peak.MovingCharacters, "walking a path, mean over the measured frames");

        var speed = peak.Speed(SpeedFrames);
        Figures.Budget("headless.speed_x", speed, Figures.AtLeast(150), $"simulated ÷ wall seconds over {SpeedFrames / 60} s");
        if (peak.Problems > 0) Figures.Info("log.problems", peak.Problems, "warnings and errors logged by the game");
        return (figures.MeanMilliseconds, peak.MovingCharacters);
    }
    finally
    {
        // The file store's last write finishes before its folder goes.
        (store as IDisposable)?.Dispose();
        folder.Delete(recursive: true);
    }
}

static void WarnIfDebug()
{
#if DEBUG
    Console.WriteLine("warning: a Debug build; the budget is for Release (dotnet run -c Release)");
#endif
}
