/*
 * Builds the widget trees for the advertisement overlay and the rate-game dialog, and lists the
 * advertisements to show in them. Each build method lays a full layer on the canvas it is given,
 * adds panels, labels and buttons from the shared widget helpers, and hides the parts that must
 * not show at start. It then attaches one component to the layer that holds references to the
 * widgets. Nothing here reacts to presses or fills in the blank texts; that is left to whatever
 * uses those components.
 */
using System.Numerics;
using Bellhop.Content.Platform;
using Bellhop.Engine.Platform.Ads;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Ads;
using Game.Config;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// What the local platform packages draw over the game: the advertisement banner and cards on the top-most canvas,
/// and the rate-game dialog under them. The advertisements advertise the game itself, with its own icons.
/// </summary>
internal static class PlatformOverlayBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y running downwards, 0 at the top edge and 1 at the
    /// bottom. A positive y offset from Top therefore moves a box down, and a negative one from
    /// Bottom lifts it.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.07f, 0.88f);
    private static readonly Color BannerFace = new(0.12f, 0.16f, 0.3f);
    private static readonly Color CardFace = new(0.16f, 0.22f, 0.42f);
    private static readonly Color TagFace = new(1f, 0.84f, 0.2f);
    private static readonly Color IconTile = new(1f, 0.6f, 0.24f);
    private static readonly Color Track = new(1f, 1f, 1f, 0.2f);
    private static readonly Color Dim = new(0.03f, 0.04f, 0.09f, 0.6f);

    /// <summary>The advertisements of the game itself: its next hotels, the shop and the staff screen.</summary>
    public static IReadOnlyList<AdCreative> Creatives(GameConfig config)
    {
        // The order is fixed: shop first, then hotels in configuration order, then staff. Hotels
        // with scene numbers 1, 2 and 3 give four entries: shop, hotel 2, hotel 3, staff. With no
        // hotels configured the list still holds two, so it is never empty.
        var creatives = new List<AdCreative>
        {
            new("FREE CASH IN THE SHOP", "Watch a short ad and the tips are yours.", "ShopIcon", ScreenInterstitial.Shop),
        };
        foreach (var hotel in config.Hotels)
        {
            // Scene 1 gets no advertisement, since the text promises a next hotel reached by
            // finishing the current one.
            if (hotel.SceneIndex <= 1) continue;
            creatives.Add(new AdCreative(hotel.Label + " IS OPENING", "Finish your hotel and ride the elevator to the next one!", hotel.Icon, ScreenInterstitial.Hotels));
        }

        creatives.Add(new AdCreative("NEW STAFF IN TOWN", "Faster feet, bigger hands: meet them on the staff screen.", "StaffIcon", ScreenInterstitial.Staff));
        return creatives;
    }

    /// <summary>
    /// The returned component sits on the "Ads" layer, which stays active. Only the banner, the
    /// card and the notice beneath it start hidden, so each can be shown on its own without
    /// switching the component's own object.
    /// </summary>
    public static AdsOverlay BuildAds(SceneObject canvas)
    {
        var root = Layer(canvas, "Ads");

        var banner = Box(root, "Banner", Bottom, new Vector2(1080f, BannerRoom), Vector2.Zero, Bottom);
        // Replaces the fixed 1080 width given to Box. With the anchors spread from the left edge
        // to the right, Size.X is added to the parent's width, so 0 means exactly as wide as the
        // canvas. This has to follow Box, which sets the first layout. The height stays
        // BannerRoom, the strip other screens keep free.
        var bannerRect = RectTransform.Of(banner);
        bannerRect.AnchorMin = new Vector2(0f, 1f);
        bannerRect.AnchorMax = new Vector2(1f, 1f);
        bannerRect.Size = new Vector2(0f, BannerRoom);
        Panel(banner, BannerFace, 0f);
        var bannerTag = Box(banner, "Tag", new Vector2(0f, 0f), new Vector2(64f, 40f), new Vector2(12f, 10f));
        Panel(bannerTag, TagFace, 10f);
        Label(bannerTag, "Text", "AD", 26f, Ink);
        var bannerIcon = Sprite(Box(banner, "Icon", new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(90f, 0f), new Vector2(0f, 0.5f)), "ShopIcon");
        var bannerTitle = Label(Box(banner, "Title", new Vector2(0f, 0f), new Vector2(800f, 64f), new Vector2(220f, 18f)), "Text", "", 42f, Color.White, TextAlignment.Left, outline: 2f);
        var bannerText = Label(Box(banner, "Line", new Vector2(0f, 0f), new Vector2(800f, 50f), new Vector2(220f, 82f)), "Text", "", 32f, new Color(0.8f, 0.86f, 1f), TextAlignment.Left);
        banner.SetActive(false);

        // The full-screen card. Its backdrop is made before the face and takes the pointer, so
        // presses beside the face do not reach the game while the card is up.
        var card = Layer(root, "Card");
        Panel(Layer(card, "Backdrop"), Backdrop, 0f, takesPointer: true);
        var face = Box(card, "Face", Center, new Vector2(920f, 1280f), new Vector2(0f, -40f));
        Panel(face, CardFace, 56f);
        var tag = Box(face, "Tag", new Vector2(0f, 0f), new Vector2(520f, 70f), new Vector2(40f, 40f));
        Panel(tag, TagFace, 20f);
        // Kept for the component, unlike the banner's fixed "AD", so the wording can change; the
        // tag is 520 wide to leave room for a longer text.
        var kind = Label(tag, "Text", "AD", 38f, Ink);
        var tile = Box(face, "IconTile", Top, new Vector2(560f, 560f), new Vector2(0f, 150f));
        Panel(tile, IconTile, 60f);
        var icon = Sprite(Box(tile, "Icon", Center, new Vector2(430f, 430f), Vector2.Zero), "ShopIcon");
        var title = Label(Box(face, "Title", Top, new Vector2(860f, 90f), new Vector2(0f, 750f)), "Text", "", 64f, Color.White, outline: 4f);
        var body = Label(Box(face, "Body", Top, new Vector2(800f, 120f), new Vector2(0f, 850f)), "Text", "", 40f, new Color(0.85f, 0.9f, 1f));
        body.Wrap = true;
        var countdown = Label(Box(face, "Countdown", Top, new Vector2(800f, 60f), new Vector2(0f, 990f)), "Text", "", 44f, TagFace, outline: 2f);
        // The face is stacked by hand from its top: countdown from 990 to 1050, this bar from 1062
        // to 1092, and the close button from 1130 to 1240 of 1280. Making one taller means moving
        // those below it.
        var track = Box(face, "Progress", Top, new Vector2(760f, 30f), new Vector2(0f, 1062f));
        Panel(track, Track, 15f);
        // The fill covers the whole track and is revealed through FillAmount, not by resizing. It
        // starts at 0 so the bar is empty when the card first appears.
        var fillObject = Layer(track, "Fill");
        var fill = Panel(fillObject, Grass, 15f);
        fill.FillAmount = 0f;
        var closeObject = Box(face, "CloseButton", Bottom, new Vector2(400f, 110f), new Vector2(0f, -40f));
        var close = PressButton(closeObject, Sunset, 55f);
        var closeText = Label(closeObject, "Caption", "CLOSE", 52f, Color.White, outline: 3f);
        card.SetActive(false);

        // A smaller dialog with its own dim, separate from the card so that either can show
        // without the other. Its title and retry line start blank and must be filled before it is
        // shown; only the OK caption is fixed.
        var notice = Layer(root, "Notice");
        Panel(Layer(notice, "Backdrop"), Dim, 0f, takesPointer: true);
        var noticeFace = Box(notice, "Card", Center, new Vector2(860f, 590f), Vector2.Zero);
        Panel(noticeFace, Paper, 56f);
        var noticeIcon = Sprite(Box(noticeFace, "Icon", Top, new Vector2(160f, 160f), new Vector2(0f, 40f)), "ShopIcon");
        var noticeTitle = Label(Box(noticeFace, "Title", Top, new Vector2(800f, 90f), new Vector2(0f, 215f)), "Text", "", 64f, Ink);
        var retry = Label(Box(noticeFace, "Retry", Top, new Vector2(760f, 60f), new Vector2(0f, 315f)), "Text", "", 46f, GoldDeep);
        var okObject = Box(noticeFace, "OkButton", Bottom, new Vector2(340f, 120f), new Vector2(0f, -50f));
        var ok = PressButton(okObject, Grass, 60f);
        Label(okObject, "Caption", "OK", 56f, Color.White, outline: 3f);
        notice.SetActive(false);

        return root.AddComponent(new AdsOverlay
        {
            Banner = banner,
            BannerTitle = bannerTitle,
            BannerText = bannerText,
            BannerIcon = bannerIcon,
            Card = card,
            KindText = kind,
            TitleText = title,
            BodyText = body,
            Icon = icon,
            CountdownText = countdown,
            ProgressBar = track,
            ProgressFill = fill,
            CloseButton = close,
            CloseText = closeText,
            Notice = notice,
            NoticeTitle = noticeTitle,
            NoticeIcon = noticeIcon,
            RetryText = retry,
            NoticeButton = ok,
        });
    }

    /// <summary>
    /// Same split as the advertisements: the component lives on the active "RateGame" layer and
    /// only the "Dialog" child is hidden, so showing the dialog means activating that child.
    /// </summary>
    public static RateDialog BuildRate(SceneObject canvas)
    {
        var root = Layer(canvas, "RateGame");
        var dialog = Layer(root, "Dialog");
        Panel(Layer(dialog, "Backdrop"), Dim, 0f, takesPointer: true);
        var card = Box(dialog, "Card", Center, new Vector2(860f, 640f), Vector2.Zero);
        Panel(card, Paper, 56f);
        Label(Box(card, "Title", Top, new Vector2(800f, 90f), new Vector2(0f, 50f)), "Text", "ENJOYING BELLHOP?", 64f, Ink);
        Label(Box(card, "Line", Top, new Vector2(760f, 60f), new Vector2(0f, 150f)), "Text", "Tell us with a few stars!", 42f, Muted);
        // Centres five stars on the card: i - 2 runs from -2 to 2, giving offsets -260, -130, 0,
        // 130 and 260. Each is 110 wide, which leaves gaps of 20. They are plain pictures; the
        // answer comes from the two buttons below.
        for (var i = 0; i < 5; i++)
            Sprite(Box(card, "Star" + i, Top, new Vector2(110f, 110f), new Vector2((i - 2) * 130f, 240f)), "StarIcon");
        // The two buttons are 340 wide and their offsets, 190 and -190, are 380 apart, so 40 is
        // left between them. Changing the width means changing both offsets.
        var rateObject = Box(card, "RateButton", new Vector2(0.5f, 1f), new Vector2(340f, 120f), new Vector2(190f, -50f));
        var rate = PressButton(rateObject, Grass, 60f);
        Label(rateObject, "Caption", "RATE", 56f, Color.White, outline: 3f);
        var laterObject = Box(card, "LaterButton", new Vector2(0.5f, 1f), new Vector2(340f, 120f), new Vector2(-190f, -50f));
        var later = PressButton(laterObject, Muted, 60f);
        Label(laterObject, "Caption", "LATER", 56f, Color.White, outline: 3f);
        dialog.SetActive(false);
        return root.AddComponent(new RateDialog { Dialog = dialog, RateButton = rate, LaterButton = later });
    }
}
