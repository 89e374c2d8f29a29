using System.Globalization;
using System.Reflection;

namespace Bellhop.Desktop.Host;

/// <summary>The one line a window run prints for people once the first hotel is up: version, hotel, save folder, how to quit.</summary>
public static class StartupLine
{
    public static string For(int hotel, string dataFolder)
    {
        var version = typeof(StartupLine).Assembly.GetName().Version ?? new Version(1, 0);
        return string.Create(CultureInfo.InvariantCulture, $"Bellhop {version.Major}.{version.Minor} — hotel {hotel} — saves in {dataFolder} — Esc to quit");
    }
}
