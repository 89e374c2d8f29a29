using Bellhop.Engine.Scene;
using Game;
using Game.UI;

namespace Bellhop.Content.Boot;

/// <summary>
/// Builds the boot scene (build index 0) in code: one boot object carrying the boot component and the game view.
/// Each part of the boot object has its own method; the HUD views, the boot-side module views, the joystick,
/// the camera rig and the player's view join as further parts.
/// </summary>
public static class BootSceneBuilder
{
    public const string SceneName = "Boot";
    public const string BootObjectName = "Game";

    public static SceneDefinition Define() => new(SceneName, Build);

    public static void Build(Scene scene)
    {
        var boot = scene.CreateRoot(BootObjectName);
        AddGameStart(boot);
        AddGameView(boot);
    }

    private static void AddGameStart(SceneObject boot) => boot.AddComponent<GameStartBehaviour>();

    private static void AddGameView(SceneObject boot) => boot.AddComponent<GameView>();
}
