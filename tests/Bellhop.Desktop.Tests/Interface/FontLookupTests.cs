/*
 * Checks FontLibrary.FindFontFile against small shell scripts that take the place of the real
 * look-up program. Each script is written to a temporary folder and run as the command, so the
 * tests decide what is printed, the exit code and how long it takes. Every kind of failure must
 * come back as null and not as an exception.
 */
using System.Runtime.Versioning;
using Bellhop.Desktop.Interface;

namespace Bellhop.Desktop.Tests.Interface;

/// <summary>The font look-up with stand-ins for fc-match: shell scripts that answer, fail or hang.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class FontLookupTests : IDisposable
{
    /// <summary>
    /// Far longer than these scripts need, so a slow machine does not turn an answer into a
    /// timeout.
    /// </summary>
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bellhop-fonts-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_look_up_that_hangs_gives_up_at_its_timeout_and_the_program_is_killed()
    {
        // The script writes its own process number here, and exec keeps that number for sleep, so
        // it names the process that hangs.
        var pidFile = Path.Combine(_folder.FullName, "pid");
        // The script keeps its output open while it sleeps, as a stuck font service would.
        var script = Script("hang", $"echo $$ > '{pidFile}'\nexec sleep 600");

        var found = FontLibrary.FindFontFile(script, "sans-serif", TimeSpan.FromMilliseconds(300));

        Assert.Null(found);
        var pid = int.Parse(File.ReadAllText(pidFile).Trim());
        // On Linux a process has a folder under /proc until it has ended and been reaped.
        Assert.False(Directory.Exists($"/proc/{pid}"), $"the look-up left process {pid} running");
    }

    [Fact]
    public void A_look_up_gives_the_printed_file_only_when_it_exists_and_the_program_succeeded()
    {
        // An empty file is enough, since the look-up goes by whether the file exists and not by
        // what it holds.
        var font = Path.Combine(_folder.FullName, "Sans.ttf");
        File.WriteAllText(font, "");

        Assert.Equal(font, FontLibrary.FindFontFile(Script("found", $"printf '%s' '{font}'"), "sans-serif", Patient));
        Assert.Null(FontLibrary.FindFontFile(Script("missing", "printf '/no/such/font.ttf'"), "sans-serif", Patient));
        Assert.Null(FontLibrary.FindFontFile(Script("failed", $"printf '%s' '{font}'\nexit 1"), "sans-serif", Patient));
        Assert.Null(FontLibrary.FindFontFile(Path.Combine(_folder.FullName, "not-installed"), "sans-serif", Patient));
    }

    private string Script(string name, string body)
    {
        var path = Path.Combine(_folder.FullName, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // Without the execute bit the script could not be started directly as a program.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}
