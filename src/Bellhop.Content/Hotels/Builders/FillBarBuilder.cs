using System.Numerics;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// The countdown of a work spot: a glowing marker on the floor and a bar above it. Both stay hidden until the spot
/// has work left.
/// </summary>
public static class FillBarBuilder
{
    public const float Height = 2.1f;
    public const float MarkerDiameter = 1.2f;

    // A touch smaller than a price tag's scale: the bar is a glance, not something to read.
    private const float WorldUnitsPerReferenceUnit = 0.0075f;
    private const float BarHeight = 40f;
    private const float FillInset = 6f;

    private static readonly Vector2 BarSize = new(200f, BarHeight);

    public static FillBarView Build(SceneObject spot, Color markerColor)
    {
        var bar = spot.CreateChild("FillBar");
        var marker = bar.CreateChild("Marker");
        Shapes.Disc(marker, MarkerDiameter, markerColor, 0.025f);

        var holder = Shapes.Child(bar, "Holder", new Vector3(0f, Height, 0f));
        var canvas = holder.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.FacesCamera = false;
        canvas.WorldUnitsPerReferenceUnit = WorldUnitsPerReferenceUnit;
        RectTransform.Of(holder).Place(new Vector2(0.5f, 0.5f), BarSize);

        var back = holder.CreateChild("Back").AddComponent<Image>();
        back.Color = Palette.BarBack;
        back.CornerRadius = BarHeight * 0.5f;
        back.RaycastTarget = false;
        back.RectTransform.Stretch();

        var fill = holder.CreateChild("Fill").AddComponent<Image>();
        fill.Color = Palette.BarFill;
        fill.CornerRadius = BarHeight * 0.5f - FillInset;
        fill.RaycastTarget = false;
        fill.FillDirection = FillDirection.Horizontal;
        fill.RectTransform.Stretch(FillInset);

        var view = bar.AddComponent<FillBarView>();
        view.Holder = holder;
        view.Marker = marker;
        view.FillImage = fill;
        holder.SetActive(false);
        marker.SetActive(false);
        return view;
    }
}
