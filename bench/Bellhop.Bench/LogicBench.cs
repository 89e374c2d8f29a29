/*
 * Measures the cost per frame of finished hotels and prints the results as budget and info
 * figures. Each entry point first has the bot play the chain to get saves, then starts its runs
 * from private copies of them, so no run sees what another wrote. A run is built by Peak, must be
 * warmed up before anything is read from it, and is then timed frame by frame or sampled for
 * allocations. Growth ratios divide a larger hotel's mean by that of the hotel at scale 1, taken
 * in the same process.
 */
using Bellhop.Engine.Storage;

namespace Bellhop.Bench;

/// <summary>
/// The game logic's figures: each shipped hotel finished, from the bot's save at its last level, on the file store
/// with cash collected; its cost over eight simulated hours of play; and a hotel made larger against hotel 1.
/// </summary>
internal static class LogicBench
{
    /// <summary>
    /// Written as minutes × seconds × frames at 60 frames a second: 20 × 60 × 60 = 72,000 frames,
    /// which MeasurePeak divides by 60 twice to print 20 simulated minutes.
    /// </summary>
    private const int MeasuredFrames = 20 * 60 * 60;
    // As long as the measurement, so what happens only every few minutes has run before it is measured.
    private const int WarmUpFrames = MeasuredFrames;
    private const int SpeedFrames = 2 * 60 * 60;
    private const int HourFrames = 60 * 60 * 60;
    private const int LongPlayHours = 8;
    private const int AllocationSamples = 1000;
    private const int AllocationChunk = 60 * 60;
    /// <summary>
    /// A ceiling for a hotel that allocates too little to fill the samples: 16 × 216,000 =
    /// 3,456,000 frames, or 960 chunks, after which the sampling stops with what it has.
    /// </summary>
    private const int AllocationLimitFrames = 16 * HourFrames;
    private static readonly int[] Scales = [8, 16];

    public static void All()
    {
        using var saves = PlayTheChain(int.MaxValue);
        double? one = null;
        foreach (var hotel in saves.Hotels)
        {
            var mean = MeasurePeak(saves, hotel, 1).Mean;
            // Only the first hotel's mean is kept as the base of the growth ratios, so the saves
            // must list hotel 1 first. With no hotel listed, reading the value below would throw.
            one ??= mean;
        }

        LongPlay(saves);
        foreach (var scale in Scales)
        {
            var larger = MeasurePeak(saves, 1, scale);
            PrintGrowth(scale, one!.Value, larger);
        }
    }

    /// <summary>
    /// Returns 0 whatever the ratio turns out to be; a missed budget shows only in the printed
    /// figure. A scale of 1 measures hotel 1 twice, in two separate runs.
    /// </summary>
    public static int Growth(int scale)
    {
        using var saves = PlayTheChain(1);
        var one = MeasurePeak(saves, 1, 1);
        PrintGrowth(scale, one.Mean, MeasurePeak(saves, 1, scale));
        return 0;
    }

    public static int LongPlayOnly()
    {
        using var saves = PlayTheChain(1);
        LongPlay(saves);
        return 0;
    }

    /// <summary>Names the types a steady frame of a finished hotel allocates (file store, cash collected), from enough samples to rank them.</summary>
    public static int Allocations(int hotel)
    {
        using var saves = PlayTheChain(hotel);
        // The chain may end before the requested hotel, and Peak would then start from an empty
        // store, so the request is refused here with the same exit code as a usage error.
        if (!saves.Has(hotel))
        {
            Console.Error.WriteLine($"The chain has no hotel {hotel}: it has {string.Join(", ", saves.Hotels)}.");
            return 2;
        }

        using var peak = Peak(saves, hotel, 1);
        peak.Run.WarmUp(WarmUpFrames);
        using var sampler = new AllocationSampler();
        var bytes = GC.GetTotalAllocatedBytes(precise: true);
        sampler.Start();
        var frames = 0;
        // Both limits are checked only between chunks of 3,600 frames, so the sample count can
        // pass 1,000 and the frame count stays a whole number of chunks.
        while (sampler.Samples < AllocationSamples && frames < AllocationLimitFrames)
        {
            peak.Run.Run(AllocationChunk);
            frames += AllocationChunk;
        }

        var types = sampler.Stop();
        bytes = GC.GetTotalAllocatedBytes(precise: true) - bytes;
        Console.WriteLine($"hotel {hotel}: allocated {bytes / (double)frames:F2} bytes/frame (all threads) over {frames} frames; {sampler.Samples} samples of about 100 KB each, by type:");
        // Shares are of all samples, not of the 30 types listed, so the column may add up to less
        // than 100. The Max keeps the divisor from being zero when nothing was sampled.
        foreach (var (type, samples) in types.Take(30)) Console.WriteLine($"{samples,8} {samples * 100.0 / Math.Max(sampler.Samples, 1),5:0.0}%  {type}");
        return 0;
    }

