/*
 * Turns the plan and report of a run into finished English sentences, keeping no state, so calls
 * may come in any order. Time words its spans through Duration and Staff its totals through Count;
 * both helpers format with the invariant culture, whatever the device's locale.
 */
using System.Globalization;
using Utilities;

namespace Game.Away;

/// <summary>The lines of the welcome-back card.</summary>
public static class AwayText
{
    public const string Title = "WHILE YOU WERE AWAY";

    public const string NoStaff = "Nobody worked: hire receptionists, cleaners and loaders to keep the hotel working while you are away.";

    /// <summary>How long the player was away; a capped absence says how much of it the hotel ran.</summary>
    public static string Time(AwayPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        return plan.IsCapped
            ? $"Away for {Duration(plan.Away)}: the hotel ran the first {Duration(plan.Run)}, the most it runs."
            : $"Away for {Duration(plan.Away)}.";
    }

    public static string Cash(long cash) => GameConstants.CashIcon + " " + MathUtil.NiceCash(cash) + " waiting in the cash piles";

    public static string Staff(AwayReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        // Without this case an unstaffed hotel would be credited to "your staff"; with staff, zero
        // totals are still shown, as "0 guests".
        if (!report.HasStaff) return NoStaff;
        return $"Your staff served {Count(report.GuestsServed, "guest")} and cleaned {Count(report.RoomsCleaned, "room")}.";
    }

    /// <summary>"42 min", "1 h 05 min", "3 d 4 h"; at least a minute.</summary>
    public static string Duration(TimeSpan time)
    {
        // The cast drops part minutes, so 119 s reads "1 min"; the floor keeps shorter spans from
        // reading "0 min".
        var minutes = Math.Max(1L, (long)time.TotalMinutes);
        if (minutes < 60) return string.Create(CultureInfo.InvariantCulture, $"{minutes} min");
        if (minutes < 24 * 60) return string.Create(CultureInfo.InvariantCulture, $"{minutes / 60} h {minutes % 60:00} min");
        // Leftover minutes are dropped: 4,599 minutes give 3 days and 76 % 24 = 4 hours, "3 d 4
        // h".
        return string.Create(CultureInfo.InvariantCulture, $"{minutes / (24 * 60)} d {minutes / 60 % 24} h");
    }

    /// <summary>
    /// Only an "s" is added, so the noun must have a regular plural.
    /// </summary>
    private static string Count(int count, string thing) =>
        string.Create(CultureInfo.InvariantCulture, $"{count} {thing}{(count == 1 ? "" : "s")}");
}
