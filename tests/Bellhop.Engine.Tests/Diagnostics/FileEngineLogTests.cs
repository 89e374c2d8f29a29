/*
 * Tests the file log against a real temporary folder, with virtual time so that the stamps can be
 * compared as text. The tests cover the line format, writing through to disk while the log is
 * open, appending across runs, and moving a log that has reached its size limit to the
 * previous-log file, both on opening and while running. ReadLines reads the current log only; the
 * previous one is judged by its length.
 */
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Tests.Storage;
using Bellhop.Engine.Timing;

namespace Bellhop.Engine.Tests.Diagnostics;

public sealed class FileEngineLogTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly VirtualTimeProvider _time = new(new DateTimeOffset(2026, 12, 23, 5, 30, 0, TimeSpan.Zero));

    public void Dispose() => _folder.Dispose();

    private string LogPath => _folder.File(FileEngineLog.FileName);

    /// <summary>
    /// Sharing must allow writing, because the log may still have the file open for that; a
    /// stricter share mode can make the open fail.
    /// </summary>
    private string[] ReadLines()
    {
        // Opened while the log still holds the file: each line must already be on disk.
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // The text ends in a line break, and removing empty entries keeps that from counting as
        // one more line.
        return reader.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void Each_line_has_time_and_level_and_is_on_disk_at_once()
    {
        using var log = new FileEngineLog(_folder.Path, _time);
        log.Info("Change state GameInitializeState");
        // Moves the stamp from 05:30:00.000 to 05:30:01.500, where it stays for both lines that
        // follow.
        _time.Advance(TimeSpan.FromMilliseconds(1500));
        log.Warning("low");
        log.Error("Error. Area 3 not found");

        Assert.Equal(
            [
                "2026-12-23 05:30:00.000 [INFO] Change state GameInitializeState",
                "2026-12-23 05:30:01.500 [WARNING] low",
                "2026-12-23 05:30:01.500 [ERROR] Error. Area 3 not found",
            ],
            ReadLines());
    }

    [Fact]
    public void Exceptions_are_written_with_their_type_and_message()
    {
        using var log = new FileEngineLog(_folder.Path, _time);
        log.Exception(new InvalidOperationException("no binding for Timer"));

        var line = ReadLines()[0];
        // Only the beginning is compared, so further text after the message does not matter.
        Assert.StartsWith("2026-12-23 05:30:00.000 [EXCEPTION] System.InvalidOperationException: no binding for Timer", line);
    }

    [Fact]
    public void A_new_run_appends_to_the_log()
    {
        // The first log is closed before the second opens the same file, as between two runs.
        using (var first = new FileEngineLog(_folder.Path, _time)) first.Info("first run");
        using (var second = new FileEngineLog(_folder.Path, _time)) second.Info("second run");

        Assert.Equal(2, ReadLines().Length);
    }

    [Fact]
    public void A_large_log_is_kept_as_the_previous_log_and_a_new_one_begins()
    {
        // One byte per character, so the file is exactly at the limit, which already counts as
        // large.
        File.WriteAllText(LogPath, new string('x', (int)FileEngineLog.RotateAtBytes));

        using var log = new FileEngineLog(_folder.Path, _time);
        log.Info("after rotation");

        // An unchanged length shows that the old content was moved whole and the new line went
        // only into the fresh log.
        Assert.Equal(FileEngineLog.RotateAtBytes, new FileInfo(_folder.File(FileEngineLog.PreviousFileName)).Length);
        Assert.Equal(["2026-12-23 05:30:00.000 [INFO] after rotation"], ReadLines());
    }

    [Fact]
    public void A_log_that_outgrows_its_size_while_running_moves_to_the_previous_log_and_goes_on()
    {
        using var log = new FileEngineLog(_folder.Path, _time);
        var line = new string('y', 1000);
        var written = 0L;
        while (written <= FileEngineLog.RotateAtBytes)
        {
            log.Info(line);
            // Counts the message alone. Stamp, level and line break add some 32 characters to each
            // 1000, so the log has surely passed its limit by the end of the loop.
            written += line.Length;
        }

        log.Info("after rotation");

        var previous = new FileInfo(_folder.File(FileEngineLog.PreviousFileName)).Length;
        // The log may pass the limit by the line that crosses it, but by no more than about two
        // lines.
        Assert.InRange(previous, FileEngineLog.RotateAtBytes, FileEngineLog.RotateAtBytes + 2000);
        Assert.EndsWith("[INFO] after rotation", ReadLines()[^1]);
        // The current log holds just what was written since the move, a small part of the limit.
        Assert.True(new FileInfo(LogPath).Length < FileEngineLog.RotateAtBytes / 2);
    }
}
