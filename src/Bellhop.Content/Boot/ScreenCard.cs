using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// The frame of a small screen: a backdrop that takes the pointer, so nothing under it is touched, a paper card
/// with a title ribbon, and a round close button on the card's corner.
/// </summary>
internal static class ScreenCard
{
    public const float RibbonOverhang = 64f;
    public const float HeaderHeight = 130f;

    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 CloseSize = new(116f, 116f);
    private static readonly Color Backdrop = new(0.03f, 0.04f, 0.09f, 0.6f);
    private static readonly Color CloseRed = new(0.91f, 0.33f, 0.32f);

    /// <summary>The card, centred on the screen; a card over another card dims it the more, by <paramref name="backdropAlpha"/>.</summary>
    public static SceneObject Build(SceneObject root, string title, Vector2 size, Color ribbon, float backdropAlpha = 0f)
    {
        Panel(Layer(root, "Backdrop"), backdropAlpha > 0f ? Backdrop with { A = backdropAlpha } : Backdrop, 0f, takesPointer: true);
        var card = Box(root, "Card", Center, size, Vector2.Zero);
        Panel(card, Paper, 56f, takesPointer: true);
        var band = Box(card, "Ribbon", Top, new Vector2(Math.Min(640f, size.X - 160f), 140f), new Vector2(0f, -RibbonOverhang));
        Panel(band, ribbon, 44f);
        Label(band, "Title", title, 78f, Color.White, outline: 4f);
        return card;
    }

    public static Button Close(SceneObject card)
    {
        var box = Box(card, "CloseButton", TopRight, CloseSize, new Vector2(30f, -40f), new Vector2(0.5f, 0f));
        var button = PressButton(box, CloseRed, CloseSize.X * 0.5f);
        Label(box, "Glyph", "X", 64f, Color.White, outline: 3f);
        return button;
    }

    /// <summary>A wide button with a caption.</summary>
    public static Button Wide(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string caption, Color color)
    {
        var box = Box(parent, name, anchor, size, position);
        var button = PressButton(box, color, size.Y * 0.5f);
        Label(box, "Caption", caption, size.Y * 0.42f, Color.White, outline: 3f);
        return button;
    }
}
