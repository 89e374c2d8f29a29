/*
 * Builds a fireplace and a bookcase out of simple blocks and spheres. Both methods first ask
 * Furniture.Piece for a placed object with a footprint, then attach the shapes to it in its local
 * frame and return it. The shapes therefore move and turn with the piece, while the footprint is a
 * separate size to keep in step when they change.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Geometry;

/// <summary>Larger pieces that stand against a wall, their front toward local +Z, blocking walking over their footprint.</summary>
public static class Fittings
{
    private static readonly Color Stone = new(0.62f, 0.6f, 0.58f);
    private static readonly Color StoneDark = new(0.45f, 0.43f, 0.42f);
    private static readonly Color Soot = new(0.12f, 0.1f, 0.1f);
    private static readonly Color Flame = new(1f, 0.55f, 0.15f);
    private static readonly Color FlameCore = new(1f, 0.85f, 0.35f);
    /// <summary>
    /// Book colours, picked in rotation by Bookshelf.
    /// </summary>
    private static readonly Color[] Spines = [new(0.75f, 0.3f, 0.28f), new(0.25f, 0.45f, 0.65f), new(0.35f, 0.6f, 0.4f), new(0.9f, 0.75f, 0.35f)];

    /// <summary>A stone fireplace with its chimney breast, a mantel and a fire burning in the hearth.</summary>
    public static SceneObject Fireplace(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var fireplace = Furniture.Piece(parent, name, at, yaw, new Vector2(2.4f, 1f));
        Shapes.Block(fireplace, 0f, 0f, new Vector3(2.4f, 1.3f, 0.9f), Stone);
        Shapes.Block(fireplace, 0f, -0.1f, new Vector3(1.5f, 1.5f, 0.6f), StoneDark, 1.3f);
        Shapes.Block(fireplace, 0f, 0.05f, new Vector3(2.6f, 0.12f, 0.95f), Palette.DarkWood, 1.3f);
        // The front face lies at 0.42 + 0.05 = 0.47, just ahead of the stone's at 0.45, so the
        // dark opening shows instead of being buried in the block.
        Shapes.Block(fireplace, 0f, 0.42f, new Vector3(1.2f, 0.8f, 0.1f), Soot, 0.1f);
        Shapes.Block(fireplace, 0f, 0.52f, new Vector3(2.6f, 0.1f, 0.5f), StoneDark);
        Shapes.Block(fireplace, 0f, 0.4f, new Vector3(0.9f, 0.12f, 0.2f), Palette.DarkWood, 0.12f);
        Shapes.Sphere(fireplace, new Vector3(0f, 0.45f, 0.42f), new Vector3(0.6f, 0.5f, 0.18f), Flame);
        // Set further forward than the outer flame, which would otherwise hide it.
        Shapes.Sphere(fireplace, new Vector3(0.05f, 0.4f, 0.48f), new Vector3(0.3f, 0.3f, 0.1f), FlameCore);
        return fireplace;
    }

    /// <summary>A tall bookcase of three shelves of books.</summary>
    public static SceneObject Bookshelf(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var shelf = Furniture.Piece(parent, name, at, yaw, new Vector2(1.6f, 0.45f));
        Shapes.Block(shelf, 0f, -0.2f, new Vector3(1.6f, 1.9f, 0.06f), Palette.DarkWood);
        foreach (var x in new[] { -0.77f, 0.77f })
            Shapes.Block(shelf, x, 0f, new Vector3(0.06f, 1.9f, 0.45f), Palette.Wood);
        for (var board = 0; board < 3; board++)
        {
            // Boards sit at 0.1, 0.7 and 1.3; books rise 0.47 above a board's base, leaving 0.13
            // free below the next one.
            var height = 0.1f + board * 0.6f;
            Shapes.Block(shelf, 0f, 0f, new Vector3(1.5f, 0.05f, 0.42f), Palette.Wood, height);
            // Adding the board index shifts the colours by one per shelf: 0, 1, 2, then 1, 2, 3,
            // then 2, 3, 0.
            for (var book = 0; book < 3; book++)
                Shapes.Block(shelf, -0.45f + book * 0.45f, 0f, new Vector3(0.38f, 0.42f, 0.3f), Spines[(board + book) % Spines.Length], height + 0.05f);
        }

        return shelf;
    }
}
