using System.Numerics;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>A bright ball with the missing supply in it, high over a cabin or machine that waits for a refill: readable from afar.</summary>
public static class SupplyBadge
{
    public static void Build(SceneObject mesh, Vector3 at, Color supply)
    {
        Shapes.Sphere(mesh, at, new Vector3(0.6f, 0.6f, 0.6f), Palette.Alert);
        Shapes.Cylinder(mesh, at + new Vector3(0f, 0.05f, 0f), 0.34f, 0.72f, supply);
        Shapes.Cylinder(mesh, at + new Vector3(0f, 0.06f, 0f), 0.1f, 0.74f, Palette.DarkMetal);
    }
}
