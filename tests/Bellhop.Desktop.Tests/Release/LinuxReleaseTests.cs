/*
 * Builds the linux-x64 archive with the release script, unpacks it and plays the unpacked game
 * headless, passing only if each program exits with 0 and the game prints its summary line. Run
 * starts each program and returns its exit code with both output streams as one text, so a failed
 * assertion shows what was printed. The steps depend on one another in order: the archive feeds
 * the unpacking, and the unpacked folder feeds the file checks and the play. The archive, the
 * unpacked game and its home lie under one temporary folder, which Dispose deletes.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Bellhop.Desktop.Host;

namespace Bellhop.Desktop.Tests.Release;

/// <summary>
/// The Linux release as a player gets it: built by the release script, unpacked into a fresh folder and started with
/// no .NET on the path, as on a machine that never had one.
/// </summary>
public sealed partial class LinuxReleaseTests : IDisposable
{
    private static readonly TimeSpan BuildTimeout = TimeSpan.FromMinutes(10);
    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("bellhop-release-");

    [Fact]
    public void The_release_archive_unpacks_into_a_game_that_starts_without_dotnet()
    {
        var root = RepositoryRoot();
        var output = Path.Combine(_work.FullName, "out");
        var build = Run("bash", [Path.Combine(root, "release", "build.sh"), "--only", "linux-x64", "--out", output], BuildTimeout, WithoutMsBuildHints());
        Assert.True(build.ExitCode == 0, build.Text);

        // The name carries the version of the desktop assembly these tests are built against, so a
        // script that stamps another version fails here.
        var archive = Path.Combine(output, $"bellhop-{AppVersion.Text}-linux-x64.tar.gz");
        Assert.True(File.Exists(archive), $"No {archive}:\n{build.Text}");
        var unpacked = Directory.CreateDirectory(Path.Combine(_work.FullName, "unpacked")).FullName;
        var untar = Run("tar", ["-xzf", archive, "-C", unpacked], TimeSpan.FromMinutes(2));
        Assert.True(untar.ExitCode == 0, untar.Text);

        var game = Path.Combine(unpacked, "Bellhop");
        foreach (var file in new[] { "Bellhop", "bellhop.desktop", "bellhop.png", "install-desktop-entry.sh", "README.txt", "content/GameConfig.json", "content/hotels/hotel1.json" })
            Assert.True(File.Exists(Path.Combine(game, file)), $"The release has no {file}.");
        // These four bytes open every PNG file, so an empty or wrongly converted icon fails
        // although its name is right.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(Path.Combine(game, "bellhop.png"))[..4]);
        Assert.Contains(AppVersion.Text, File.ReadAllText(Path.Combine(game, "README.txt")));
        Assert.Contains("Exec=", File.ReadAllText(Path.Combine(game, "bellhop.desktop")));

        // An empty path: neither dotnet nor anything else can be found, and no .NET root is named.
        var emptyPath = Directory.CreateDirectory(Path.Combine(_work.FullName, "empty-path")).FullName;
        var home = Directory.CreateDirectory(Path.Combine(_work.FullName, "home")).FullName;
        // Run removes a variable whose value is null and replaces the others. With the home, data
        // and temporary folders all pointing at one new folder, the game finds no earlier save
        // through them.
        var environment = new Dictionary<string, string?>
        {
            ["PATH"] = emptyPath,
            ["DOTNET_ROOT"] = null,
            ["DOTNET_HOST_PATH"] = null,
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = home,
            ["TMPDIR"] = home,
        };
        // 60 frames make exactly 1.00 simulated second in the summary, while the wall time may be
        // any number.
        var play = Run(Path.Combine(game, "Bellhop"), ["--headless", "--frames", "60", "--fresh"], TimeSpan.FromMinutes(1), environment);
        Assert.True(play.ExitCode == 0, play.Text);
        Assert.Matches(SummaryLine(), play.Text);
    }

    public void Dispose() => _work.Delete(recursive: true);

    /// <summary>
    /// Multiline is needed because the text starts with the exit code and a stdout heading, so the
    /// summary is never on its first line.
    /// </summary>
    [GeneratedRegex(@"^frames=60 simulated=1\.00s wall=\d+ms hotel=1", RegexOptions.Multiline)]
    private static partial Regex SummaryLine();

    private static string RepositoryRoot()
    {
        // Climbs from the test assembly's folder; Parent is null at the file system's root, which
        // ends the loop and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Bellhop.sln"))) return folder.FullName;
        }

        throw new InvalidOperationException($"No Bellhop.sln above {AppContext.BaseDirectory}.");
    }

    // The test host runs inside an MSBuild of its own; a build started from here must not take its settings.
    private static Dictionary<string, string?> WithoutMsBuildHints()
    {
        // Holds only names to remove, each with null; variables not listed are still inherited by
        // the build.
        var environment = new Dictionary<string, string?>();
        foreach (var name in Environment.GetEnvironmentVariables().Keys.Cast<string>())
        {
            if (name.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) || name.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase))
                environment[name] = null;
        }

        return environment;
    }

    private static (int ExitCode, string Text) Run(string program, IEnumerable<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            // The start's environment begins as a copy of this process's own, so leaving a
            // variable out would keep it; it has to be removed.
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        // Both streams are read while the program runs: a child that fills an unread pipe blocks,
        // and would then never end.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The whole tree, because a script such as the build starts programs of its own that
            // would outlive it and go on writing into the folder.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not end within {timeout}.");
        }

        return (process.ExitCode, $"exit {process.ExitCode}\n--- stdout\n{stdout.Result}\n--- stderr\n{stderr.Result}");
    }
}
