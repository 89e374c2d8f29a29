/*
 * Checks how the data folder is chosen and prepared. Resolve works out a path from an explicit
 * folder, then XDG_DATA_HOME, then HOME, reading variables through a function so the tests need
 * not change the real environment. Prepare creates the folder and returns its path, or throws an
 * IOException that names the path.
 */
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/home/ann", "/srv/saves")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/bellhop")]
    [InlineData("", "/xdg", "/home/ann", "/xdg/bellhop")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/bellhop")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/bellhop")]
    [InlineData(null, "relative/data", "/home/ann", "/home/ann/.local/share/bellhop")]
    public void Resolves_explicit_then_xdg_data_home_then_home(
        string? explicitFolder, string? dataHome, string home, string expected)
    {
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(explicitFolder, name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_explicit_folder_is_taken_from_the_current_folder()
    {
        // Unlike a relative XDG_DATA_HOME, a relative explicit folder is accepted and made
        // absolute.
        Assert.Equal(
            Path.Combine(Directory.GetCurrentDirectory(), "saves"),
            DataFolder.Resolve("saves", _ => null));
    }

    [Fact]
    public void Prepare_creates_the_folder()
    {
        using var temporary = new TemporaryFolder();
        // The parents "a" and "a/b" are missing too, so Prepare has to create the whole chain.
        var wanted = temporary.File("a/b/data");

        Assert.Equal(wanted, DataFolder.Prepare(wanted));
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused_with_its_path()
    {
        using var temporary = new TemporaryFolder();
        var file = temporary.File("data");
        File.WriteAllText(file, "not a folder");

        var refused = Assert.ThrowsAny<IOException>(() => DataFolder.Prepare(file));
        Assert.Equal($"The data folder {file} is a file, not a folder; move the file away or give another folder with --data-dir.", refused.Message);

        // Here the file is a parent of the wanted folder, which gives a different message; only
        // its start is compared, since the rest can vary by system.
        var under = Assert.ThrowsAny<IOException>(() => DataFolder.Prepare(Path.Combine(file, "inner")));
        Assert.StartsWith($"The data folder {Path.Combine(file, "inner")} cannot be made: ", under.Message);
        // Neither refusal may alter the file that is in the way.
        Assert.Equal("not a folder", File.ReadAllText(file));
    }
}
