using System.Numerics;

namespace Bellhop.Desktop.Rendering;

/// <summary>What the renderer keeps of one shape between passes: its world matrix, valid while its change stamp holds.</summary>
internal sealed class ShapeSlot
{
    /// <summary>The shape's change stamp when <see cref="World"/> was worked out; 0 before that.</summary>
    public long Stamp;

    public Matrix4x4 World;

    /// <summary>The chunk of the square <see cref="World"/> stands in, once asked; forgotten when the shape changes.</summary>
    public StaticChunk? Chunk;

    /// <summary>The last pass that saw the shape, so slots of shapes gone are let go.</summary>
    public long SeenInPass;
}
