using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;

namespace Game.UI;

/// <summary>The staff screen's preview camera and the spot in front of it where the previewed character stands.</summary>
public sealed class RawCameraView : Component
{
    /// <summary>Set by the template that builds the preview camera.</summary>
    public Transform SpawnPlace { get; set; } = null!;

    public Camera Camera { get; set; } = null!;
}
