using Raylib_cs;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// Hands what a frame has drawn so far to the driver. Software GL rasterises on its own threads only once it is handed
/// work, so a frame that hands over each large part as it is done has the part rasterised while this thread goes on
/// working out the next one, instead of all of it at the end.
/// </summary>
internal static unsafe class RasterStart
{
    private static readonly GlEntry Flush = GlEntry.Find("glFlush");

    /// <summary>Whether the hand-over reaches GL; false leaves the work queued until the frame ends.</summary>
    public static bool Direct => Flush.Address != 0;

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        var flush = (delegate* unmanaged<void>)Flush.Address;
        if (flush is not null) flush();
    }
}
