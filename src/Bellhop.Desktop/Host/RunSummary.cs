using System.Globalization;

namespace Bellhop.Desktop.Host;

/// <summary>The one line a headless run prints when it ends.</summary>
public static class RunSummary
{
    public static string Format(long frames, TimeSpan simulated, TimeSpan wall, string extra)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"frames={frames} simulated={simulated.TotalSeconds:0.00}s wall={(long)wall.TotalMilliseconds}ms");
        return string.IsNullOrWhiteSpace(extra) ? line : line + " " + extra.Trim();
    }
}
