using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Cameras;
using Game.Config;

namespace Bellhop.Content.Boot;

/// <summary>
/// The rig of the gameplay camera. The camera sits behind and above the rig, tilted down, where the game
/// configuration's framing puts it, and sees wider in a portrait window than in a landscape one. The play state
/// switches the rig on.
/// </summary>
public static class CameraRigBuilder
{
    public const string ObjectName = "CameraRig";

    public static CameraController Build(Scene scene, CameraFramingConfig framing)
    {
        var rig = scene.CreateRoot(ObjectName);
        rig.SetActive(false);
        var cameraObject = rig.CreateChild("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, framing.Height, -framing.Distance);
        cameraObject.Transform.LocalEulerAngles = new Vector3(framing.Tilt, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = framing.PortraitFieldOfView;
        var controller = rig.AddComponent<CameraController>();
        controller.Camera = camera;
        controller.Enabled = false;
        rig.AddComponent(new CameraFraming { Framing = framing, Camera = camera });
        rig.SetActive(true);
        return controller;
    }
}
