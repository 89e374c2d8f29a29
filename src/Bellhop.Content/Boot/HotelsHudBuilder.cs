/*
 * Builds the hidden hotel list and supplies the template from which its slots are made. Build
 * sizes the card from the slot constants, adds a one-column grid and gives the view the grid's
 * container together with a template that wraps BuildSlot. No slot is created here: BuildSlot
 * fills in a slot object when the template is used, and leaves its picture, name and lock text for
 * the slot's own view to receive.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI.Hud;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// The hotel list: a card with one wide slot per hotel, its picture, its name and a GO button, a gold "YOU ARE HERE"
/// mark on the hotel being played, or a lock with what opens a hotel not open yet. The card holds the three hotels.
/// </summary>
internal static class HotelsHudBuilder
{
    /// <summary>
    /// Sets the room in the card, not the number of slots made. A fourth slot would need 4 × 240 +
    /// 3 × 26 = 1038 units where the list has 772, so raise this along with the hotels.
    /// </summary>
    private const int ShownSlots = 3;
    private const float SlotSpacing = 26f;

    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 SlotSize = new(800f, 240f);
    private static readonly Color SlotFace = new(0.93f, 0.9f, 0.84f);
    private static readonly Color HereFace = new(1f, 0.93f, 0.7f);

    public static HotelsHudView Build(SceneObject canvas)
    {
        var root = Layer(canvas, "HotelsHud");
        // Gaps lie only between slots, hence one fewer than the slots: 3 × 240 + 2 × 26 = 772.
        var listHeight = ShownSlots * SlotSize.Y + (ShownSlots - 1) * SlotSpacing;
        // The list starts right under the header, so the extra 60 is the margin left beneath it.
        var card = ScreenCard.Build(root, "HOTELS", new Vector2(900f, ScreenCard.HeaderHeight + listHeight + 60f), Grass);
        var close = ScreenCard.Close(card);

        var container = Box(card, "Slots", Top, new Vector2(SlotSize.X, listHeight), new Vector2(0f, ScreenCard.HeaderHeight));
        container.AddComponent(new GridLayout { CellSize = SlotSize, Spacing = new Vector2(0f, SlotSpacing), Columns = 1 });

        var view = root.AddComponent(new HotelsHudView
        {
            CloseButton = close,
            Container = RectTransform.Of(container),
            HotelSlotTemplate = new ObjectTemplate("HotelSlot", BuildSlot),
        });
        root.SetActive(false);
        return view;
    }

    private static void BuildSlot(SceneObject slot)
    {
        RectTransform.Of(slot).Place(Vector2.Zero, SlotSize);
        Panel(slot, SlotFace, 44f);

        var iconBox = Box(slot, "Icon", Left, new Vector2(196f, 196f), new Vector2(22f, 0f));
        Panel(iconBox, Color.White, 36f);
        var iconObject = Layer(iconBox, "Picture");
        RectTransform.Of(iconObject).Stretch(10f);
        // Built directly because it needs rounded corners, which the Sprite helper does not set;
        // the picture itself is left unset.
        var icon = iconObject.AddComponent(new Image { RaycastTarget = false, CornerRadius = 30f });

        // The row is tight: the picture ends at 22 + 196 = 218, the label runs from 240 to 570,
        // and the mark and the lock begin at 800 - 20 - 210 = 570.
        var labelBox = Box(slot, "Label", Left, new Vector2(330f, 120f), new Vector2(240f, 0f));
        var label = Label(labelBox, "Text", "", 50f, Ink, TextAlignment.Left);

        // The button, the mark and the lock share the slot's right end, so only one of them can be
        // shown clearly at a time. The slot's view gets all three.
        var go = ScreenCard.Wide(slot, "GoButton", Right, new Vector2(200f, 120f), new Vector2(-24f, 0f), "GO", Sky);

        var here = Box(slot, "YouAreHere", Right, new Vector2(210f, 150f), new Vector2(-20f, 0f));
        Panel(here, HereFace, 30f);
        // The translucent gold blends with the pale panel under it, and the face inset by 6 covers
        // its middle, leaving a soft rim.
        Panel(Layer(here, "Rim"), GoldDeep with { A = 0.35f }, 30f);
        var mark = Layer(here, "Face");
        RectTransform.Of(mark).Stretch(6f);
        Panel(mark, HereFace, 26f);
        Label(mark, "Top", "YOU ARE", 38f, GoldDeep, TextAlignment.Top, margin: 20f);
        Label(mark, "Bottom", "HERE", 50f, GoldDeep, TextAlignment.Bottom, margin: 16f);

        var locked = Box(slot, "Locked", Right, new Vector2(210f, 210f), new Vector2(-20f, 0f));
        Sprite(Box(locked, "Lock", Top, new Vector2(64f, 64f), new Vector2(0f, 4f)), "LockIcon");
        var lockText = Label(Box(locked, "Text", Top, new Vector2(210f, 136f), new Vector2(0f, 72f)), "Text", "", 27f, Muted);
        // Label turns wrapping off, and this text has only 210 units of width.
        lockText.Wrap = true;
        locked.SetActive(false);

        slot.AddComponent(new HotelSlotView { Icon = icon, LabelText = label, Button = go, YouAreHereHolder = here, LockHolder = locked, LockText = lockText });
    }
}
