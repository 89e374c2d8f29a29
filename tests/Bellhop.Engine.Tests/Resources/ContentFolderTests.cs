/*
 * Checks where the content folder is looked for: beside the program first, then upwards from the
 * current folder. Each test builds its own small directory tree in a temporary folder, which
 * Dispose removes, and passes Locate the program folder and the current folder in that order.
 */
using Bellhop.Engine.Resources;
using Bellhop.Engine.Tests.Storage;

namespace Bellhop.Engine.Tests.Resources;

public sealed class ContentFolderTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Creates a folder that Locate accepts: the expected name with the marker file inside.
    /// MakeFolder makes bare directories, which do not qualify.
    /// </summary>
    private string MakeContent(string parent)
    {
        var content = Directory.CreateDirectory(Path.Combine(_folder.Path, parent, ContentFolder.FolderName)).FullName;
        File.WriteAllText(Path.Combine(content, ContentFolder.MarkerFileName), "{}");
        return content;
    }

    private string MakeFolder(string relative) => Directory.CreateDirectory(Path.Combine(_folder.Path, relative)).FullName;

    [Fact]
    public void The_folder_beside_the_program_comes_first()
    {
        var besideProgram = MakeContent("bin");
        // This one is valid too and lies above the current folder, so only the search order
        // decides the result.
        MakeContent("repo");

        Assert.Equal(besideProgram, ContentFolder.Locate(_folder.File("bin"), MakeFolder("repo/src/app")));
    }

    [Fact]
    public void Otherwise_the_nearest_folder_above_the_current_one_that_has_the_game_config()
    {
        var repoContent = MakeContent("repo");
        // A content folder without the game config is not the one.
        MakeFolder("repo/src/content");

        Assert.Equal(repoContent, ContentFolder.Locate(MakeFolder("bin"), MakeFolder("repo/src/app")));
    }

    [Fact]
    public void No_content_anywhere_names_where_it_looked()
    {
        var program = MakeFolder("bin");
        var current = MakeFolder("elsewhere");

        // Both starting folders must appear in the message, so a failed start shows which places
        // were tried.
        var error = Assert.Throws<DirectoryNotFoundException>(() => ContentFolder.Locate(program, current));
        Assert.Contains(program, error.Message);
        Assert.Contains(current, error.Message);
    }
}
