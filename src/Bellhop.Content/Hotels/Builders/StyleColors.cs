/*
 * Parses a room style's wallpaper, blanket and accent hex strings together, so that code using the
 * struct handles ready colours, not text.
 */
using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Rendering;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>The colours of one room interior style.</summary>
public readonly record struct StyleColors(Color Wallpaper, Color Blanket, Color Accent)
{
    public static StyleColors From(RoomStyle style) =>
        new(HexColors.Parse(style.Wallpaper), HexColors.Parse(style.Blanket), HexColors.Parse(style.Accent));
}
