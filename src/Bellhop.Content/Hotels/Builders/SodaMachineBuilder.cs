using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Game.Level;
using Game.Level.Entity;
using Game.Level.Entity.Item;
using Game.Level.Entity.Toilet;
using Game.Level.Inventory;
using Game.Level.Units;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// Builds a soda machine in its own frame (origin at the machine's foot, front toward +Z): the machine, its slot where
/// cans are handed in, its buy spot beyond the slot and its cash pile to the right. It is a toilet with one slot for a cabin, no door and
/// no queue; an empty machine shows a bright can badge over it.
/// </summary>
public static class SodaMachineBuilder
{
    private const float SlotZ = 0.95f;

    // Far enough from the slot and from each other that no two spots overlap.
    private static readonly Vector3 BuySpotAt = new(0f, 0f, 2.65f);
    private static readonly Vector3 CashPileAt = new(1.8f, 0f, 1.45f);

    private static readonly Color[] Looks = [Palette.Can];

    public static SodaMachineParts Build(HotelBuild hotel, SodaMachineLayout machine)
    {
        var root = PlaceFrame.Create(hotel.Group(machine.Config.Area, "SodaMachines"), "SodaMachine" + machine.Config.Number, machine);
        var view = root.AddComponent<ToiletView>();
        var furniture = root.CreateChild("Furniture");
        Furniture.SodaMachine(furniture, "Machine", Vector3.Zero, 0f);

        var slot = Spots.Item<ItemToiletCabineView>(furniture, "Slot", new Vector3(0f, 0f, SlotZ), ItemType.DropInventory);
        slot.TargetInventory = InventoryType.SodaCan;
        slot.UnitAnimationType = AnimationType.Idle;
        slot.UnitAngle = machine.Facing + 180f;
        var aim = Shapes.Child(slot.SceneObject, "Aim", new Vector3(0.32f, 1f, -SlotZ + 0.4f));
        slot.AimTransform = aim.Transform;
        slot.CustomerTransform = slot.Transform;
        slot.Available = Variants.Of(slot.SceneObject, "Stocked", Looks, (mesh, can) =>
            Shapes.Cylinder(mesh, new Vector3(0.32f, 0.5f, -SlotZ + 0.4f), 0.1f, 0.16f, can));
        slot.Used = Variants.Hidden(slot.SceneObject, "Empty", Looks, (mesh, can) =>
            SupplyBadge.Build(mesh, new Vector3(0f, 2.6f, -SlotZ), can));
        slot.FillBar = FillBarBuilder.Build(slot.SceneObject, Palette.SupplyPad);

        var purchased = root.CreateChild("WallsPurchased");
        var hidden = root.CreateChild("WallsHidden");
        Variants.Hidden(hidden, "Outline", hotel.Levels, (mesh, look) =>
            Walls.ConstructionOutline(mesh, "Tape", 1.1f, 0.95f, Color.Lerp(look.Floor, Palette.Construction, 0.2f)));
        var outside = Variants.Of(root, "Outside", hotel.Levels, (_, _) => { });
        var (buySpot, tag) = Spots.Buy(root, BuySpotAt, "SODA");
        var (cashSpot, pile) = Spots.CashPile(root, CashPileAt);
        var (line, places) = QueueBuilder.Build(root, []);
        var shell = new PlaceShell(root, furniture, hidden, purchased, outside, buySpot, tag, cashSpot, pile);
        var cabin = new CabinParts(slot, slot.Transform, aim.Transform, null, slot.UnitAngle, slot.Available, slot.Used, slot.FillBar);
        ToiletBuilder.Attach(view, EntityType.Soda, machine.Config, machine.CameraSign, shell, line.AddComponent(new RouteView { Points = places }), [cabin]);
        return new SodaMachineParts(machine, shell, cabin);
    }
}
