/*
 * Compares what the running game draws with where the hotel's layout file puts its places. Each
 * test prepares any saved state first, runs the game so that the level exists, and then inspects
 * the scene. Places come from the layout filtered by area, their scene objects are found by
 * position, and a renderer belongs to a place when the place's object is among its ancestors.
 */
using System.Numerics;
using Bellhop.Content.Hotels;
using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Game.Tests.Scenarios;
using Game.Domain;
using Game.Level.Entity;
using Game.Level.Entity.Room;

namespace Bellhop.Game.Tests.Content;

/// <summary>
/// Hotel 1 played for real: the places of an area that is not bought stand nowhere in sight, and they show as soon
/// as the area is bought, whether in an earlier session or by standing on its spot.
/// </summary>
public sealed class AreaPlacesVisibilityTests
{
    [Fact]
    public void A_new_game_shows_no_part_of_a_place_in_areas_two_and_three()
    {
        using var game = new GameFixture();
        game.RunSeconds(1);
        var layout = Layout(game);

        // One snapshot serves the whole loop, as no frame runs in between.
        var visible = VisibleRenderers(game);
        foreach (var place in PlacesOf(layout, area => area >= 2))
        {
            var root = PlaceRoot(game, place);
            // A place with nothing to draw would pass the next check without proving anything, so
            // hidden renderers are counted here.
            Assert.True(Renderers(root, includeInactive: true).Count > 0, $"{root.Name} has something to draw");
            Assert.DoesNotContain(visible, renderer => IsUnder(renderer, root));
        }

        // The first area's places are there: their rooms' outside walls show.
        Assert.All(Rooms(game, 1), room => Assert.NotEmpty(Renderers(room.View.OutsideWalls.SceneObject, includeInactive: false)));
    }

    [Fact]
    public void An_area_bought_in_an_earlier_session_shows_its_places_and_their_rooms_go_on_sale()
    {
        using var game = new GameFixture();
        // The save must be written before the first frame runs, so that the game starts from it.
        game.SaveGame(cash: 80, lvl: 2, progress: 8);
        // Area 2 of hotel 1 is marked as bought by storing 1 under the purchase prefix joined to
        // the area's entity id.
        game.Preferences.SetInt(GameModel.kIsPurchased + GameModel.GenerateEntityID(1, EntityType.Area, 2), 1);
        game.Preferences.Save();
        game.RunSeconds(1);

        var areaTwo = Rooms(game, 2);
        // Assert.All passes on an empty list, so the list has to be shown to hold rooms first.
        Assert.NotEmpty(areaTwo);
        Assert.All(areaTwo, room => Assert.NotEmpty(Renderers(room.View.OutsideWalls.SceneObject, includeInactive: false)));
        // Progress 8 puts the cheapest room of the area on sale: its price tag shows.
        var onSale = Assert.Single(areaTwo, room => room.View.HudView.SceneObject.ActiveInHierarchy);
        // The single room on sale must be the one whose target equals the saved progress of 8.
        Assert.Equal(8, onSale.Model.TargetPurchaseValue);

        // Area 3 was not bought in the save, so its places must still draw nothing.
        var visible = VisibleRenderers(game);
        foreach (var place in PlacesOf(Layout(game), area => area == 3))
            Assert.DoesNotContain(visible, renderer => IsUnder(renderer, PlaceRoot(game, place)));
    }

