using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>An interior style a room can be upgraded to: its icon on the upgrade screen and its colours.</summary>
public sealed class RoomStyle : IConfigRecord
{
    [JsonRequired]
    public string Icon { get; init; } = "";

    /// <summary>The inner face of the room's walls.</summary>
    [JsonRequired]
    public string Wallpaper { get; init; } = "";

    [JsonRequired]
    public string Blanket { get; init; } = "";

    /// <summary>The rug and the lamp shades.</summary>
    [JsonRequired]
    public string Accent { get; init; } = "";

    public void Validate(ConfigValidator validator, string path)
    {
        validator.NotEmpty(path, nameof(Icon), Icon);
        HexColors.Check(validator, path, nameof(Wallpaper), Wallpaper);
        HexColors.Check(validator, path, nameof(Blanket), Blanket);
        HexColors.Check(validator, path, nameof(Accent), Accent);
    }
}
