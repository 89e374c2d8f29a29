/*
 * Takes the version from the project file's text and checks that the window title, the start-up
 * line and a newly created world's settings all carry it, which needs the source tree above the
 * test binaries.
 */
using System.Text.RegularExpressions;
using Bellhop.Desktop.Host;
using Bellhop.Engine.Timing;

namespace Bellhop.Desktop.Tests.Host;

/// <summary>One version, the project file's, wherever the game shows one.</summary>
public sealed partial class AppVersionTests
{
    [Fact]
    public void The_splash_the_title_and_the_start_up_line_show_the_version_of_the_project_file()
    {
        var project = File.ReadAllText(Path.Combine(Root(), "src", "Bellhop.Desktop", "Bellhop.Desktop.csproj"));
        var version = ProjectVersion().Match(project).Groups[1].Value;

        // A project file without a version element gives no match and fails here, as does a
        // version that is not three dotted numbers.
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        Assert.Equal(version, AppVersion.Text);
        Assert.Equal("Bellhop " + version, WindowHost.Title);
        Assert.StartsWith($"Bellhop {version} — ", StartupLine.For(1, "/saves"));
        // The splash shows the world's version, which the host sets.
        string? shown = null;
        // The value is captured inside the session callback; if that never ran, it would stay null
        // and the last assertion would fail.
        HostSession.Run(new LaunchOptions { Fresh = true }, session =>
        {
            shown = session.CreateWorld([], new VirtualClock(), TimeProvider.System, 1).Services.Settings.ApplicationVersion;
            return 0;
        });
        Assert.Equal(version, shown);
    }

    [GeneratedRegex("<Version>([^<]+)</Version>")]
    private static partial Regex ProjectVersion();

    private static string Root()
    {
        // Climbs one parent at a time; the parent of the file system's root is null, which ends
        // the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Bellhop.sln"))) return folder.FullName;
        }

        throw new InvalidOperationException($"No Bellhop.sln above {AppContext.BaseDirectory}.");
    }
}
