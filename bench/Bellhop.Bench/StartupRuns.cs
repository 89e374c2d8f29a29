using System.Diagnostics;
using System.Globalization;

namespace Bellhop.Bench;

/// <summary>
/// The start of the real program in its window, as a player sees it: the program built beside the bench is started
/// on a new game ten times and writes when each frame was presented (<c>--frame-times</c>). Counted per start: the
/// frames over 33 ms in the first 5 s after the first frame, the blank frames before the first that shows anything
/// (the splash), and the time from the process start to that frame. Another build of the program (a Debug build, a
/// published release) is measured by naming its executable.
/// </summary>
internal static class StartupRuns
{
    private const int Starts = 10;
    private const double ProbeSeconds = 5;
    private const double LongFrameMs = 33;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    public static int Run(string? program)
    {
        var beside = program is null;
        program ??= Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Bellhop.Desktop.exe" : "Bellhop.Desktop");
        var starts = new List<Start>();
        for (var i = 0; i < Starts; i++)
        {
            if (Once(program) is not { } start) return 1;
            starts.Add(start);
        }

        Console.WriteLine($"-- the real program's start in its window, {Starts} starts of a new game ({(beside ? Path.GetFileName(program) + ", built beside the bench" : program)})");
        var worst = starts.Max(start => start.LongFrames.Count);
        var blank = starts.Max(start => start.BlankFrames);
        var detail = string.Join("; ", starts.Select((start, i) => start.LongFrames.Count == 0 ? $"#{i + 1}: none" : $"#{i + 1}: {string.Join(", ", start.LongFrames.Select(frame => frame.Describe()))}"));
        Figures.Budget("startup.frames_over_33ms_worst_start", worst, Figures.AtMost(0), $"in the first {ProbeSeconds:0} s after the first frame (each with when it began after the first frame); {starts.Count(start => start.LongFrames.Count > 0)} of {Starts} starts had one: {detail}");
        Figures.Budget("startup.blank_frames_worst_start", blank, Figures.AtMost(0), "frames presented before the first that shows the interface (the splash)");
        var shown = starts.Select(start => start.FirstShownMs).Order().ToList();
        Figures.Info("startup.first_shown_frame_ms", shown[shown.Count / 2], $"median from the process start to the first frame that shows the splash; {shown[0]:0}–{shown[^1]:0} ms");
        var worstFrames = starts.Select(start => start.WorstMs).Order().ToList();
        Figures.Info("startup.longest_frame_ms", worstFrames[worstFrames.Count / 2], $"median over the starts of each start's longest frame in the first {ProbeSeconds:0} s; {worstFrames[0]:0.0}–{worstFrames[^1]:0.0} ms");
        var frames = starts.Select(start => start.FramesInProbe).Order().ToList();
        Figures.Info("startup.frames_in_first_5s", frames[frames.Count / 2], $"median; {frames[0]}–{frames[^1]}");
        return worst == 0 && blank == 0 ? 0 : 1;
    }

    private static Start? Once(string program)
    {
        var log = Path.Combine(Path.GetTempPath(), $"bellhop-bench-frames-{Environment.ProcessId}.txt");
        File.Delete(log);
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "--fresh", "--seconds", (ProbeSeconds + 1).ToString(CultureInfo.InvariantCulture), "--frame-times", log })
            info.ArgumentList.Add(argument);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {program}.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(StartLimit))
        {
            process.Kill(entireProcessTree: true);
            Console.Error.WriteLine($"{program} did not end within {StartLimit.TotalSeconds:0} s.");
            return null;
        }

        if (process.ExitCode != 0 || !File.Exists(log))
        {
            Console.Error.WriteLine($"{program} ended with exit code {process.ExitCode}: {errors.Result.Trim()}{output.Result.Trim()}");
            return null;
        }

        var frames = File.ReadAllLines(log).Select(Presented.Parse).ToList();
        File.Delete(log);
        if (frames.Count == 0) return null;
        var blank = frames.FindIndex(frame => frame.Graphics > 0);
        var longFrames = new List<LongFrame>();
        var inProbe = 1;
        var worst = 0.0;
        for (var i = 1; i < frames.Count && frames[i].At - frames[0].At <= ProbeSeconds * 1000; i++)
        {
            inProbe++;
            var ms = frames[i].At - frames[i - 1].At;
            worst = Math.Max(worst, ms);
            if (ms > LongFrameMs) longFrames.Add(new LongFrame(ms, frames[i - 1].At - frames[0].At, frames[i]));
        }

        return new Start(longFrames, blank < 0 ? frames.Count : blank, blank < 0 ? double.NaN : frames[blank].At, inProbe, worst);
    }

    /// <summary>One line of the program's frame times: when it was presented and what went into it.</summary>
    private sealed record Presented(double At, int Graphics, double WarmUpMs, double LogicMs, double DrawMs, double SwapMs, int Compiled, int Collections)
    {
        public static Presented Parse(string line)
        {
            var parts = line.Split(' ');
            double Ms(int i) => double.Parse(parts[i], CultureInfo.InvariantCulture);
            int Count(int i) => int.Parse(parts[i], CultureInfo.InvariantCulture);
            return new Presented(Ms(0), Count(1), Ms(2), Ms(3), Ms(4), Ms(5), Count(6), Count(7));
        }
    }

    /// <summary>A frame presented more than <see cref="LongFrameMs"/> after the one before; what the time went to
    /// outside its own warm-up step, logic, drawing and swap is the gap (the system, or another process).</summary>
    private sealed record LongFrame(double Ms, double After, Presented Frame)
    {
        public string Describe()
        {
            var f = Frame;
            var gap = Ms - f.WarmUpMs - f.LogicMs - f.DrawMs - f.SwapMs;
            return string.Create(CultureInfo.InvariantCulture,
                $"{Ms:0} ms at {After / 1000:0.00} s [warm-up {f.WarmUpMs:0}, logic {f.LogicMs:0}, draw {f.DrawMs:0}, swap {f.SwapMs:0}, outside {gap:0}; {f.Compiled} compiled, {f.Collections} GCs]");
        }
    }

    private sealed record Start(List<LongFrame> LongFrames, int BlankFrames, double FirstShownMs, int FramesInProbe, double WorstMs);
}
