/*
 * Checks how asset names become JSON file paths inside a content folder, and which names are
 * refused. The constructor writes two assets in the folder and one file beside it; the tests then
 * tell apart a well-formed name without a file, which gives null, from a malformed name, which
 * throws before anything is read.
 */
using Bellhop.Engine.Resources;
using Bellhop.Engine.Tests.Storage;

namespace Bellhop.Engine.Tests.Resources;

public sealed class ContentResourcesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly ContentResources _resources;

    public ContentResourcesTests()
    {
        var content = Directory.CreateDirectory(_folder.File("content")).FullName;
        Directory.CreateDirectory(Path.Combine(content, "hotels"));
        File.WriteAllText(Path.Combine(content, "GameConfig.json"), "{\"config\":1}");
        File.WriteAllText(Path.Combine(content, "hotels", "hotel1.json"), "{\"hotel\":1}");
        // Beside the content folder, where an escaping name would land.
        File.WriteAllText(_folder.File("secret.json"), "{\"secret\":1}");
        _resources = new ContentResources(content);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Names_map_to_json_files_in_the_folder()
    {
        Assert.Equal("{\"config\":1}", _resources.LoadText("GameConfig"));
        Assert.Equal("{\"hotel\":1}", _resources.LoadText("hotels/hotel1"));
        Assert.Equal(_folder.File("content/hotels/hotel1.json"), _resources.PathOf("hotels/hotel1"));
    }

    /// <summary>
    /// The name "hotels" matches a directory, but the lookup is for "hotels.json", which does not
    /// exist, so it gives null like the others.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("hotels/hotel9")]
    [InlineData("hotels")]
    public void A_missing_asset_is_null(string name)
    {
        Assert.Null(_resources.LoadText(name));
    }

    /// <summary>
    /// Names are refused by their form, not by where they end up: "./GameConfig" and
    /// "hotels//hotel1" would resolve to existing assets, while "hotels/../../secret" climbs two
    /// levels from hotels and reaches the file beside the folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../secret")]
    [InlineData("hotels/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("./GameConfig")]
    [InlineData("hotels//hotel1")]
    [InlineData("hotels/")]
    [InlineData("..\\secret")]
    [InlineData(" ")]
    [InlineData("Game\0Config")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => _resources.LoadText(name));
        Assert.Contains(_resources.Folder, error.Message);
        // PathOf applies the same rule, so a caller cannot get a path that LoadText would refuse.
        Assert.Throws<ArgumentException>(() => _resources.PathOf(name));
    }
}
