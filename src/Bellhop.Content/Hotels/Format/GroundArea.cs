using System.Text.Json.Serialization;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A rectangle of floor in world X and Z, laid in a pattern.</summary>
public sealed class GroundArea : GroundRectLayout
{
    [JsonRequired]
    public FloorPattern Pattern { get; init; }
}
