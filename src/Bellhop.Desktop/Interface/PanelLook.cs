using Bellhop.Engine.UI;
using Raylib_cs;
using Image = Bellhop.Engine.UI.Image;

namespace Bellhop.Desktop.Interface;

/// <summary>A rounded HUD panel as it is drawn this frame: where, its face, its style; it draws itself and says what it covers.</summary>
internal readonly record struct PanelLook(Rectangle Rect, float Radius, Color Face, float Unit, PanelStyle Style, bool Pressed)
{
    public static readonly Action<PanelLook> DrawOf = static look => look.Draw();

    /// <summary>How an image is drawn as a panel.</summary>
    public static PanelLook Of(Image image, Rectangle rect, float unit, Color face, Button? button)
    {
        var radius = image.CornerRadius * unit;
        var opaque = face.A == 255 && image.FillAmount >= 1f;
        var raised = button is not null && opaque && radius > 0f;

        // Panels that stand on their own cast a shadow; images laid on another image (fills, insets) stay flat.
        var shadowed = !raised && opaque && radius > 0f && image.Transform.Parent?.SceneObject.GetComponent<Image>() is null;
        var style = raised ? PanelStyle.Raised : shadowed ? PanelStyle.Shadowed : PanelStyle.Flat;
        return new PanelLook(rect, radius, face, unit, style, button?.IsPressed == true);
    }

    /// <summary>Every pixel the panel and its shadow touch: the shadow's layers grow by up to 11 units and sink by up to 12.</summary>
    public Rectangle Bounds => new(Rect.X - 8f * Unit - 1f, Rect.Y - 8f * Unit - 1f, Rect.Width + 16f * Unit + 2f, Rect.Height + 28f * Unit + 2f);

    public long Hash
    {
        get
        {
            var hash = new LookHash();
            hash.Add(Rect);
            hash.Add(Radius);
            hash.Add(Face);
            hash.Add(Unit);
            hash.Add((long)Style);
            hash.Add(Pressed ? 1L : 0L);
            return hash.Value;
        }
    }

    public void Draw()
    {
        if (Style == PanelStyle.Raised) PanelPainter.RaisedButton(Rect, Radius, Face, Unit, Pressed);
        else PanelPainter.Panel(Rect, Radius, Face, Unit, Style == PanelStyle.Shadowed);
    }
}
