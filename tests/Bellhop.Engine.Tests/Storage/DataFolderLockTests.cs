/*
 * Checks that one holder at a time can lock a data folder, and that a lock which cannot be created
 * is reported without an exception. Each test gets its own temporary folder, disposed when the
 * test ends.
 */
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        // The block ends the first lock before the second is requested; disposing it is what frees
        // the folder.
        using (var first = DataFolderLock.Acquire(_folder.Path))
        {
            Assert.True(first.IsHeld);
            var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(_folder.Path));
            Assert.Equal(_folder.Path, refused.Folder);
            Assert.Contains(_folder.Path, refused.Message);
        }

        using var second = DataFolderLock.Acquire(_folder.Path);
        Assert.True(second.IsHeld);
        Assert.Null(second.Problem);
    }

    [Fact]
    public void A_folder_where_the_lock_cannot_be_made_is_played_without_it()
    {
        // A directory under the lock file's name keeps the file from being created.
        Directory.CreateDirectory(_folder.File(DataFolderLock.FileName));

        using var unlocked = DataFolderLock.Acquire(_folder.Path);

        Assert.False(unlocked.IsHeld);
        Assert.NotNull(unlocked.Problem);
    }
}
