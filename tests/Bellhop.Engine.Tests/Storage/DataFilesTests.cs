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
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_folder_file_is_replaced_whole_and_leaves_no_temporary_file_behind()
    {
        using var folder = new TemporaryFolder();
        var files = new FolderDataFiles(folder.Path, new CapturingEngineLog());

        Assert.Null(files.ReadText("notes.json"));
        files.WriteText("notes.json", "first, and longer");
        files.WriteText("notes.json", "second");

        Assert.Equal("second", files.ReadText("notes.json"));
        Assert.Equal(["notes.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }
}
