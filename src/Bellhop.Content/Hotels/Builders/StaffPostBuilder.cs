using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Animation;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Config.Players;
using Game.Level.Entity;
using Game.Level.Entity.Cleaner;
using Game.Level.Entity.Item;
using Game.Level.Entity.Loader;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// Builds the posts of hired staff in their own frame (origin where the worker waits, its front toward +Z): the
/// worker, its trolley or parcels beside it, and its buy spot in front.
/// </summary>
public static class StaffPostBuilder
{
    private const float BuySpotDistance = 1.5f;

    public static StaffPostParts Cleaner(HotelBuild hotel, CleanerPostLayout post)
    {
        var root = PlaceFrame.Create(hotel.Group(post.Config.Area, "Cleaners"), "Cleaner" + post.Config.Number, post);
        Furniture.CleaningCart(root, "Cart", new Vector3(1f, 0f, -0.1f), 90f);
        var unit = Worker(root, FigureLook.Female, Palette.CleanerUniform, Palette.CleanerSkirt);
        var unitView = CleanerUnit(unit);
        var (spot, tag) = Spots.Buy(root, new Vector3(0f, 0f, BuySpotDistance), "CLEANER");
        root.AddComponent(new CleanerView
        {
            Type = EntityType.Cleaner,
            TargetItem = ItemType.Clean,
            Config = post.Config,
            HudView = tag,
            UnitView = unitView,
            ItemBuyUpdateView = spot,
        });
        return new StaffPostParts(post.Config, root, unit, null, spot, tag);
    }

    public static StaffPostParts Loader(HotelBuild hotel, LoaderPostLayout post)
    {
        var root = PlaceFrame.Create(hotel.Group(post.Config.Area, "Loaders"), "Loader" + post.Config.Number, post);
        Furniture.Parcels(root, "Parcels", new Vector3(1f, 0f, -0.1f), 0f);
        var unit = Worker(root, FigureLook.Male, Palette.LoaderUniform, Palette.DarkMetal);
        var holder = Shapes.Child(unit, "InventoryHolder", new Vector3(0f, 1.15f, 0.4f));
        var (spot, tag) = Spots.Buy(root, new Vector3(0f, 0f, BuySpotDistance), "LOADER");
        root.AddComponent(new LoaderView
        {
            Type = EntityType.Loader,
            TargetInventory = post.Inventory,
            Config = post.Config,
            UnitView = LoaderUnit(unit, holder.Transform),
            ItemBuyUpdateView = spot,
            HudView = tag,
        });
        return new StaffPostParts(post.Config, root, unit, holder.Transform, spot, tag);
    }

    // The worker's body sits on its own child, so that poses can move the body without moving the worker.
    private static SceneObject Worker(SceneObject root, FigureLook look, Color uniform, Color trousers)
    {
        var unit = root.CreateChild("Unit");
        var animator = unit.AddComponent<AnimationController>();
        var body = unit.CreateChild("Body").AddComponent<CharacterFigure>();
        body.Look = look;
        body.ShirtColor = uniform;
        body.TrousersColor = trousers;
        body.Animator = animator;
        return unit;
    }

    // The cleaner walks the hotel by itself; a burst of sparkles over its head marks its hiring and each upgrade.
    private static CleanerUnitView CleanerUnit(SceneObject unit)
    {
        var view = unit.AddComponent<CleanerUnitView>();
        view.Animator = unit.GetComponent<AnimationController>()!;
        view.NavigationAgent = unit.AddComponent<NavigationAgent>();
        view.NavigationAgent.Enabled = false;
        view.Sex = UnitSexType.Female;
        var body = unit.Transform.Find("Body")!;
        body.SceneObject.GetComponent<CharacterFigure>()!.HairColor = Palette.CleanerHair;
        view.LocalTransform = body;
        view.Particles = Shapes.Child(unit, "Particles", new Vector3(0f, 1.4f, 0f)).AddComponent(new ParticleBurst
        {
            Color = Palette.CleanerUniform,
            AccentColor = Palette.Gold,
        });
        return view;
    }

    // The loader walks between the store room and the places that wait; its carried items stack over the holder.
    private static LoaderUnitView LoaderUnit(SceneObject unit, Transform holder)
    {
        var view = unit.AddComponent<LoaderUnitView>();
        view.Animator = unit.GetComponent<AnimationController>()!;
        view.NavigationAgent = unit.AddComponent<NavigationAgent>();
        view.NavigationAgent.Enabled = false;
        view.Sex = UnitSexType.Male;
        view.LocalTransform = unit.Transform.Find("Body")!;
        view.InventoryHolder = holder;
        view.Particles = Shapes.Child(unit, "Particles", new Vector3(0f, 1.4f, 0f)).AddComponent(new ParticleBurst
        {
            Color = Palette.LoaderUniform,
            AccentColor = Palette.Paper,
        });
        return view;
    }
}
