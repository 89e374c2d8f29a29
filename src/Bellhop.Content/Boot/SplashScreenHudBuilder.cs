using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI.Hud;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// The splash over a hotel while it loads: a deep blue screen with the hotel's picture, the game's name, a bar that
/// fills, and the version and device identifier at the bottom. It takes every press while it shows, so nothing under it
/// reacts.
/// </summary>
internal static class SplashScreenHudBuilder
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Color Night = new(0.09f, 0.13f, 0.3f);
    private static readonly Color Frame = new(1f, 1f, 1f, 0.14f);
    private static readonly Color Faint = new(1f, 1f, 1f, 0.6f);

    public static SplashScreenHudView Build(SceneObject canvas)
    {
        var root = Layer(canvas, "SplashScreenHud");
        Panel(Layer(root, "Background"), Night, 0f, takesPointer: true);

        var frame = Box(root, "IconFrame", Center, new Vector2(520f, 520f), new Vector2(0f, -260f));
        Panel(frame, Frame, 90f);
        var iconObject = Layer(frame, "Icon");
        RectTransform.Of(iconObject).Stretch(40f);
        var icon = Sprite(iconObject, "Hotel1Icon");

        var title = Box(root, "Title", Center, new Vector2(900f, 150f), new Vector2(0f, 110f));
        Label(title, "Text", "BELLHOP", 132f, Gold, outline: 6f);

        var bar = Box(root, "Bar", Center, new Vector2(720f, 56f), new Vector2(0f, 290f));
        Panel(bar, Glass, 28f);
        var fillObject = Layer(bar, "Fill");
        RectTransform.Of(fillObject).Stretch(7f);
        var fill = Panel(fillObject, Grass, 21f);
        fill.FillAmount = 0f;

        var status = Label(Box(root, "Status", Center, new Vector2(900f, 60f), new Vector2(0f, 370f)), "Text", "", 40f, Faint);
        var version = Label(Box(root, "Version", Bottom, new Vector2(900f, 56f), new Vector2(0f, -130f)), "Text", "v", 40f, Faint);
        var device = Label(Box(root, "DeviceId", Bottom, new Vector2(1000f, 44f), new Vector2(0f, -74f)), "Text", "", 30f, Faint);

        var view = root.AddComponent(new SplashScreenHudView { Icon = icon, FillBarImage = fill, AppVersionText = version, DeviceIDText = device, StatusText = status });
        root.SetActive(false);
        return view;
    }
}
