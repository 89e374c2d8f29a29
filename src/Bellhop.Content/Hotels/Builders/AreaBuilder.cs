using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Scene;
using Game.Level.Entity;
using Game.Level.Entity.Area;
using Game.Level.Entity.ConstructionItem;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// Builds an area in the world frame: its floors and decoration (one look per hotel level), the walls toward the
/// areas after it, its outer walls, its buy spot with the price tag, and the holder its places are built under,
/// which shows and hides with the floors.
/// </summary>
public static class AreaBuilder
{
    private const float BandHeight = 0.16f;

    public static AreaParts Build(HotelBuild hotel, AreaLayout area)
    {
        var number = area.Config.Number;
        var root = hotel.Group("Areas").CreateChild("Area" + number);
        root.AddComponent<PlaceOrigin>().Record = area;
        var view = root.AddComponent<AreaView>();
        view.Type = EntityType.Area;
        view.Config = area.Config;

        var floorsHolder = root.CreateChild("Floors");
        var floors = new List<ConstructionItemView>();
        for (var i = 0; i < area.Floors.Count; i++)
        {
            var floor = area.Floors[i];
            var rect = floor.ToRect();
            var land = LandBuilder.Under(hotel, rect, $"UnderArea{number}Floor{i}");
            floors.Add(Variants.Of(floorsHolder, "Floor" + i, hotel.Levels, (mesh, look) =>
            {
                Floors.Lay(mesh, "Tiles", rect, floor.Pattern, look.Floor, look.FloorAlt);
                mesh.AddComponent<GroundCover>().Under = land;
            }));
        }

        if (area.Decor.Count > 0)
        {
            var levels = Enumerable.Range(1, hotel.Levels.Count).ToArray();
            floors.Add(Variants.Of(floorsHolder, "Decor", levels, (mesh, level) => AddDecor(hotel, mesh, area, level)));
        }

        hotel.AddAreaPlaces(AddPlaces(root, floorsHolder));

        var hidingHolder = root.CreateChild("HidingWalls");
        var hidingWalls = new List<HotelWallView>();
        for (var i = 0; i < area.HidingWalls.Count; i++)
        {
            var wall = area.HidingWalls[i];
            var holder = hidingHolder.CreateChild("Wall" + i);
            var wallView = holder.AddComponent<HotelWallView>();
            wallView.HideOnArea = wall.HideOnArea;
            wallView.Walls = Variants.Of(holder, hotel.Levels, (mesh, look) => HidingWall(mesh, wall, look));
            hidingWalls.Add(wallView);
        }

        var permanentHolder = root.CreateChild("PermanentWalls");
        var permanentWalls = new List<ConstructionItemView>();
        for (var i = 0; i < area.PermanentWalls.Count; i++)
        {
            var wall = area.PermanentWalls[i];
            permanentWalls.Add(Variants.Of(permanentHolder, "Wall" + i, hotel.Levels,
                (mesh, look) => Walls.Segment(mesh, "Segment", Ground(wall.From), Ground(wall.To), wall.Height, look.Wall, look.Trim)));
        }

        var (spot, tag) = Spots.Buy(root, area.BuySpot.ToVector3(), "NEW AREA");
        view.ItemBuyUpdateView = spot;
        view.HudView = tag;
        view.FloorsHolder = floorsHolder;
        view.HidingWallsHolder = hidingHolder;
        view.PermanentWallsHolder = permanentHolder;
        return new AreaParts(area, view, spot, floors, hidingWalls, permanentWalls);
    }

    // The holder stands beside the floors, not under them, because the area sets every construction view under its
    // floors by hotel level and the places' walls must stay theirs. A one-mesh view among the floors that points at
    // the holder makes the area show and hide the places with its floors.
    private static SceneObject AddPlaces(SceneObject root, SceneObject floorsHolder)
    {
        var places = root.CreateChild("Places");
        floorsHolder.CreateChild("PlacesShown").AddComponent<ConstructionItemView>().Meshes = [places];
        return places;
    }

    private static void AddDecor(HotelBuild hotel, SceneObject mesh, AreaLayout area, int level)
    {
        var accent = hotel.Styles[0];
        foreach (var piece in area.Decor)
        {
            if (piece.FromLevel <= level) DecorBuilder.Build(mesh, piece, accent);
        }
    }

    // A partition that reads as temporary: the level's wall with a band of hazard tape along it.
    private static void HidingWall(SceneObject mesh, WallLayout wall, LevelColors look)
    {
        var from = Ground(wall.From);
        var to = Ground(wall.To);
        var segment = Walls.Segment(mesh, "Segment", from, to, wall.Height, look.Wall, look.Trim);
        var length = Vector2.Distance(from, to) + Walls.Thickness;
        Shapes.Block(segment, 0f, 0f, new Vector3(length + 0.01f, BandHeight, Walls.Thickness + 0.02f), Palette.Construction, wall.Height * 0.55f);
    }

    private static Vector2 Ground(GroundPoint point) => new(point.X, point.Z);
}
