using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI.Hud;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// The gameplay overlay: a cash pill at the top left, the level badge with its progress bar and star in the
/// middle, a top band that price tags keep out of, and round screen buttons with a glyph and a caption under them down the sides. It starts hidden; the
/// play state shows it.
/// </summary>
internal static class GamePlayHudBuilder
{
    private const string CashIconSprite = "CashIcon";
    private const string StarSprite = "StarIcon";
    private const float FirstButtonY = 204f;
    private const float ButtonSpacing = 196f;
    private const float TopBandHeight = 200f;

    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopCenter = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 RoundButtonSize = new(132f, 132f);
    private static readonly Vector2 GlyphSize = new(84f, 84f);
    private static readonly Vector2 CaptionSize = new(190f, 44f);

    /// <param name="progressIcon">The star at the end of the progress bar, where progress sprites land.</param>
    public static GamePlayHudView Build(SceneObject canvas, out RectTransform progressIcon)
    {
        var root = Layer(canvas, "GamePlayHud");
        AddTopBand(root);
        AddBannerStrip(root);
        var cashText = AddCashPill(root);
        var (lvlText, progressText, fill) = AddLevelProgress(root, out progressIcon);
        var view = new GamePlayHudView
        {
            CashText = cashText,
            LvlText = lvlText,
            ProgressText = progressText,
            ProgressFillImage = fill,
            ShopButton = AddRoundButton(root, "ShopButton", TopLeft, new Vector2(36f, FirstButtonY), "SHOP", "ShopIcon", Sunset),
            PlayersButton = AddRoundButton(root, "PlayersButton", TopLeft, new Vector2(36f, FirstButtonY + ButtonSpacing), "STAFF", "StaffIcon", Sky),
            SettingsButton = AddRoundButton(root, "SettingsButton", TopRight, new Vector2(-36f, FirstButtonY), "SETTINGS", "SettingsIcon", Muted),
            HotelsButton = AddRoundButton(root, "HotelsButton", TopRight, new Vector2(-36f, FirstButtonY + ButtonSpacing), "HOTELS", "HotelsIcon", Grass),
        };
        view.ShopButton.SceneObject.SetActive(true);
        view.PlayersButton.SceneObject.SetActive(true);
        view.SettingsButton.SceneObject.SetActive(true);
        root.AddComponent(view);
        root.SetActive(false);
        return view;
    }

    // Price tags keep out of the strip the cash pill, the level badge and the progress bar take across the top.
    private static void AddTopBand(SceneObject root)
    {
        var band = Layer(root, "TopBand");
        var rect = RectTransform.Of(band);
        rect.AnchorMin = TopLeft;
        rect.AnchorMax = TopRight;
        rect.Pivot = TopCenter;
        rect.Size = new Vector2(0f, TopBandHeight);
        band.AddComponent<LabelKeepOut>();
    }

    // Nor do they slide under the advertisement banner's strip along the bottom.
    private static void AddBannerStrip(SceneObject root)
    {
        var strip = Layer(root, "BannerStrip");
        var rect = RectTransform.Of(strip);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.Size = new Vector2(0f, HudWidgets.BannerRoom);
        strip.AddComponent<LabelKeepOut>();
    }

    private static Text AddCashPill(SceneObject root)
    {
        var pill = Box(root, "CashPill", TopLeft, new Vector2(370f, 112f), new Vector2(36f, 58f));
        Panel(pill, Glass, 56f);
        var icon = Box(pill, "CashIcon", new Vector2(0f, 0.5f), new Vector2(100f, 100f), new Vector2(10f, 0f));
        Sprite(icon, CashIconSprite);
        var amount = Layer(pill, "CashAmount");
        var rect = RectTransform.Of(amount);
        rect.Pivot = new Vector2(1f, 0.5f);
        rect.Size = new Vector2(-140f, 0f);
        rect.AnchoredPosition = new Vector2(-22f, 0f);
        return amount.AddComponent(new Text
        {
            Content = "0",
            FontSize = 56f,
            Color = Color.White,
            Alignment = TextAlignment.Left,
            Wrap = false,
            OutlineWidth = 3f,
            OutlineColor = Ink,
        });
    }

    private static (Text Level, Text Progress, Image Fill) AddLevelProgress(SceneObject root, out RectTransform progressIcon)
    {
        var bar = Box(root, "ProgressBar", TopCenter, new Vector2(390f, 60f), new Vector2(150f, 84f), TopCenter);
        Panel(bar, Glass, 30f);
        var fillObject = Layer(bar, "Fill");
        RectTransform.Of(fillObject).Stretch(7f);
        var fill = Panel(fillObject, Grass, 23f);
        fill.FillAmount = 0f;
        var progress = Label(bar, "ProgressText", "0/0", 38f, Color.White, outline: 3f);

        var badge = Box(root, "LevelBadge", TopCenter, new Vector2(148f, 148f), new Vector2(-50f, 40f), TopCenter);
        Disc(badge, GoldDeep);
        var face = Layer(badge, "Face");
        RectTransform.Of(face).Stretch(9f);
        Panel(face, Gold, 65f);
        Label(face, "Caption", "LEVEL", 26f, Ink, TextAlignment.Top, margin: 16f);
        var lvl = Label(face, "LvlText", "1", 66f, Ink);
        RectTransform.Of(lvl.SceneObject).AnchoredPosition = new Vector2(0f, 10f);

        var star = Box(root, "ProgressIcon", TopCenter, new Vector2(112f, 112f), new Vector2(345f, 58f), TopCenter);
        Sprite(star, StarSprite);
        progressIcon = RectTransform.Of(star);
        return (lvl, progress, fill);
    }

    // The buttons start hidden; the hotels button waits for its mediator to show it, the others show from the start.
    private static Button AddRoundButton(SceneObject root, string name, Vector2 anchor, Vector2 position, string caption, string glyph, Color color)
    {
        var buttonObject = Box(root, name, anchor, RoundButtonSize, position);
        var button = PressButton(buttonObject, color, RoundButtonSize.X * 0.5f);
        // Price tags keep clear of a button while it is shown.
        buttonObject.AddComponent<LabelKeepOut>();
        Sprite(Box(buttonObject, "Glyph", new Vector2(0.5f, 0.5f), GlyphSize, new Vector2(0f, -4f)), glyph);
        var captionBox = Box(buttonObject, "CaptionBox", new Vector2(0.5f, 1f), CaptionSize, new Vector2(0f, 4f), new Vector2(0.5f, 0f));
        // Its caption too, which hangs below the button.
        captionBox.AddComponent<LabelKeepOut>();
        Label(captionBox, "Caption", caption, 32f, Color.White, outline: 3f);
        buttonObject.SetActive(false);
        return button;
    }
}
