namespace Bellhop.Engine.Rendering;

/// <summary>The primitive a <see cref="ShapeRenderer"/> draws; each fills a unit box (1 × 1 × 1) centred on its origin.</summary>
public enum ShapeKind
{
    /// <summary>A box of the full size.</summary>
    Box,

    /// <summary>An upright cylinder: width and depth are the diameters, height the length along Y.</summary>
    Cylinder,

    /// <summary>A sphere (an ellipsoid when the size differs per axis).</summary>
    Sphere,

    /// <summary>An upright cylinder with round ends; the height includes the ends.</summary>
    Capsule,

    /// <summary>A flat quad in the XZ plane facing +Y; the height is ignored.</summary>
    Plane,
}
