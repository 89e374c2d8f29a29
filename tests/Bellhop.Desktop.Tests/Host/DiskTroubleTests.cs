using Bellhop.Desktop.Host;
using Bellhop.Desktop.Tests.Process;

namespace Bellhop.Desktop.Tests.Host;

/// <summary>
/// Ten minutes of play on a real read-only folder and on a real full disk: small file systems mounted for the test,
/// which needs root; elsewhere the test is skipped with the reason (the folder tests cover the same paths with
/// folders in the way of the files).
/// </summary>
public sealed class DiskTroubleTests
{
    [MountFact]
    public void A_read_only_data_folder_plays_ten_minutes_and_says_at_quit_that_nothing_was_saved()
    {
        using var folder = new MountedFolder("ro");

        var run = Play(folder.Path);

        Assert.Contains("Read-only file system", run.Error);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [MountFact]
    public void A_full_disk_plays_ten_minutes_leaves_no_temporary_file_and_says_at_quit_that_nothing_was_saved()
    {
        using var folder = new MountedFolder("size=64k");
        Fill(folder.Path);

        var run = Play(folder.Path);

        Assert.Contains("No space left on device", run.Error);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [MountFact]
    public void A_damaged_save_on_a_read_only_folder_plays_from_what_reads_and_stays_as_it_was()
    {
        using var folder = new MountedFolder("size=1m");
        var save = System.IO.Path.Combine(folder.Path, "prefs.json");
        const string damaged = "{\n  \"ints\": {\n    \"HotelLvl1\": 2,\n    \"LvlHotel1Room1\": \"x\",\n";
        File.WriteAllText(save, damaged);
        folder.Remount("ro");

        var run = Play(folder.Path);

        Assert.Contains("could not be moved aside", run.Error);
        Assert.Equal(damaged, File.ReadAllText(save));
    }

    [MountFact]
    public void Saves_that_stop_working_during_the_run_say_what_was_lost_and_end_it_with_its_own_code()
    {
        using var folder = new MountedFolder("size=1m");
        var save = System.IO.Path.Combine(folder.Path, "prefs.json");
        using var game = DesktopProgram.Start(["--headless", "--autoplay", "--seconds", "6000", "--data-dir", folder.Path]);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(save) && !game.HasExited && waited.Elapsed < DesktopProgram.DefaultTimeout) Thread.Sleep(20);
        Assert.True(File.Exists(save), "the game never saved");

        Fill(folder.Path);
        var run = game.WaitForExit(DesktopProgram.DefaultTimeout);

        Assert.True(run.ExitCode == ExitCode.NotSaved, run.ToString());
        Assert.Contains("Bellhop could not save", run.Error);
        Assert.Contains("is lost", run.Error);
    }

    private static void Fill(string folder)
    {
        using var filler = File.Create(System.IO.Path.Combine(folder, "filler"));
        try
        {
            while (true) filler.Write(new byte[4096]);
        }
        catch (IOException)
        {
            // The disk is full now.
        }
    }

    private static ProgramRun Play(string folder)
    {
        var run = DesktopProgram.Run(["--headless", "--autoplay", "--seconds", "600", "--data-dir", folder]);
        // Nothing was ever saved in these folders, as the player was shown from the start: the run ends as played.
        Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
        Assert.Contains("frames=36000", run.Output);
        Assert.Contains("Bellhop could not save", run.Error);
        return run;
    }

    /// <summary>A test that mounts a file system: skipped when this user cannot.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    private sealed class MountFactAttribute : FactAttribute
    {
        public MountFactAttribute()
        {
            if (!OperatingSystem.IsLinux() || Environment.UserName != "root") Skip = "mounting a small file system needs root on Linux";
        }
    }

    private sealed class MountedFolder : IDisposable
    {
        public MountedFolder(string options)
        {
            Path = Directory.CreateTempSubdirectory("bellhop-mount-").FullName;
            Command("mount", "-t", "tmpfs", "-o", options, "tmpfs", Path);
        }

        public string Path { get; }

        public void Remount(string options) => Command("mount", "-o", "remount," + options, Path);

        public void Dispose()
        {
            Command("umount", Path);
            Directory.Delete(Path);
        }

        private static void Command(string name, params string[] args)
        {
            using var command = System.Diagnostics.Process.Start(name, args)!;
            command.WaitForExit();
            Assert.True(command.ExitCode == 0, name + " " + string.Join(' ', args) + " failed");
        }
    }
}
