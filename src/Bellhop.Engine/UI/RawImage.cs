using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.UI;

/// <summary>Shows what a camera drew into a render texture.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }
}
