namespace Bellhop.Engine.Scene;

/// <summary>
/// One counter for every change that shows on screen (a transform moved, a shape recoloured, hidden or shown), so a
/// renderer can keep what it built from them and know, by comparing stamps, whether any of it changed since.
/// </summary>
public static class ChangeStamp
{
    private static long _last;

    /// <summary>The stamp of the latest change.</summary>
    public static long Latest => Interlocked.Read(ref _last);

    /// <summary>A new stamp, later than every one before.</summary>
    public static long Next() => Interlocked.Increment(ref _last);
}
