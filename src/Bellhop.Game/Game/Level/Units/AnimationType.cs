namespace Game.Level.Units;

/// <summary>The animations of a character; each member's name is the name of its animation state.</summary>
public enum AnimationType
{
    Walk = 0,
    Idle = 1,
    Sleep = 2,
    Clean = 3,
    Toilet = 4,
    Reception = 5,
    Carry = 6,
    Sit = 7,
    WalkFemale = 8,
    IdleFemale = 9,
}
