/*
 * Builds hotels from the shipped files through HotelWorld and compares the resulting parts with
 * the layout they came from. Expected counts are mostly taken from that layout, so the files can
 * change without breaking the tests, while a few fixed numbers pin what the game needs. The last
 * test checks prices against the starting cash. Each HotelWorld is disposed at the end of its
 * test.
 */
using Game.Config;
using Game.Level.Entity.Item;
using Game.Level.Inventory;

namespace Bellhop.Game.Tests.Content;

public class HotelLayoutTests
{
    /// <summary>
    /// The row gives the hotel number, its exact number of areas and the least number of rooms, so
    /// rooms can be added to a file without touching the test.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 8)]
    [InlineData(2, 4, 10)]
    public void Every_place_kind_is_built_with_its_spots(int number, int areas, int minRooms)
    {
        using var hotel = new HotelWorld(number);
        var parts = hotel.Parts;

        Assert.Equal(areas, parts.Areas.Count);
        for (var i = 0; i < parts.Areas.Count; i++)
        {
            var area = parts.Areas[i];
            // Areas come in order and are numbered from 1, so index 0 must hold area 1.
            Assert.Equal(i + 1, area.View.Config.Number);
            Assert.NotEmpty(area.Floors);
            Assert.NotEmpty(area.PermanentWalls);
            // Each later area needs a wall in an earlier one that goes away for it: at i = 1, area
            // 1 must have a hiding wall with HideOnArea 2. The first area has no earlier one and
            // is skipped.
            if (i > 0) Assert.Contains(parts.Areas.Take(i).SelectMany(earlier => earlier.HidingWalls), wall => wall.HideOnArea == i + 1);
        }

        Assert.True(parts.Rooms.Count >= minRooms, $"{parts.Rooms.Count} rooms");
        Assert.All(parts.Rooms, room =>
        {
            // One cleaning spot is built per bed.
            Assert.Equal(room.Layout.Beds, room.CleaningSpots.Count);
            Assert.All(room.CleaningSpots, spot => Assert.Equal(ItemType.Clean, spot.Type));
            Assert.Same(room.CustomerPosition, room.View.CustomerPosition);
            Assert.NotNull(room.View.CashPileView);
            // Inside walls carry one mesh per room style, whereas outside walls carry one per
            // hotel level.
            Assert.Equal(parts.Layout.RoomStyles.Count, room.View.InsideWalls.Meshes.Length);
        });

        Assert.NotEmpty(parts.Toilets);
        Assert.All(parts.Toilets, toilet =>
        {
            Assert.Equal(toilet.Layout.Cabins, toilet.Cabins.Count);
            Assert.All(toilet.Cabins, cabin => Assert.NotNull(cabin.Door));
            // Queue places are the direct children of the line, so any other child added there
            // would break the count.
            Assert.Equal(toilet.Layout.Queue.Count, toilet.Line.Transform.ChildCount);
        });

        Assert.Equal(3, parts.Reception.DeskPositions.Count);
        Assert.All(parts.Reception.DeskPositions, spot => Assert.Equal(ItemType.ReceptionDesk, spot.Type));
        Assert.NotEmpty(parts.Reception.QueuePlaces);

        Assert.Contains(parts.Utility.Spots, spot => spot is { Type: ItemType.GetInventory, Inventory: InventoryType.ToiletPaper });
        Assert.Contains(parts.Utility.Spots, spot => spot.Type == ItemType.DropInventory);
        Assert.NotEmpty(parts.Cleaners);
        Assert.NotEmpty(parts.Loaders);
        Assert.All(parts.Loaders, loader => Assert.NotNull(loader.InventoryHolder));
        Assert.Equal(ItemType.ShowHud, parts.Elevator.HotelSpot.Type);
        Assert.NotSame(parts.Elevator.LeftDoor.Parent, parts.Elevator.RightDoor.Parent);
        // Found by its object name, so renaming the object in the built hotel breaks this check.
        Assert.Same(parts.Root.Transform.Find("SpawnPoint"), parts.LevelView.UnitSpawnPoint);
    }

    // Guests empty the machines by themselves, so a hotel that sells soda lets the player hire someone to restock them.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_hotel_with_soda_machines_has_a_loader_that_carries_cans(int number)
    {
        using var hotel = new HotelWorld(number);
        var parts = hotel.Parts;
        // A hotel without machines passes with nothing further to check.
        if (parts.SodaMachines.Count == 0) return;
        Assert.Contains(parts.Layout.Loaders, loader => loader.Inventory == InventoryType.SodaCan);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Walls_and_floors_have_a_look_for_every_hotel_level(int number)
    {
        using var hotel = new HotelWorld(number);
        // One look stands for one hotel level, and surfaces need a mesh for each, or a level would
        // have nothing to show.
        var levels = hotel.Parts.Layout.Looks.Count;
        // There must be at least one look more than there are areas: a hotel of 4 areas needs 5.
        Assert.True(levels >= hotel.Parts.Areas.Count + 1, "a look for every hotel level");
        foreach (var area in hotel.Parts.Areas)
        {
            Assert.All(area.Floors, floor => Assert.Equal(levels, floor.Meshes.Length));
            Assert.All(area.PermanentWalls, wall => Assert.Equal(levels, wall.Meshes.Length));
            Assert.All(area.HidingWalls, wall => Assert.Equal(levels, wall.Walls.Meshes.Length));
        }

        Assert.All(hotel.Parts.Rooms, room => Assert.Equal(levels, room.View.OutsideWalls.Meshes.Length));
    }

    [Fact]
    public void A_new_game_can_buy_the_first_area_and_a_room_of_hotel_1_with_its_starting_cash()
    {
        var config = ConfigLoader.Deserialize<GameConfig>(Config.RealContent.GameConfigText, "GameConfig.json");
        using var hotel = new HotelWorld(1);
        var layout = hotel.Parts.Layout;
        var firstArea = layout.Areas[0].Config;
        // Considers only rooms of area 1 open at zero progress, since a new game has earned none.
        // Min throws when no room qualifies, so a hotel lacking such a room fails as well.
        var firstRoom = layout.Rooms.Where(room => room.Config.Area == 1 && room.Config.TargetPurchaseProgress == 0)
            .Min(room => room.Config.PricePurchase);

        Assert.Equal(1, firstArea.TargetLvl);
        // Both purchases are added up, because the area has to be paid for before the room and
        // from the same cash.
        Assert.True(firstArea.PricePurchase + firstRoom <= config.DefaultCash,
            $"area {firstArea.PricePurchase} + room {firstRoom} > {config.DefaultCash}");
    }
}
