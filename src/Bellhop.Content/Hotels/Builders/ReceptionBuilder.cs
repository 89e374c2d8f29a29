using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Game.Level.Entity.Item;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// Builds the reception in its own frame (origin at the counter's centre, guests' side toward +Z): the counter and
/// the panel behind it, three desk positions behind the counter, the queue in front, the cash pile at its right
/// and the receptionist buy spot at its left.
/// </summary>
public static class ReceptionBuilder
{
    public const int DeskPositionCount = 3;

    // The middle position opens first, then the left one, then the right one.
    private static readonly float[] DeskPositionXs = [0f, -Furniture.DeskMonitorSpacing, Furniture.DeskMonitorSpacing];

    public static ReceptionParts Build(HotelBuild hotel, ReceptionLayout reception)
    {
        var root = PlaceFrame.Create(hotel.Root, "Reception", reception);
        var furniture = root.CreateChild("Furniture");
        Furniture.ReceptionDesk(furniture, "Desk", Vector3.Zero);
        Furniture.Backdrop(furniture, "Backdrop", new Vector3(0f, 0f, -2.1f), Palette.Desk);
        Furniture.Plant(furniture, "PlantLeft", new Vector3(-2.75f, 0f, -1.95f));
        Furniture.Plant(furniture, "PlantRight", new Vector3(2.75f, 0f, -1.95f));

        var positions = new ItemFillBarView[DeskPositionCount];
        for (var i = 0; i < positions.Length; i++)
            positions[i] = Spots.Work<ItemFillBarView>(root, "DeskPosition" + i, new Vector3(DeskPositionXs[i], 0f, -1.3f), ItemType.ReceptionDesk, Palette.WorkPad);

        var (line, places) = QueueBuilder.Build(root, reception.Queue);
        var (buySpot, tag) = Spots.Buy(root, new Vector3(-3f, 0f, 2f), "RECEPTION");
        var (cashSpot, pile) = Spots.CashPile(root, new Vector3(3f, 0f, 2f));
        return new ReceptionParts(reception, root, furniture, positions, line, places, buySpot, tag, cashSpot, pile);
    }
}
