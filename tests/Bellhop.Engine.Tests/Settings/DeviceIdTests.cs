using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Settings;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Tests.Storage;

namespace Bellhop.Engine.Tests.Settings;

public sealed class DeviceIdTests
{
    private static FolderDataFiles Files(string folder) => new(folder, new CapturingEngineLog());

    [Fact]
    public void The_id_is_made_once_and_then_kept()
    {
        using var folder = new TemporaryFolder();

        var first = DeviceId.LoadOrCreate(Files(folder.Path));

        Assert.Equal(first, DeviceId.LoadOrCreate(Files(folder.Path)));
        Assert.True(Guid.TryParseExact(first, "N", out _));
        Assert.NotEqual(first, DeviceId.LoadOrCreate(Files(folder.File("other"))));
    }

    [Fact]
    public void An_unreadable_id_is_replaced()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File(DeviceId.FileName), "not an id");

        var id = DeviceId.LoadOrCreate(Files(folder.Path));

        Assert.True(Guid.TryParseExact(id, "N", out _));
        Assert.Equal(id, DeviceId.LoadOrCreate(Files(folder.Path)));
    }
}
