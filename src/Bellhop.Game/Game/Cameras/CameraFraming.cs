using Bellhop.Engine.Scene;
using Game.Config;
using EngineCamera = Bellhop.Engine.Rendering.Camera;

namespace Game.Cameras;

/// <summary>
/// Widens or narrows the gameplay camera's view with the window's shape, so a portrait phone and a landscape
/// desktop both see the hotel across. It touches only the field of view, never the rig's follow or zoom.
/// </summary>
public sealed class CameraFraming : Component
{
    /// <summary>Set by the content builder, like the camera.</summary>
    public CameraFramingConfig Framing { get; set; } = new();

    public EngineCamera Camera { get; set; } = null!;

    protected override void OnFrame()
    {
        var window = World.Input.WindowSize;
        Camera.FieldOfView = window.Y >= window.X ? Framing.PortraitFieldOfView : Framing.LandscapeFieldOfView;
    }
}
