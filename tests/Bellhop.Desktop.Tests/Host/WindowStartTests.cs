using System.Text.RegularExpressions;
using Bellhop.Desktop.Host;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Desktop.Tests.Process;

namespace Bellhop.Desktop.Tests.Host;

/// <summary>
/// The window checks the hotel files on a worker while it opens and warms up: a broken file must still stop the start
/// with its one line, whether only the check reads it or the warm-up's own game loads it too.
/// </summary>
[Collection(DisplayCollection.Name)]
public class WindowStartTests
{
    [DisplayTheory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_broken_hotel_file_stops_the_window_start_with_one_line_naming_the_file_and_the_value(int hotel)
    {
        var folder = Directory.CreateTempSubdirectory("bellhop-broken-");
        try
        {
            CopyFolder(AppContext.BaseDirectory, folder.FullName);
            var file = Path.Combine(folder.FullName, "content", "hotels", $"hotel{hotel}.json");
            var text = File.ReadAllText(file);
            var broken = Regex.Replace(text, "\"ground\": \"#[0-9A-Fa-f]{6}\"", "\"ground\": 7");
            Assert.NotEqual(text, broken);
            File.WriteAllText(file, broken);

            var run = DesktopProgram.Run(["--frames", "30", "--fresh"], programFolder: folder.FullName);

            Assert.True(run.ExitCode == ExitCode.Failure, run.ToString());
            var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains($"{file}: $.ground", line);
            Assert.DoesNotContain("   at ", run.Error + run.Output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
