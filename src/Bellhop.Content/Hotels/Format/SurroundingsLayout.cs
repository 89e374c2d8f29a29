using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>What stands around the building: grounds of their own colour laid over the land, and outdoor props.</summary>
public sealed class SurroundingsLayout : IConfigRecord
{
    /// <summary>Laid in file order; each only where neither the street, a floor nor an earlier ground lies.</summary>
    public IReadOnlyList<LandPatch> Grounds { get; init; } = [];

    public IReadOnlyList<PropLayout> Props { get; init; } = [];

    public void Validate(ConfigValidator validator, string path)
    {
        validator.Each(path, nameof(Grounds), Grounds);
        validator.Each(path, nameof(Props), Props);
    }
}
