using System.Globalization;
using Game.Managers;

namespace Game.UI.Hud;

/// <summary>What a hotel level opens, in one line for the level-up pop-up: the area it lets the player buy, or the elevator.</summary>
public static class LevelUpOpens
{
    public const string Prefix = "NOW OPEN: ";
    public const string Elevator = Prefix + "THE ELEVATOR TO A NEW HOTEL";

    /// <summary>Empty when the level opens nothing new.</summary>
    public static string Describe(GameManager hub, int lvl, int maxLevels)
    {
        ArgumentNullException.ThrowIfNull(hub);
        foreach (var area in hub.AreasMap.Values)
        {
            var config = area.View.Config;
            if (config.TargetLvl == lvl && !area.Model.IsPurchased) return Prefix + "AREA " + config.Number.ToString(CultureInfo.InvariantCulture);
        }

        return lvl >= maxLevels && hub.Elevator is { Model.IsPurchased: false } ? Elevator : string.Empty;
    }
}
