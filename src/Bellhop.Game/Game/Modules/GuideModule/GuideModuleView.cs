using System.Numerics;
using Bellhop.Engine.Scene;

namespace Game.Modules.GuideModule;

/// <summary>
/// The guide's pointer: a ring on the floor and a marker bouncing over the spot to use next. It stands in the world,
/// under every HUD canvas, so it never covers the HUD.
/// </summary>
public sealed class GuideModuleView : Component
{
    private const float BounceHeight = 0.3f;
    private const float BouncesPerSecond = 1.6f;

    /// <summary>The pointer's object, hidden until there is something to point at; set by the content builder.</summary>
    public SceneObject Pointer { get; set; } = null!;

    /// <summary>The part of the pointer that bobs above the ring; set by the content builder.</summary>
    public Transform Bouncer { get; set; } = null!;

    /// <summary>
    /// Per step, the bouncing part's height at the bottom of its bounce: over the desk's counter, above a price tag;
    /// set by the content builder.
    /// </summary>
    public float[] Lifts { get; set; } = [];

    /// <summary>Shows the pointer on the spot of a step, the bouncing part where it is at this time.</summary>
    public void PointAt(Vector3 spot, GuideStep step, float time)
    {
        Pointer.Transform.Position = spot;
        var phase = MathF.Abs(MathF.Sin(time * MathF.PI * BouncesPerSecond));
        var lift = (int)step < Lifts.Length ? Lifts[(int)step] : 0f;
        Bouncer.LocalPosition = Bouncer.LocalPosition with { Y = lift + phase * BounceHeight };
        if (!Pointer.ActiveSelf) Pointer.SetActive(true);
    }

    public void Hide()
    {
        if (Pointer.ActiveSelf) Pointer.SetActive(false);
    }
}
