/*
 * Checks when RatePopup shows its dialog. The count of starts lives in an in-memory file store, so
 * a new popup over the same store acts as the next start of the app.
 */
using Bellhop.Engine.Platform.Rating;
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Tests.Platform;

public class RatePopupTests
{
    [Fact]
    public void The_dialog_asks_once_per_version_from_the_third_start_on()
    {
        var files = new MemoryDataFiles();
        var shown = new List<bool>();
        // The third start on 1.0.0 asks and the fourth does not; 1.1.0 counts from one again and
        // asks on its own third.
        foreach (var version in new[] { "1.0.0", "1.0.0", "1.0.0", "1.0.0", "1.1.0", "1.1.0", "1.1.0" })
        {
            var popup = new RatePopup(files, () => version);
            popup.ShowRatePopup();
            shown.Add(popup.IsShowing);
            popup.Answer();
        }

        Assert.Equal([false, false, true, false, false, false, true], shown);
    }

    [Fact]
    public void A_damaged_count_only_starts_counting_again()
    {
        var files = new MemoryDataFiles();
        files.WriteText(RatePopup.FileName, "{ broken");
        var popup = new RatePopup(files, () => "1.0.0");

        popup.ShowRatePopup();

        Assert.False(popup.IsShowing);
        // The unreadable file is replaced, and the present start counts as the first.
        Assert.Contains("\"Starts\":1", files.ReadText(RatePopup.FileName), StringComparison.Ordinal);
    }
}
