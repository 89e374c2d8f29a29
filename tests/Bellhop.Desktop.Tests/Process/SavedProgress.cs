using System.Text.Json;
using System.Text.RegularExpressions;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;

namespace Bellhop.Desktop.Tests.Process;

/// <summary>
/// What a save holds that a player earned and can never lose: the places bought, each place's level, each hotel's
/// level, and each hotel's progress counted together with the progress still in flight (points whose stars had not
/// landed, saved with the purchase that earned them). Reading it checks first that the save is whole: it parses, the game's store loads it without a
/// word, and nothing was moved aside as damaged.
/// </summary>
public sealed partial class SavedProgress
{
    private static readonly string[] PlacePrefixes = ["IsPurchased", "Lvl"];

    private readonly Dictionary<string, int> _values;

    private SavedProgress(Dictionary<string, int> values) => _values = values;

    public int Value(string key) => _values.GetValueOrDefault(key);

    /// <summary>The save in <paramref name="folder"/>, or null when there is none yet.</summary>
    public static SavedProgress? Read(string folder)
    {
        Assert.Empty(Directory.GetFiles(folder, JsonFilePreferences.FileName + ".damaged-*"));
        var path = Path.Combine(folder, JsonFilePreferences.FileName);
        if (!File.Exists(path)) return null;

        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        using (var document = JsonDocument.Parse(File.ReadAllBytes(path)))
        {
            foreach (var entry in document.RootElement.GetProperty("ints").EnumerateObject())
            {
                if (EarnedName(entry.Name) is { } name) values[name] = values.GetValueOrDefault(name) + entry.Value.GetInt32();
            }
        }

        // A new game's very first save (the login day) comes before its model's, so a save may hold no model yet.
        var log = new CapturingEngineLog();
        new JsonFilePreferences(folder, log).Dispose();
        Assert.Empty(log.Entries);
        return new SavedProgress(values);
    }

    /// <summary>Fails unless every value earned in <paramref name="earlier"/> is still there, as high or higher.</summary>
    public void AssertContinues(SavedProgress earlier, string when)
    {
        foreach (var (key, value) in earlier._values)
        {
            var now = Value(key);
            Assert.True(now >= value, $"{when}: {key} went back from {value} to {now}");
        }
    }

    /// <summary>The name a stored value is counted under, or null when it is not something earned.</summary>
    private static string? EarnedName(string key)
    {
        foreach (var prefix in PlacePrefixes)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return key;
        }

        if (HotelLevel().IsMatch(key)) return key;
        var progress = HotelProgress().Match(key);
        return progress.Success ? "progress earned in hotel " + progress.Groups["hotel"].Value : null;
    }

    [GeneratedRegex(@"^HotelLvl\d+$")]
    private static partial Regex HotelLevel();

    [GeneratedRegex(@"^HotelProgress(InFlight)?(?<hotel>\d+)$")]
    private static partial Regex HotelProgress();
}
