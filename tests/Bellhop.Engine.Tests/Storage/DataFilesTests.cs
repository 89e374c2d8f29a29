/*
 * Exercises FolderDataFiles against a real folder on disk, and checks that MemoryDataFiles refuses
 * the same names. Each test makes its own TemporaryFolder and looks at both the store's answers
 * and what is left in the folder. Failures are staged on disk, with a folder or a named pipe where
 * the data file belongs, and the captured log shows how they were reported.
 */
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Tests.Storage;

public class DataFilesTests
{
    [Theory]
    [InlineData("../prefs.json")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/file.txt")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void Names_that_could_leave_the_data_folder_are_refused_by_both_stores(string name)
    {
        using var folder = new TemporaryFolder();
        IDataFiles[] stores = [new FolderDataFiles(folder.Path, new CapturingEngineLog()), new MemoryDataFiles()];

        Assert.All(stores, store =>
        {
            Assert.Throws<ArgumentException>(() => store.WriteText(name, "x"));
            Assert.Throws<ArgumentException>(() => store.ReadText(name));
        });
        // An empty folder shows that the name is refused before a file, even a temporary one, is
        // created.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_folder_file_is_replaced_whole_and_leaves_no_temporary_file_behind()
    {
        using var folder = new TemporaryFolder();
        var files = new FolderDataFiles(folder.Path, new CapturingEngineLog());

        Assert.Null(files.ReadText("notes.json"));
        files.WriteText("notes.json", "first, and longer");
        // Shorter than the first text on purpose: writing over the old bytes without cutting the
        // rest would read back as "second and longer".
        files.WriteText("notes.json", "second");

        Assert.Equal("second", files.ReadText("notes.json"));
        Assert.Equal(["notes.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_the_folder_refuses_returns_false_is_logged_once_leaves_no_temporary_file_and_the_old_file_stays()
    {
        using var folder = new TemporaryFolder();
        var log = new CapturingEngineLog();
        var files = new FolderDataFiles(folder.Path, log);
        Assert.True(files.WriteText("clock.json", "old"));
        // A folder in the way of the rename fails every write, as a full disk does.
        File.Delete(folder.File("clock.json"));
        Directory.CreateDirectory(folder.File("clock.json"));

        Assert.False(files.WriteText("clock.json", "new"));
        // The second failure in a row must add neither another error entry nor a second
        // "clock.json" to Unwritten.
        Assert.False(files.WriteText("clock.json", "newer"));

        Assert.Equal(["clock.json"], files.Unwritten);
        Assert.Contains(folder.File("clock.json"), Assert.Single(log.MessagesAt(LogLevel.Error)));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));

        Directory.Delete(folder.File("clock.json"));
        Assert.True(files.WriteText("clock.json", "again"));
        Assert.Empty(files.Unwritten);
        Assert.Equal("again", files.ReadText("clock.json"));
        // One info entry in the whole test: the recovery is logged, while the ordinary first write
        // of "old" is not.
        Assert.Single(log.MessagesAt(LogLevel.Info));
    }

    [Fact]
    public void A_folder_removed_while_playing_is_made_again_by_the_next_write()
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        // File only combines a path, so the test itself never creates this folder; the write has
        // to.
        var files = new FolderDataFiles(data, new CapturingEngineLog());

        Assert.True(files.WriteText("notes.json", "kept"));
        Assert.Equal("kept", File.ReadAllText(System.IO.Path.Combine(data, "notes.json")));
    }

    [Fact]
    public void A_data_file_that_is_a_named_pipe_reads_as_none_at_once()
    {
        using var folder = new TemporaryFolder();
        // Opening a pipe for reading normally blocks until something opens it for writing, and
        // nothing does here, so a store that simply opened the file would hang.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder.File("rate-popup.json"))!) mkfifo.WaitForExit();
        var log = new CapturingEngineLog();

        Assert.Null(new FolderDataFiles(folder.Path, log).ReadText("rate-popup.json"));
        Assert.Contains("not a regular file", Assert.Single(log.MessagesAt(LogLevel.Warning)));
    }
}
