using System.Globalization;
using Bellhop.Content.Boot;
using Bellhop.Content.Hotels;
using Bellhop.Engine;
using Bellhop.Engine.Scene;
using Game;
using Game.Config;
using Game.Level;
using Game.Managers;
using Game.States;

namespace Bellhop.Content;

/// <summary>The game's build list (index 0 is the boot scene, then the hotels) and what a finished run reports.</summary>
public static class GameScenes
{
    public const int HotelCount = 3;

    /// <summary>The build list whose boot checks every hotel file first (see <see cref="CheckHotelFiles"/>).</summary>
    public static IReadOnlyList<SceneDefinition> Create()
    {
        var boot = BootSceneBuilder.Define();
        return WithHotels(boot with { Build = scene => { CheckHotelFiles(); boot.Build(scene); } });
    }

    /// <summary>
    /// The build list for a host that calls <see cref="CheckHotelFiles"/> itself before the first frame: a window checks
    /// them while it opens, so the boot frame a player sees does not build every hotel aside.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> CreateCheckedAhead() => WithHotels(BootSceneBuilder.Define());

    private static List<SceneDefinition> WithHotels(SceneDefinition boot)
    {
        var scenes = new List<SceneDefinition>(HotelCount + 1) { boot };
        for (var hotel = 1; hotel <= HotelCount; hotel++) scenes.Add(HotelSceneBuilder.Define(hotel));
        return scenes;
    }

    /// <summary>
    /// Reads every hotel file before the game starts, so a broken one stops the start rather than a later trip, and
    /// checks what the game configuration names of them and of the characters; needs the ambient world.
    /// </summary>
    /// <exception cref="Game.Config.ConfigurationException">A hotel file is missing or broken, or the configuration names a hotel or a body there is none of.</exception>
    public static void CheckHotelFiles()
    {
        var services = Ambient.RequireWorld().Services;
        var config = ReadConfig(services.Resources);
        if (config is not null) GameConfigLinks.Check(config, services.Resources.PathOf(GameConfig.ResourceName), HotelCount);
        var radii = config ?? new GameConfig();
        for (var hotel = 1; hotel <= HotelCount; hotel++) HotelFiles.Check(services, radii, hotel);
    }

    // Only the spots' radii and the names are needed here. A configuration that cannot be read is reported by the
    // game's own load, which follows at once; until then the radii a new configuration starts with stand in.
    private static GameConfig? ReadConfig(Bellhop.Engine.Resources.IResources resources)
    {
        if (resources.LoadText(GameConfig.ResourceName) is not { } text) return null;
        try
        {
            return ConfigLoader.Deserialize<GameConfig>(text, resources.PathOf(GameConfig.ResourceName));
        }
        catch (ConfigurationException)
        {
            return null;
        }
    }

    /// <summary>The build index of the loaded hotel scene, or null while none is loaded.</summary>
    public static int? LoadedHotel(World world)
    {
        foreach (var scene in world.LoadedScenes)
        {
            if (scene.BuildIndex > 0) return scene.BuildIndex;
        }

        return null;
    }

    /// <summary>
    /// Extra "key=value" text for the headless summary line: the hotel loaded and, once it is played, the level
    /// reached of its last (for example "hotel=1 level=4/4"); empty while no hotel is loaded.
    /// </summary>
    public static string Describe(World world)
    {
        if (LoadedHotel(world) is not { } hotel) return "";
        var context = world.FindComponent<GameStartBehaviour>()?.Context;
        if (context?.Get<GameStateManager>().Current is not GamePlayState)
            return string.Create(CultureInfo.InvariantCulture, $"hotel={hotel}");
        var lvl = context!.Get<GameManager>().Model.LoadLvl();
        return string.Create(CultureInfo.InvariantCulture, $"hotel={hotel} level={lvl}/{context.Get<LevelView>().MaxLevels}");
    }
}
