/*
 * Paints one switch or one slider per call from raylib pills and discs, keeping no state between
 * calls. HudRenderer passes the rectangle in pixels and the pixels per interface unit, which sizes
 * the lips and gaps. Shapes are painted back to front, so the order of calls decides what stays
 * visible.
 */
using System.Numerics;
using Bellhop.Engine.UI;
using Rectangle = Raylib_cs.Rectangle;

namespace Bellhop.Desktop.Interface;

/// <summary>Draws the HUD's switches and sliders: a pill track with a knob or a handle, muted while they cannot be used.</summary>
internal static class ControlPainter
{
    public static void Toggle(Toggle toggle, Rectangle rect, float unit)
    {
        // The track is the largest 1.8 to 1 shape that fits, centred: a 90 by 60 rectangle gives a
        // height of 50, a width of 90 and 5 pixels spare above and below.
        var height = Math.Min(rect.Height, rect.Width / 1.8f);
        var width = height * 1.8f;
        var track = new Rectangle(rect.X + (rect.Width - width) * 0.5f, rect.Y + (rect.Height - height) * 0.5f, width, height);
        var color = HudColors.ToRaylib(toggle.IsOn ? toggle.OnColor : toggle.Color);
        if (!toggle.Interactable) color = HudColors.Muted(color);
        // The darker copy goes first and 3 units lower, so the track covers all but a lip.
        PanelPainter.Pill(new Rectangle(track.X, track.Y + 3f * unit, track.Width, track.Height), HudColors.Shade(color, 0.7f));
        PanelPainter.Pill(track, color);
        // The gap around the knob stays at least 2 pixels however small the unit gets.
        var radius = height * 0.5f - Math.Max(2f, 6f * unit);
        var knobX = toggle.IsOn ? track.X + track.Width - height * 0.5f : track.X + height * 0.5f;
        PanelPainter.Disc(new Vector2(knobX, track.Y + height * 0.5f), radius, Raylib_cs.Color.White, unit);
    }

    public static void Slider(Slider slider, Rectangle rect, float unit)
    {
        var radius = rect.Height * 0.5f;
        var trackHeight = rect.Height * 0.4f;
        // A quarter of the height is left free at either end: a 200 by 40 rectangle gives a track
        // 180 wide, starting 10 in.
        var track = new Rectangle(rect.X + radius * 0.5f, rect.Y + (rect.Height - trackHeight) * 0.5f, rect.Width - radius, trackHeight);
        var color = HudColors.ToRaylib(slider.Color);
        var fill = HudColors.ToRaylib(slider.FillColor);
        if (!slider.Interactable) fill = HudColors.Muted(fill);
        PanelPainter.Pill(track, HudColors.Shade(color, 0.85f));
        PanelPainter.Pill(new Rectangle(track.X, track.Y + 2f * unit, track.Width, track.Height - 2f * unit), color);
        var handleX = track.X + track.Width * slider.NormalizedValue;
        // At value 0 the fill stays as wide as the track is high, and the handle, painted later
        // with a larger radius, covers that stub.
        PanelPainter.Pill(new Rectangle(track.X, track.Y, Math.Max(trackHeight, handleX - track.X), track.Height), fill);
        var handleRadius = radius * (slider.IsDragging ? 0.92f : 0.85f);
        PanelPainter.Disc(new Vector2(handleX, rect.Y + rect.Height * 0.5f), handleRadius, HudColors.ToRaylib(slider.HandleColor), unit);
    }
}
