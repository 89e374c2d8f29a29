/*
 * Turns a trail's points into a ribbon turned to the eye, two triangles per segment. Draw gets
 * each edge's sideways offset from SideAt and carries a segment's end edge over as the next one's
 * start, so the strip has no gaps.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;
using Raylib_cs;

namespace Bellhop.Desktop.Rendering;

/// <summary>Draws trails as camera-facing ribbons that narrow and fade toward the tail, through raylib's batched triangles.</summary>
internal static class TrailPainter
{
    public static void Draw(Trail trail, Vector3 eye)
    {
        var count = trail.PointCount;
        // One point spans no segment, and the first edge below takes its direction from point 1.
        if (count < 2) return;
        var color = trail.Color.ToRaylib();
        var previous = trail.GetPoint(0);
        var previousSide = SideAt(previous.Position, trail.GetPoint(1).Position, eye) * (trail.Width * 0.5f * previous.Remaining);
        for (var i = 1; i < count; i++)
        {
            var point = trail.GetPoint(i);
            var side = SideAt(previous.Position, point.Position, eye) * (trail.Width * 0.5f * point.Remaining);
            // Alpha scales with what remains: 200 at 0.5 gives 100.
            var headAlpha = (byte)(color.A * previous.Remaining);
            var tailAlpha = (byte)(color.A * point.Remaining);
            Rlgl.Begin(DrawMode.Triangles);
            Vertex(previous.Position - previousSide, color, headAlpha);
            Vertex(point.Position - side, color, tailAlpha);
            Vertex(point.Position + side, color, tailAlpha);
            Vertex(previous.Position - previousSide, color, headAlpha);
            Vertex(point.Position + side, color, tailAlpha);
            Vertex(previous.Position + previousSide, color, headAlpha);
            Rlgl.End();
            previous = point;
            previousSide = side;
        }
    }

    private static Vector3 SideAt(Vector3 from, Vector3 to, Vector3 eye)
    {
        var side = Vector3.Cross(to - from, eye - from);
        // A segment of no length or pointing at the eye has no sideways direction; zero pinches
        // the ribbon there where normalizing could give NaN.
        return side.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(side);
    }

    private static void Vertex(Vector3 position, Raylib_cs.Color color, byte alpha)
    {
        // The colour goes first because rlgl gives each vertex the current one.
        Rlgl.Color4ub(color.R, color.G, color.B, alpha);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
