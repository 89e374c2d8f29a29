/*
 * Builds the settings screen on top of the ScreenCard frame and returns its SettingsHudView. The
 * card's height is computed first from the Switches array, then SwitchRow makes one toggle per
 * entry inside a one-column grid. Toggles reach the view by their index, so the array's order is
 * part of the contract.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI.Hud;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// The settings screen: a card with one row per switch, a caption on the left and the switch on the right, and under
/// them the developer button (shown in development builds only). The card grows with its rows, so a new switch is
/// one more row.
/// </summary>
internal static class SettingsHudBuilder
{
    private const float RowWidth = 720f;
    private const float RowHeight = 140f;
    private const float RowSpacing = 24f;
    private const float FooterHeight = 220f;

    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Color RowFace = new(0.93f, 0.9f, 0.84f);

    /// <summary>
    /// Each entry is both the caption shown and the start of its row's object name, such as
    /// "SOUNDRow". Add new entries at the end: inserting one earlier shifts the indexes read in
    /// Build, and a new toggle must also be assigned to the view there.
    /// </summary>
    private static readonly string[] Switches = ["JOYSTICK", "SOUND"];

    public static SettingsHudView Build(SceneObject canvas)
    {
        var root = Layer(canvas, "SettingsHud");
        // Two rows give 2 * 140 + 1 * 24 = 304, which makes the card 130 + 304 + 220 = 654 high.
        var rowsHeight = Switches.Length * RowHeight + (Switches.Length - 1) * RowSpacing;
        var card = ScreenCard.Build(root, "SETTINGS", new Vector2(860f, ScreenCard.HeaderHeight + rowsHeight + FooterHeight), Muted);
        var close = ScreenCard.Close(card);

        var rows = Box(card, "Rows", Top, new Vector2(RowWidth, rowsHeight), new Vector2(0f, ScreenCard.HeaderHeight));
        rows.AddComponent(new GridLayout { CellSize = new Vector2(RowWidth, RowHeight), Spacing = new Vector2(0f, RowSpacing), Columns = 1 });
        var toggles = new Toggle[Switches.Length];
        for (var i = 0; i < Switches.Length; i++) toggles[i] = SwitchRow(rows, Switches[i]);

        var developer = ScreenCard.Wide(card, "DeveloperButton", Bottom, new Vector2(520f, 120f), new Vector2(0f, -56f), "DEVELOPER", Sky);

        // The view goes on the root, not the card, so hiding its object takes the backdrop away
        // too and frees the pointer.
        var view = root.AddComponent(new SettingsHudView
        {
            CloseButton = close,
            DeveloperButton = developer,
            JoystickVisibilityToggle = toggles[0],
            SoundToggle = toggles[1],
        });
        root.SetActive(false);
        return view;
    }

    private static Toggle SwitchRow(SceneObject rows, string caption)
    {
        var row = rows.CreateChild(caption + "Row");
        // The position is left at zero because the grid on the parent arranges the rows.
        RectTransform.Of(row).Place(Vector2.Zero, new Vector2(RowWidth, RowHeight));
        Panel(row, RowFace, 40f);
        Label(row, "Caption", caption, 56f, Ink, TextAlignment.Left, margin: 36f);
        var switchBox = Box(row, "Switch", Right, new Vector2(170f, 94f), new Vector2(-30f, 0f));
        return switchBox.AddComponent(new Toggle { Color = Muted, OnColor = Grass });
    }
}
