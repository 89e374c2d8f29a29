using System.Diagnostics;

namespace Bellhop.Bench;

/// <summary>
/// The runs that need a window, started as child processes of the bench: under a virtual screen of their own
/// (<c>xvfb-run</c>, 1280x2048, so the 1080x1920 window fits) when it is installed, else on the display there is.
/// The drawing run gets <c>LP_NUM_THREADS=8</c>, read by software GL when it starts, which a running process cannot set.
/// </summary>
internal static class WindowRuns
{
    private const string VirtualScreen = "-screen 0 1280x2048x24";

    public static void Draw()
    {
        if (Child("--draw") is not 0) Figures.Budget("draw.full_to_clear_ratio", double.PositiveInfinity, Figures.AtMost(2.5), "not measured: the draw run failed (above)");
    }

    public static void Startup()
    {
        if (Child("--startup") is not (0 or 1)) Figures.Budget("startup.frames_over_33ms_worst_start", double.PositiveInfinity, Figures.AtMost(0), "not measured: the start-up run failed (above)");
    }

    // A virtual screen raced by other runs on the machine can fail to open: such a start is tried again.
    private const int Tries = 3;

    private static int? Child(string argument)
    {
        int? exitCode = null;
        for (var attempt = 0; attempt < Tries && exitCode is not (0 or 1); attempt++) exitCode = Start(argument);
        return exitCode;
    }

    private static int? Start(string argument)
    {
        var bench = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Bellhop.Bench.exe" : "Bellhop.Bench");
        var xvfb = FindOnPath("xvfb-run");
        var info = xvfb is null ? new ProcessStartInfo(bench) : new ProcessStartInfo(xvfb);
        if (xvfb is not null)
        {
            info.ArgumentList.Add("-a");
            info.ArgumentList.Add("-s");
            info.ArgumentList.Add(VirtualScreen);
            info.ArgumentList.Add(bench);
        }

        info.ArgumentList.Add(argument);
        info.UseShellExecute = false;
        info.Environment["LP_NUM_THREADS"] = "8";
        Console.Out.Flush();
        using var process = Process.Start(info);
        if (process is null) return null;
        process.WaitForExit();
        return process.ExitCode;
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path)) return path;
        }

        return null;
    }
}
