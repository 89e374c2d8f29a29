using System.Numerics;
using Rectangle = Raylib_cs.Rectangle;

namespace Bellhop.Desktop.Interface;

/// <summary>Where the quit card and its two buttons sit in a window, and what a click there chooses.</summary>
public readonly record struct QuitCard(Rectangle Card, Rectangle Quit, Rectangle PlayOn, float Unit)
{
    public static QuitCard For(int width, int height)
    {
        var unit = Math.Min(width / 1080f, height / 1920f);
        var card = new Rectangle(width * 0.5f - 420f * unit, height * 0.5f - 210f * unit, 840f * unit, 420f * unit);
        var buttonTop = card.Y + 180f * unit;
        var quit = new Rectangle(card.X + 60f * unit, buttonTop, 340f * unit, 120f * unit);
        var playOn = new Rectangle(card.X + card.Width - 400f * unit, buttonTop, 340f * unit, 120f * unit);
        return new QuitCard(card, quit, playOn, unit);
    }

    /// <summary>A click on QUIT quits; a click anywhere else, PLAY ON or not, plays on.</summary>
    public bool Quits(Vector2 click) => Contains(Quit, click);

    private static bool Contains(Rectangle rect, Vector2 point) =>
        point.X >= rect.X && point.X <= rect.X + rect.Width && point.Y >= rect.Y && point.Y <= rect.Y + rect.Height;
}
