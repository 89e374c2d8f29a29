using System.Text.Json;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;

namespace Bellhop.Engine.Tests.Storage;

public sealed class JsonFilePreferencesTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 5, 30, 0, TimeSpan.Zero);

    private readonly TemporaryFolder _folder = new();
    private readonly CapturingEngineLog _log = new();
    private readonly VirtualTimeProvider _time = new(Now);

    public void Dispose() => _folder.Dispose();

    private JsonFilePreferences Open() => new(_folder.Path, _log, _time);

    private string PrefsPath => _folder.File(JsonFilePreferences.FileName);

    [Fact]
    public void Saved_values_come_back_exactly_after_reopening()
    {
        var store = Open();
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("tenth", 0.1f);
        store.SetFloat("tiny", float.Epsilon);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("up", float.PositiveInfinity);
        store.SetFloat("down", float.NegativeInfinity);
        store.SetString("model", "{\"Cash\":12,\"Name\":\"Ünïcode \\\" \\n\"}");
        store.SetString("", "empty key");
        store.Save();

        var reopened = Open();
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(0.1f, reopened.GetFloat("tenth"));
        Assert.Equal(float.Epsilon, reopened.GetFloat("tiny"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("up"));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("down"));
        Assert.Equal("{\"Cash\":12,\"Name\":\"Ünïcode \\\" \\n\"}", reopened.GetString("model"));
        Assert.Equal("empty key", reopened.GetString(""));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void The_file_keeps_ints_floats_and_strings_apart()
    {
        var store = Open();
        store.SetInt("Lvl", 3);
        store.SetFloat("Volume", 0.5f);
        store.SetString("Cash", "3");
        store.Save();

        using var document = JsonDocument.Parse(File.ReadAllText(PrefsPath));
        var root = document.RootElement;
        Assert.Equal(3, root.GetProperty("ints").GetProperty("Lvl").GetInt32());
        Assert.Equal(0.5f, root.GetProperty("floats").GetProperty("Volume").GetSingle());
        Assert.Equal("3", root.GetProperty("strings").GetProperty("Cash").GetString());
        Assert.False(root.GetProperty("ints").TryGetProperty("Cash", out _));
    }

    [Fact]
    public void Only_saved_changes_reach_the_file_and_no_temporary_file_is_left()
    {
        var store = Open();
        store.SetInt("saved", 1);
        store.Save();
        store.SetInt("unsaved", 2);
        store.DeleteKey("saved");

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("saved"));
        Assert.False(reopened.HasKey("unsaved"));
        Assert.Equal([PrefsPath], Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void Delete_all_then_save_leaves_an_empty_store_on_disk()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        store.DeleteAll();
        store.Save();

        Assert.False(Open().HasKey("a"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"a\":1")]
    [InlineData("[1,2]")]
    [InlineData("{\"ints\":[]}")]
    [InlineData("{\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"ints\":{\"a\":3000000000}}")]
    [InlineData("{\"ints\":{\"a\":\"1\"}}")]
    [InlineData("{\"floats\":{\"a\":\"big\"}}")]
    [InlineData("{\"strings\":{\"a\":null}}")]
    [InlineData("{\"ints\":{\"a\":1,\"a\":2}}")]
    [InlineData("{\"ints\":{\"a\":1},\"strings\":{\"a\":\"1\"}}")]
    [InlineData("{\"bools\":{}}")]
    public void A_damaged_file_is_moved_aside_logged_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(PrefsPath, contents);

        var store = Open();

        var aside = PrefsPath + ".damaged-20261223-053000";
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsPath));
        Assert.False(store.HasKey("a"));
        var warning = Assert.Single(_log.MessagesAt(LogLevel.Warning));
        Assert.Contains(PrefsPath, warning);
        Assert.Contains(aside, warning);

        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("fresh"));
        Assert.Equal(contents, File.ReadAllText(aside));
    }

    [Fact]
    public void The_warning_names_the_bad_value()
    {
        File.WriteAllText(PrefsPath, "{\"ints\":{\"Lvl\":\"three\"}}");

        Open();

        var warning = Assert.Single(_log.MessagesAt(LogLevel.Warning));
        Assert.Contains("$.ints[\"Lvl\"]", warning);
        Assert.Contains("\"three\"", warning);
    }

    [Fact]
    public void Damaged_files_in_the_same_second_do_not_overwrite_each_other()
    {
        File.WriteAllText(PrefsPath, "first");
        Open();
        File.WriteAllText(PrefsPath, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(PrefsPath + ".damaged-20261223-053000"));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".damaged-20261223-053000-2"));
    }

    [Fact]
    public void A_failed_save_is_logged_keeps_the_old_file_and_the_next_save_retries()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        var before = File.ReadAllBytes(PrefsPath);

        // A folder where the temporary file should go makes the write fail.
        var blocker = Directory.CreateDirectory(PrefsPath + ".tmp");
        store.SetInt("a", 2);
        store.Save();

        Assert.Contains(PrefsPath, Assert.Single(_log.MessagesAt(LogLevel.Error)));
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Equal(2, store.GetInt("a"));

        blocker.Delete();
        store.Save();
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void Copy_aside_keeps_the_current_values_beside_the_store()
    {
        var store = Open();
        store.SetInt("saved", 1);
        store.Save();
        store.SetString("unsaved", "x");

        var copy = store.CopyAside("damaged model");

        Assert.Equal(PrefsPath + ".damaged-model-20261223-053000", copy);
        var checkFolder = Directory.CreateDirectory(_folder.File("copy-check")).FullName;
        File.Copy(copy, Path.Combine(checkFolder, JsonFilePreferences.FileName));
        var restored = new JsonFilePreferences(checkFolder, _log, _time);
        Assert.Equal(1, restored.GetInt("saved"));
        Assert.Equal("x", restored.GetString("unsaved"));
        Assert.Contains(copy, Assert.Single(_log.MessagesAt(LogLevel.Warning)));

        Assert.False(Open().HasKey("unsaved"));
        Assert.Equal("x", store.GetString("unsaved"));
    }

    [Fact]
    public void Copy_aside_that_cannot_be_written_throws()
    {
        var store = Open();
        store.SetInt("a", 1);
        Directory.Delete(_folder.Path, recursive: true);

        Assert.ThrowsAny<IOException>(() => store.CopyAside("reset"));
        Assert.Equal(1, store.GetInt("a"));
    }
}
