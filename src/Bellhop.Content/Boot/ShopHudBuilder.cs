/*
 * Builds the shop screen from the configured products and returns its ShopHudView. Build makes the
 * fixed header, then calls Product once per entry, placing the cards in list order at a constant
 * step. A card's title, amount and price start empty; the ShopProductView receives the
 * configuration, the text fields and the inactive colours needed to fill and recolour it.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Config.Shop;
using Game.UI.Hud;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// The shop: a full screen of product cards, one per configured product, each with its cash amount and a price pill
/// that reads "FREE" with the play badge, or the clock and the time left while the product cools down.
/// </summary>
internal static class ShopHudBuilder
{
    private const float FirstCardY = 250f;
    /// <summary>
    /// A card is 340 high, so this step leaves a gap of 32 between neighbours.
    /// </summary>
    private const float CardStep = 372f;

    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 CardSize = new(960f, 340f);
    private static readonly Color Backdrop = new(0.2f, 0.13f, 0.1f);
    private static readonly Color Rim = new(1f, 0.72f, 0.2f);
    private static readonly Color Face = new(1f, 0.97f, 0.88f);
    private static readonly Color InactiveRim = new(0.55f, 0.55f, 0.6f);
    private static readonly Color InactiveFace = new(0.84f, 0.84f, 0.86f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.35f);
    private static readonly Color CashTile = new(0.88f, 0.97f, 0.86f);

    public static ShopHudView Build(SceneObject canvas, IReadOnlyList<ShopProductWithScenarioConfig> products)
    {
        var root = Layer(canvas, "ShopHud");
        Panel(Layer(root, "Backdrop"), Backdrop, 0f, takesPointer: true);

        var ribbon = Box(root, "Ribbon", Top, new Vector2(560f, 120f), new Vector2(0f, 56f));
        Panel(ribbon, Sunset, 40f);
        Label(ribbon, "Title", "SHOP", 72f, Color.White, outline: 4f);

        var closeObject = Box(root, "CloseButton", TopRight, new Vector2(110f, 110f), new Vector2(-40f, 60f));
        var close = PressButton(closeObject, Sunset, 55f);
        Label(closeObject, "Glyph", "X", 62f, Color.White, outline: 3f);

        var caption = Box(root, "Caption", Top, new Vector2(960f, 50f), new Vector2(0f, 190f));
        Label(caption, "Text", "WATCH A SHORT AD FOR FREE CASH", 36f, new Color(1f, 0.9f, 0.7f));

        // Views keep the order of the products, and an empty list gives an empty array. Cards
        // start at 250, 622, 994 and so on. They are not in a scrolling list, so the screen must
        // be tall enough for the last one: three products end at 1334.
        var views = new ShopProductView[products.Count];
        for (var i = 0; i < products.Count; i++) views[i] = Product(root, products[i], FirstCardY + i * CardStep);

        var view = root.AddComponent(new ShopHudView { CloseBtn = close, ProductForAds = views });
        root.SetActive(false);
        return view;
    }

    private static ShopProductView Product(SceneObject root, ShopProductConfig config, float y)
    {
        // The ID becomes part of the object's name, so products with distinct IDs can be told
        // apart in the scene.
        var card = Box(root, "Product_" + config.ID, Top, CardSize, new Vector2(0f, y));
        // The rim is the card's full panel, seen as a border because the face on top is inset by
        // 12 on each side, leaving 936 by 316. Everything below is laid out inside the face, so
        // widening the rim shrinks that space.
        var rim = Panel(card, Rim, 48f);
        var faceObject = Layer(card, "Face");
        RectTransform.Of(faceObject).Stretch(12f);
        var face = Panel(faceObject, Face, 38f);

        var shine = Box(faceObject, "Shine", new Vector2(0.5f, 0f), new Vector2(900f, 70f), new Vector2(0f, 14f));
        Panel(shine, Shine, 30f);

        // The tile ends at 24 + 240 = 264, and the texts and the price pill share a left offset of
        // 290, clear of it.
        var tile = Box(faceObject, "CashTile", new Vector2(0f, 0.5f), new Vector2(240f, 240f), new Vector2(24f, 0f), new Vector2(0f, 0.5f));
        Panel(tile, CashTile, 36f);
        Sprite(Box(tile, "Cash", new Vector2(0.5f, 0.5f), new Vector2(190f, 190f), Vector2.Zero), "CashIcon");

        var title = Label(Box(faceObject, "Title", new Vector2(0f, 0f), new Vector2(620f, 70f), new Vector2(290f, 30f)), "Text", "", 50f, Ink, TextAlignment.Left);
        var amount = Label(Box(faceObject, "Amount", new Vector2(0f, 0f), new Vector2(620f, 80f), new Vector2(290f, 100f)), "Text", "", 64f, Color.White, TextAlignment.Left, outline: 4f);

        // Held by its lower left corner, the pill covers 192 to 292 of the face's 316 units of
        // height. It alone is the button; the rest of the card does not react to a press.
        var priceObject = Box(faceObject, "Price", new Vector2(0f, 1f), new Vector2(420f, 100f), new Vector2(290f, -24f), new Vector2(0f, 1f));
        var button = PressButton(priceObject, Grass, 50f);
        var price = Label(priceObject, "PriceText", "", 44f, Color.White, outline: 3f);

        // Both active panels are passed along with the inactive colours, so the view can repaint
        // rim and face without knowing how the card is built.
        return card.AddComponent(new ShopProductView
        {
            Config = config,
            Button = button,
            TitleText = title,
            AmountText = amount,
            PriceText = price,
            ImageRim = rim,
            ImageBG = face,
            ImageFade = shine,
            InactiveColor = InactiveFace,
            InactiveColorRim = InactiveRim,
        });
    }
}
