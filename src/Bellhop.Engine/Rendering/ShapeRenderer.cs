using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Rendering;

/// <summary>A coloured primitive drawn at its object's transform: level geometry, furniture, props.</summary>
public sealed class ShapeRenderer : Component
{
    private ShapeKind _kind = ShapeKind.Box;
    private Color _color = new(0.93f, 0.91f, 0.87f);
    private Vector3 _size = Vector3.One;
    private Vector3 _offset;
    private bool _castsShadow;
    private bool _visible = true;
    private long _changed = ChangeStamp.Next();

    public ShapeKind Kind
    {
        get => _kind;
        set => Set(ref _kind, value);
    }

    /// <summary>The surface colour; an alpha below 1 draws the shape see-through, blended over what lies behind it.</summary>
    public Color Color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    /// <summary>The extent along local X, Y and Z before the transform's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    /// <summary>Where the shape's centre sits in the object's local space.</summary>
    public Vector3 Offset
    {
        get => _offset;
        set => Set(ref _offset, value);
    }

    /// <summary>Draws a soft round shadow on the ground under the shape.</summary>
    public bool CastsShadow
    {
        get => _castsShadow;
        set => Set(ref _castsShadow, value);
    }

    public bool Visible
    {
        get => _visible;
        set => Set(ref _visible, value);
    }

    /// <summary>
    /// The <see cref="ChangeStamp"/> of the last change to how the shape looks: its own properties, its being shown or
    /// hidden, or its place in the world (its transform or any ancestor's).
    /// </summary>
    public long Changed => Math.Max(_changed, Transform.Changed);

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

    protected internal override void OnEnabled()
    {
        _changed = ChangeStamp.Next();
        World.Rendering.Register(this);
    }

    protected internal override void OnDisabled()
    {
        _changed = ChangeStamp.Next();
        World.Rendering.Unregister(this);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _changed = ChangeStamp.Next();
    }
}
