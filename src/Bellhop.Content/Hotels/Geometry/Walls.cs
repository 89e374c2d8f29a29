using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Level;

namespace Bellhop.Content.Hotels.Geometry;

/// <summary>Straight walls with a skirting and a cap, and the low taped outline of a place not built yet.</summary>
public static class Walls
{
    public const float Thickness = 0.2f;
    private const float CapHeight = 0.06f;
    private const float SkirtingHeight = 0.12f;

    /// <summary>
    /// A wall between two ground points of the parent's frame, centred on the line between them and lengthened by
    /// its thickness so that walls meeting at a corner close it. It blocks walking.
    /// </summary>
    public static SceneObject Segment(SceneObject parent, string name, Vector2 from, Vector2 to, float height, Color wall, Color trim)
    {
        var line = to - from;
        var length = line.Length() + Thickness;
        var middle = (from + to) * 0.5f;
        var yaw = MathF.Atan2(-line.Y, line.X) * (180f / MathF.PI);
        var segment = Shapes.Child(parent, name, new Vector3(middle.X, 0f, middle.Y), yaw);
        Shapes.Block(segment, 0f, 0f, new Vector3(length, height - CapHeight, Thickness), wall);
        Shapes.Block(segment, 0f, 0f, new Vector3(length + 0.02f, CapHeight, Thickness + 0.04f), trim, height - CapHeight);
        Shapes.Block(segment, 0f, 0f, new Vector3(length + 0.01f, SkirtingHeight, Thickness + 0.03f), trim);
        segment.AddComponent<NavObstacle>().Size = new Vector2(length, Thickness);
        return segment;
    }

    /// <summary>A wall with a doorway whose middle lies <paramref name="doorAt"/> along it from its start.</summary>
    public static void WithDoorway(
        SceneObject parent, string name, Vector2 from, Vector2 to, float doorAt, float doorWidth, float height, Color wall, Color trim)
    {
        var direction = Vector2.Normalize(to - from);
        var half = (doorWidth + Thickness) * 0.5f;
        var doorStart = from + direction * (doorAt - half);
        var doorEnd = from + direction * (doorAt + half);
        if (doorAt - half > 0f) Segment(parent, name + "Left", from, doorStart, height, wall, trim);
        if (doorAt + half < Vector2.Distance(from, to)) Segment(parent, name + "Right", doorEnd, to, height, wall, trim);
    }

    /// <summary>Yellow and black tape around a rectangle of the parent's frame, marking a place still to be built.</summary>
    public static SceneObject ConstructionOutline(SceneObject parent, string name, float sizeX, float sizeZ, Color floorTint)
    {
        var outline = Shapes.Child(parent, name, Vector3.Zero);
        Shapes.Decal(outline, 0f, 0f, sizeX - 0.2f, sizeZ - 0.2f, floorTint, 0.008f);
        const float tape = 0.12f;
        AddTape(outline, new Vector2(-sizeX * 0.5f, -sizeZ * 0.5f), new Vector2(sizeX * 0.5f, -sizeZ * 0.5f), tape);
        AddTape(outline, new Vector2(-sizeX * 0.5f, sizeZ * 0.5f), new Vector2(sizeX * 0.5f, sizeZ * 0.5f), tape);
        AddTape(outline, new Vector2(-sizeX * 0.5f, -sizeZ * 0.5f), new Vector2(-sizeX * 0.5f, sizeZ * 0.5f), tape);
        AddTape(outline, new Vector2(sizeX * 0.5f, -sizeZ * 0.5f), new Vector2(sizeX * 0.5f, sizeZ * 0.5f), tape);
        foreach (var corner in new[] { new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, 1f) })
        {
            var at = new Vector3(corner.X * (sizeX * 0.5f - 0.15f), 0f, corner.Y * (sizeZ * 0.5f - 0.15f));
            Shapes.Add(outline, ShapeKind.Cylinder, at + new Vector3(0f, 0.02f, 0f), new Vector3(0.34f, 0.04f, 0.34f), Palette.ConstructionDark);
            Shapes.Add(outline, ShapeKind.Cylinder, at + new Vector3(0f, 0.24f, 0f), new Vector3(0.22f, 0.44f, 0.22f), Palette.Construction);
        }

        return outline;
    }

    // Dashes of alternating colour along a line, flat on the floor.
    private static void AddTape(SceneObject target, Vector2 from, Vector2 to, float width)
    {
        var line = to - from;
        var length = line.Length();
        const float dash = 0.4f;
        var count = Math.Max(1, (int)MathF.Round(length / dash));
        var step = line / count;
        var alongX = MathF.Abs(line.X) >= MathF.Abs(line.Y);
        for (var i = 0; i < count; i++)
        {
            var middle = from + step * (i + 0.5f);
            var color = i % 2 == 0 ? Palette.Construction : Palette.ConstructionDark;
            var sizeX = alongX ? length / count : width;
            var sizeZ = alongX ? width : length / count;
            Shapes.Block(target, middle.X, middle.Y, new Vector3(sizeX, 0.03f, sizeZ), color);
        }
    }
}
