/*
 * Runs the desktop program headless on a temporary folder and judges it by its exit code, its
 * console text and the files it leaves. Tests that need a game in progress start one with a very
 * long run time and call WaitUntilPlaying, which polls the log in that folder; the others run a
 * fixed number of frames to the end. xUnit creates a new instance for each test, so each gets its
 * own folder, which Dispose deletes with its contents.
 */
using System.Text.Json;
using Bellhop.Desktop.Host;
using Bellhop.Desktop.Tests.Process;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;

namespace Bellhop.Desktop.Tests.Host;

/// <summary>The program on data folders that are taken, or that do not let it write.</summary>
public sealed class DataFolderRunTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("bellhop-data-");

    public void Dispose() => _data.Delete(recursive: true);

    [Fact]
    public void A_second_game_on_the_same_folder_says_so_in_one_line_and_leaves_the_first_alone()
    {
        using var first = DesktopProgram.Start(["--headless", "--seconds", "100000", "--data-dir", _data.FullName]);
        // Without this wait the second game could reach the folder first, and the wrong one would
        // be turned away.
        WaitUntilPlaying(first);

        var second = DesktopProgram.Run(["--headless", "--frames", "10", "--data-dir", _data.FullName]);

        Assert.True(second.ExitCode == ExitCode.DataFolderInUse, second.ToString());
        Assert.Equal(
            $"Another Bellhop is already playing from the data folder {_data.FullName}; close it first, or give another folder with --data-dir.",
            second.Error.Trim());
        Assert.Equal("", second.Output);
        Assert.False(first.HasExited);
    }

    [Fact]
    public void A_folder_where_neither_the_log_nor_the_save_can_be_written_still_plays_and_says_so()
    {
        // Folders in the way of the files fail every write, as a read-only folder does (which a root user could still write).
        foreach (var name in new[] { FileEngineLog.FileName, JsonFilePreferences.FileName, DataFolderLock.FileName })
            _data.CreateSubdirectory(name);

        var run = DesktopProgram.Run(["--headless", "--frames", "120", "--data-dir", _data.FullName]);

        // It plays to the end; at quit the save is still failing, which the console says. No save ever worked here,
        // so the run ends as played.
        Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
        Assert.Contains("frames=120", run.Output);
        // Both streams are joined because this message may appear on either; the final save
        // failure below must be on the error stream.
        Assert.Contains("logging to the console only", run.Output + run.Error);
        Assert.Contains("Not saved to " + Path.Combine(_data.FullName, JsonFilePreferences.FileName), run.Output + run.Error);
        Assert.Contains("Bellhop could not save: " + Path.Combine(_data.FullName, JsonFilePreferences.FileName), run.Error);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_quit_signal_saves_and_ends_the_run_with_success(string signal)
    {
        using var game = DesktopProgram.Start(["--headless", "--autoplay", "--seconds", "100000", "--data-dir", _data.FullName]);
        // The signal is sent only once play has begun, so the test covers quitting a running game
        // rather than one still starting.
        WaitUntilPlaying(game);

        game.Signal(signal);
        var run = game.WaitForExit(DesktopProgram.DefaultTimeout);

        Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
        Assert.Contains("frames=", run.Output);
        var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_data.FullName, JsonFilePreferences.FileName)));
        Assert.True(saved.RootElement.GetProperty("strings").TryGetProperty("model", out _));
        Assert.Empty(_data.GetFiles("*.tmp"));
    }

    [Fact]
    public void A_named_pipe_in_place_of_the_save_is_moved_aside_and_the_game_plays()
    {
        var save = Path.Combine(_data.FullName, JsonFilePreferences.FileName);
        // Opening a pipe for reading normally blocks until a writer appears, so a game that simply
        // opened its save would hang here.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", save)!) mkfifo.WaitForExit();

        var run = DesktopProgram.Run(["--headless", "--frames", "120", "--data-dir", _data.FullName]);

        Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
        // A pipe reports no length, so a positive one shows that an ordinary file with content now
        // has the save's name.
        Assert.True(new FileInfo(save).Length > 0);
        Assert.Single(_data.GetFiles(JsonFilePreferences.FileName + ".damaged-*"));
    }

    private void WaitUntilPlaying(RunningProgram program)
    {
        var log = Path.Combine(_data.FullName, FileEngineLog.FileName);
        var giveUp = DateTime.UtcNow + DesktopProgram.DefaultTimeout;
        while (!IsPlaying(log))
        {
            // Checked on each round so that a crashed game fails the test at once instead of using
            // up the whole timeout.
            Assert.False(program.HasExited, "the first game ended early");
            Assert.True(DateTime.UtcNow < giveUp, "the first game did not start playing");
            Thread.Sleep(20);
        }
    }

    private static bool IsPlaying(string log)
    {
        if (!File.Exists(log)) return false;
        // The game may still have the log open for writing, so the reader has to share write
        // access or the open can fail.
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // The whole log is read again on each poll, so a line caught half written is simply found
        // on a later round.
        return reader.ReadToEnd().Contains("Change state Game.States.GamePlayState", StringComparison.Ordinal);
    }
}
