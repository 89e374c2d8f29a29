using System.Text;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;

namespace Bellhop.Engine.Tests.Storage;

/// <summary>
/// Damaged saves of every kind found in the field and by hand: each still opens, keeps every key whose line is intact
/// with its value, reads no cut or garbled value as another, logs each bad part in bounded lines and moves the original
/// aside unchanged.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 5, 30, 0, TimeSpan.Zero);

    private readonly TemporaryFolder _folder = new();
    private readonly CapturingEngineLog _log = new();
    private readonly List<JsonFilePreferences> _opened = [];

    public void Dispose()
    {
        foreach (var store in _opened) store.Dispose();
        _folder.Dispose();
    }

    private string PrefsPath => _folder.File(JsonFilePreferences.FileName);

    private string AsidePath => PrefsPath + ".damaged-20261223-053000";

    /// <summary>A save as the game writes it: every section, a model text and a cash text.</summary>
    private static readonly Lazy<string> Good = new(() =>
    {
        using var folder = new TemporaryFolder();
        using var store = new JsonFilePreferences(folder.Path, new CapturingEngineLog());
        store.SetInt("HotelLvl1", 3);
        store.SetInt("HotelProgress1", 1234);
        store.SetInt("IsPurchasedHotel1Room2", 1);
        store.SetInt("LvlHotel1Room2", 2);
        store.SetInt("login_days", 12);
        store.SetFloat("volume", 0.5f);
        store.SetFloat("zoom", float.PositiveInfinity);
        store.SetString("CashHotel1Room2", "120");
        store.SetString("model", """{"Player":0,"Cash":500,"Hotel":1,"InventoryTypes":[],"JoystickVisibility":false}""");
        store.SetString("login_date", "12/20/2026 08:00:00");
        store.Save();
        store.Flush();
        return File.ReadAllText(store.FilePath);
    });

    private static string Line(string key) => Good.Value.Split('\n').Single(line => line.Contains($"\"{key}\"", StringComparison.Ordinal));

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Replace(string key, string with) => Text(Good.Value.Replace(Line(key), with, StringComparison.Ordinal));

    private static byte[] InsertAfter(string key, string lines) => Text(Good.Value.Replace(Line(key), Line(key) + "\n" + lines, StringComparison.Ordinal));

    private static byte[] Cut(double fraction) => Text(Good.Value[..(int)(Good.Value.Length * fraction)]);

    private static byte[] WithBytes(string key, params byte[] inserted) => WithBytesIn(Line(key), Line(key).Length / 2, inserted);

    private static byte[] WithBytesIn(string line, int offset, params byte[] inserted)
    {
        var whole = Text(Good.Value);
        var at = whole.AsSpan().IndexOf(Text(line)) + offset;
        return [.. whole[..at], .. inserted, .. whole[at..]];
    }

    public static TheoryData<string, byte[]> Kinds()
    {
        var kinds = new TheoryData<string, byte[]>();
        foreach (var fraction in new[] { 0.05, 0.12, 0.2, 0.3, 0.38, 0.45, 0.52, 0.6, 0.68, 0.75, 0.85, 0.93, 0.99 })
            kinds.Add($"cut at {fraction:P0}", Cut(fraction));
        kinds.Add("cut inside a number", Text(Good.Value[..(Good.Value.IndexOf("1234", StringComparison.Ordinal) + 2)]));

        kinds.Add("0xFF in an int", WithBytes("HotelProgress1", 0xFF));
        kinds.Add("0xFF in a key name", WithBytesIn(Line("login_days"), 7, 0xFF));
        kinds.Add("a lone continuation byte in a string", WithBytes("login_date", 0x80));
        kinds.Add("an overlong slash in the model", WithBytes("model", 0xC0, 0xAF));
        kinds.Add("an encoded surrogate in a cash text", WithBytes("CashHotel1Room2", 0xED, 0xA0, 0x80));
        kinds.Add("a two-byte start with no end", WithBytes("volume", 0xC3, 0x28));
        kinds.Add("invalid bytes on a section's line", WithBytesIn("  \"floats\": {", 4, 0xFE, 0xFE));
        kinds.Add("a line of invalid bytes between keys", WithBytesIn(Line("HotelProgress1"), 0, 0xFF, 0xFE, (byte)'\n'));

        kinds.Add("an int as a string", Replace("LvlHotel1Room2", "    \"LvlHotel1Room2\": \"2\","));
        kinds.Add("an int with a fraction", Replace("LvlHotel1Room2", "    \"LvlHotel1Room2\": 2.5,"));
        kinds.Add("an int past 32 bits", Replace("LvlHotel1Room2", "    \"LvlHotel1Room2\": 3000000000,"));
        kinds.Add("an int as an object", Replace("LvlHotel1Room2", "    \"LvlHotel1Room2\": {\"a\": 1},"));
        kinds.Add("an int as an array", Replace("LvlHotel1Room2", "    \"LvlHotel1Room2\": [2],"));
        kinds.Add("an int as null", Replace("LvlHotel1Room2", "    \"LvlHotel1Room2\": null,"));
        kinds.Add("an int as true", Replace("LvlHotel1Room2", "    \"LvlHotel1Room2\": true,"));
        kinds.Add("a float as a word", Replace("volume", "    \"volume\": \"loud\","));
        kinds.Add("a float past its range", Replace("volume", "    \"volume\": 1e400,"));
        kinds.Add("a string as a number", Replace("login_date", "    \"login_date\": 12,"));
        kinds.Add("a string as null", Replace("login_date", "    \"login_date\": null,"));
        kinds.Add("a 1 MB number", Replace("LvlHotel1Room2", "    \"LvlHotel1Room2\": " + new string('9', 1 << 20) + ","));

        kinds.Add("a key given twice", InsertAfter("LvlHotel1Room2", "    \"HotelLvl1\": 99,"));
        kinds.Add("a key in two sections", InsertAfter("volume", "    \"HotelLvl1\": 7.5,"));
        kinds.Add("a section given twice", Text(Good.Value.Replace("  \"strings\": {", "  \"ints\": {\n    \"extra\": 5\n  },\n  \"strings\": {", StringComparison.Ordinal)));

        kinds.Add("an unknown section first", Text(Good.Value.Replace("{\n  \"ints\"", "{\n  \"bools\": {\n    \"on\": true\n  },\n  \"ints\"", StringComparison.Ordinal)));
        kinds.Add("an unknown section between", Text(Good.Value.Replace("  \"floats\": {", "  \"colours\": {\n    \"sky\": \"blue\"\n  },\n  \"floats\": {", StringComparison.Ordinal)));
        kinds.Add("an unknown section last", Text(Good.Value.TrimEnd().TrimEnd('}') + ",\n  \"future\": {\n    \"x\": 1\n  }\n}"));
        kinds.Add("an unknown section as an array", Text(Good.Value.Replace("  \"floats\": {", "  \"list\": [1, 2, 3],\n  \"floats\": {", StringComparison.Ordinal)));
        kinds.Add("a section that is not an object", Text(Good.Value.Replace("  \"floats\": {", "  \"floats\": 5,\n  \"floatz\": {", StringComparison.Ordinal)));

        kinds.Add("a garbage line among the ints", InsertAfter("HotelProgress1", "@@@ not json @@@"));
        kinds.Add("a missing comma", Replace("HotelProgress1", "    \"HotelProgress1\": 1234"));
        kinds.Add("a doubled comma", Replace("HotelProgress1", "    \"HotelProgress1\": 1234,,"));
        kinds.Add("a section's closing brace gone", Text(Good.Value.Replace("  },\n  \"floats\"", "\n  \"floats\"", StringComparison.Ordinal)));
        kinds.Add("a stray bracket", InsertAfter("volume", "  ]"));
        kinds.Add("a comment", InsertAfter("HotelLvl1", "    // left by hand"));
        kinds.Add("NUL bytes inside", WithBytes("login_days", 0, 0, 0));
        kinds.Add("Windows line ends", Text(Good.Value.Replace("\n", "\r\n", StringComparison.Ordinal)));
        kinds.Add("a byte-order mark", [0xEF, 0xBB, 0xBF, .. Text(Good.Value)]);
        kinds.Add("garbage after the root", Text(Good.Value + "\n}}} trailing"));
        kinds.Add("a root that is an array", Text("[" + Good.Value + "]"));
        kinds.Add("a value nested too deep", InsertAfter("HotelLvl1", "    \"deep\": " + new string('[', 100) + new string(']', 100) + ","));
        kinds.Add("a key with an escaped quote", InsertAfter("login_date", "    \"a\\\"b\": \"odd\","));
        kinds.Add("a key line split in two", Replace("HotelProgress1", "    \"HotelProgress1\":\n 1234,"));
        kinds.Add("an empty file", []);
        kinds.Add("only spaces", Text("   \n\t \n"));
        kinds.Add("a kilobyte of zeros", new byte[1024]);
        var random = new Random(23);
        var noise = new byte[2048];
        random.NextBytes(noise);
        kinds.Add("random bytes", noise);
        kinds.Add("random bytes over the middle", [.. Text(Good.Value[..(Good.Value.Length / 3)]), .. noise[..64], .. Text(Good.Value[(Good.Value.Length / 2)..])]);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_save_opens_keeps_every_intact_key_and_moves_the_original_aside(string kind, byte[] damaged)
    {
        File.WriteAllBytes(PrefsPath, damaged);
        var intact = IntactLines(damaged);

        var store = Open();

        using var good = new TemporaryFolder();
        File.WriteAllText(Path.Combine(good.Path, JsonFilePreferences.FileName), Good.Value);
        using var original = new JsonFilePreferences(good.Path, new CapturingEngineLog());
        foreach (var key in new[] { "HotelLvl1", "HotelProgress1", "IsPurchasedHotel1Room2", "LvlHotel1Room2", "login_days" })
            Check(kind, key, "ints", intact, store.HasKey(key), store.GetInt(key, -1), original.GetInt(key));
        foreach (var key in new[] { "volume", "zoom" })
            Check(kind, key, "floats", intact, store.HasKey(key), store.GetFloat(key, -1f), original.GetFloat(key));
        foreach (var key in new[] { "CashHotel1Room2", "model", "login_date" })
            Check(kind, key, "strings", intact, store.HasKey(key), store.GetString(key, "?"), original.GetString(key));

        // A file the reader took whole (Windows line ends, a byte-order mark) stays where it is; any other is moved aside.
        if (File.Exists(AsidePath))
        {
            Assert.Equal(damaged, File.ReadAllBytes(AsidePath));
            Assert.InRange(_log.MessagesAt(LogLevel.Warning).Count, 2, 22);
        }
        else
        {
            Assert.Equal(damaged, File.ReadAllBytes(PrefsPath));
            Assert.Empty(_log.Entries);
        }

        Assert.All(_log.Entries, entry => Assert.True(entry.Message.Length < 1000, kind + ": a log line of " + entry.Message.Length + " characters"));

        // What was kept is written back whole: the next start finds a clean save.
        store.Save();
        store.Flush();
        _log.Clear();
        Open();
        Assert.Empty(_log.MessagesAt(LogLevel.Warning));
    }

    [Fact]
    public void The_good_save_itself_opens_without_a_word()
    {
        File.WriteAllText(PrefsPath, Good.Value);

        Assert.Equal(1234, Open().GetInt("HotelProgress1"));
        Assert.Empty(_log.Entries);
        Assert.False(File.Exists(AsidePath));
    }

    public static TheoryData<string> Unreadable => new() { "fifo", "device", "too large" };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_save_that_is_no_regular_file_or_too_large_is_moved_aside_unread(string kind)
    {
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", PrefsPath)) mkfifo.WaitForExit();
                break;
            case "device":
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                break;
            default:
                using (var file = File.Create(PrefsPath)) file.SetLength(JsonFilePreferences.MaxFileBytes + 1);
                break;
        }

        var store = Open();

        Assert.False(store.HasKey("HotelLvl1"));
        Assert.False(File.Exists(PrefsPath) || Directory.Exists(PrefsPath));
        Assert.True(new FileInfo(AsidePath).Exists || new FileInfo(AsidePath).LinkTarget is not null, kind + ": not moved aside");
        Assert.Contains(_log.MessagesAt(LogLevel.Warning), m => m.Contains(AsidePath, StringComparison.Ordinal));
        store.SetInt("fresh", 1);
        store.Save();
        store.Flush();
        Assert.True(File.Exists(PrefsPath));
    }

    private JsonFilePreferences Open()
    {
        var store = new JsonFilePreferences(_folder.Path, _log, new VirtualTimeProvider(Now));
        _opened.Add(store);
        return store;
    }

    // The lines of the good save still there, byte for byte, in the damaged one; the file's last line never counts,
    // since a cut there can leave a shorter value that looks whole.
    private static HashSet<string> IntactLines(byte[] damaged)
    {
        var lines = new List<string>();
        var start = 0;
        while (start < damaged.Length)
        {
            var end = Array.IndexOf(damaged, (byte)'\n', start);
            if (end < 0) break;
            var line = damaged.AsSpan(start, end - start);
            if (System.Text.Unicode.Utf8.IsValid(line)) lines.Add(Encoding.UTF8.GetString(line).TrimEnd('\r'));
            start = end + 1;
        }

        return [.. lines];
    }

    // A key whose line and section start are intact must be kept with its value; any other may be lost, but never read
    // as another value.
    private static void Check<T>(string kind, string key, string section, HashSet<string> intact, bool kept, T value, T original)
    {
        var isIntact = (intact.Contains(Line(key)) || intact.Contains(Line(key).TrimEnd(','))) && intact.Contains($"  \"{section}\": {{");
        if (isIntact) Assert.True(kept, $"{kind}: the intact key {key} was lost");
        if (kept) Assert.True(EqualityComparer<T>.Default.Equals(value, original), $"{kind}: {key} reads {value}, not {original}");
    }
}
