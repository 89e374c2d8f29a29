using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Rendering;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>The colours of one hotel level, read from its look.</summary>
public readonly record struct LevelColors(Color Floor, Color FloorAlt, Color Wall, Color Trim)
{
    public static LevelColors From(LevelLook look) =>
        new(HexColors.Parse(look.Floor), HexColors.Parse(look.FloorAlt), HexColors.Parse(look.Wall), HexColors.Parse(look.Trim));
}
