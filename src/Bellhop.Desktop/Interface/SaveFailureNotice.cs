using System.Numerics;
using Bellhop.Engine.Storage;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// A small card under the top bar for as long as the save cannot be written (a full disk, a read-only folder), so the
/// player knows that what they earn now would be lost; it goes away by itself once a save is written again.
/// </summary>
public sealed class SaveFailureNotice(FontLibrary fonts)
{
    public const string Text = "Progress is not being saved — check the disk";

    private const float Top = 190f;
    private const float Height = 76f;
    private const float TextSize = 36f;
    private const float Padding = 34f;
    private const float MarkRadius = 20f;

    private static readonly Color Card = new(176, 46, 46, 235);
    private static readonly Color Ink = new(255, 252, 245, 255);

    private Vector2 _measured;
    private Vector2 _measuredMark;
    private float _measuredSize;

    public void Draw(IPreferences store, int width, int height)
    {
        if (!store.SaveFailing) return;
        var unit = Math.Min(width / 1080f, height / 1920f);
        var size = TextSize * unit;
        // Measured once per size, so a lasting failure costs no text layout every frame.
        if (size != _measuredSize)
        {
            _measured = Raylib.MeasureTextEx(fonts.Bold, Text, size, 0f);
            _measuredMark = Raylib.MeasureTextEx(fonts.Bold, "!", size, 0f);
            _measuredSize = size;
        }

        var mark = MarkRadius * unit;
        var cardWidth = Math.Min(width - 16f * unit, _measured.X + mark * 2f + Padding * 2.5f * unit);
        var card = new Rectangle((width - cardWidth) * 0.5f, Top * unit, cardWidth, Height * unit);
        PanelPainter.Panel(card, card.Height * 0.5f, Card, unit, withShadow: true);

        var middle = card.Y + card.Height * 0.5f;
        var markCenter = new Vector2(card.X + Padding * unit + mark, middle);
        Raylib.DrawCircleV(markCenter, mark, Ink);
        Raylib.DrawTextEx(fonts.Bold, "!", markCenter - _measuredMark * 0.5f, size, 0f, Card with { A = 255 });
        Raylib.DrawTextEx(fonts.Bold, Text, new Vector2(markCenter.X + mark + Padding * 0.5f * unit, middle - _measured.Y * 0.5f), size, 0f, Ink);
    }
}