    /// <summary>
    /// The caller owns the returned saves and must keep them until its last Peak call, which copies
    /// from them.
    /// </summary>
    private static AutoplaySaves PlayTheChain(int hotels)
    {
        var saves = AutoplaySaves.Play(hotels);
        Console.WriteLine($"-- the bot played a new game to the last level of hotel {string.Join(", ", saves.Hotels)} ({saves.SimulatedSeconds / 60:0} simulated minutes); the peak runs start from its saves");
        return saves;
    }

    /// <summary>
    /// Owns the run together with the store and folder under it. The run goes first because its
    /// game still uses the store.
    /// </summary>
    private sealed class PeakOnFile(DirectoryInfo folder, JsonFilePreferences store, PeakRun run) : IDisposable
    {
        public PeakRun Run => run;

        public void Dispose()
        {
            run.Dispose();
            // The file store's last write finishes before its folder goes.
            store.Dispose();
            folder.Delete(recursive: true);
        }
    }

    private static PeakOnFile Peak(AutoplaySaves saves, int hotel, int scale)
    {
        var folder = Directory.CreateTempSubdirectory("bellhop-bench-");
        // Copied before the store is opened on the folder, so the save is there to be read.
        // Without a save the store starts empty, and PeakRun's top-up buys the whole hotel.
        if (saves.Has(hotel)) saves.CopyTo(hotel, folder.FullName);
        var store = new JsonFilePreferences(folder.FullName, new SilentLog());
        var resources = new ScaledHotel(BenchGame.ShippedContent(), hotel, scale);
        return new PeakOnFile(folder, store, new PeakRun(hotel, store, resources, collectCash: true));
    }

    private static (double Mean, double Moving) MeasurePeak(AutoplaySaves saves, int hotel, int scale)
    {
        using var peakOnFile = Peak(saves, hotel, scale);
        var peak = peakOnFile.Run;
        peak.WarmUp(WarmUpFrames);
        var title = scale == 1 ? $"hotel {hotel}" : $"hotel {hotel} ×{scale}";
        Console.WriteLine($"-- finished {title} at peak, file store, cash collected: {peak.Customers} customers, {peak.RoomsOccupied} of {peak.Rooms} rooms taken; {peak.ToppedUp} places bought or raised on top of the bot's save");
        // These totals already include the warm-up, so they are noted here and subtracted after
        // the measurement to leave only the measured work.
        var cleaned = peak.SpotsCleaned;
        var piles = peak.PilesVisited;
        var cash = peak.Cash;
        var figures = peak.Measure(MeasuredFrames);
        var minutes = MeasuredFrames / 60 / 60;
        Figures.Budget("logic.mean_ms", figures.MeanMilliseconds, Figures.AtMost(0.02), $"over {minutes} simulated minutes ({figures.Frames} frames), the player's work inside each frame");
        Figures.Budget("logic.max_ms", figures.MaxMilliseconds, Figures.AtMost(2), "slowest frame");
        if (ThreadCpuClock.IsAvailable)
        {
            Figures.Info("logic.max_cpu_ms", figures.MaxCpuMilliseconds,
                $"most CPU time of the game thread in one frame; the slowest frame by the wall clock ran {figures.CpuOfSlowestMilliseconds:0.###} ms on the CPU");
        }

        // The limit is one frame at 60 a second, 1000 / 60 ≈ 16.7 ms, and a single slower frame
        // misses the budget.
        Figures.Budget("logic.frames_over_16.7ms", figures.FramesOver(1000.0 / 60), Figures.AtMost(0), $"in {minutes} simulated minutes");
        Figures.Budget("logic.bytes_per_frame", figures.MeanBytes, Figures.AtMost(0), $"all threads; {figures.FramesThatAllocated} of {figures.Frames} frames allocated, {figures.TotalBytes} B in all");
        var named = figures.MethodsNamed.Count == 0 ? "" : $": {string.Join(", ", figures.MethodsNamed.Distinct().Take(6))}{(figures.MethodsNamed.Count > 6 ? " …" : "")}";
        Figures.Budget("jit.methods_compiled_measured", figures.MethodsCompiled, Figures.AtMost(0), $"compiled while measured, after a warm-up as long as the measurement and until the JIT was quiet{named}");
        Figures.Info("gc.collections_measured", figures.Collections.Gen0, $"of generation 0 while measured ({figures.Collections.Gen1} of 1, {figures.Collections.Gen2} of 2); the runtime's own work after a collection compiles methods");
        Figures.Info("logic.p99.9_ms", figures.PercentileMilliseconds(0.999), $"p99 {figures.PercentileMilliseconds(0.99):0.###}, median {figures.PercentileMilliseconds(0.5):0.####}");
        Figures.Info("peak.work_measured", peak.SpotsCleaned - cleaned, $"cleaning spots; {peak.PilesVisited - piles} cash piles visited, cash {peak.Cash - cash:+#;-#;0}");
        Figures.Info("peak.moving_characters", peak.MovingCharacters, "walking a path, mean over the measured frames");
        // Has to follow the work figures above, since it plays on and moves their counters. It
        // runs 7,200 frames without the per-frame readings: 120 simulated seconds, so 150x means
        // at most 0.8 s of wall time.
        var speed = peak.Speed(SpeedFrames);
        Figures.Budget("headless.speed_x", speed, Figures.AtLeast(150), $"simulated ÷ wall seconds over {SpeedFrames / 60} s");
        if (peak.Problems > 0) Figures.Info("log.problems", peak.Problems, "warnings and errors logged by the game");
        // Speed does not go through Measure, so the moving average still belongs to the measured
        // frames.
        return (figures.MeanMilliseconds, peak.MovingCharacters);
    }

