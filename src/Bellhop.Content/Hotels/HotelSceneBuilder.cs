using System.Globalization;
using Bellhop.Engine.Scene;
using Game.Level;

namespace Bellhop.Content.Hotels;

/// <summary>Builds a hotel scene: a root level object carrying the level view.</summary>
public static class HotelSceneBuilder
{
    public const string LevelObjectName = "Level";

    /// <summary>The scene of hotel <paramref name="number"/>, named "Hotel" + number; its build index is the number.</summary>
    public static SceneDefinition Define(int number) =>
        new(string.Create(CultureInfo.InvariantCulture, $"Hotel{number}"), Build);

    public static void Build(Scene scene)
    {
        var level = scene.CreateRoot(LevelObjectName);
        level.AddComponent<LevelView>();
    }
}
