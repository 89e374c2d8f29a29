/*
 * Composes each picture from flat shapes layered back to front inside the caller's box, with
 * coordinates given as fractions of that box so a picture scales with it. Box calls take left,
 * top, right and bottom, with y growing downwards, and triangles go apex, lower left, lower right.
 * The order of calls is the depth order: moving a line changes what covers what. The four public
 * methods are independent of one another and share only the fixed colours, and the caller's alpha
 * goes into each shape's colour.
 */
using Raylib_cs;
using static Bellhop.Desktop.Interface.IconPen;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Picture icons of places: the room styles (a bed in the style's wallpaper, blanket and accent colours, as the
/// hotel files dress their rooms) and the hotels (the seaside inn, the city tower and the alpine lodge).
/// </summary>
internal static class SceneryIcons
{
    private static readonly Color Wood = new(158, 107, 69, 255);
    private static readonly Color Linen = new(247, 245, 237, 255);

    /// <summary>
    /// The position in this array is the index that Room takes, so reordering entries changes which
    /// wallpaper, blanket and accent an index shows.
    /// </summary>
    private static readonly RoomStyle[] Styles =
    [
        new(new Color(252, 232, 200, 255), new Color(232, 93, 117, 255), new Color(247, 179, 43, 255)),
        new(new Color(214, 236, 243, 255), new Color(46, 134, 171, 255), new Color(127, 200, 214, 255)),
        new(new Color(227, 240, 214, 255), new Color(91, 142, 85, 255), new Color(242, 143, 59, 255)),
    ];

    private static readonly Color Sky = new(140, 206, 250, 255);
    private static readonly Color Dusk = new(92, 116, 196, 255);
    private static readonly Color Sea = new(46, 134, 200, 255);
    private static readonly Color Sand = new(239, 217, 160, 255);
    private static readonly Color Stucco = new(244, 166, 122, 255);
    private static readonly Color Roof = new(214, 84, 64, 255);
    private static readonly Color Tower = new(200, 208, 222, 255);
    private static readonly Color LitWindow = new(255, 222, 120, 255);
    private static readonly Color Alpine = new(120, 178, 226, 255);
    private static readonly Color Rock = new(118, 132, 156, 255);
    private static readonly Color Snow = new(246, 250, 253, 255);
    private static readonly Color Pine = new(52, 120, 84, 255);
    private static readonly Color Timber = new(150, 92, 58, 255);

    /// <summary>
    /// Valid indexes are 0 to 2; anything else throws from the array access before a shape is
    /// drawn.
    /// </summary>
    public static void Room(int index, Rectangle box, float alpha)
    {
        var style = Styles[index];
        Tile(box, style.Wallpaper, alpha);
        // Laid before the bed, whose blanket later covers it down to 0.74, so the accent shows
        // mainly as a strip from 0.74 to 0.84.
        Box(box, 0.14f, 0.7f, 0.86f, 0.84f, 0.04f, Fade(style.Accent, alpha));
        Box(box, 0.2f, 0.2f, 0.8f, 0.5f, 0.08f, Fade(Wood, alpha));
        Box(box, 0.17f, 0.42f, 0.83f, 0.72f, 0.06f, Fade(Linen, alpha));
        Box(box, 0.26f, 0.45f, 0.47f, 0.54f, 0.04f, Fade(Color.White, alpha));
        Box(box, 0.53f, 0.45f, 0.74f, 0.54f, 0.04f, Fade(Color.White, alpha));
        Box(box, 0.17f, 0.57f, 0.83f, 0.74f, 0.05f, Fade(style.Blanket, alpha));
        Box(box, 0.17f, 0.57f, 0.83f, 0.6f, 0f, Fade(HudColors.Shade(style.Blanket, 1.25f), alpha));
    }

    public static void SeasideInn(Rectangle box, float alpha)
    {
        Tile(box, Sky, alpha);
        Circle(box, 0.76f, 0.24f, 0.09f, Fade(Gold, alpha));
        Box(box, 0.03f, 0.74f, 0.97f, 0.93f, 0.2f, Fade(Sea, alpha));
        Box(box, 0.03f, 0.74f, 0.97f, 0.8f, 0f, Fade(Sand, alpha));
        Triangle(At(box, 0.5f, 0.26f), At(box, 0.14f, 0.46f), At(box, 0.86f, 0.46f), Fade(Roof, alpha));
        // The wall starts at 0.45 and the roof ends at 0.46, an overlap that keeps sky from
        // showing between them.
        Box(box, 0.2f, 0.45f, 0.8f, 0.76f, 0.02f, Fade(Stucco, alpha));
        var window = Fade(Color.White, alpha);
        Box(box, 0.27f, 0.52f, 0.39f, 0.62f, 0.02f, window);
        Box(box, 0.61f, 0.52f, 0.73f, 0.62f, 0.02f, window);
        Box(box, 0.44f, 0.56f, 0.56f, 0.76f, 0.02f, Fade(HudColors.Shade(Roof, 0.8f), alpha));
    }

    public static void CityTower(Rectangle box, float alpha)
    {
        Tile(box, Dusk, alpha);
        Box(box, 0.12f, 0.5f, 0.3f, 0.86f, 0.02f, Fade(HudColors.Shade(Dusk, 0.75f), alpha));
        Box(box, 0.72f, 0.42f, 0.9f, 0.86f, 0.02f, Fade(HudColors.Shade(Dusk, 0.75f), alpha));
        Box(box, 0.32f, 0.14f, 0.68f, 0.88f, 0.03f, Fade(Tower, alpha));
        Box(box, 0.47f, 0.06f, 0.53f, 0.16f, 0f, Fade(Tower, alpha));
        for (var row = 0; row < 5; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var left = 0.37f + column * 0.1f;
                var top = 0.2f + row * 0.12f;
                // Exactly one window per row is dark, at columns 1, 0, 2, 1, 0 from the top; row
                // 2, column 2 gives 4 % 3 = 1. The pattern depends only on position, so it is the
                // same in every frame.
                var lit = (row + column) % 3 != 1;
                Box(box, left, top, left + 0.07f, top + 0.07f, 0f, Fade(lit ? LitWindow : HudColors.Shade(Dusk, 0.8f), alpha));
            }
        }
    }

    public static void AlpineLodge(Rectangle box, float alpha)
    {
        Tile(box, Alpine, alpha);
        Triangle(At(box, 0.34f, 0.14f), At(box, 0.0f, 0.62f), At(box, 0.7f, 0.62f), Fade(Rock, alpha));
        // The cap shares the rock's apex and its base lies on the slopes: a third of the way down,
        // at 0.3, the rock reaches from about 0.227 to 0.46.
        Triangle(At(box, 0.34f, 0.14f), At(box, 0.22f, 0.3f), At(box, 0.46f, 0.3f), Fade(Snow, alpha));
        Triangle(At(box, 0.7f, 0.24f), At(box, 0.4f, 0.62f), At(box, 1.0f, 0.62f), Fade(HudColors.Shade(Rock, 0.85f), alpha));
        Triangle(At(box, 0.7f, 0.24f), At(box, 0.6f, 0.37f), At(box, 0.8f, 0.37f), Fade(Snow, alpha));
        // Snow comes before the trees and the lodge, whose bases at 0.8 and 0.82 therefore stand
        // in front of it.
        Box(box, 0.03f, 0.78f, 0.97f, 0.97f, 0.2f, Fade(Snow, alpha));
        Triangle(At(box, 0.15f, 0.52f), At(box, 0.06f, 0.8f), At(box, 0.24f, 0.8f), Fade(Pine, alpha));
        Triangle(At(box, 0.86f, 0.5f), At(box, 0.77f, 0.8f), At(box, 0.95f, 0.8f), Fade(Pine, alpha));
        Triangle(At(box, 0.5f, 0.4f), At(box, 0.22f, 0.6f), At(box, 0.78f, 0.6f), Fade(HudColors.Shade(Timber, 0.7f), alpha));
        Box(box, 0.28f, 0.58f, 0.72f, 0.82f, 0.02f, Fade(Timber, alpha));
        var window = Fade(LitWindow, alpha);
        Box(box, 0.33f, 0.63f, 0.43f, 0.71f, 0.01f, window);
        Box(box, 0.57f, 0.63f, 0.67f, 0.71f, 0.01f, window);
        Box(box, 0.45f, 0.66f, 0.55f, 0.82f, 0.01f, Fade(HudColors.Shade(Timber, 0.6f), alpha));
    }

    private readonly record struct RoomStyle(Color Wallpaper, Color Blanket, Color Accent);
}
