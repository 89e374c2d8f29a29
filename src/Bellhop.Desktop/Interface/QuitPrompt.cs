using System.Numerics;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Esc asks before the game closes: a dimmed window with a card and its QUIT and PLAY ON buttons. Esc or Enter again,
/// or QUIT, quits; PLAY ON, a click elsewhere or any other key goes back to the game, which keeps running behind the card.
/// </summary>
public sealed class QuitPrompt(FontLibrary fonts)
{
    private const string Title = "Quit Bellhop?";
    private const string Hint = "Esc again quits, any other key plays on";

    private static readonly Color Backdrop = new(18, 22, 34, 150);
    private static readonly Color Card = new(255, 252, 245, 255);
    private static readonly Color Ink = new(44, 52, 72, 255);
    private static readonly Color Muted = new(110, 118, 138, 255);
    private static readonly Color QuitFace = new(232, 84, 82, 255);
    private static readonly Color PlayOnFace = new(84, 204, 87, 255);

    public bool IsOpen { get; private set; }

    /// <summary>Puts the card up as Esc does.</summary>
    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    /// <summary>Reads this frame's keys and clicks; true when the player has confirmed quitting.</summary>
    public bool Update(int width, int height)
    {
        if (!IsOpen)
        {
            IsOpen = Raylib.IsKeyPressed(KeyboardKey.Escape);
            return false;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Enter)) return true;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            if (QuitCard.For(width, height).Quits(Raylib.GetMousePosition())) return true;
            IsOpen = false;
        }
        else if (Raylib.GetKeyPressed() != 0)
        {
            IsOpen = false;
        }

        return false;
    }

    public void Draw(int width, int height)
    {
        if (!IsOpen) return;
        Raylib.DrawRectangle(0, 0, width, height, Backdrop);
        var layout = QuitCard.For(width, height);
        var unit = layout.Unit;
        var card = layout.Card;
        PanelPainter.Panel(card, 48f * unit, Card, unit, withShadow: true);
        Centered(Title, card.Y + 56f * unit, 72f * unit, fonts.Bold, Ink, card);
        var mouse = Raylib.GetMousePosition();
        DrawButton(layout.Quit, "QUIT", QuitFace, unit, mouse);
        DrawButton(layout.PlayOn, "PLAY ON", PlayOnFace, unit, mouse);
        Centered(Hint, card.Y + 330f * unit, 34f * unit, fonts.Regular, Muted, card);
    }

    private void DrawButton(Rectangle rect, string caption, Color face, float unit, Vector2 mouse)
    {
        var hovered = mouse.X >= rect.X && mouse.X <= rect.X + rect.Width && mouse.Y >= rect.Y && mouse.Y <= rect.Y + rect.Height;
        PanelPainter.RaisedButton(rect, rect.Height * 0.5f, hovered ? HudColors.Shade(face, 1.08f) : face, unit, pressed: false);
        var size = 52f * unit;
        var measured = Raylib.MeasureTextEx(fonts.Bold, caption, size, 0f);
        Raylib.DrawTextEx(fonts.Bold, caption, new Vector2(rect.X + (rect.Width - measured.X) * 0.5f, rect.Y + (rect.Height - measured.Y) * 0.5f), size, 0f, Color.White);
    }

    private static void Centered(string text, float top, float size, Font font, Color color, Rectangle card)
    {
        var measured = Raylib.MeasureTextEx(font, text, size, 0f);
        Raylib.DrawTextEx(font, text, new Vector2(card.X + (card.Width - measured.X) * 0.5f, top), size, 0f, color);
    }
}
