/*
 * Runs JsonFilePreferences against a real folder: what a save puts in the file, how damaged files
 * and failed writes are handled, and what quitting, disposing and copying aside leave on disk.
 * Setters change values in memory, Save hands them to a writer thread, and Flush waits for that
 * thread, so tests go through SaveNow before they look at the file. Most checks open a second
 * store on the same folder, which sees only what reached the disk. The tests share a folder, a
 * captured log and a clock fixed at Now, from which the names of files set aside are built.
 */
using System.Text.Json;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;

namespace Bellhop.Engine.Tests.Storage;

public sealed class JsonFilePreferencesTests : IDisposable
{
    /// <summary>
    /// Stores are remembered here so that Dispose can stop them before the folder they write to is
    /// deleted.
    /// </summary>
    private readonly List<JsonFilePreferences> _opened = [];
    /// <summary>
    /// Fixed and never advanced, so that file names ending in 20261223-053000 can be asserted
    /// exactly.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 5, 30, 0, TimeSpan.Zero);

    private readonly TemporaryFolder _folder = new();
    private readonly CapturingEngineLog _log = new();
    private readonly VirtualTimeProvider _time = new(Now);

    public void Dispose()
    {
        foreach (var store in _opened) store.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// May be called while an earlier store on the same folder is still open; the new one loads the
    /// file as it stands at that moment.
    /// </summary>
    private JsonFilePreferences Open()
    {
        var store = new JsonFilePreferences(_folder.Path, _log, _time);
        _opened.Add(store);
        return store;
    }

    /// <summary>Saves and waits until the save is on disk, as a test cannot know when the writer thread gets to it.</summary>
    private static void SaveNow(JsonFilePreferences store)
    {
        store.Save();
        store.Flush();
    }

    private string PrefsPath => _folder.File(JsonFilePreferences.FileName);

    [Fact]
    public void Saved_values_come_back_exactly_after_reopening()
    {
        var store = Open();
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("tenth", 0.1f);
        store.SetFloat("tiny", float.Epsilon);
        // JSON has no number literal for NaN or the infinities, so these three check that the
        // store has its own way to write and read them.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("up", float.PositiveInfinity);
        store.SetFloat("down", float.NegativeInfinity);
        store.SetString("model", "{\"Cash\":12,\"Name\":\"Ünïcode \\\" \\n\"}");
        store.SetString("", "empty key");
        SaveNow(store);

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
        // Neither opening without a file nor reading one back intact may log anything.
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void The_file_keeps_ints_floats_and_strings_apart()
    {
        var store = Open();
        store.SetInt("Lvl", 3);
        store.SetFloat("Volume", 0.5f);
        store.SetString("Cash", "3");
        SaveNow(store);

        using var document = JsonDocument.Parse(File.ReadAllText(PrefsPath));
        var root = document.RootElement;
        Assert.Equal(3, root.GetProperty("ints").GetProperty("Lvl").GetInt32());
        Assert.Equal(0.5f, root.GetProperty("floats").GetProperty("Volume").GetSingle());
        Assert.Equal("3", root.GetProperty("strings").GetProperty("Cash").GetString());
        // "3" was set as a string, so it must not turn up among the ints although it looks like
        // one.
        Assert.False(root.GetProperty("ints").TryGetProperty("Cash", out _));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("")]
    [InlineData("{\"Player\":0,\"Cash\":1234567,\"InventoryTypes\":[1,2],\"Name\":\"Ünïcode \\\" \\n <tag> & é\"}")]
    public void A_text_set_from_characters_reaches_the_file_as_the_same_bytes_as_the_same_string(string text)
    {
        // A separate folder keeps the two stores from sharing a file. This store bypasses Open, so
        // the test disposes it itself, which also puts its save on disk.
        using var other = new TemporaryFolder();
        var fromString = new JsonFilePreferences(other.Path, _log, _time);
        fromString.SetString("model", text);
        fromString.SetInt("Lvl", 2);
        fromString.Save();
        fromString.Dispose();

        // Written over an earlier, longer value, as the game rewrites its model in place.
        var fromText = Open();
        // 300 characters, longer than the texts under test, so anything left of the old value
        // after the shorter rewrite would show up as extra bytes.
        fromText.SetText("model", new string('#', 300));
        SaveNow(fromText);
        fromText.SetText("model", text);
        fromText.SetInt("Lvl", 2);
        SaveNow(fromText);

        Assert.Equal(File.ReadAllBytes(Path.Combine(other.Path, JsonFilePreferences.FileName)), File.ReadAllBytes(PrefsPath));
        Assert.Equal(text, Open().GetString("model"));
    }

    [Fact]
    public void Only_saved_changes_reach_the_file_and_no_temporary_file_is_left()
    {
        var store = Open();
        store.SetInt("saved", 1);
        SaveNow(store);
        // Neither this change nor the deletion below is followed by a save, so the file must still
        // hold saved = 1 and no "unsaved".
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
        SaveNow(store);
        store.DeleteAll();
        SaveNow(store);

        Assert.False(Open().HasKey("a"));
    }

    [Fact]
    public void Each_save_writes_the_whole_table_as_it_stands_though_only_changes_are_copied()
    {
        // The file opened on holds a key no save touches again; later saves set, delete, clear and set again.
        var first = Open();
        first.SetInt("kept", 7);
        first.SetString("changed", "old");
        SaveNow(first);
        first.Dispose();

        var store = Open();
        store.SetString("changed", "new");
        store.SetInt("deleted", 1);
        // Not flushed, so the writer may or may not have written this save before the next one
        // arrives. Either way the file must end up without "deleted".
        store.Save();
        store.DeleteKey("deleted");
        SaveNow(store);
        var afterDeletion = Open();
        // "kept" was only loaded from the file and never set in this store, so a save that wrote
        // just the changed keys would lose it.
        Assert.Equal((7, "new", false), (afterDeletion.GetInt("kept"), afterDeletion.GetString("changed"), afterDeletion.HasKey("deleted")));

        // Order matters here: a clear applied after the set would lose "after", and a clear that
        // was not passed on would leave "kept" and "changed" in the file.
        store.DeleteAll();
        store.SetInt("after", 3);
        SaveNow(store);
        var afterClear = Open();
        Assert.Equal((false, false, 3), (afterClear.HasKey("kept"), afterClear.HasKey("changed"), afterClear.GetInt("after")));
    }

    /// <summary>
    /// The cases cover text that is cut short, a root or section of the wrong kind, values that do
    /// not fit their section (3000000000 is above the int maximum of 2147483647), a key given twice
    /// within one section or across two, and an unknown section. One bad entry condemns the whole
    /// file.
    /// </summary>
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
    public void A_damaged_file_is_moved_aside_and_logged_and_the_store_plays_on(string contents)
    {
        File.WriteAllText(PrefsPath, contents);

        var store = Open();

        // The suffix is the clock's 2026-12-23 05:30:00 written as date and time.
        var aside = PrefsPath + ".damaged-20261223-053000";
        Assert.Equal(contents, File.ReadAllText(aside));
        // The file is moved, not copied, so the path is free for the next save.
        Assert.False(File.Exists(PrefsPath));
        Assert.Contains(_log.MessagesAt(LogLevel.Warning), warning => warning.Contains(PrefsPath, StringComparison.Ordinal) && warning.Contains(aside, StringComparison.Ordinal));

        store.SetInt("fresh", 1);
        SaveNow(store);
        Assert.Equal(1, Open().GetInt("fresh"));
        // Saving afterwards must leave the damaged file as it was, since it is the only copy of
        // the old data.
        Assert.Equal(contents, File.ReadAllText(aside));
    }

    [Fact]
    public void The_warning_names_the_bad_value()
    {
        File.WriteAllText(PrefsPath, "{\"ints\":{\"Lvl\":\"three\"}}");

        Open();

        // The warning has to give the place of the value, by section and key, as well as the text
        // found there.
        Assert.Single(_log.MessagesAt(LogLevel.Warning), warning => warning.Contains("$.ints[\"Lvl\"]", StringComparison.Ordinal) && warning.Contains("\"three\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Damaged_files_in_the_same_second_do_not_overwrite_each_other()
    {
        File.WriteAllText(PrefsPath, "first");
        // The damaged file is moved while the store opens, so the path is free again for the
        // second one.
        Open();
        File.WriteAllText(PrefsPath, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(PrefsPath + ".damaged-20261223-053000"));
        // The clock has not moved, so both files would get the same name; the second gets "-2"
        // instead of replacing the first.
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".damaged-20261223-053000-2"));
    }

    [Fact]
    public void A_failed_save_is_shown_logged_once_and_retried_until_it_succeeds()
    {
        // A folder where the file should go makes every write fail, as a full disk would.
        var blocker = Directory.CreateDirectory(PrefsPath);
        var store = Open();
        store.SetInt("a", 2);
        // The flushes must return even though the write fails, and the repeated attempts together
        // may log only one error.
        SaveNow(store);
        store.Flush();
        store.Save();
        store.Flush();

        Assert.True(store.SaveFailing);
        Assert.Contains(PrefsPath, Assert.Single(_log.MessagesAt(LogLevel.Error)));
        // A failed write does not touch the values in memory.
        Assert.Equal(2, store.GetInt("a"));

        // The writer tries again by itself; the failure is over once a write has succeeded.
        blocker.Delete();
        // No Save or Flush follows the removal of the blocker, so only the writer's own retry can
        // end the failure. The 30 seconds are an upper limit, not a wait.
        Assert.True(SpinWait.SpinUntil(() => !store.SaveFailing, TimeSpan.FromSeconds(30)));
        Assert.Equal(2, Open().GetInt("a"));
        Assert.Contains(PrefsPath, Assert.Single(_log.MessagesAt(LogLevel.Info)));
        Assert.Equal([JsonFilePreferences.FileName], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public async Task Every_file_written_holds_exactly_one_save_while_the_game_keeps_changing_and_saving()
    {
        // Each save sets every key to the save's number, then changes half of them without saving: a file that mixed
        // two saves, or caught values between saves, would hold different numbers or a negative one.
        const int keys = 40;
        const int filesToSee = 4;
        var store = Open();
        using var stop = new CancellationTokenSource();
        var seen = new List<int>();
        var distinct = 0;
        // Reads the file over and over beside the writer. A half-written file makes Parse throw,
        // and that or a failed assertion ends the task and surfaces at "await reader". Only this
        // task touches "seen" until it has ended, while "distinct" is also read by the saving loop
        // and so goes through Interlocked and Volatile.
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                if (!File.Exists(PrefsPath)) continue;
                using var document = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
                var ints = document.RootElement.GetProperty("ints");
                var first = ints.GetProperty("k0").GetInt32();
                for (var k = 1; k < keys; k++) Assert.Equal(first, ints.GetProperty("k" + k).GetInt32());
                // Counts changes from one read to the next, so reading the same file twice adds
                // nothing.
                if (seen.Count == 0 || seen[^1] != first) Interlocked.Increment(ref distinct);
                seen.Add(first);
            }
        });

        // The game saves until the writer has replaced the file a few times; a reader that failed ends the loop too.
        var save = 0;
        var giveUp = DateTime.UtcNow.AddSeconds(60);
        while (Volatile.Read(ref distinct) < filesToSee && !reader.IsCompleted && DateTime.UtcNow < giveUp)
        {
            save++;
            for (var k = 0; k < keys; k++) store.SetInt("k" + k, save);
            store.Save();
            // Changes the even keys only, after the save. If these leaked into save 5, k0 would
            // read -5 and k1 would read 5.
            for (var k = 0; k < keys; k += 2) store.SetInt("k" + k, -save);
        }

        store.Flush();
        stop.Cancel();
        // Rethrows whatever failed in the reader, and makes "seen" readable from this thread.
        await reader;

        Assert.True(distinct >= filesToSee, $"the file was replaced only {distinct} times");
        // The last save must be on disk after the flush, even if the writer skipped some saves
        // before it.
        Assert.Equal(save, Open().GetInt("k1"));
        Assert.All(seen, number => Assert.InRange(number, 1, save));
        // Equal neighbours are allowed, as a file may be read more than once, but an older save
        // must not appear after a newer one.
        for (var i = 1; i < seen.Count; i++) Assert.True(seen[i - 1] <= seen[i], $"save {seen[i]} was read after save {seen[i - 1]}");
    }

    [Fact]
    public void Disposing_the_store_writes_the_last_save_and_a_save_after_it_is_written_at_once()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        // No Flush before this: disposing has to wait for the pending save.
        store.Dispose();
        Assert.Equal(1, Open().GetInt("a"));

        store.SetInt("a", 2);
        // With the store disposed, Save itself must finish the write before it returns. The test
        // class disposes this store once more at the end, so a second Dispose has to be harmless.
        store.Save();
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void A_quitting_world_puts_what_its_components_saved_on_disk_before_it_returns()
    {
        var store = Open();
        var services = TestWorld.Services() with { Preferences = store };
        var world = new World(services, [new SceneDefinition("Test", static _ => { })]);
        world.LoadSceneAdditive(0);
        world.Frame(0f);
        world.CreateObject("Saver").AddComponent(new SaveOnQuit());

        world.Quit();

        // The test neither flushes nor disposes the store, so the value can be in the file only if
        // Quit waited for it.
        Assert.Equal(1, Open().GetInt("quit"));
    }

    [Fact]
    public void Temporary_files_of_ended_runs_are_removed_and_those_of_running_ones_kept()
    {
        // A process that exits at once supplies an id that no longer belongs to a running process.
        using var ended = System.Diagnostics.Process.Start("true")!;
        ended.WaitForExit();
        var endedFile = PrefsPath + $".{ended.Id}-1.tmp";
        // Carries the id of the test process itself, which is certainly running. The id in the
        // name is the only thing that tells the two files apart for the store.
        var runningFile = PrefsPath + $".{Environment.ProcessId}-99.tmp";
        File.WriteAllText(endedFile, "{\"ints\":");
        File.WriteAllText(runningFile, "{}");

        Open();

        Assert.False(File.Exists(endedFile));
        Assert.True(File.Exists(runningFile));
    }

    [Fact]
    public void Copy_aside_keeps_the_current_values_beside_the_store()
    {
        var store = Open();
        store.SetInt("saved", 1);
        SaveNow(store);
        store.SetString("unsaved", "x");

        // Takes the values in memory, unsaved ones included. The reason becomes part of the file
        // name, with its space turned into a dash.
        var copy = store.CopyAside("damaged model");

        Assert.Equal(PrefsPath + ".damaged-model-20261223-053000", copy);
        // A store reads only its fixed file name, so the copy is placed under that name in a
        // folder of its own to be loaded.
        var checkFolder = Directory.CreateDirectory(_folder.File("copy-check")).FullName;
        File.Copy(copy, Path.Combine(checkFolder, JsonFilePreferences.FileName));
        var restored = new JsonFilePreferences(checkFolder, _log, _time);
        Assert.Equal(1, restored.GetInt("saved"));
        Assert.Equal("x", restored.GetString("unsaved"));
        Assert.Contains(copy, Assert.Single(_log.MessagesAt(LogLevel.Warning)));

        // Copying aside is not a save: the main file still lacks "unsaved", while the open store
        // keeps it.
        Assert.False(Open().HasKey("unsaved"));
        Assert.Equal("x", store.GetString("unsaved"));
    }

    [Fact]
    public void Copy_aside_that_cannot_be_written_throws()
    {
        var store = Open();
        store.SetInt("a", 1);
        // With the folder gone the copy has nowhere to go. Unlike a failed save, which the store
        // reports through SaveFailing and retries, this reaches the caller as an exception.
        Directory.Delete(_folder.Path, recursive: true);

        Assert.ThrowsAny<IOException>(() => store.CopyAside("reset"));
        Assert.Equal(1, store.GetInt("a"));
    }

    /// <summary>
    /// Saves in the quitting callback without flushing, which leaves the waiting to the world.
    /// </summary>
    private sealed class SaveOnQuit : Component
    {
        protected override void OnQuitting()
        {
            var store = World.Services.Preferences;
            store.SetInt("quit", 1);
            store.Save();
        }
    }
}
