/*
 * Checks the hub's registries of spots, entities and areas. Tests fill them through AddItem,
 * Entities or StartAreas and then query them. Registration order decides between several matches,
 * so the order of the adding calls is part of what is tested. The Spot and Entity helpers build an
 * object at a position without registering it.
 */
using System.Numerics;
using Bellhop.Engine.Diagnostics;
using Game.Level.Entity.Item;

namespace Bellhop.Game.Tests.Level;

public sealed class GameManagerTests
{
    [Fact]
    public void Adding_a_spot_twice_registers_it_once_and_announces_it_once()
    {
        using var level = new LevelWorld();
        var added = new List<ItemController>();
        level.Hub.ITEM_ADDED += added.Add;
        var item = Spot(level, Vector3.Zero, 1f, ItemType.Clean);

        level.Hub.AddItem(item);
        level.Hub.AddItem(item);

        Assert.Equal([item], level.Hub.Items);
        Assert.Equal([item], added);

        level.Hub.RemoveItem(item);
        level.Hub.RemoveItem(item);
        Assert.Empty(level.Hub.Items);
    }

    [Fact]
    public void The_spot_offered_is_the_first_registered_within_its_radius_not_the_nearest()
    {
        using var level = new LevelWorld();
        // Distances from the origin are 5, 0.9 and 0.1 against a radius of 1. The first spot is
        // passed over, then 0.9 wins over 0.1 because it was registered earlier.
        var outOfReach = Spot(level, new Vector3(5f, 0f, 0f), 1f, ItemType.Clean);
        var farButFirst = Spot(level, new Vector3(0.9f, 0f, 0f), 1f, ItemType.Clean);
        var nearest = Spot(level, new Vector3(0.1f, 0f, 0f), 1f, ItemType.Clean);
        level.Hub.AddItem(outOfReach);
        level.Hub.AddItem(farButFirst);
        level.Hub.AddItem(nearest);

        Assert.Same(farButFirst, level.Hub.FindClosestUsedItem(Vector3.Zero));

        level.Hub.RemoveItem(farButFirst);
        Assert.Same(nearest, level.Hub.FindClosestUsedItem(Vector3.Zero));
    }

    /// <summary>
    /// The distance uses all three axes: (0.6, 0, 0.7) gives √0.85, about 0.92, and is in reach,
    /// while (0.8, 0.8, 0) gives √1.28, about 1.13, and is not.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0f, 0f, true)]
    [InlineData(1f, 0f, 0f, false)] // exactly at the radius is out of reach
    [InlineData(0f, 1f, 0f, false)]
    [InlineData(0.6f, 0f, 0.7f, true)]
    [InlineData(0.8f, 0.8f, 0f, false)] // within reach on the ground plane, not in three dimensions
    public void A_spot_is_in_reach_only_strictly_inside_its_radius(float x, float y, float z, bool found)
    {
        using var level = new LevelWorld();
        level.Hub.AddItem(Spot(level, new Vector3(x, y, z), 1f, ItemType.BuyUpdate));

        Assert.Equal(found, level.Hub.FindClosestUsedItem(Vector3.Zero) is not null);
    }

    [Fact]
    public void Used_spots_are_found_by_type_and_area_with_minus_one_matching_every_area()
    {
        using var level = new LevelWorld();
        // The three spots share one position and radius, so type, area and order of registration
        // alone tell them apart. The cash pile comes first to show that a spot of the wrong type
        // is skipped.
        var cashInArea1 = Spot(level, Vector3.Zero, 1f, ItemType.CashPile, area: 1);
        var cleanInArea1 = Spot(level, Vector3.Zero, 1f, ItemType.Clean, area: 1);
        var cleanInArea2 = Spot(level, Vector3.Zero, 1f, ItemType.Clean, area: 2);
        level.Hub.AddItem(cashInArea1);
        level.Hub.AddItem(cleanInArea1);
        level.Hub.AddItem(cleanInArea2);

        Assert.Same(cleanInArea1, level.Hub.FindUsedItem(-1, ItemType.Clean));
        Assert.Same(cleanInArea2, level.Hub.FindUsedItem(2, ItemType.Clean));
        Assert.Null(level.Hub.FindUsedItem(3, ItemType.Clean));
        Assert.Null(level.Hub.FindUsedItem(-1, ItemType.DropInventory));

        // Taken out and registered again, a spot comes last; registering twice changes nothing.
        level.Hub.RemoveItem(cleanInArea1);
        Assert.Same(cleanInArea2, level.Hub.FindUsedItem(-1, ItemType.Clean));
        Assert.Null(level.Hub.FindUsedItem(1, ItemType.Clean));
        level.Hub.AddItem(cleanInArea1);
        // This spot is still registered, so adding it again must not move it behind cleanInArea1;
        // the -1 search below would otherwise return the other one.
        level.Hub.AddItem(cleanInArea2);
        Assert.Same(cleanInArea2, level.Hub.FindUsedItem(-1, ItemType.Clean));
        Assert.Same(cleanInArea1, level.Hub.FindUsedItem(1, ItemType.Clean));
        Assert.Equal([cashInArea1, cleanInArea2, cleanInArea1], level.Hub.Items);
    }

    [Fact]
    public void The_entity_found_is_the_first_listed_strictly_within_the_radius()
    {
        using var level = new LevelWorld();
        var far = Entity(level, new Vector3(3f, 0f, 0f));
        var firstInReach = Entity(level, new Vector3(2.5f, 0f, 0f));
        var nearest = Entity(level, new Vector3(0.5f, 0f, 0f));
        level.Hub.Entities.AddRange([far, firstInReach, nearest]);

        // With radius 3 the entity at exactly 3 is out, and the one at 2.5 is listed before the
        // one at 0.5. With radius 0.5 even the nearest lies on the limit, so the result is null.
        Assert.Same(firstInReach, level.Hub.FindClosestEntity(3f, Vector3.Zero));
        Assert.Null(level.Hub.FindClosestEntity(0.5f, Vector3.Zero));
    }

    [Fact]
    public void Areas_are_found_by_number_and_a_missing_one_is_logged()
    {
        using var level = new LevelWorld();
        var areas = level.StartAreas(level.BuildArea(1, 1, 0), level.BuildArea(2, 2, 100));

        // Areas are matched by their number, not by list position: number 2 sits at index 1. A hit
        // logs no error, so the later miss accounts for the single message.
        Assert.Same(areas[1], level.Hub.FindArea(2));
        Assert.Empty(level.Log.MessagesAt(LogLevel.Error));

        Assert.Null(level.Hub.FindArea(7));
        Assert.Equal(["Error. Area 7 not found"], level.Log.MessagesAt(LogLevel.Error));
    }

    private static ItemController Spot(LevelWorld level, Vector3 position, float radius, ItemType type, int area = 0)
    {
        var spot = level.Root("Spot");
        spot.Transform.Position = position;
        return new ItemController(spot.Transform, radius, type) { Area = area };
    }

    private static PlacedEntity Entity(LevelWorld level, Vector3 position)
    {
        var place = level.Root("Place");
        place.Transform.Position = position;
        return new PlacedEntity(place.Transform);
    }
}
