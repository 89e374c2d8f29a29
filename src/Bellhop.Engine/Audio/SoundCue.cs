namespace Bellhop.Engine.Audio;

/// <summary>The short sounds the game asks for; the front end makes and plays them.</summary>
public enum SoundCue
{
    CashPickedUp,
    CashPaid,
    Purchase,
    LevelUp,
    Serve,
    Clean,
    Door,
}
