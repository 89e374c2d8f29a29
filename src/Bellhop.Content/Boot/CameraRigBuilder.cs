using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Cameras;

namespace Bellhop.Content.Boot;

/// <summary>
/// The rig of the gameplay camera. The camera sits behind and above the rig, tilted down, so that a portrait
/// window shows the rooms around the player. The play state switches the rig on.
/// </summary>
public static class CameraRigBuilder
{
    public const string ObjectName = "CameraRig";

    private static readonly Vector3 _cameraOffset = new(0f, 18f, -11.5f);
    private static readonly Vector3 _cameraTilt = new(52f, 0f, 0f);

    public static CameraController Build(Scene scene)
    {
        var rig = scene.CreateRoot(ObjectName);
        rig.SetActive(false);
        var cameraObject = rig.CreateChild("Camera");
        cameraObject.Transform.LocalPosition = _cameraOffset;
        cameraObject.Transform.LocalEulerAngles = _cameraTilt;
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 45f;
        var controller = rig.AddComponent<CameraController>();
        controller.Camera = camera;
        controller.Enabled = false;
        rig.SetActive(true);
        return controller;
    }
}
