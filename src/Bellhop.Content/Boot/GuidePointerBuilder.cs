using System.Numerics;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Modules.GuideModule;

namespace Bellhop.Content.Boot;

/// <summary>
/// The first-minute guide's pointer: a bright ring on the floor and, above it, a pin (a ball over a diamond) that bobs
/// up and down, high enough to be seen over the desk's counter and above a price tag on the same spot.
/// </summary>
public static class GuidePointerBuilder
{
    public const string ObjectName = "GuidePointer";

    // Serve: over the counter; collect: over the bills; buy: above the price tag; clean: over the bed.
    private static readonly float[] Lifts = [2.5f, 1.6f, 4.4f, 1.6f];

    private static readonly Color Arrow = new(1f, 0.42f, 0.12f);
    private const float FacingTilt = 55f;

    private static readonly Color Glow = new(1f, 0.78f, 0.3f);
    private static readonly Color Ring = new(1f, 0.5f, 0.15f, 0.55f);

    public static GuideModuleView Build(Scene scene, SceneObject boot)
    {
        var pointer = scene.CreateRoot(ObjectName);
        Shapes.Disc(pointer.CreateChild("Ring"), 1.6f, Ring, 0.035f);
        var bouncer = pointer.CreateChild("Bouncer");
        var head = bouncer.CreateChild("Head");
        // Turned to face the gameplay camera, which looks down from behind, so it shows as a diamond.
        head.Transform.LocalEulerAngles = new Vector3(FacingTilt, 0f, 45f);
        Shapes.Box(head, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.3f), Arrow);
        Shapes.Box(head, new Vector3(0.1f, 0.1f, -0.03f), new Vector3(0.45f, 0.45f, 0.3f), Glow);
        Shapes.Sphere(bouncer, new Vector3(0f, 1.05f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Arrow);
        pointer.SetActive(false);
        return boot.AddComponent(new GuideModuleView { Pointer = pointer, Bouncer = bouncer.Transform, Lifts = Lifts });
    }
}
