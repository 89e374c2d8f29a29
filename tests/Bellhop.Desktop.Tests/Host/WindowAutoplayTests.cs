/*
 * Lets the autoplay bot play the built program in a real window for ten seconds, then reads the
 * save file to prove that it bought the first room. The data folder is the test's own, so the save
 * outlives the child and can be read once Run has returned.
 */
using System.Text.Json;
using Bellhop.Desktop.Host;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Desktop.Tests.Process;

namespace Bellhop.Desktop.Tests.Host;

[Collection(DisplayCollection.Name)]
public class WindowAutoplayTests
{
    [DisplayFact]
    public void In_a_small_window_the_bot_walks_to_the_first_room_and_buys_it()
    {
        var data = Directory.CreateTempSubdirectory("bellhop-autoplay-");
        try
        {
            var run = DesktopProgram.Run(["--autoplay", "--seconds", "10", "--width", "360", "--height", "640", "--data-dir", data.FullName]);

            Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
            using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(data.FullName, "prefs.json")));
            Assert.True(save.RootElement.GetProperty("ints").TryGetProperty("IsPurchasedHotel1Room1", out var bought), run.ToString());
            Assert.Equal(1, bought.GetInt32());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
