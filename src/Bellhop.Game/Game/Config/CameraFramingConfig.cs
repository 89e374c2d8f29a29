namespace Game.Config;

/// <summary>
/// Where the gameplay camera sits under its rig and how wide it sees. The camera looks down at the rig from
/// behind; a portrait window gets a wider field of view than a landscape one, so the hotel fills either.
/// </summary>
public sealed class CameraFramingConfig : IConfigRecord
{
    /// <summary>Height of the camera above the rig.</summary>
    public float Height { get; init; } = 18f;

    /// <summary>How far behind the rig the camera stands.</summary>
    public float Distance { get; init; } = 11.5f;

    /// <summary>Degrees the camera looks down from the horizontal.</summary>
    public float Tilt { get; init; } = 52f;

    /// <summary>Vertical field of view in degrees when the window is taller than wide.</summary>
    public float PortraitFieldOfView { get; init; } = 45f;

    /// <summary>Vertical field of view in degrees when the window is wider than tall.</summary>
    public float LandscapeFieldOfView { get; init; } = 45f;

    public void Validate(ConfigValidator validator, string path)
    {
        // The camera looks down on the hotel from above it, never level or beyond straight down.
        validator.InRange(path, nameof(Height), Height, 1f, 100f);
        validator.InRange(path, nameof(Distance), Distance, 0f, 100f);
        validator.InRange(path, nameof(Tilt), Tilt, 1f, 90f);
        validator.InRange(path, nameof(PortraitFieldOfView), PortraitFieldOfView, 5f, 120f);
        validator.InRange(path, nameof(LandscapeFieldOfView), LandscapeFieldOfView, 5f, 120f);
    }
}
