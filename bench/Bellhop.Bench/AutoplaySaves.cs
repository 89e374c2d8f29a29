using Bellhop.Autoplay;
using Bellhop.Desktop.Host;
using Bellhop.Engine.Storage;

namespace Bellhop.Bench;

/// <summary>
/// The saves a player would have: the bot plays a new game through the chain on the file store, and the save file is
/// kept as it stands when each hotel first reaches its last level. The peak runs start from these, so they measure
/// what the bot bought (toilets, soda machines, cleaners, loaders) and not only what a hand-made save names.
/// </summary>
internal sealed class AutoplaySaves : IDisposable
{
    private const double GiveUpSeconds = 8 * 60 * 60;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bellhop-bench-saves-");
    private readonly Dictionary<int, string> _saves = [];

    private AutoplaySaves()
    {
    }

    /// <summary>The hotels whose last level the bot reached, in order.</summary>
    public IReadOnlyCollection<int> Hotels => _saves.Keys;

    /// <summary>Simulated seconds the bot played, over all hotels.</summary>
    public double SimulatedSeconds { get; private set; }

    /// <param name="hotels">The bot stops once this many hotels reached their last level.</param>
    public static AutoplaySaves Play(int hotels)
    {
        var saves = new AutoplaySaves();
        var playFolder = saves._folder.CreateSubdirectory("play");
        using var store = new JsonFilePreferences(playFolder.FullName, new SilentLog());
        using var game = new BenchGame(store);
        game.World.Input.SetWindowSize(LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight);
        var bot = new PlayerBot(game.World);
        hotels = Math.Min(hotels, game.World.BuildSceneCount - 1);
        while (saves._saves.Count < hotels && game.World.Time < GiveUpSeconds)
        {
            bot.BeforeFrame();
            game.Frame();
            if (bot.Session is not { IsCurrent: true, IsLastLevel: true } session || saves._saves.ContainsKey(session.Hotel)) continue;
            // A hotel switch saves the next hotel first; its level is not this hotel's.
            if (session.Hub.Model.Hotel != session.Hotel) continue;
            store.Save();
            store.Flush();
            var kept = Path.Combine(saves._folder.FullName, $"hotel{session.Hotel}.json");
            File.Copy(store.FilePath, kept);
            saves._saves.Add(session.Hotel, kept);
        }

        saves.SimulatedSeconds = game.World.Time;
        if (saves._saves.Count == 0) throw new InvalidOperationException($"The bot reached no hotel's last level in {GiveUpSeconds / 3600:0} simulated hours.");
        return saves;
    }

    /// <summary>Puts the hotel's save into an empty folder as the file store's file.</summary>
    public void CopyTo(int hotel, string folder) => File.Copy(_saves[hotel], Path.Combine(folder, JsonFilePreferences.FileName));

    public bool Has(int hotel) => _saves.ContainsKey(hotel);

    public void Dispose() => _folder.Delete(recursive: true);
}
