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

    /// <summary>A floor object at the rectangle's centre (in the parent's frame, which is the world's for a level).</summary>
    public static SceneObject Lay(SceneObject parent, string name, GroundRect rect, FloorPattern pattern, Color tone, Color altTone)
    {
        var sizeX = rect.MaxX - rect.MinX;
        var sizeZ = rect.MaxZ - rect.MinZ;
        var floor = Shapes.Child(parent, name, new Vector3((rect.MinX + rect.MaxX) * 0.5f, 0f, (rect.MinZ + rect.MaxZ) * 0.5f));
        Shapes.Decal(floor, 0f, 0f, sizeX, sizeZ, tone, BaseLift);
        switch (pattern)
        {
            case FloorPattern.Checker:
                Tiles(floor, sizeX, sizeZ, TileSize, 0f, altTone);
                break;
            case FloorPattern.Planks:
                Planks(floor, sizeX, sizeZ, altTone);
                break;
            case FloorPattern.Pavement:
                Tiles(floor, sizeX, sizeZ, SlabSize, 0.08f, altTone, everyTile: true);
                break;
        }

        floor.AddComponent<WalkableFloor>().Size = new Vector2(sizeX, sizeZ);
        return floor;
    }

    // Every other tile (or every tile, shrunk by the gap) in the second tone; tiles at the edges are cut to fit.
    private static void Tiles(SceneObject floor, float sizeX, float sizeZ, float tile, float gap, Color altTone, bool everyTile = false)
    {
        var columns = (int)MathF.Ceiling(sizeX / tile);
        var rows = (int)MathF.Ceiling(sizeZ / tile);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (!everyTile && (row + column) % 2 == 1) continue;
                var minX = column * tile;
                var minZ = row * tile;
                var width = MathF.Min(tile, sizeX - minX) - gap;
                var depth = MathF.Min(tile, sizeZ - minZ) - gap;
                var x = -sizeX * 0.5f + minX + gap * 0.5f + width * 0.5f;
                var z = -sizeZ * 0.5f + minZ + gap * 0.5f + depth * 0.5f;
                Shapes.Decal(floor, x, z, width, depth, altTone, PatternLift);
            }
        }
    }

    private static void Planks(SceneObject floor, float sizeX, float sizeZ, Color altTone)
    {
        var count = (int)MathF.Ceiling(sizeX / PlankWidth);
        for (var i = 1; i < count; i += 2)
        {
            var minX = i * PlankWidth;
            var width = MathF.Min(PlankWidth, sizeX - minX);
            Shapes.Decal(floor, -sizeX * 0.5f + minX + width * 0.5f, 0f, width, sizeZ, altTone, PatternLift);
        }
    }
}
