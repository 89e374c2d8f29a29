/*
 * Holds MemoryPreferences and JsonFilePreferences to the same rules for types, defaults, deletion
 * and null arguments, so that one can take the other's place. Theories take the kind of store from
 * Stores and build a fresh one through Create. They work on values in memory and never save; the
 * one test about saved values uses the memory store alone, because it relies on Reopen.
 */
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Tests.Storage;

/// <summary>Behaviour both stores share.</summary>
public sealed class PreferencesContractTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    /// <summary>
    /// Names rather than store objects, so that each run builds its own store and no values carry
    /// over from one to the next.
    /// </summary>
    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Anything other than "memory" gives the file store, so a new kind needs its own branch here
    /// as well as a name in Stores.
    /// </summary>
    private IPreferences Create(string kind) => kind == "memory"
        ? new MemoryPreferences()
        : new JsonFilePreferences(_folder.Path, new CapturingEngineLog());

    [Theory]
    [MemberData(nameof(Stores))]
    public void Values_are_typed_and_absent_keys_give_the_default(string kind)
    {
        var store = Create(kind);
        store.SetInt("i", 7);
        store.SetFloat("f", 0.25f);
        store.SetString("s", "text");

        Assert.Equal(7, store.GetInt("i"));
        Assert.Equal(0.25f, store.GetFloat("f"));
        Assert.Equal("text", store.GetString("s"));
        Assert.Equal(5, store.GetInt("missing", 5));
        Assert.Equal("d", store.GetString("missing", "d"));

        // Read as another type: the default, and the key is still there.
        Assert.Equal(-1, store.GetInt("s", -1));
        // There is no conversion between number types either: the int 7 read as a float gives the
        // default 9, not 7.
        Assert.Equal(9f, store.GetFloat("i", 9f));
        Assert.Equal("d", store.GetString("f", "d"));
        Assert.True(store.HasKey("s"));
        Assert.False(store.HasKey("missing"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Setting_a_key_with_another_type_replaces_it(string kind)
    {
        var store = Create(kind);
        store.SetInt("k", 3);
        store.SetString("k", "3");

        // A key holds one value of one type. The int is gone after SetString, and the text "3" is
        // not parsed in its place.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("3", store.GetString("k"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Delete_key_and_delete_all(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.SetFloat("c", 2f);

        store.DeleteKey("a");
        // Deleting a key that was never set is allowed and does nothing.
        store.DeleteKey("never-set");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        Assert.Equal("", store.GetString("b"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_value_set_from_characters_is_a_string_like_any_other(string kind)
    {
        var store = Create(kind);
        store.SetText("t", "12345");
        Assert.Equal("12345", store.GetString("t"));

        // Rewritten shorter, longer, by either setter: each read gives what was set last.
        store.SetText("t", "0");
        Assert.Equal("0", store.GetString("t"));
        store.SetText("t", new string('x', 100));
        Assert.Equal(new string('x', 100), store.GetString("t"));
        store.SetString("t", "plain");
        Assert.Equal("plain", store.GetString("t"));
        store.SetText("t", "");
        Assert.Equal("", store.GetString("t"));
        Assert.True(store.HasKey("t"));

        Assert.Equal(-1, store.GetInt("t", -1));
        store.SetInt("t", 4);
        // Setting an int over a text must drop the text too, so the string read gives its default
        // "d".
        Assert.Equal((4, "d"), (store.GetInt("t"), store.GetString("t", "d")));
    }

    [Fact]
    public void A_value_set_from_characters_after_a_save_leaves_the_saved_one_as_it_was()
    {
        var store = new MemoryPreferences();
        store.SetText("model", "{\"Cash\":10}");
        store.Save();
        // The same length as the saved text, so a store that rewrote characters shared with the
        // saved value would turn the saved 10 into 20.
        store.SetText("model", "{\"Cash\":20}");
        store.SetText("Cash", "5");

        var restarted = store.Reopen();
        Assert.Equal("{\"Cash\":10}", restarted.GetString("model"));
        Assert.False(restarted.HasKey("Cash"));
        store.Save();
        Assert.Equal("{\"Cash\":20}", store.Reopen().GetString("model"));
        // A store reopened earlier keeps its own values when the first one saves again.
        Assert.Equal("{\"Cash\":10}", restarted.GetString("model"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Null_keys_and_null_strings_are_refused(string kind)
    {
        var store = Create(kind);
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        // The refused SetString must not leave the key behind.
        Assert.False(store.HasKey("k"));
    }
}
