/*
 * Builds the staff screen once, hidden, and supplies the templates for the slots that fill its
 * lists. The screen and each slot end in a view component holding references to the widgets that
 * change, and the texts and pictures left blank here are filled through those. One shared helper
 * makes the main character list, the attribute list over the picture and the short list inside
 * each character slot, so they share the same content and grid setup. The slot sizes are used both
 * for the grid cells and for the slots themselves, which keeps the two in step.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI.Hud;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;
using EngineScrollView = Bellhop.Engine.UI.ScrollView;
using GameScrollView = Game.UI.Hud.ScrollView;

namespace Bellhop.Content.Boot;

/// <summary>
/// The staff screen: a ribbon title, the live square picture of the character being tried on, under it the select
/// button or the locked character's message, and a two-column list of character slots above the banner's strip.
/// </summary>
internal static class PlayersHudBuilder
{
    public const string PlayerSlotPath = "Prefabs/PlayerSlot";
    public const string AttributeSlotPath = "Prefabs/AttributeSlot";

    /// <summary>
    /// Sets both the width of the list and the columns of its grid, so the two cannot drift apart.
    /// </summary>
    private const int SlotColumns = 2;

    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 0f);
    /// <summary>
    /// Also the grid's cell size. The positions inside BuildPlayerSlot are worked out by hand for
    /// 490 by 222 and do not follow a change here.
    /// </summary>
    private static readonly Vector2 SlotSize = new(490f, 222f);
    private static readonly Vector2 SlotSpacing = new(24f, 18f);
    private static readonly Vector2 AttributeSize = new(276f, 46f);
    private static readonly Color Backdrop = new(0.14f, 0.2f, 0.36f);
    private static readonly Color PictureFrame = new(0.99f, 0.86f, 0.55f);
    private static readonly Color SlotFace = new(0.99f, 0.97f, 0.93f);
    private static readonly Color MessagePanel = new(0.08f, 0.11f, 0.2f, 0.9f);

    public static PlayersHudView Build(SceneObject canvas)
    {
        var root = Layer(canvas, "PlayersHud");
        Panel(Layer(root, "Backdrop"), Backdrop, 0f, takesPointer: true);

        var ribbon = Box(root, "Ribbon", Top, new Vector2(560f, 120f), new Vector2(0f, 56f));
        Panel(ribbon, Sky, 40f);
        Label(ribbon, "Title", "STAFF", 72f, Color.White, outline: 4f);

        var closeObject = Box(root, "CloseButton", TopRight, new Vector2(110f, 110f), new Vector2(-40f, 60f));
        var close = PressButton(closeObject, Sunset, 55f);
        Label(closeObject, "Glyph", "X", 62f, Color.White, outline: 3f);

        var frame = Box(root, "PictureFrame", Top, new Vector2(640f, 640f), new Vector2(0f, 210f));
        Panel(frame, PictureFrame, 48f);
        var rawObject = Layer(frame, "Picture");
        // Insets the picture by 14 on each side, so the frame's colour shows as a border around
        // it: 612 of the frame's 640 is left.
        RectTransform.Of(rawObject).Stretch(14f);
        var raw = rawObject.AddComponent(new RawImage { RaycastTarget = false });
        rawObject.AddComponent(new AspectRatioFitter { Mode = AspectMode.FitInParent, AspectRatio = 1f });
        // A single column laid over the picture's frame. The window has no height of its own; the
        // content hangs from its top and grows with its rows. It starts hidden, so it must be
        // activated before the attributes can be seen.
        var attributes = Scroll(frame, "PreviewAttributes", new Vector2(600f, 0f), new Vector2(0f, 0f), 1, AttributeSize, Vector2.Zero, scrolls: false);
        attributes.SceneObject.SetActive(false);

        // Shares its place with the message below: the button covers 872 to 1002 and the message
        // 862 to 1012, between the picture's end at 850 and the list's start at 1016. Both start
        // hidden, and showing both at once would overlap them.
        var selectObject = Box(root, "SelectButton", Top, new Vector2(520f, 130f), new Vector2(0f, 872f));
        var select = PressButton(selectObject, Grass, 65f);
        Label(selectObject, "Caption", "SELECT", 64f, Color.White, outline: 4f);
        selectObject.SetActive(false);

        var messageHolder = Box(root, "MessageHolder", Top, new Vector2(900f, 150f), new Vector2(0f, 862f));
        Panel(messageHolder, MessagePanel, 36f);
        var message = Label(messageHolder, "MessageText", "", 40f, Color.White);
        message.Wrap = true;
        messageHolder.SetActive(false);

        // Two slots and the one gap between them: 2 * 490 + 1 * 24 = 1004.
        var listWidth = SlotColumns * SlotSize.X + (SlotColumns - 1) * SlotSpacing.X;
        var players = Scroll(root, "PlayersScroll", new Vector2(listWidth, 0f), new Vector2(0f, 1016f), SlotColumns, SlotSize, SlotSpacing, scrolls: true);
        // Scroll makes a window of fixed size, here with no height, so its layout is replaced
        // afterwards. The anchors now span the parent from top to bottom, which makes Size.Y an
        // amount added to the parent's height. The window starts 1016 below the top and ends
        // BannerRoom above the bottom: a parent 1920 high leaves 904 less BannerRoom. The 1016
        // stands in both the size and the position and must change in both.
        var playersRect = RectTransform.Of(players.SceneObject);
        playersRect.AnchorMin = new Vector2(0.5f, 0f);
        playersRect.AnchorMax = new Vector2(0.5f, 1f);
        playersRect.Pivot = new Vector2(0.5f, 0f);
        playersRect.Size = new Vector2(listWidth, -(1016f + BannerRoom));
        playersRect.AnchoredPosition = new Vector2(0f, 1016f);

        var view = root.AddComponent(new PlayersHudView
        {
            CloseButton = close,
            RawImage = raw,
            PlayersScroll = players,
            AttributesScroll = attributes,
            SelectButton = select,
            MessageHolder = messageHolder,
            MessageText = message,
        });
        // Hides the whole screen, component included, so the root itself must be activated to open
        // it.
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// Hands over the build method, not a finished object; the template's user supplies the slot
    /// object that the method fills.
    /// </summary>
    public static ObjectTemplate PlayerSlot() => new("PlayerSlot", BuildPlayerSlot);

    public static ObjectTemplate AttributeSlot() => new("AttributeSlot", BuildAttributeSlot);

    private static void BuildPlayerSlot(SceneObject slot)
    {
        RectTransform.Of(slot).Place(Vector2.Zero, SlotSize);
        // The whole slot is the button. The icon and the padlock made below turn RaycastTarget off
        // so that a press on them still counts as a press on the slot.
        var button = PressButton(slot, SlotFace, 36f);

        var portrait = Box(slot, "Portrait", new Vector2(0f, 0.5f), new Vector2(176f, 176f), new Vector2(22f, -14f), new Vector2(0f, 0.5f));
        Panel(portrait, new Color(0.86f, 0.92f, 1f), 30f);
        var iconObject = Layer(portrait, "Icon");
        RectTransform.Of(iconObject).Stretch(10f);
        var icon = iconObject.AddComponent(new Image { RaycastTarget = false });

        // The mark is one object, pill and caption, so that hiding the caption's object hides the whole mark.
        var selected = Box(slot, "Selected", new Vector2(0f, 1f), new Vector2(176f, 44f), new Vector2(22f, -8f), new Vector2(0f, 1f));
        Panel(selected, Grass, 22f);
        var selectedText = selected.AddComponent(new Text
        {
            Content = "SELECTED",
            FontSize = 28f,
            Color = Color.White,
            Wrap = false,
            OutlineWidth = 2f,
            OutlineColor = Ink,
        });

        // A padlock on the portrait's corner while the character is locked, and where the "selected" mark of a chosen
        // one goes, the count ("1/3") of its condition. One object each, so a character with nothing to count shows
        // the padlock alone.
        var lockBadge = Box(slot, "Lock", TopLeft, new Vector2(76f, 76f), new Vector2(8f, 4f));
        lockBadge.AddComponent(new Image { Sprite = "LockIcon", RaycastTarget = false });
        var lockCount = Box(slot, "LockCount", new Vector2(0f, 1f), new Vector2(176f, 44f), new Vector2(22f, -8f), new Vector2(0f, 1f));
        Panel(lockCount, Ink, 22f);
        var lockProgress = lockCount.AddComponent(new Text { Content = "", FontSize = 30f, Color = Color.White, Wrap = false });

        var name = Box(slot, "Name", TopLeft, new Vector2(270f, 56f), new Vector2(212f, 12f));
        var label = Label(name, "Label", "", 44f, Ink, TextAlignment.Left);

        // Sized for three attributes: 3 * 46 plus two gaps of 4 is 146. Starting at 66 it ends at
        // 212 of the slot's 222, so a fourth row would run out of the slot.
        var attributes = Scroll(slot, "Attributes", new Vector2(AttributeSize.X, 146f), new Vector2(212f, 66f), 1, AttributeSize, new Vector2(0f, 4f), scrolls: false);
        // Scroll anchors its window to the top centre. Moving the anchors and pivot to the corner
        // makes the offset 212, 66 count from the slot's top left, beside the portrait and under
        // the name.
        RectTransform.Of(attributes.SceneObject).AnchorMin = TopLeft;
        RectTransform.Of(attributes.SceneObject).AnchorMax = TopLeft;
        RectTransform.Of(attributes.SceneObject).Pivot = TopLeft;

        slot.AddComponent(new PlayerSlotView
        {
            LabelText = label,
            SelectedText = selectedText,
            Icon = icon,
            Button = button,
            AttributesScroll = attributes,
            LockBadge = lockBadge,
            LockProgressText = lockProgress,
        });
    }

    /// <summary>
    /// One row of 276 by 46: the icon at the left, the name from 50, and the value held to the
    /// right edge. The name's box ends at 170 and the value's begins at 156, so their opposite
    /// alignments are what keep the texts apart.
    /// </summary>
    private static void BuildAttributeSlot(SceneObject slot)
    {
        RectTransform.Of(slot).Place(Vector2.Zero, AttributeSize);
        var iconObject = Box(slot, "Icon", new Vector2(0f, 0.5f), new Vector2(42f, 42f), Vector2.Zero, new Vector2(0f, 0.5f));
        var icon = iconObject.AddComponent(new Image { RaycastTarget = false });
        var labelBox = Box(slot, "Label", new Vector2(0f, 0.5f), new Vector2(120f, 46f), new Vector2(50f, 0f), new Vector2(0f, 0.5f));
        var label = Label(labelBox, "Text", "", 24f, Muted, TextAlignment.Left);
        var valueBox = Box(slot, "Value", new Vector2(1f, 0.5f), new Vector2(120f, 46f), Vector2.Zero, new Vector2(1f, 0.5f));
        var value = Label(valueBox, "Text", "", 28f, Ink, TextAlignment.Right, outline: 0f);
        slot.AddComponent(new AttributeSlotView { Icon = icon, LabelText = label, ValueText = value });
    }

    // A list window with its grid content; the content's height follows its rows once filled. A slot's own short list
    // does not scroll, so that a drag on it scrolls the list of slots.
    private static GameScrollView Scroll(SceneObject parent, string name, Vector2 size, Vector2 position, int columns, Vector2 cell, Vector2 spacing, bool scrolls)
    {
        var window = Box(parent, name, Top, size, position);
        var content = window.CreateChild("Content");
        // Anchored along the window's top edge with its pivot there too, so added rows extend the
        // content downwards and the first row stays in place. A zero size means as wide as the
        // window and no height until rows are laid out.
        var contentRect = RectTransform.Of(content);
        contentRect.AnchorMin = Vector2.Zero;
        contentRect.AnchorMax = new Vector2(1f, 0f);
        contentRect.Pivot = new Vector2(0.5f, 0f);
        contentRect.Size = Vector2.Zero;
        var grid = content.AddComponent(new GridLayout { CellSize = cell, Spacing = spacing, Columns = columns });
        // The engine's component is what makes the window scroll, so it is added only on request.
        // The game's component of the same name is added in either case, because the views need
        // its content and grid to fill the list.
        if (scrolls) window.AddComponent(new EngineScrollView { Content = contentRect });
        return window.AddComponent(new GameScrollView { Content = contentRect, LayoutGroup = grid });
    }
}
