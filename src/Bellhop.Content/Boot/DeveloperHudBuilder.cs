/*
 * Assembles one hidden screen and returns the view that holds its controls. Build lays out the
 * card through ScreenCard, calls SliderBlock twice for the slider groups, adds the buttons and
 * hands the widgets to a view placed on the screen's root. No handler, slider range or slider
 * value is set here, so those have to come through the returned view. Vertical offsets are
 * hand-placed units counted down from the card's top, so changing one height means moving what
 * lies below it.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI.Hud;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// The developer screen over the settings: the progress and level sliders, each with its value above and its
/// limits at its ends, then two rows of buttons.
/// </summary>
internal static class DeveloperHudBuilder
{
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 ButtonSize = new(340f, 120f);
    private static readonly Color Danger = new(0.86f, 0.3f, 0.3f);

    public static DeveloperHudView Build(SceneObject canvas)
    {
        var root = Layer(canvas, "DeveloperHud");
        // It opens over the settings card, whose close button would show beside its own through a dim: the backdrop is opaque.
        var card = ScreenCard.Build(root, "DEVELOPER", new Vector2(900f, 1040f), Sky, backdropAlpha: 1f);
        var close = ScreenCard.Close(card);

        // Blocks are 240 high and start 280 apart, which leaves 40 between them. The second ends
        // at 420 + 240 = 660, above the first button row at 720.
        var progress = SliderBlock(card, "Progress", 140f);
        var lvl = SliderBlock(card, "Lvl", 420f);

        // The offsets form a two-by-two grid: 370 between columns less a width of 340, and 150
        // between rows less a height of 120, both leave a gap of 30.
        var addCash = ScreenCard.Wide(card, "AddCashButton", Top, ButtonSize, new Vector2(-185f, 720f), "ADD CASH", Grass);
        var rewAds = ScreenCard.Wide(card, "RewAdsButton", Top, ButtonSize, new Vector2(185f, 720f), "AD REWARD", Sunset);
        var reset = ScreenCard.Wide(card, "ResetButton", Top, ButtonSize, new Vector2(-185f, 870f), "RESET ALL", Danger);
        var reload = ScreenCard.Wide(card, "LoadGameplayButton", Top, ButtonSize, new Vector2(185f, 870f), "RELOAD", Muted);

        var view = root.AddComponent(new DeveloperHudView
        {
            CloseButton = close,
            AddCashButton = addCash,
            RewAdsButton = rewAds,
            ResetButton = reset,
            LoadGameplayButton = reload,
            ProgressText = progress.Value,
            ProgressMinText = progress.Min,
            ProgressMaxText = progress.Max,
            ProgressSlider = progress.Slider,
            LvlText = lvl.Value,
            LvlMinText = lvl.Min,
            LvlMaxText = lvl.Max,
            LvlSlider = lvl.Slider,
        });
        // Hidden after the view is filled in; the holder of the view has to activate its object to
        // show the screen.
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// Returns the widgets as a tuple because Build needs them for two different sets of view
    /// properties. The block is placed by its distance from the card's top.
    /// </summary>
    private static (Text Value, Text Min, Text Max, Slider Slider) SliderBlock(SceneObject card, string name, float top)
    {
        var block = Box(card, name, Top, new Vector2(780f, 240f), new Vector2(0f, top));
        var value = Label(Box(block, "Value", Top, new Vector2(780f, 80f), Vector2.Zero), "Text", "", 56f, Ink);
        // The track starts 10 below the 80-high value line and fills the rest of the block: 90 +
        // 150 = 240.
        var track = Box(block, "Track", Top, new Vector2(780f, 150f), new Vector2(0f, 90f));
        var min = Label(Box(track, "Min", Left, new Vector2(110f, 80f), Vector2.Zero), "Text", "0", 44f, Muted, TextAlignment.Left);
        var max = Label(Box(track, "Max", Right, new Vector2(110f, 80f), Vector2.Zero), "Text", "0", 44f, Muted, TextAlignment.Right);
        // Centred in the 780-wide track, a 540-wide slider leaves 120 at each end, enough for a
        // 110-wide limit label.
        var sliderBox = Box(track, "Slider", new Vector2(0.5f, 0.5f), new Vector2(540f, 84f), Vector2.Zero);
        var slider = sliderBox.AddComponent(new Slider { Color = new Color(0.85f, 0.82f, 0.76f), FillColor = Sky, HandleColor = Color.White });
        return (value, min, max, slider);
    }
}
