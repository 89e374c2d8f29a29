using System.Numerics;
using Bellhop.Engine.Scene;
using Game.Away;
using Game.UI.Hud;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// The welcome-back card: the time away under the ribbon, the cash on the piles on a green pill, what the staff did
/// (or that nobody works without staff) in a wrapped paragraph, and a wide OK button.
/// </summary>
internal static class WelcomeBackHudBuilder
{
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Color CashPanel = new(0.89f, 0.97f, 0.86f);
    private static readonly Color CashInk = new(0.13f, 0.45f, 0.16f);

    public static WelcomeBackHudView Build(SceneObject canvas)
    {
        var root = Layer(canvas, "WelcomeBackHud");
        var card = ScreenCard.Build(root, AwayText.Title, new Vector2(900f, 900f), Sky);

        var time = Label(Box(card, "Time", Top, new Vector2(780f, 150f), new Vector2(0f, ScreenCard.HeaderHeight)), "Text", "", 46f, Ink);
        time.Wrap = true;

        var pill = Box(card, "Cash", Top, new Vector2(780f, 130f), new Vector2(0f, ScreenCard.HeaderHeight + 170f));
        Panel(pill, CashPanel, 65f);
        var cash = Label(pill, "Text", "", 50f, CashInk);

        var staff = Label(Box(card, "Staff", Top, new Vector2(760f, 240f), new Vector2(0f, ScreenCard.HeaderHeight + 330f)), "Text", "", 44f, Muted);
        staff.Wrap = true;

        var ok = ScreenCard.Wide(card, "OkButton", Bottom, new Vector2(520f, 140f), new Vector2(0f, -56f), "OK", Grass);

        var view = root.AddComponent(new WelcomeBackHudView { OkButton = ok, TimeText = time, CashText = cash, StaffText = staff });
        root.SetActive(false);
        return view;
    }
}
