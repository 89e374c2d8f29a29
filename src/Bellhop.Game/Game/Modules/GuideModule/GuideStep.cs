namespace Game.Modules.GuideModule;

/// <summary>The first-minute guide's steps, in the order a new player meets them; saved as their number.</summary>
public enum GuideStep
{
    /// <summary>Stand at the desk until a guest is checked in.</summary>
    Serve,

    /// <summary>Walk over the desk's cash pile.</summary>
    Collect,

    /// <summary>Stand on a room's price tag until it is paid.</summary>
    BuyRoom,

    /// <summary>Clean a bed a guest has slept in.</summary>
    Clean,

    /// <summary>The guide has ended and never shows again on this save.</summary>
    Done,
}
