using System.Numerics;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Scene;
using Game.Level.Inventory;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// The carried items: a roll of toilet paper and a soda can, each drawn big enough to read in a stack above a
/// character's head, where a slot is 0.6 high.
/// </summary>
public static class InventoryTemplates
{
    public static ObjectTemplate ToiletPaper() => new("ToiletPaperRoll", root =>
    {
        root.AddComponent<InventoryView>();
        Shapes.Cylinder(root, new Vector3(0f, 0.25f, 0f), 0.46f, 0.5f, Palette.Paper);
        Shapes.Cylinder(root, new Vector3(0f, 0.26f, 0f), 0.14f, 0.52f, Palette.Shelf);
    });

    public static ObjectTemplate SodaCan() => new("SodaCan", root =>
    {
        root.AddComponent<InventoryView>();
        Shapes.Cylinder(root, new Vector3(0f, 0.24f, 0f), 0.32f, 0.48f, Palette.Can);
        Shapes.Cylinder(root, new Vector3(0f, 0.5f, 0f), 0.26f, 0.04f, Palette.Metal);
        Shapes.Cylinder(root, new Vector3(0f, 0.22f, 0f), 0.33f, 0.12f, Palette.Pillow);
    });
}
