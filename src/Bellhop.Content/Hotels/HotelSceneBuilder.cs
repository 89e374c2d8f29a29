using System.Globalization;
using Bellhop.Content.Hotels.Builders;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Content.Hotels.Navigation;
using Bellhop.Engine.Scene;
using Game.Level;
using Game.Modules.EntityModule;
using Game.Modules.ToiletModule;
using Game.Modules.UtilityModule;
using Game.UI.Core;

namespace Bellhop.Content.Hotels;

/// <summary>
/// Builds a hotel scene from its file: a root level object carrying the level view, the walkable surface and the
/// module views, the street, the sun, and every area and place.
/// </summary>
public static class HotelSceneBuilder
{
    public const string LevelObjectName = "Level";

    /// <summary>The scene of hotel <paramref name="number"/>, named "Hotel" + number; its build index is the number.</summary>
    public static SceneDefinition Define(int number) =>
        new(string.Create(CultureInfo.InvariantCulture, $"Hotel{number}"), scene => Build(scene, number));

    /// <summary>Reads content/hotels/hotel{number}.json and builds it into the scene.</summary>
    /// <exception cref="Game.Config.ConfigurationException">The hotel file is missing or broken.</exception>
    public static HotelParts Build(Scene scene, int number)
    {
        var root = scene.CreateRoot(LevelObjectName);
        return Build(root, HotelFiles.Load(root.World.Services.Resources, number));
    }

    /// <summary>Builds a hotel under a root object that is not yet part of a loaded scene.</summary>
    public static HotelParts Build(SceneObject root, HotelLayout layout)
    {
        var hotel = new HotelBuild(layout, root);
        root.AddComponent<LevelNavigation>();
        var levelView = root.AddComponent<LevelView>();

        LandBuilder.Build(hotel);
        AddStreet(hotel);
        SurroundingsBuilder.Build(hotel);
        var spawn = Shapes.Child(root, "SpawnPoint", layout.SpawnPoint.ToVector3());
        levelView.UnitSpawnPoint = spawn.Transform;
        var playerStart = Shapes.Child(root, "PlayerStart", layout.PlayerStart.ToVector3());
        levelView.PlayerStart = playerStart.Transform;

        var areas = layout.Areas.Select(area => AreaBuilder.Build(hotel, area)).ToArray();
        var reception = ReceptionBuilder.Build(hotel, layout.Reception);
        ReceptionViewWiring.Attach(reception, root);
        var rooms = layout.Rooms.Select(room => RoomBuilder.Build(hotel, room)).ToArray();
        var toilets = layout.Toilets.Select(toilet => ToiletBuilder.Build(hotel, toilet)).ToArray();
        var sodaMachines = layout.SodaMachines.Select(machine => SodaMachineBuilder.Build(hotel, machine)).ToArray();
        var utility = UtilityBuilder.Build(hotel, layout.Utility);
        var cleaners = layout.Cleaners.Select(post => StaffPostBuilder.Cleaner(hotel, post)).ToArray();
        var loaders = layout.Loaders.Select(post => StaffPostBuilder.Loader(hotel, post)).ToArray();
        var elevator = ElevatorBuilder.Build(hotel, layout.Elevator);

        root.AddComponent<EntityModuleView>();
        root.AddComponent<ToiletModuleView>();
        var supplies = root.CreateChild("Supplies");
        root.AddComponent(new UtilityModuleView
        {
            ToiletPaperPool = Pool(supplies, InventoryTemplates.ToiletPaper()),
            SadaCanPool = Pool(supplies, InventoryTemplates.SodaCan()),
        });
        return new HotelParts(layout, root, levelView, playerStart.Transform, areas, reception, rooms, toilets, sodaMachines, utility, cleaners,
            loaders, elevator);
    }

    // A few carried items made in advance; the pool grows when more are carried at once.
    private static ComponentPoolFactory Pool(SceneObject supplies, ObjectTemplate template)
    {
        var holder = supplies.CreateChild(template.Name + "Pool");
        return holder.AddComponent(new ComponentPoolFactory { Template = template, Count = 4, Content = holder.Transform });
    }

    // The street in front of the building, walkable from the start.
    private static void AddStreet(HotelBuild hotel)
    {
        var layout = hotel.Layout;
        var street = hotel.Root.CreateChild("Street");
        var tone = layout.StreetColors.Count == 2 ? HexColors.Parse(layout.StreetColors[0]) : Palette.Pavement;
        var toneAlt = layout.StreetColors.Count == 2 ? HexColors.Parse(layout.StreetColors[1]) : Palette.PavementAlt;
        for (var i = 0; i < layout.Street.Count; i++)
        {
            var area = layout.Street[i];
            Floors.Lay(street, "Street" + i, area.ToRect(), area.Pattern, tone, toneAlt);
        }
    }
}
