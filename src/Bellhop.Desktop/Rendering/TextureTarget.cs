using Raylib_cs;

namespace Bellhop.Desktop.Rendering;

/// <summary>The GPU picture behind one engine render texture, and the last pass a live camera drew into it.</summary>
internal sealed class TextureTarget(RenderTexture2D texture)
{
    public RenderTexture2D Texture { get; } = texture;

    public long LastPass { get; set; }
}
