using System.Numerics;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Modules.GuideModule;
using static Bellhop.Content.Boot.HudWidgets;

namespace Bellhop.Content.Boot;

/// <summary>
/// The guide's pointer: a bright ring on the floor and, above it, a pin (a ball over a diamond) that bobs up and down,
/// high enough to be seen over the desk's counter and above a price tag on the same spot; chevrons on the floor that
/// lead the player there; and, on the gameplay HUD, the step's prompt under the top band and a marker on the
/// screen's edge toward a spot out of sight.
/// </summary>
public static class GuidePointerBuilder
{
    public const string ObjectName = "GuidePointer";
    public const string ArrowSpritePrefix = "GuideArrow";

    // Serve: over the counter; collect: over the bills; buy: above the price tag; clean: over the bed; done (unused);
    // a roll: over the shelf or the cabin; a hire: above the price tag.
    private static readonly float[] Lifts = [2.5f, 1.6f, 4.4f, 1.6f, 0f, 2.4f, 4.4f];

    private static readonly Color Arrow = new(1f, 0.42f, 0.12f);
    private const float FacingTilt = 55f;

    private static readonly Color Glow = new(1f, 0.78f, 0.3f);
    private static readonly Color Ring = new(1f, 0.5f, 0.15f, 0.55f);
    private static readonly Color Chevron = new(1f, 0.5f, 0.15f, 0.85f);

    // Between the top corners' buttons, just under the top band.
    private static readonly Vector2 PromptSize = new(680f, 84f);
    private static readonly Vector2 PromptAt = new(0f, 212f);
    private static readonly Vector2 MarkerSize = new(112f, 112f);

    public static GuideModuleView Build(Scene scene, SceneObject boot, SceneObject hud)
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

        var (promptBox, prompt) = AddPrompt(hud);
        var (marker, edge) = AddEdgeMarker(hud);
        return boot.AddComponent(new GuideModuleView
        {
            Pointer = pointer,
            Bouncer = bouncer.Transform,
            Lifts = Lifts,
            FloorArrow = FloorArrow(scene),
            PromptBox = promptBox,
            Prompt = prompt,
            EdgeMarker = marker,
            Edge = edge,
        });
    }

    // Three chevrons in a row, pointing along +Z, flat on the floor.
    private static SceneObject FloorArrow(Scene scene)
    {
        var arrow = scene.CreateRoot("GuideFloorArrow");
        for (var i = 0; i < 3; i++)
        {
            var z = i * 0.55f;
            var left = Shapes.Child(arrow, "Left" + i, new Vector3(-0.17f, 0f, z - 0.17f), 45f);
            Shapes.Box(left, new Vector3(0f, 0.02f, 0f), new Vector3(0.12f, 0.03f, 0.5f), Chevron);
            var right = Shapes.Child(arrow, "Right" + i, new Vector3(0.17f, 0f, z - 0.17f), -45f);
            Shapes.Box(right, new Vector3(0f, 0.02f, 0f), new Vector3(0.12f, 0.03f, 0.5f), Chevron);
        }

        arrow.SetActive(false);
        return arrow;
    }

    private static (SceneObject Box, Text Line) AddPrompt(SceneObject hud)
    {
        var box = Box(hud, "GuidePrompt", new Vector2(0.5f, 0f), PromptSize, PromptAt, new Vector2(0.5f, 0f));
        Panel(box, Glass, PromptSize.Y * 0.5f);
        // Price tags keep clear of the prompt while it shows.
        box.AddComponent<LabelKeepOut>();
        var line = Label(box, "Line", "", 36f, Color.White, margin: 12f, outline: 2f);
        box.SetActive(false);
        return (box, line);
    }

    private static (RectTransform Marker, GuideEdge Edge) AddEdgeMarker(SceneObject hud)
    {
        var marker = Box(hud, "GuideEdgeMarker", Vector2.Zero, MarkerSize, Vector2.Zero, new Vector2(0.5f, 0.5f));
        Disc(marker, Sunset);
        var arrowBox = Box(marker, "Arrow", new Vector2(0.5f, 0.5f), MarkerSize * 0.7f, Vector2.Zero);
        var arrow = Sprite(arrowBox, ArrowSpritePrefix + "0");
        marker.SetActive(false);
        var sprites = new string[8];
        for (var i = 0; i < sprites.Length; i++) sprites[i] = ArrowSpritePrefix + i;
        return (RectTransform.Of(marker), new GuideEdge { Arrow = arrow, ArrowSprites = sprites });
    }
}
