/*
 * Builds each unit shape once in the constructor and looks it up by enum value, so callers share
 * one instance per kind.
 */
namespace Bellhop.Desktop.Rendering;

/// <summary>The unit shapes every drawn thing is made of, built once.</summary>
internal sealed class GeometrySet
{
    /// <summary>
    /// Indexed by the enum's numeric value, so the values must run from 0 without gaps; a kind the
    /// constructor skips stays null.
    /// </summary>
    private readonly UnitGeometry[] _shapes = new UnitGeometry[Enum.GetValues<UnitShape>().Length];

    public GeometrySet()
    {
        _shapes[(int)UnitShape.Box] = UnitGeometry.Box();
        _shapes[(int)UnitShape.Plane] = UnitGeometry.Plane();
        _shapes[(int)UnitShape.Sphere] = LatheGeometry.Sphere(7, 12);
        _shapes[(int)UnitShape.Ball] = LatheGeometry.Sphere(4, 8);
        _shapes[(int)UnitShape.Pebble] = LatheGeometry.Sphere(3, 6);
        // Two bands of four slices, each slice one triangle at its pole: 8 triangles.
        _shapes[(int)UnitShape.Dot] = LatheGeometry.Sphere(2, 4);
        _shapes[(int)UnitShape.Cylinder] = LatheGeometry.Cylinder(14);
        _shapes[(int)UnitShape.Pill] = LatheGeometry.Capsule(6, 1);
        _shapes[(int)UnitShape.Limb] = LatheGeometry.Capsule(5, 1);
        _shapes[(int)UnitShape.Skirt] = LatheGeometry.Frustum(0.32f, 10);
    }

    public UnitGeometry this[UnitShape kind] => _shapes[(int)kind];
}
