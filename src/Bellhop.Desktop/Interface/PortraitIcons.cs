using Raylib_cs;
using static Bellhop.Desktop.Interface.IconPen;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Head-and-shoulders portraits of the playable characters, in the colours their figures wear in the hotel: the
/// two bellhops in red with their pillbox caps, the porter in green, the concierge in blue, the manager in black.
/// </summary>
internal static class PortraitIcons
{
    private static readonly Color Skin = new(245, 199, 163, 255);
    private static readonly Color DarkSkin = new(158, 110, 77, 255);
    private static readonly Color BrownHair = new(82, 51, 31, 255);
    private static readonly Color BlondHair = new(219, 179, 92, 255);
    private static readonly Color Red = new(204, 31, 31, 255);
    private static readonly Color Green = new(31, 128, 56, 255);
    private static readonly Color Blue = new(51, 64, 184, 255);
    private static readonly Color Black = new(31, 31, 36, 255);

    private static readonly Portrait[] People =
    [
        new(new Color(255, 226, 180, 255), Skin, BrownHair, Red, LongHair: false, Cap: true),
        new(new Color(255, 208, 214, 255), Skin, BlondHair, Red, LongHair: true, Cap: true),
        new(new Color(200, 236, 200, 255), DarkSkin, BrownHair, Green, LongHair: false, Cap: false),
        new(new Color(206, 220, 255, 255), Skin, BrownHair, Blue, LongHair: true, Cap: false),
        new(new Color(222, 222, 232, 255), Skin, BlondHair, Black, LongHair: false, Cap: false),
    ];

    public static void Draw(int index, Rectangle box, float alpha)
    {
        var person = People[index];
        Circle(box, 0.5f, 0.53f, 0.47f, Fade(new Color(0, 0, 0, 50), alpha));
        Circle(box, 0.5f, 0.5f, 0.47f, Fade(Color.White, alpha));
        Circle(box, 0.5f, 0.5f, 0.42f, Fade(person.Background, alpha));

        // The shoulders are cut by the round frame: a half disc whose bottom reaches the frame's edge.
        Arc(box, 0.5f, 0.9f, 0f, 0.3f, 180f, 360f, Fade(person.Shirt, alpha));
        Triangle(At(box, 0.42f, 0.62f), At(box, 0.58f, 0.62f), At(box, 0.5f, 0.74f), Fade(Color.White, alpha));
        if (person.LongHair) Box(box, 0.3f, 0.3f, 0.7f, 0.66f, 0.12f, Fade(person.Hair, alpha));
        Box(box, 0.45f, 0.52f, 0.55f, 0.64f, 0f, Fade(HudColors.Shade(person.Skin, 0.88f), alpha));
        Circle(box, 0.5f, 0.44f, 0.15f, Fade(person.Skin, alpha));
        Arc(box, 0.5f, 0.44f, 0f, 0.16f, 185f, 355f, Fade(person.Hair, alpha));
        Circle(box, 0.45f, 0.46f, 0.018f, Fade(IconPen.Ink, alpha));
        Circle(box, 0.55f, 0.46f, 0.018f, Fade(IconPen.Ink, alpha));
        Arc(box, 0.5f, 0.49f, 0.04f, 0.06f, 30f, 150f, Fade(HudColors.Shade(person.Skin, 0.65f), alpha));
        if (!person.Cap) return;
        Box(box, 0.39f, 0.2f, 0.61f, 0.32f, 0.03f, Fade(Red, alpha));
        Box(box, 0.39f, 0.28f, 0.61f, 0.31f, 0f, Fade(IconPen.Gold, alpha));
    }

    private readonly record struct Portrait(Color Background, Color Skin, Color Hair, Color Shirt, bool LongHair, bool Cap);
}
