using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Scenarios;
using Game.Domain;

namespace Bellhop.Game.Tests.Away;

/// <summary>A saved hotel 1 with its first three areas and their rooms bought, and whatever staff a test hires, last played at a given time.</summary>
internal static class AwaySave
{
    public const string Cleaner1 = "Hotel1Cleaner1";
    public const string Cleaner2 = "Hotel1Cleaner2";
    public const string Loader = "Hotel1Loader1";
    public const string Reception = "Hotel1Reception0";

    public static readonly string[] Rooms = ["Hotel1Room0", "Hotel1Room1", "Hotel1Room2", "Hotel1Room3", "Hotel1Room4", "Hotel1Room5", "Hotel1Room6", "Hotel1Room7"];

    /// <param name="receptionLvl">The desk's level: 0 has no receptionist, 3 has three.</param>
    public static void Write(GameFixture game, DateTimeOffset? lastPlay, int receptionLvl, params string[] hired)
    {
        game.SaveGame(cash: 100, lvl: 3, progress: 40);
        var store = game.Preferences;
        store.SetInt(GameModel.kIsPurchased + "Hotel1Area2", 1);
        store.SetInt(GameModel.kIsPurchased + "Hotel1Area3", 1);
        store.SetInt(GameModel.kIsPurchased + "Hotel1WC1", 1);
        foreach (var room in Rooms) store.SetInt(GameModel.kIsPurchased + room, 1);
        store.SetInt(GameModel.kLvl + Reception, receptionLvl);
        foreach (var id in hired) store.SetInt(GameModel.kIsPurchased + id, 1);
        if (lastPlay is { } time) LastPlayTime.Set(store, time);
        store.Save();
    }

    /// <summary>The cash on every pile of the hotel, as saved.</summary>
    public static long CashInPiles(IPreferences store)
    {
        var cash = long.Parse(store.GetString(GameModel.kCash + Reception, "0"));
        foreach (var room in Rooms) cash += long.Parse(store.GetString(GameModel.kCash + room, "0"));
        foreach (var toilet in new[] { "Hotel1WC1", "Hotel1WC2" }) cash += long.Parse(store.GetString(GameModel.kCash + toilet, "0"));
        return cash;
    }
}