    [Fact]
    public void Buying_an_area_on_its_spot_brings_out_its_places_with_the_not_yet_built_look()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 520, lvl: 2);
        _ = new PlayerScreen(game);
        game.RunSeconds(1);
        var area = game.Hub.AreasMap[2];
        // The room controllers exist before the purchase and only their views are inactive, so
        // this same list can be checked again afterwards.
        var rooms = Rooms(game, 2);
        Assert.All(rooms, room => Assert.False(room.View.OutsideWalls.SceneObject.ActiveInHierarchy));

        new PlayerWalker(game).WalkTo(area.ItemBuyUpdate.Transform.Position);
        // The purchase completes during play, so the test runs until the model reports it and
        // fails with this description if the limit of 10 passes first.
        game.RunUntil(() => area.Model.IsPurchased, 10, "area 2 to be bought");
        // The wait ends on the model's flag; one more frame lets the views catch up before they
        // are inspected.
        game.RunFrames(1);

        Assert.All(rooms, room =>
        {
            // The unbuilt look is the outside walls plus the hidden-state walls being drawn while
            // the holder of the room's meshes stays inactive.
            Assert.NotEmpty(Renderers(room.View.OutsideWalls.SceneObject, includeInactive: false));
            Assert.NotEmpty(Renderers(room.View.WallsHiddenStateHolder!, includeInactive: false));
            Assert.False(room.View.MeshesHolder.ActiveInHierarchy);
        });
    }

    /// <summary>
    /// Reads the layout of hotel 1 through the game's own resources, so positions and areas match
    /// the level being played.
    /// </summary>
    private static HotelLayout Layout(GameFixture game) => HotelFiles.Load(game.World.Services.Resources, 1);

    private static List<RoomController> Rooms(GameFixture game, int area) =>
        game.Hub.Rooms.Where(room => room.Model.Area == area).ToList();

    /// <summary>
    /// Yields lazily each listed kind of place whose area passes the test. Utility and elevator are
    /// single entries, so they are tested directly and not filtered as lists.
    /// </summary>
    private static IEnumerable<PlaceLayout> PlacesOf(HotelLayout layout, Func<int, bool> inArea)
    {
        foreach (var room in layout.Rooms.Where(room => inArea(room.Config.Area))) yield return room;
        foreach (var toilet in layout.Toilets.Where(toilet => inArea(toilet.Config.Area))) yield return toilet;
        foreach (var cleaner in layout.Cleaners.Where(cleaner => inArea(cleaner.Config.Area))) yield return cleaner;
        foreach (var loader in layout.Loaders.Where(loader => inArea(loader.Config.Area))) yield return loader;
        if (inArea(layout.Utility.Config.Area)) yield return layout.Utility;
        if (inArea(layout.Elevator.Config.Area)) yield return layout.Elevator;
    }

    // A place's own frame stands where its layout puts it: the outermost object there, whatever holds it.
    private static SceneObject PlaceRoot(GameFixture game, PlaceLayout place)
    {
        var at = place.At.ToVector3();
        var level = game.LevelView.SceneObject;
        var found = Outermost(level, at);
        // Throwing with the position makes a place that was never built fail clearly, where a null
        // would fail later and say less.
        return found ?? throw new Xunit.Sdk.XunitException($"No object of the level stands at {at}.");
    }

    /// <summary>
    /// Depth-first search that tests an object before its children, so a frame wins over parts
    /// standing at the same point inside it. Null means that nothing in this branch stands there.
    /// </summary>
    private static SceneObject? Outermost(SceneObject sceneObject, Vector3 at)
    {
        // The tolerance of 0.001 absorbs float rounding from adding up parent transforms.
        if (Vector3.Distance(sceneObject.Transform.Position, at) < 0.001f) return sceneObject;
        for (var i = 0; i < sceneObject.Transform.ChildCount; i++)
        {
            var found = Outermost(sceneObject.Transform.GetChild(i).SceneObject, at);
            if (found is not null) return found;
        }

        return null;
    }

    /// <summary>
    /// The tests rely on FindComponents leaving out renderers of inactive objects, since a hidden
    /// place still owns its renderers.
    /// </summary>
    private static List<ShapeRenderer> VisibleRenderers(GameFixture game)
    {
        var renderers = new List<ShapeRenderer>();
        game.World.FindComponents(renderers);
        return renderers;
    }

    /// <summary>
    /// Pass true to ask whether an object has anything to draw, false to ask whether it is drawn
    /// now.
    /// </summary>
    private static List<ShapeRenderer> Renderers(SceneObject root, bool includeInactive)
    {
        var renderers = new List<ShapeRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive);
        return renderers;
    }

    /// <summary>
    /// Climbs from the component's own transform, so a renderer sitting on the root itself counts
    /// as under it; the climb ends at an object without a parent.
    /// </summary>
    private static bool IsUnder(Component component, SceneObject root)
    {
        for (var transform = component.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform == root.Transform) return true;
        }

        return false;
    }
}
