using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Animation;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Config.Players;
using Game.Level.Entity;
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
        var unit = Worker(root, FigureLook.Female, Palette.Uniform);
        var (spot, tag) = Spots.Buy(root, new Vector3(0f, 0f, BuySpotDistance), "CLEANER");
        Spots.AwaitBehaviour(unit, spot.SceneObject, tag.SceneObject);
        return new StaffPostParts(post.Config, root, unit, null, spot, tag);
    }

    public static StaffPostParts Loader(HotelBuild hotel, LoaderPostLayout post)
    {
        var root = PlaceFrame.Create(hotel.Group(post.Config.Area, "Loaders"), "Loader" + post.Config.Number, post);
        Furniture.Parcels(root, "Parcels", new Vector3(1f, 0f, -0.1f), 0f);
        var unit = Worker(root, FigureLook.Male, Palette.LoaderUniform);
        var holder = Shapes.Child(unit, "InventoryHolder", new Vector3(0f, 1.15f, 0.4f));
        var (spot, tag) = Spots.Buy(root, new Vector3(0f, 0f, BuySpotDistance), "LOADER");

        var unitView = unit.AddComponent<LoaderUnitView>();
        unitView.Animator = unit.GetComponent<AnimationController>()!;
        unitView.NavigationAgent = unit.AddComponent<NavigationAgent>();
        unitView.Sex = UnitSexType.Male;
        unitView.LocalTransform = unit.Transform.Find("Body")!;
        unitView.LocalTransform.SceneObject.GetComponent<CharacterFigure>()!.Animator = unitView.Animator;
        unitView.InventoryHolder = holder.Transform;
        unitView.Particles = unit.AddComponent(new ParticleBurst { Color = Palette.LoaderUniform, AccentColor = Palette.Paper });
        root.AddComponent(new LoaderView
        {
            Type = EntityType.Loader,
            TargetInventory = post.Inventory,
            Config = post.Config,
            UnitView = unitView,
            ItemBuyUpdateView = spot,
            HudView = tag,
        });
        return new StaffPostParts(post.Config, root, unit, holder.Transform, spot, tag);
    }

    // The worker's body sits on its own child, so that poses can move the body without moving the worker.
    private static SceneObject Worker(SceneObject root, FigureLook look, Color uniform)
    {
        var unit = root.CreateChild("Unit");
        unit.AddComponent<AnimationController>();
        var body = unit.CreateChild("Body").AddComponent<CharacterFigure>();
        body.Look = look;
        body.ShirtColor = uniform;
        body.TrousersColor = Palette.DarkMetal;
        return unit;
    }
}
