using System.Globalization;

namespace Bellhop.Desktop.Host;

/// <summary>The one line a window run prints for people once the first hotel is up: version, hotel, save folder, how to quit.</summary>
public static class StartupLine
{
    public static string For(int hotel, string dataFolder)
    {
        return string.Create(CultureInfo.InvariantCulture, $"Bellhop {AppVersion.Text} — hotel {hotel} — saves in {dataFolder} — Esc to quit");
    }
}
