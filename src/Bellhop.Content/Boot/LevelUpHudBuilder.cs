/*
 * Builds the level-up pop-up in one pass and returns its view with the screen still hidden. The
 * backdrop is created before the card, and the card's pieces are then placed down from its top
 * edge, except the claim button, which is placed up from the bottom. The claim button is also the
 * view's close button, so the card has no separate one. The level, reward and opening texts hold
 * starting values that are replaced through the view.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI.Hud;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// The level-up pop-up: a centred card over a dimmed backdrop, with a ribbon title, the new level on a gold
/// badge, the cash reward, what the level opens and a big claim button. The backdrop takes the pointer, so nothing under it reacts.
/// </summary>
internal static class LevelUpHudBuilder
{
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Color Backdrop = new(0.03f, 0.04f, 0.09f, 0.66f);
    private static readonly Color RewardPanel = new(0.89f, 0.97f, 0.86f);
    private static readonly Color RewardInk = new(0.13f, 0.45f, 0.16f);

    public static LevelUpHudView Build(SceneObject canvas)
    {
        var root = Layer(canvas, "LevelUpHud");
        // The card's own panel does not take the pointer, so a press on the card beside the button
        // is left to this backdrop.
        Panel(Layer(root, "Backdrop"), Backdrop, 0f, takesPointer: true);

        var card = Box(root, "Card", Center, new Vector2(860f, 980f), new Vector2(0f, 20f));
        Panel(card, Paper, 56f);

        // The negative offset lifts the ribbon 64 above the card's edge; its lower 150 - 64 = 86
        // units overlap the card.
        var ribbon = Box(card, "Ribbon", Top, new Vector2(720f, 150f), new Vector2(0f, -64f));
        Panel(ribbon, Sunset, 44f);
        Label(ribbon, "Title", "LEVEL UP!", 86f, Color.White, outline: 4f);

        var caption = Box(card, "LevelCaption", Top, new Vector2(720f, 60f), new Vector2(0f, 124f));
        Label(caption, "Text", "HOTEL LEVEL", 44f, Muted);

        var badge = Box(card, "LevelBadge", Top, new Vector2(230f, 230f), new Vector2(0f, 196f));
        Disc(badge, GoldDeep);
        var face = Layer(badge, "Face");
        RectTransform.Of(face).Stretch(12f);
        // The radius is written out because Disc halves Size.X, which is not the width of a
        // stretched rectangle. Here the width is 230 - 2 × 12 = 206, so 103 makes a circle; it
        // must follow any change of badge size or inset.
        Panel(face, Gold, 103f);
        var lvl = Label(face, "LvlText", "2", 120f, Ink);

        var rewardCaption = Box(card, "RewardCaption", Top, new Vector2(720f, 56f), new Vector2(0f, 460f));
        Label(rewardCaption, "Text", "REWARD", 44f, Muted);

        var rewardPill = Box(card, "Reward", Top, new Vector2(540f, 124f), new Vector2(0f, 530f));
        Panel(rewardPill, RewardPanel, 62f);
        var reward = Label(rewardPill, "RewardText", "0", 76f, RewardInk);

        var opens = Label(Box(card, "Opens", Top, new Vector2(760f, 60f), new Vector2(0f, 676f)), "Text", "", 46f, Ink);
        // Hidden on its own, so showing the pop-up does not reveal it: this text's object has to
        // be activated too.
        opens.SceneObject.SetActive(false);

        // Spans 762 to 918 on the 980-high card, 26 below the opening text, which ends at 676 + 60
        // = 736.
        var claim = Box(card, "ClaimButton", Bottom, new Vector2(580f, 156f), new Vector2(0f, -62f));
        var close = PressButton(claim, Grass, 78f);
        Label(claim, "Caption", "CLAIM", 74f, Color.White, outline: 4f);

        var view = root.AddComponent(new LevelUpHudView { CloseButton = close, LvlText = lvl, RewardText = reward, OpensText = opens });
        root.SetActive(false);
        return view;
    }
}
