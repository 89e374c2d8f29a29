using System.Globalization;

namespace Bellhop.Desktop.Host;

/// <summary>
/// Where the screenshot key saves: the data folder's "Screenshot" folder, named by the local time to the
/// millisecond, with a number added when that name is taken, so no screenshot replaces another.
/// </summary>
public static class ScreenshotPath
{
    public static string For(string dataFolder, DateTimeOffset localNow)
    {
        var stem = Path.Combine(dataFolder, "Screenshot", "Screen" + localNow.ToString("yyyy-MM-dd_HH-mm-ss-fff", CultureInfo.InvariantCulture));
        var path = stem + ".png";
        for (var copy = 2; File.Exists(path); copy++) path = string.Create(CultureInfo.InvariantCulture, $"{stem}-{copy}.png");
        return path;
    }
}
