using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI.Hud;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// The room upgrade screen: a card with the room's new level and a row of big style slots, over a dim. The
/// card hangs under the gameplay bar, because zooming in brings the room near the bottom of the screen, where it
/// must stay in view. The dim takes the pointer, so only a slot closes the screen.
/// </summary>
internal static class RoomUpgradeHudBuilder
{
    private const int SlotColumns = 3;

    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 SlotSize = new(290f, 290f);
    private static readonly Vector2 SlotSpacing = new(36f, 36f);
    // Enough to put the HUD's buttons behind it; the room still shows through.
    private static readonly Color Dim = new(0.03f, 0.04f, 0.09f, 0.5f);
    private static readonly Color SlotFace = new(0.93f, 0.9f, 0.84f);

    public static RoomUpgradeHudView Build(SceneObject canvas)
    {
        var root = Layer(canvas, "RoomUpgradeHud");
        Panel(Layer(root, "Dim"), Dim, 0f, takesPointer: true);

        var card = Box(root, "Card", Top, new Vector2(1010f, 530f), new Vector2(0f, 260f));
        Panel(card, Paper, 56f);

        var ribbon = Box(card, "Ribbon", Top, new Vector2(640f, 132f), new Vector2(0f, -52f));
        Panel(ribbon, Sunset, 44f);
        var lvl = Label(ribbon, "LvlText", "Level 1", 76f, Color.White, outline: 4f);

        var caption = Box(card, "Caption", Top, new Vector2(900f, 60f), new Vector2(0f, 104f));
        Label(caption, "Text", "ROOM UPGRADED — PICK ITS NEW STYLE", 46f, Muted);

        var gridWidth = SlotColumns * SlotSize.X + (SlotColumns - 1) * SlotSpacing.X;
        var container = Box(card, "Slots", Top, new Vector2(gridWidth, SlotSize.Y), new Vector2(0f, 190f));
        container.AddComponent(new GridLayout { CellSize = SlotSize, Spacing = SlotSpacing, Columns = SlotColumns });

        var view = root.AddComponent(new RoomUpgradeHudView
        {
            RoomSlotTemplate = new ObjectTemplate("RoomSlot", BuildSlot),
            LvlText = lvl,
            Container = RectTransform.Of(container),
        });
        root.SetActive(false);
        return view;
    }

    private static void BuildSlot(SceneObject slot)
    {
        RectTransform.Of(slot).Place(Vector2.Zero, SlotSize);
        var button = PressButton(slot, SlotFace, 40f);
        var iconObject = Layer(slot, "Icon");
        RectTransform.Of(iconObject).Stretch(22f);
        var icon = iconObject.AddComponent(new Image { RaycastTarget = false });
        slot.AddComponent(new RoomSlotView { Button = button, Icon = icon });
    }
}
