using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Rendering;

/// <summary>A coloured primitive drawn at its object's transform: level geometry, furniture, props.</summary>
public sealed class ShapeRenderer : Component
{
    public ShapeKind Kind { get; set; } = ShapeKind.Box;

    /// <summary>The surface colour; an alpha below 1 draws the shape see-through, blended over what lies behind it.</summary>
    public Color Color { get; set; } = new(0.93f, 0.91f, 0.87f);

    /// <summary>The extent along local X, Y and Z before the transform's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Where the shape's centre sits in the object's local space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Draws a soft round shadow on the ground under the shape.</summary>
    public bool CastsShadow { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>From the unit shape (centred, 1 × 1 × 1) to world space.</summary>
    public Matrix4x4 ShapeToWorld => ShapeToWorldWithin(Transform.LocalToWorld);

    /// <summary>
    /// From the unit shape to world space, given the local-to-world matrix of the shape's object: a renderer works that
    /// out once for all the shapes under one parent.
    /// </summary>
    public Matrix4x4 ShapeToWorldWithin(in Matrix4x4 localToWorld)
    {
        var size = Size;
        var offset = Offset;
        var shapeToLocal = new Matrix4x4(
            size.X, 0f, 0f, 0f,
            0f, size.Y, 0f, 0f,
            0f, 0f, size.Z, 0f,
            offset.X, offset.Y, offset.Z, 1f);
        return shapeToLocal * localToWorld;
    }

    protected internal override void OnEnabled() => World.Rendering.Register(this);

    protected internal override void OnDisabled() => World.Rendering.Unregister(this);
}
