namespace Bellhop.Engine.Routines;

/// <summary>
/// Yielded by a routine to pause it for a time. It holds only the duration, so one instance can be kept and
/// yielded again and again.
/// </summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A wait lasts zero or more seconds.");
        Seconds = seconds;
    }

    public float Seconds { get; }
}
