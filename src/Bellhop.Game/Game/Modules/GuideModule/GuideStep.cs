namespace Game.Modules.GuideModule;

/// <summary>
/// The first-minutes guide's steps; saved as their number. <see cref="Done"/> keeps the number saves made before
/// the last two steps existed gave it, so a guide that ended then stays ended; the order is <see cref="GuideSteps"/>'.
/// </summary>
public enum GuideStep
{
    /// <summary>Stand at the desk until a guest is checked in.</summary>
    Serve = 0,

    /// <summary>Walk over the desk's cash pile.</summary>
    Collect = 1,

    /// <summary>Stand on a room's price tag until it is paid.</summary>
    BuyRoom = 2,

    /// <summary>Clean a bed a guest has slept in.</summary>
    Clean = 3,

    /// <summary>The guide has ended and never shows again on this save.</summary>
    Done = 4,

    /// <summary>Bring the first toilet roll from the store room to a toilet out of paper.</summary>
    Roll = 5,

    /// <summary>Hire the first cleaner or loader.</summary>
    Hire = 6,
}
