namespace Game.Level.Entity;

/// <summary>The kind of a place; its name is part of the place's saved id.</summary>
public enum EntityType
{
    None = 0,
    Reception = 1,
    Room = 2,
    WC = 3,
    Cleaner = 4,
    Utility = 5,
    Area = 6,
    Elevator = 7,
    Loader = 8,
    Soda = 9,
}
