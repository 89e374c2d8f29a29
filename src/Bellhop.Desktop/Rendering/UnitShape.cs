namespace Bellhop.Desktop.Rendering;

/// <summary>The unit shapes of <see cref="GeometrySet"/>; every solid part drawn is one of them.</summary>
internal enum UnitShape
{
    Box,
    Plane,
    Sphere,

    /// <summary>A coarse sphere for heads and hair.</summary>
    Ball,

    /// <summary>A coarser sphere for hands, shoes and other small round parts.</summary>
    Pebble,

    /// <summary>A very coarse sphere for tiny parts such as eyes.</summary>
    Dot,
    Cylinder,

    /// <summary>A capsule with short round ends, for bodies.</summary>
    Pill,

    /// <summary>A thinner-sided capsule for arms and legs.</summary>
    Limb,

    /// <summary>A cone stump, wide at the bottom.</summary>
    Skirt,
}
