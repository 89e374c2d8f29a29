using System.Globalization;

namespace Bellhop.Desktop.Host;

/// <summary>Where the screenshot key saves: the data folder's "Screenshot" folder, one file per local second.</summary>
public static class ScreenshotPath
{
    public static string For(string dataFolder, DateTimeOffset localNow) =>
        Path.Combine(dataFolder, "Screenshot", "Screen" + localNow.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture) + ".png");
}
