/*
 * Tests how the entity module turns the place views under a level object into controllers,
 * registers them in the hub and fills the level view's progress table. Each test adds areas and
 * rooms to a ModuleWorld, calls Start, and inspects the hub, the views or the error. The order in
 * which views hang in the hierarchy matters, since the registries follow it. Views must be added
 * before Start, because that is when the module looks for them.
 */
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Scene;
using Bellhop.Game.Tests.Level;
using Bellhop.Game.Tests.Level.Room;
using Game.Level;
using Game.Level.Entity;
using Game.Level.Entity.Room;
using Game.Modules.EntityModule;

namespace Bellhop.Game.Tests.Modules.EntityModule;

using EntityModule = global::Game.Modules.EntityModule.EntityModule;

public sealed class EntityModuleTests
{
    [Fact]
    public void The_module_lists_areas_and_rooms_in_hierarchy_order_and_fills_the_progress_table()
    {
        using var world = new ModuleWorld();
        // Area 2 goes in before area 1, so a list sorted by number or level would fail the key
        // check below.
        var area2 = world.Add(world.Level.BuildArea(2, 2, 100, 1).View);
        var area1 = world.Add(world.Level.BuildArea(1, 1, 0, 2).View);
        var rooms = new[]
        {
            world.AddRoom(RoomWorld.Config(number: 1, area: 1), group: "Floor1"),
            world.AddRoom(RoomWorld.Config(number: 3, area: 2, lvls: [RoomWorld.Lvl(0, 0)]), group: "Floor2"),
            world.AddRoom(RoomWorld.Config(number: 2, area: 1), group: "Floor1"),
        };
        var skipped = world.AddRoom(RoomWorld.Config(number: 4, area: 1), group: "Floor1");
        // A room whose object is inactive must be left out of the registries and of the progress
        // sums.
        skipped.SceneObject.SetActive(false);

        var module = world.Start();
        var hub = world.Level.Hub;

        Assert.Equal([2, 1], hub.AreasMap.Keys);
        Assert.Equal([area2, area1], hub.AreasMap.Values.Select(area => area.View));
        // Hierarchy order: the two rooms of Floor1, then Floor2's.
        Assert.Equal([rooms[0], rooms[2], rooms[1]], hub.Rooms.Select(room => room.View));
        Assert.Equal(hub.Rooms, hub.Entities);
        Assert.Equal(3, world.LevelView.MaxLevels);
        // The two rooms of area 1 grant 5 + 3 each, which makes 16. Level 2 adds the 5 of area 2's
        // single-level room, making 21, so the table is cumulative.
        Assert.Equal(5 + 3 + 5 + 3, world.LevelView.MaxProgress(1));
        Assert.Equal(5 + 3 + 5 + 3 + 5, world.LevelView.MaxProgress(2));
        Assert.Empty(world.Level.Log.MessagesAt(LogLevel.Error));
        GC.KeepAlive(module);
    }

    [Fact]
    public void Areas_pick_their_states_only_once_every_area_exists()
    {
        using var world = new ModuleWorld();
        // The purchase is saved before the module starts, so area 2 counts as bought from the
        // beginning. If area 1 picked its state as soon as it was created, area 2 would not be
        // registered yet.
        world.Level.Hub.Model.SavePlaceIsPurchased("Hotel1Area2");
        var area1 = world.Level.BuildArea(1, 1, 0, 2);
        world.Add(area1.View);
        world.Add(world.Level.BuildArea(2, 2, 100, 1).View);

        world.Start();

        // Area 1 comes first, yet it sees that area 2 is bought and takes its wall down.
        Assert.False(area1.HidingWalls[0].SceneObject.ActiveSelf);
        Assert.Empty(world.Level.Log.MessagesAt(LogLevel.Error));
    }

    [Fact]
    public void Disposing_the_module_takes_every_controller_down_and_empties_the_registries()
    {
        using var world = new ModuleWorld();
        world.Add(world.Level.BuildArea(1, 1, 0).View);
        var hidden = world.AddRoom(RoomWorld.Config(number: 1, target: 10));
        var module = world.Start();
        var hub = world.Level.Hub;
        // The room is fetched now because disposal empties the list, and its item is still needed
        // for the last check.
        var room = hub.Rooms[0];

        module.Dispose();
        // The hidden room waits for progress 10. Reaching it after disposal shows whether its
        // controller still listens: if so, its HUD would come up.
        hub.Model.SaveProgress(10);
        hub.FireProgressChanged(10);

        Assert.Empty(hub.AreasMap);
        Assert.Empty(hub.Rooms);
        Assert.Empty(hub.Entities);
        Assert.False(hidden.HudView.IsActive);
        Assert.DoesNotContain(room.ItemBuyUpdate, hub.Items);
    }

    [Fact]
    public void Two_areas_unlocked_by_the_same_level_stop_the_level_with_a_message_naming_both()
    {
        using var world = new ModuleWorld();
        world.Add(world.Level.BuildArea(1, 1, 0).View);
        world.Add(world.Level.BuildArea(2, 1, 100).View);

        // Areas are registered by the level that unlocks them, so two areas with level 1 would
        // claim the same key. Starting must fail rather than lose one.
        var error = Assert.Throws<InvalidOperationException>(() => world.Start());

        Assert.Contains("Areas 1 and 2", error.Message, StringComparison.Ordinal);
        Assert.Contains("level 1", error.Message, StringComparison.Ordinal);
    }

    /// <summary>A hotel level object carrying the level view and the module view, with place views under it.</summary>
    private sealed class ModuleWorld : IDisposable
    {
        private readonly RoomWorld _rooms;
        private readonly SceneObject _root;

        public ModuleWorld()
        {
            Level = new LevelWorld();
            _rooms = new RoomWorld(level: Level, startAreas: false);
            _root = Level.Root("Level");
            // The root is inactive while the views are put together, and Start switches it on
            // before the module is created.
            _root.SetActive(false);
            LevelView = _root.AddComponent<LevelView>();
            View = _root.AddComponent<EntityModuleView>();
            // The level view goes into the context so that the injector can hand it to the module.
            Level.Context.Install(LevelView);
        }

        public LevelWorld Level { get; }

        public LevelView LevelView { get; }

        public EntityModuleView View { get; }

        public T Add<T>(T view, string? group = null) where T : EntityView
        {
            // A group is created on first use and found again later. Its place in the hierarchy is
            // therefore set by its first room: Floor1, Floor2, Floor1 gives two groups, with both
            // Floor1 rooms ahead of Floor2's.
            var parent = group is null ? _root : _root.Transform.Find(group)?.SceneObject ?? _root.CreateChild(group);
            view.Transform.SetParent(parent.Transform);
            return view;
        }

        public RoomView AddRoom(global::Game.Config.RoomConfig config, string? group = null) => Add(_rooms.BuildRoom(config).View, group);

        public EntityModule Start()
        {
            _root.SetActive(true);
            var module = new EntityModule(View);
            // The dependencies must be in place before Initialize, which builds the controllers
            // from the views found.
            Level.Context.Get<global::Injection.Injector>().Inject(module);
            module.Initialize();
            return module;
        }

        public void Dispose() => Level.Dispose();
    }
}
