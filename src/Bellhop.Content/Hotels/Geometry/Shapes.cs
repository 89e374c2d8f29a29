using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Geometry;

/// <summary>Adds coloured primitives to scene objects. Several shapes share one object, each at its own offset.</summary>
public static class Shapes
{
    /// <summary>A child object at a local ground position, turned by a yaw in degrees.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition, float yawDegrees = 0f)
    {
        var child = parent.CreateChild(name);
        child.Transform.LocalPosition = localPosition;
        if (yawDegrees != 0f) child.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        return child;
    }

    public static ShapeRenderer Add(SceneObject target, ShapeKind kind, Vector3 center, Vector3 size, Color color, bool castsShadow = false)
    {
        var shape = target.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Offset = center;
        shape.Size = size;
        shape.Color = color;
        shape.CastsShadow = castsShadow;
        return shape;
    }

    public static ShapeRenderer Box(SceneObject target, Vector3 center, Vector3 size, Color color) =>
        Add(target, ShapeKind.Box, center, size, color);

    /// <summary>A box standing on the ground (its bottom at <paramref name="bottom"/>).</summary>
    public static ShapeRenderer Block(SceneObject target, float x, float z, Vector3 size, Color color, float bottom = 0f) =>
        Add(target, ShapeKind.Box, new Vector3(x, bottom + size.Y * 0.5f, z), size, color);

    public static ShapeRenderer Cylinder(SceneObject target, Vector3 center, float diameter, float height, Color color) =>
        Add(target, ShapeKind.Cylinder, center, new Vector3(diameter, height, diameter), color);

    public static ShapeRenderer Sphere(SceneObject target, Vector3 center, Vector3 size, Color color) =>
        Add(target, ShapeKind.Sphere, center, size, color);

    /// <summary>A flat disc lying just above the ground, for spots and markers.</summary>
    public static ShapeRenderer Disc(SceneObject target, float diameter, Color color, float height = 0.02f) =>
        Add(target, ShapeKind.Cylinder, new Vector3(0f, height * 0.5f, 0f), new Vector3(diameter, height, diameter), color);

    /// <summary>A flat rectangle on the ground facing up, lifted a little so that it draws over the floor.</summary>
    public static ShapeRenderer Decal(SceneObject target, float x, float z, float sizeX, float sizeZ, Color color, float lift = 0.01f) =>
        Add(target, ShapeKind.Plane, new Vector3(x, lift, z), new Vector3(sizeX, 1f, sizeZ), color);
}
