using System.Numerics;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Esc asks before the game closes: a dimmed window with a card. Esc or Enter again quits; a click or any
/// other key goes back to the game, which keeps running behind the card.
/// </summary>
public sealed class QuitPrompt(FontLibrary fonts)
{
    private const string Title = "Quit Bellhop?";
    private const string Hint = "Press Esc again to quit, click to play on";

    private static readonly Color Backdrop = new(18, 22, 34, 150);
    private static readonly Color Card = new(255, 252, 245, 255);
    private static readonly Color Ink = new(44, 52, 72, 255);
    private static readonly Color Muted = new(110, 118, 138, 255);

    public bool IsOpen { get; private set; }

    /// <summary>Puts the card up as Esc does.</summary>
    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    /// <summary>Reads this frame's keys and clicks; true when the player has confirmed quitting.</summary>
    public bool Update()
    {
        if (!IsOpen)
        {
            IsOpen = Raylib.IsKeyPressed(KeyboardKey.Escape);
            return false;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Enter)) return true;
        if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) IsOpen = false;
        return false;
    }

    public void Draw(int width, int height)
    {
        if (!IsOpen) return;
        Raylib.DrawRectangle(0, 0, width, height, Backdrop);
        var unit = Math.Min(width / 1080f, height / 1920f);
        var card = new Rectangle(width * 0.5f - 420f * unit, height * 0.5f - 150f * unit, 840f * unit, 300f * unit);
        PanelPainter.Panel(card, 48f * unit, Card, unit, withShadow: true);
        Centered(Title, card.Y + 70f * unit, 72f * unit, fonts.Bold, Ink, card);
        Centered(Hint, card.Y + 180f * unit, 38f * unit, fonts.Regular, Muted, card);
    }

    private static void Centered(string text, float top, float size, Font font, Color color, Rectangle card)
    {
        var measured = Raylib.MeasureTextEx(font, text, size, 0f);
        Raylib.DrawTextEx(font, text, new Vector2(card.X + (card.Width - measured.X) * 0.5f, top), size, 0f, color);
    }
}
