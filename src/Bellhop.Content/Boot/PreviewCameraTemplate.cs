/*
 * Provides the template for the staff screen's character preview, with a camera and a stage under
 * one root and a RawCameraView that exposes both.
 */
using System.Numerics;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.UI;

namespace Bellhop.Content.Boot;

/// <summary>The staff screen's preview: a camera looking slightly down at a round stage where the character stands.</summary>
internal static class PreviewCameraTemplate
{
    public const string Path = "Prefabs/RawCameraPrefab";

    /// <summary>
    /// Relative to a camera at the root's origin, the stage is 4.2 ahead and 0.95 below. Tilted
    /// down 4 degrees, the line of sight drops about 0.29 over that distance and passes some 0.66
    /// above the stage.
    /// </summary>
    private static readonly Vector3 _spawnOffset = new(0f, -0.95f, 4.2f);
    private static readonly Vector3 _cameraTilt = new(4f, 0f, 0f);
    private static readonly Color _background = new(0.99f, 0.93f, 0.8f);
    private static readonly Color _stage = new(0.86f, 0.55f, 0.08f);

    public static ObjectTemplate Create() => new("RawCamera", Build);

    private static void Build(SceneObject root)
    {
        var cameraObject = root.CreateChild("Camera");
        cameraObject.Transform.LocalEulerAngles = _cameraTilt;
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = 34f, Background = _background, FarClip = 20f });
        // The camera starts switched off and stays reachable through the view, so it must be
        // activated before it can render.
        cameraObject.SetActive(false);

        var spawn = root.CreateChild("SpawnPlace");
        spawn.Transform.LocalPosition = _spawnOffset;
        // The disc belongs to the spawn place, so moving that object moves the stage and the
        // standing point together.
        Shapes.Disc(spawn, 1.6f, _stage);

        root.AddComponent(new RawCameraView { Camera = camera, SpawnPlace = spawn.Transform });
    }
}
