using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>An outdoor prop in the world frame. Blocks and stripes take their size; the others a scale.</summary>
public sealed class PropLayout : IConfigRecord
{
    public const float MaxScale = 5f;

    [JsonRequired]
    public PropKind Kind { get; init; }

    [JsonRequired]
    public GroundPoint At { get; init; } = null!;

    /// <summary>Degrees about the vertical axis; 0 faces +Z.</summary>
    public float Facing { get; init; }

    public float Scale { get; init; } = 1f;

    /// <summary>The main colour ("#RRGGBB"); empty for the kind's own.</summary>
    public string Color { get; init; } = "";

    /// <summary>Snow on the tops of pines and rocks.</summary>
    public bool Snowy { get; init; }

    public float Width { get; init; }

    public float Depth { get; init; }

    public float Height { get; init; }

    public bool IsSized => Kind is PropKind.Block or PropKind.Stripe;

    public void Validate(ConfigValidator validator, string path)
    {
        validator.InRange(path, nameof(Scale), Scale, 0.1f, MaxScale);
        if (Color.Length > 0) HexColors.Check(validator, path, nameof(Color), Color);
        if (!IsSized) return;
        validator.Positive(path, nameof(Width), Width);
        validator.Positive(path, nameof(Depth), Depth);
        if (Kind == PropKind.Block) validator.Positive(path, nameof(Height), Height);
    }
}
