/*
 * Covers what MemoryPreferences offers beyond the common store behaviour: Reopen, which stands in
 * for a restart, the list of copies set aside, and in-memory copies whose changes can be carried
 * to another store. The tests change a store after a snapshot was taken and check that the
 * snapshot did not follow.
 */
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Tests.Storage;

public sealed class MemoryPreferencesTests
{
    [Fact]
    public void Reopening_finds_only_what_was_saved()
    {
        var store = new MemoryPreferences();
        store.SetInt("saved", 1);
        store.Save();
        store.SetInt("unsaved", 2);
        store.SetInt("saved", 5);

        var reopened = store.Reopen();

        // The later 5 was not saved, so the reopened store goes back to 1.
        Assert.Equal(1, reopened.GetInt("saved"));
        Assert.False(reopened.HasKey("unsaved"));
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(0, reopened.SaveCount);
    }

    [Fact]
    public void A_copy_aside_keeps_the_values_of_that_moment()
    {
        var store = new MemoryPreferences();
        store.SetString("model", "{broken");
        store.SetInt("Lvl", 4);

        var label = store.CopyAside("damaged model");
        store.DeleteAll();
        store.SetInt("Lvl", 1);

        var copy = Assert.Single(store.Copies);
        Assert.Equal(label, copy.Label);
        Assert.Equal("damaged model", copy.Reason);
        Assert.Equal("{broken", copy.Contents.GetString("model"));
        Assert.Equal(4, copy.Contents.GetInt("Lvl"));
    }

    [Fact]
    public void A_copy_in_memory_goes_its_own_way_and_reports_back_only_the_changes_asked_for()
    {
        var store = new MemoryPreferences();
        store.SetInt("kept", 1);
        store.SetString("text", "a");
        store.SetFloat("float", 0.5f);
        var copy = store.CopyInMemory();
        var before = copy.CopyInMemory();

        // Sets the value it already had, which must not count as a change.
        copy.SetInt("kept", 1);
        copy.SetString("text", "b");
        copy.SetFloat("float", 2.5f);
        copy.SetInt("new", 7);
        copy.SetString("ignored", "x");
        Assert.Equal("a", store.GetString("text"));

        var target = new MemoryPreferences();
        // Compares with "before": "text", "float" and "new" differ and are copied, "kept" is
        // equal, and the filter turns "ignored" away, which gives 3.
        var copied = copy.CopyChangesTo(target, before, key => key != "ignored");

        Assert.Equal(3, copied);
        Assert.Equal("b", target.GetString("text"));
        Assert.Equal(2.5f, target.GetFloat("float"));
        Assert.Equal(7, target.GetInt("new"));
        Assert.False(target.HasKey("kept"));
        Assert.False(target.HasKey("ignored"));
        // Copying changes only sets values; saving the target is left to the caller.
        Assert.Equal(0, target.SaveCount);
    }
}
