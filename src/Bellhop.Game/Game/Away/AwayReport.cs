namespace Game.Away;

/// <summary>What the hotel did while the player was away: for the welcome-back card.</summary>
/// <param name="GuestsServed">Stays that ended, each leaving its fee on a room's pile.</param>
/// <param name="RoomsCleaned">Used rooms made ready again.</param>
/// <param name="CashInPiles">All the cash lying on the hotel's piles at the end, what was there before included.</param>
/// <param name="HasStaff">Whether anyone worked: receptionists, a cleaner or a loader.</param>
public sealed record AwayReport(AwayPlan Plan, int GuestsServed, int RoomsCleaned, long CashInPiles, bool HasStaff);
