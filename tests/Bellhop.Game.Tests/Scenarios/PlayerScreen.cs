using System.Numerics;
using Bellhop.Engine.UI;
using Game.Modules.UINotificationModule;
using Game.UI.Hud;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// The window as the player sees and touches it: a 540 × 960 portrait window (half the reference size, so window
/// pixels and canvas units differ), the HUD's labels, the level-up pop-up, the floating notices, and a finger that
/// presses, drags and lifts in window pixels.
/// </summary>
public sealed class PlayerScreen
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly GameFixture _game;
    private readonly List<UINotificationView> _notices = [];

    public PlayerScreen(GameFixture game)
    {
        _game = game;
        game.World.Input.SetWindowSize(Width, Height);
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float PixelsPerUnit => ScreenFit.Scale(_game.World.Input.WindowSize);

    public GamePlayHudView Hud => _game.GameView.Huds.OfType<GamePlayHudView>().Single();

    public LevelUpHudView LevelUp => _game.GameView.Huds.OfType<LevelUpHudView>().Single();

    public string CashLabel => Hud.CashText.Content;

    public string LevelLabel => Hud.LvlText.Content;

    public string ProgressLabel => Hud.ProgressText.Content;

    /// <summary>The messages of the floating notices on screen now.</summary>
    public IReadOnlyList<string> Notices => ActiveNotices().Select(notice => notice.Text.Content).ToList();

    /// <summary>Where the floating notices on screen now stand, in window pixels.</summary>
    public IReadOnlyList<Vector2> NoticePixels =>
        ActiveNotices().Select(notice => RectTransform.Of(notice.SceneObject).PivotPosition * PixelsPerUnit).ToList();

    /// <summary>A finger goes down and starts to move at the point (window pixels), where the joystick's base appears.</summary>
    public void Touch(Vector2 at)
    {
        _game.World.Pointer.PointerDown(at - Vector2.UnitY);
        _game.World.Pointer.PointerMove(at);
    }

    public void MoveTo(Vector2 at) => _game.World.Pointer.PointerMove(at);

    public void Lift() => _game.World.Pointer.PointerUp(_game.World.Pointer.TouchPosition);

    /// <summary>Presses and lifts a finger on the middle of a button, between two frames.</summary>
    /// <summary>Presses the button as a person does, once the splash, which takes every press, has gone.</summary>
    public void Click(Button button)
    {
        WaitForSplash();
        var rect = RectTransform.Of(button.SceneObject).Rect;
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f) * PixelsPerUnit;
        _game.World.Pointer.PointerDown(centre);
        _game.World.Pointer.PointerUp(centre);
    }

    public void WaitForSplash()
    {
        if (_game.World.FindComponent<global::Game.UI.Hud.SplashScreenHudView>() is null) return;
        _game.RunUntil(() => _game.World.FindComponent<global::Game.UI.Hud.SplashScreenHudView>() is null, 10, "the splash to go");
    }

    private IEnumerable<UINotificationView> ActiveNotices()
    {
        _notices.Clear();
        _game.World.FindComponents(_notices);
        return _notices.Where(notice => notice.SceneObject.ActiveInHierarchy);
    }
}
