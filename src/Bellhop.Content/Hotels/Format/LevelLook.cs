using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>The colours of floors and walls at one hotel level ("#RRGGBB").</summary>
public sealed class LevelLook : IConfigRecord
{
    [JsonRequired]
    public string Floor { get; init; } = "";

    /// <summary>The second tone of checker tiles and planks.</summary>
    [JsonRequired]
    public string FloorAlt { get; init; } = "";

    [JsonRequired]
    public string Wall { get; init; } = "";

    /// <summary>Skirting and the cap along the top of walls.</summary>
    [JsonRequired]
    public string Trim { get; init; } = "";

    public void Validate(ConfigValidator validator, string path)
    {
        HexColors.Check(validator, path, nameof(Floor), Floor);
        HexColors.Check(validator, path, nameof(FloorAlt), FloorAlt);
        HexColors.Check(validator, path, nameof(Wall), Wall);
        HexColors.Check(validator, path, nameof(Trim), Trim);
    }
}
