namespace Bellhop.Desktop.Host;

/// <summary>
/// Whether a window can be opened here. Raylib's window library speaks X11 only and crashes the process when it cannot
/// open the display, so this is asked before the window is made.
/// </summary>
public static class DisplayCheck
{
    public const string Remedies = "run with --headless, or under a virtual screen: xvfb-run -a dotnet run --project src/Bellhop.Desktop";

    /// <summary>Null when a window can be opened; otherwise one line that says why not and what to do.</summary>
    public static string? FindProblem() =>
        FindProblem(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, X11Display.CanOpen);

    public static string? FindProblem(bool isLinux, Func<string, string?> readVariable, Func<string, bool> canOpenDisplay)
    {
        if (!isLinux) return null;
        var display = readVariable("DISPLAY");
        if (!string.IsNullOrWhiteSpace(display))
            return canOpenDisplay(display) ? null : $"Bellhop cannot open the display \"{display}\": {Remedies}.";
        return string.IsNullOrWhiteSpace(readVariable("WAYLAND_DISPLAY"))
            ? $"Bellhop has no display to open its window on (DISPLAY is not set): {Remedies}."
            : $"Bellhop's window needs an X11 display (XWayland), but only WAYLAND_DISPLAY is set: {Remedies}.";
    }
}
