using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Level;

namespace Bellhop.Content.Hotels.Geometry;

/// <summary>Floors laid in a pattern over a rectangle; a floor shown is walkable ground.</summary>
public static class Floors
{
    public const float TileSize = 1.5f;
    public const float PlankWidth = 0.5f;
    public const float SlabSize = 2f;

    // Each layer lies a little above the one under it so that the renderer never mixes them up.
    private const float BaseLift = 0.002f;
    private const float PatternLift = 0.006f;

    // Pieces in the first tone reach this far under their second-tone neighbours, so no crack between them shows the
    // land; the second tone lies higher and covers the overlap.
    private const float Seam = 0.01f;

    /// <summary>A floor object at the rectangle's centre (in the parent's frame, which is the world's for a level).</summary>
    public static SceneObject Lay(SceneObject parent, string name, GroundRect rect, FloorPattern pattern, Color tone, Color altTone)
    {
        var sizeX = rect.MaxX - rect.MinX;
        var sizeZ = rect.MaxZ - rect.MinZ;
        var floor = Shapes.Child(parent, name, new Vector3((rect.MinX + rect.MaxX) * 0.5f, 0f, (rect.MinZ + rect.MaxZ) * 0.5f));
        // A checker or planks is laid piece by piece in both tones, not as a second tone over a whole floor of the first:
        // software GL pays for every layer of floor on every pixel.
        switch (pattern)
        {
            case FloorPattern.Checker:
                Checker(floor, sizeX, sizeZ, tone, altTone);
                break;
            case FloorPattern.Planks:
                Planks(floor, sizeX, sizeZ, tone, altTone);
                break;
            case FloorPattern.Pavement:
                Slabs(floor, sizeX, sizeZ, tone, altTone);
                break;
        }

        floor.AddComponent<WalkableFloor>().Size = new Vector2(sizeX, sizeZ);
        return floor;
    }

    // Tiles in alternate tones; tiles at the edges are cut to fit.
    private static void Checker(SceneObject floor, float sizeX, float sizeZ, Color tone, Color altTone)
    {
        var columns = (int)MathF.Ceiling(sizeX / TileSize);
        var rows = (int)MathF.Ceiling(sizeZ / TileSize);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var alt = (row + column) % 2 == 0;
                var minX = column * TileSize;
                var minZ = row * TileSize;
                Piece(floor, sizeX, sizeZ, minX, minZ, MathF.Min(TileSize, sizeX - minX), MathF.Min(TileSize, sizeZ - minZ), alt ? altTone : tone, alt);
            }
        }
    }

    // Every slab in the second tone, shrunk by the gap; the gaps between them are strips of the first tone, each
    // reaching a seam under the slabs beside it.
    private static void Slabs(SceneObject floor, float sizeX, float sizeZ, Color tone, Color altTone)
    {
        const float gap = 0.08f;
        var columns = (int)MathF.Ceiling(sizeX / SlabSize);
        var rows = (int)MathF.Ceiling(sizeZ / SlabSize);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var minX = column * SlabSize;
                var minZ = row * SlabSize;
                var width = MathF.Min(SlabSize, sizeX - minX) - gap;
                var depth = MathF.Min(SlabSize, sizeZ - minZ) - gap;
                var x = -sizeX * 0.5f + minX + gap * 0.5f + width * 0.5f;
                var z = -sizeZ * 0.5f + minZ + gap * 0.5f + depth * 0.5f;
                Shapes.Decal(floor, x, z, width, depth, altTone, PatternLift);
            }
        }

        // A gap lies at both sides of every slab: half a gap at the floor's edges, a whole one between two slabs.
        for (var column = 0; column <= columns; column++)
        {
            var (from, to) = GapAcross(MathF.Min(column * SlabSize, sizeX), sizeX, gap);
            Shapes.Decal(floor, -sizeX * 0.5f + (from + to) * 0.5f, 0f, to - from, sizeZ, tone, BaseLift);
        }

        for (var row = 0; row <= rows; row++)
        {
            var (from, to) = GapAcross(MathF.Min(row * SlabSize, sizeZ), sizeZ, gap);
            Shapes.Decal(floor, 0f, -sizeZ * 0.5f + (from + to) * 0.5f, sizeX, to - from, tone, BaseLift);
        }
    }

    // The gap around a slab boundary at the given distance from the floor's edge, widened by the seam, kept on the floor.
    private static (float From, float To) GapAcross(float boundary, float size, float gap)
    {
        var from = Math.Clamp(boundary - gap * 0.5f - Seam, 0f, size);
        var to = Math.Clamp(boundary + gap * 0.5f + Seam, 0f, size);
        return (from, to);
    }

    private static void Planks(SceneObject floor, float sizeX, float sizeZ, Color tone, Color altTone)
    {
        var count = (int)MathF.Ceiling(sizeX / PlankWidth);
        for (var i = 0; i < count; i++)
        {
            var minX = i * PlankWidth;
            var alt = i % 2 == 1;
            Piece(floor, sizeX, sizeZ, minX, 0f, MathF.Min(PlankWidth, sizeX - minX), sizeZ, alt ? altTone : tone, alt);
        }
    }

    // One piece of a pattern by its corner within the floor; first-tone pieces lie lower and reach under their neighbours.
    private static void Piece(SceneObject floor, float sizeX, float sizeZ, float minX, float minZ, float width, float depth, Color color, bool alt)
    {
        var x = -sizeX * 0.5f + minX + width * 0.5f;
        var z = -sizeZ * 0.5f + minZ + depth * 0.5f;
        if (alt)
        {
            Shapes.Decal(floor, x, z, width, depth, color, PatternLift);
            return;
        }

        // The seam stays inside the floor's own edges.
        var left = MathF.Min(Seam, minX);
        var right = MathF.Min(Seam, sizeX - minX - width);
        var near = MathF.Min(Seam, minZ);
        var far = MathF.Min(Seam, sizeZ - minZ - depth);
        Shapes.Decal(floor, x + (right - left) * 0.5f, z + (far - near) * 0.5f, width + left + right, depth + near + far, color, BaseLift);
    }
}
