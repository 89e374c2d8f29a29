using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A floor or wing of the hotel: its floors, its walls, its decoration and its buy spot.</summary>
public sealed class AreaLayout : IConfigRecord
{
    [JsonRequired]
    public AreaConfig Config { get; init; } = null!;

    [JsonRequired]
    public IReadOnlyList<GroundArea> Floors { get; init; } = [];

    /// <summary>Walls that stay once the area is bought.</summary>
    [JsonRequired]
    public IReadOnlyList<WallLayout> PermanentWalls { get; init; } = [];

    /// <summary>Walls toward areas not bought yet.</summary>
    [JsonRequired]
    public IReadOnlyList<HidingWallLayout> HidingWalls { get; init; } = [];

    /// <summary>Where the player pays for the area; it lies on ground that is walkable before the area is bought.</summary>
    [JsonRequired]
    public GroundPoint BuySpot { get; init; } = null!;

    public IReadOnlyList<DecorLayout> Decor { get; init; } = [];

    public void Validate(ConfigValidator validator, string path)
    {
        Config.Validate(validator, ConfigValidator.Member(path, nameof(Config)));
        validator.NotEmpty(path, nameof(Floors), Floors);
        validator.Each(path, nameof(Floors), Floors);
        validator.Each(path, nameof(PermanentWalls), PermanentWalls);
        validator.Each(path, nameof(HidingWalls), HidingWalls);
        validator.Each(path, nameof(Decor), Decor);
    }

    public bool FloorContains(float x, float z)
    {
        foreach (var floor in Floors)
        {
            if (floor.Contains(x, z)) return true;
        }

        return false;
    }
}
