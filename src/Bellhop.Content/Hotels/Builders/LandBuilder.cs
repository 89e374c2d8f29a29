using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// The land under and around the building: laid only where neither the street nor an area's floor lies over it, plus
/// one patch under each area floor that shows while that floor does not (before the area is bought). The file's
/// grounds (sand, sea, a road) come first, each where nothing laid before it lies; the plain land fills the rest.
/// </summary>
public static class LandBuilder
{
    public const string ObjectName = "Land";

    // How far the land reaches past the building on every side.
    private const float Margin = 30f;
    private const float Height = -0.02f;

    // Land pieces reach this far under what lies beside them, so no crack along a shared edge shows the sky.
    private const float Seam = 0.01f;

    public static void Build(HotelBuild hotel)
    {
        var layout = hotel.Layout;
        var land = hotel.Group(ObjectName);
        var covers = new List<GroundRect>();
        foreach (var street in layout.Street) covers.Add(street.ToRect());
        foreach (var area in layout.Areas)
        {
            foreach (var floor in area.Floors) covers.Add(floor.ToRect());
        }

        var bounds = Bounds(covers);
        var whole = new GroundRect(bounds.MinX - Margin, bounds.MinZ - Margin, bounds.MaxX + Margin, bounds.MaxZ + Margin);
        foreach (var patch in layout.Surroundings.Grounds)
        {
            var rect = Clipped(patch.ToRect(), whole);
            if (rect is not { } inside) continue;
            var patchColor = HexColors.Parse(patch.Color);
            foreach (var part in GroundCut.Subtract(inside, covers)) Piece(land, Grown(part, whole), patchColor);
            covers.Add(inside);
        }

        var color = HexColors.Parse(layout.Ground);
        foreach (var part in GroundCut.Subtract(whole, covers)) Piece(land, Grown(part, whole), color);
    }

    /// <summary>The patch of land under one area floor, hidden while a look of that floor carrying a <see cref="GroundCover"/> shows.</summary>
    public static CoveredGround Under(HotelBuild hotel, GroundRect rect, string name)
    {
        var holder = hotel.Group(ObjectName).CreateChild(name);
        var patch = holder.CreateChild("Patch");
        Piece(patch, rect, HexColors.Parse(hotel.Layout.Ground));
        var covered = holder.AddComponent<CoveredGround>();
        covered.Patch = patch;
        return covered;
    }

    private static void Piece(SceneObject parent, GroundRect rect, Color color) =>
        Shapes.Add(parent, ShapeKind.Plane, new Vector3((rect.MinX + rect.MaxX) * 0.5f, Height, (rect.MinZ + rect.MaxZ) * 0.5f),
            new Vector3(rect.MaxX - rect.MinX, 1f, rect.MaxZ - rect.MinZ), color);

    private static GroundRect Grown(GroundRect part, GroundRect whole) =>
        new(MathF.Max(whole.MinX, part.MinX - Seam), MathF.Max(whole.MinZ, part.MinZ - Seam),
            MathF.Min(whole.MaxX, part.MaxX + Seam), MathF.Min(whole.MaxZ, part.MaxZ + Seam));

    private static GroundRect? Clipped(GroundRect rect, GroundRect whole)
    {
        var clipped = new GroundRect(MathF.Max(rect.MinX, whole.MinX), MathF.Max(rect.MinZ, whole.MinZ),
            MathF.Min(rect.MaxX, whole.MaxX), MathF.Min(rect.MaxZ, whole.MaxZ));
        return clipped.MaxX > clipped.MinX && clipped.MaxZ > clipped.MinZ ? clipped : null;
    }

    private static GroundRect Bounds(List<GroundRect> rects)
    {
        var bounds = rects[0];
        foreach (var rect in rects)
        {
            bounds = new GroundRect(MathF.Min(bounds.MinX, rect.MinX), MathF.Min(bounds.MinZ, rect.MinZ),
                MathF.Max(bounds.MaxX, rect.MaxX), MathF.Max(bounds.MaxZ, rect.MaxZ));
        }

        return bounds;
    }
}