    // The finished hotel 1 played on for eight simulated hours: the cost must not grow with play time.
    private static void LongPlay(AutoplaySaves saves)
    {
        using var peakOnFile = Peak(saves, 1, 1);
        var peak = peakOnFile.Run;
        peak.WarmUp(WarmUpFrames);
        var hours = new List<FrameFigures>();
        // One run carries on through all the hours with no new boot or warm-up between them, so
        // anything that piles up with play shows in the later ones.
        for (var hour = 0; hour < LongPlayHours; hour++) hours.Add(peak.Measure(HourFrames));
        Console.WriteLine($"-- finished hotel 1 played on for {LongPlayHours} simulated hours, file store, cash collected");
        var means = string.Join(" ", hours.Select(hour => hour.MeanMilliseconds.ToString("0.####")));
        // Compares the last hour with the first: 0.010 ms in hour 1 allows up to 0.011 ms in hour
        // 8.
        Figures.Budget($"longplay.mean_hour{LongPlayHours}_over_hour1", hours[^1].MeanMilliseconds / hours[0].MeanMilliseconds, Figures.AtMost(1.1), $"logic mean by hour (ms): {means}");
        var medians = hours[^1].PercentileMilliseconds(0.5) / hours[0].PercentileMilliseconds(0.5);
        Figures.Info($"longplay.median_hour{LongPlayHours}_over_hour1", medians, "the same of the medians, less shaken by the machine's other work");
        // A plain average of the hourly means is right because each hour has the same number of
        // frames.
        Figures.Budget("longplay.bytes_per_frame", hours.Average(hour => hour.MeanBytes), Figures.AtMost(0), "all threads, over the hours");
    }

    // The budget's growth, and beside it how much more the larger hotel has walking at once, which it may cost.
    private static void PrintGrowth(int scale, double one, (double Mean, double Moving) scaled)
    {
        // Cost may grow far less than size: up to 8 times the hotel may cost twice as much,
        // anything larger three times. A base of 0.004 ms and 0.007 ms at scale 8 give 1.75,
        // within 2.
        var budget = scale <= 8 ? 2 : 3;
        Figures.Budget($"growth.logic_mean_{scale}x_over_1x", scaled.Mean / one, Figures.AtMost(budget), "logic mean, larger hotel ÷ hotel 1, file store and cash");
    }
}
