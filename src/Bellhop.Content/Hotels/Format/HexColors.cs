using Bellhop.Engine.Rendering;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>Colours written as "#RRGGBB" in hotel files.</summary>
public static class HexColors
{
    public static void Check(ConfigValidator validator, string path, string propertyName, string text)
    {
        if (!Color.TryParseHex(text, out _))
            throw validator.Error(ConfigValidator.Member(path, propertyName), "a colour written \"#RRGGBB\"", ConfigValidator.Format(text));
    }

    /// <summary>The colour of a text already checked by <see cref="Check"/>.</summary>
    public static Color Parse(string text) =>
        Color.TryParseHex(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour written \"#RRGGBB\".");
}
