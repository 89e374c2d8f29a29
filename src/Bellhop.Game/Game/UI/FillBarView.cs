using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Game.UI;

/// <summary>A fill bar widget; the views that own it drive it.</summary>
public sealed class FillBarView : Component
{
    /// <summary>The object holding the bar; set by the content builder, like the marker and the fill image.</summary>
    public SceneObject Holder { get; set; } = null!;

    public SceneObject Marker { get; set; } = null!;

    /// <summary>The image whose fill amount is the bar.</summary>
    public Image FillImage { get; set; } = null!;
}
