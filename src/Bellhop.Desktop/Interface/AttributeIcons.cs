/*
 * Draws three attribute icons from simple shapes placed by fractions of the caller's box, so each
 * icon scales with it. Every colour is faded by the caller's alpha, and shapes are painted back to
 * front, so call order decides what stays visible.
 */
using Raylib_cs;
using static Bellhop.Desktop.Interface.IconPen;

namespace Bellhop.Desktop.Interface;

/// <summary>The icons of the character attributes: carrying capacity (stacked boxes), walking speed (a gauge) and agility (a turning arrow).</summary>
internal static class AttributeIcons
{
    private static readonly Color Cardboard = new(214, 160, 92, 255);
    private static readonly Color Tape = new(240, 214, 160, 255);
    private static readonly Color GaugeFace = new(64, 184, 82, 255);
    private static readonly Color GaugeMiddle = new(255, 196, 41, 255);
    private static readonly Color GaugeHigh = new(235, 82, 70, 255);
    private static readonly Color Turn = new(52, 140, 245, 255);

    public static void Capacity(Rectangle box, float alpha)
    {
        // Each parcel is 0.42 wide, so 0.361 high: the top one ends at 0.481, just above the lower
        // pair at 0.52.
        Parcel(box, 0.08f, 0.52f, 0.5f, alpha);
        Parcel(box, 0.5f, 0.52f, 0.92f, alpha);
        Parcel(box, 0.29f, 0.12f, 0.71f, alpha);
    }

    public static void WalkSpeed(Rectangle box, float alpha)
    {
        Arc(box, 0.5f, 0.66f, 0.3f, 0.44f, 180f, 240f, Fade(GaugeFace, alpha));
        Arc(box, 0.5f, 0.66f, 0.3f, 0.44f, 240f, 300f, Fade(GaugeMiddle, alpha));
        Arc(box, 0.5f, 0.66f, 0.3f, 0.44f, 300f, 360f, Fade(GaugeHigh, alpha));
        // The needle rises right at about 314 degrees, into the last band, and its 0.36 length
        // ends within the ring's 0.3 to 0.44.
        Line(box, 0.5f, 0.66f, 0.75f, 0.4f, 0.08f, Fade(Ink, alpha));
        Circle(box, 0.5f, 0.66f, 0.09f, Fade(Ink, alpha));
        Box(box, 0.06f, 0.72f, 0.94f, 0.8f, 0.04f, Fade(Ink, alpha));
    }

    public static void RotateSpeed(Rectangle box, float alpha)
    {
        var color = Fade(Turn, alpha);
        Arc(box, 0.5f, 0.52f, 0.25f, 0.37f, -20f, 250f, color);
        // The arrowhead's base is centred on x 0.79, where the arc's -20 degree end lies (0.5 +
        // 0.31 * cos 20).
        Triangle(At(box, 0.79f, 0.18f), At(box, 0.63f, 0.45f), At(box, 0.95f, 0.45f), color);
        Circle(box, 0.5f, 0.52f, 0.08f, color);
    }

    private static void Parcel(Rectangle box, float left, float top, float right, float alpha)
    {
        var bottom = top + (right - left) * 0.86f;
        // The darker box goes first; the inset face leaves it showing as a rim, thicker at the
        // bottom.
        Box(box, left, top, right, bottom, 0.05f, Fade(HudColors.Shade(Cardboard, 0.75f), alpha));
        Box(box, left + 0.02f, top + 0.02f, right - 0.02f, bottom - 0.04f, 0.04f, Fade(Cardboard, alpha));
        var middle = (left + right) * 0.5f;
        Box(box, middle - 0.04f, top + 0.02f, middle + 0.04f, bottom - 0.04f, 0f, Fade(Tape, alpha));
    }
}
