/*
 * Checks which meshes level scenery shows: a wall by level, a reusable spot by clean or used look
 * and style, a walled place by the state holder its walls sit under. Each test builds its own
 * LevelWorld, wires the views by hand, calls them directly and compares the indexes from
 * Meshes.Shown.
 */
using Game.Level.Entity;
using Game.Level.Entity.Item;

namespace Bellhop.Game.Tests.Level;

public sealed class ConstructionViewTests
{
    /// <summary>
    /// Levels count from 1 and mesh indexes from 0, so level 3 of three meshes shows index 2. Level
    /// 7 is held at that last index, while 0 and -1 show nothing.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 0 })]
    [InlineData(3, new[] { 2 })]
    [InlineData(7, new[] { 2 })] // beyond the last mesh the last one stays
    [InlineData(-1, new int[0])]
    public void A_level_shows_the_mesh_of_that_level_alone(int lvl, int[] shown)
    {
        using var level = new LevelWorld();
        var wall = LevelWorld.BuildConstruction(level.Root("Place"), "Wall", 3);

        wall.MeshesVisibilityLvl(lvl);

        Assert.Equal(shown, Meshes.Shown(wall));
    }

    [Fact]
    public void A_reusable_spot_shows_one_style_of_either_its_clean_or_its_used_look()
    {
        using var level = new LevelWorld();
        var place = level.Root("Bed");
        var bed = place.AddComponent<ItemReusableView>();
        bed.Available = LevelWorld.BuildConstruction(place, "Clean", 3);
        bed.Used = LevelWorld.BuildConstruction(place, "Messy", 3);

        bed.SetVisual(false, 1);
        Assert.Empty(Meshes.Shown(bed.Available));
        Assert.Equal([1], Meshes.Shown(bed.Used));

        bed.SetVisual(true, 2);
        Assert.Equal([2], Meshes.Shown(bed.Available));
        Assert.Empty(Meshes.Shown(bed.Used));
    }

    [Fact]
    public void A_walled_place_collects_the_switched_on_walls_under_its_holders_when_it_wakes()
    {
        using var level = new LevelWorld();
        var root = level.Root("Place");
        // The root is off while the component, holders and walls are added, so the place wakes at
        // the later SetActive(true) with all of them there to collect.
        root.SetActive(false);
        var place = root.AddComponent<PlaceWithWallsView>();
        var hidden = root.CreateChild("Hidden");
        var purchased = root.CreateChild("Purchased");
        place.WallsHiddenStateHolder = hidden;
        place.WallsPurchasedStateHolder = purchased;
        var first = LevelWorld.BuildConstruction(hidden, "First", 2);
        var switchedOff = LevelWorld.BuildConstruction(hidden, "Off", 2);
        switchedOff.SceneObject.SetActive(false);
        var nested = LevelWorld.BuildConstruction(first.SceneObject, "Nested", 2);
        var bought = LevelWorld.BuildConstruction(purchased, "Bought", 2);

        root.SetActive(true);

        Assert.Equal([first, nested], place.WallsHiddenState);
        Assert.Equal([bought], place.WallsPurchasedState);

        place.UpdateWallsHiddenState(1);
        Assert.Equal([0], Meshes.Shown(first));
        Assert.Equal([0], Meshes.Shown(nested));
        place.HideWallsHiddenState();
        Assert.Empty(Meshes.Shown(first));
        // No level was applied to the bought wall, so both its meshes still show; hiding the other
        // list left it alone.
        Assert.Equal([0, 1], Meshes.Shown(bought));
    }
}
