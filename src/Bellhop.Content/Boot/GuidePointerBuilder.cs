using System.Numerics;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Modules.GuideModule;

namespace Bellhop.Content.Boot;

/// <summary>
/// The first-minute guide's pointer: a bright ring on the floor and, above it, an arrow head with a stem that bobs
/// up and down, high enough to be seen over the desk's counter and above a price tag on the same spot.
/// </summary>
public static class GuidePointerBuilder
{
    public const string ObjectName = "GuidePointer";

    // Serve: over the counter; collect: over the bills; buy: above the price tag; clean: over the bed.
    private static readonly float[] Lifts = [1.5f, 1.3f, 3.5f, 1.4f];

    private static readonly Color Arrow = new(1f, 0.42f, 0.12f);
    private static readonly Color Ring = new(1f, 0.5f, 0.15f, 0.55f);

    public static GuideModuleView Build(Scene scene, SceneObject boot)
    {
        var pointer = scene.CreateRoot(ObjectName);
        Shapes.Disc(pointer.CreateChild("Ring"), 1.5f, Ring, 0.035f);
        var bouncer = pointer.CreateChild("Bouncer");
        var head = bouncer.CreateChild("Head");
        head.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        Shapes.Box(head, Vector3.Zero, new Vector3(0.55f, 0.55f, 0.22f), Arrow);
        Shapes.Cylinder(bouncer, new Vector3(0f, 0.62f, 0f), 0.26f, 0.7f, Arrow);
        pointer.SetActive(false);
        return boot.AddComponent(new GuideModuleView { Pointer = pointer, Bouncer = bouncer.Transform, Lifts = Lifts });
    }
}
