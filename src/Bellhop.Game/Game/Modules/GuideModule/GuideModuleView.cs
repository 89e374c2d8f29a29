using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Game.Modules.GuideModule;

/// <summary>
/// The guide's pointer: a ring on the floor and a marker bouncing over the spot to use next, an arrow on the floor
/// from the player toward it, the step's one-line prompt under the HUD's top band, and a marker on the screen's
/// edge toward the spot while it is off the screen. The pointer stands in the world, under every HUD canvas, so it
/// never covers the HUD.
/// </summary>
public sealed class GuideModuleView : Component
{
    private const float BounceHeight = 0.3f;
    private const float BouncesPerSecond = 1.6f;
    // The floor arrow shows only while the spot is farther than this, and starts this far ahead of the player.
    private const float ArrowFromDistance = 2.5f;
    private const float ArrowAhead = 1.2f;

    /// <summary>The pointer's object, hidden until there is something to point at; set by the content builder.</summary>
    public SceneObject Pointer { get; set; } = null!;

    /// <summary>The part of the pointer that bobs above the ring; set by the content builder.</summary>
    public Transform Bouncer { get; set; } = null!;

    /// <summary>
    /// Per step, the bouncing part's height at the bottom of its bounce: over the desk's counter, above a price tag;
    /// set by the content builder.
    /// </summary>
    public float[] Lifts { get; set; } = [];

    /// <summary>The arrow on the floor, pointing along its +Z; set by the content builder.</summary>
    public SceneObject FloorArrow { get; set; } = null!;

    /// <summary>The prompt's box on the gameplay HUD and its line; set by the content builder.</summary>
    public SceneObject PromptBox { get; set; } = null!;

    public Text Prompt { get; set; } = null!;

    /// <summary>The marker on the screen's edge, placed by its centre, and its arrow; set by the content builder.</summary>
    public RectTransform EdgeMarker { get; set; } = null!;

    public GuideEdge Edge { get; set; } = new();

    /// <summary>Shows the pointer on the spot of a step, the bouncing part where it is at this time, and the way there.</summary>
    public void PointAt(Vector3 spot, Vector3 player, string prompt, GuideStep step, float time)
    {
        Pointer.Transform.Position = spot;
        var phase = MathF.Abs(MathF.Sin(time * MathF.PI * BouncesPerSecond));
        var lift = (int)step < Lifts.Length ? Lifts[(int)step] : 0f;
        Bouncer.LocalPosition = Bouncer.LocalPosition with { Y = lift + phase * BounceHeight };
        SetActive(Pointer, true);
        Prompt.Content = prompt;
        SetActive(PromptBox, true);
        PointFloorArrow(spot, player);
        var camera = World.Rendering.MainCamera;
        var onEdge = camera is not null && Edge.TryPlace(camera, World.Input.WindowSize, spot + Vector3.UnitY, EdgeMarker);
        SetActive(EdgeMarker.SceneObject, onEdge);
    }

    public void Hide()
    {
        SetActive(Pointer, false);
        SetActive(FloorArrow, false);
        SetActive(PromptBox, false);
        SetActive(EdgeMarker.SceneObject, false);
    }

    private void PointFloorArrow(Vector3 spot, Vector3 player)
    {
        var way = new Vector2(spot.X - player.X, spot.Z - player.Z);
        var far = way.Length() > ArrowFromDistance;
        SetActive(FloorArrow, far);
        if (!far) return;
        way = Vector2.Normalize(way);
        FloorArrow.Transform.Position = new Vector3(player.X + way.X * ArrowAhead, 0f, player.Z + way.Y * ArrowAhead);
        FloorArrow.Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(way.X, way.Y) * 180f / MathF.PI, 0f);
    }

    private static void SetActive(SceneObject target, bool active)
    {
        if (target.ActiveSelf != active) target.SetActive(active);
    }
}
