/*
 * Checks the HUD objects of the boot scene: which ones start hidden, how the module views are
 * wired to them, and which object takes a press at a given point. The test framework builds a new
 * instance for each test, so the constructor starts a fresh game and Dispose ends it. The press
 * tests take the centre of a button's rectangle, pass it to Pointer.HitTest and use IsUnder to see
 * which screen the hit object belongs to.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Game.Tests.Scenarios;
using global::Game.Modules.UINotificationModule;
using global::Game.Modules.UISpritesModule;
using global::Game.UI;
using global::Game.UI.Hud;

namespace Bellhop.Game.Tests.UI.Hud;

public class BootHudSceneTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly GameView _gameView;

    public BootHudSceneTests()
    {
        // A single frame brings up the game view and leaves the splash showing, which the splash
        // test relies on.
        _game.RunFrames(1);
        _gameView = _game.World.FindComponent<GameView>()!;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Fails on a missing HUD and on a duplicate, so each lookup also checks the registration.
    /// </summary>
    private T Hud<T>() where T : class => Assert.Single(_gameView.Huds.OfType<T>());

    [Fact]
    public void The_screens_are_registered_hidden_and_only_the_hotels_button_waits_for_its_elevator()
    {
        var gamePlay = Hud<GamePlayHudView>();

        // The type argument is spelled out because the list mixes HUD types and gives the compiler
        // no element type to infer.
        Assert.All<Bellhop.Engine.Scene.Component>(
            [Hud<LevelUpHudView>(), Hud<ShopHudView>(), Hud<PlayersHudView>(), Hud<SettingsHudView>(), Hud<HotelsHudView>(), Hud<DeveloperHudView>()],
            hud => Assert.False(hud.SceneObject.ActiveSelf, hud.SceneObject.Name + " is shown"));
        Assert.False(gamePlay.HotelsButton.SceneObject.ActiveSelf);
        Assert.All([gamePlay.PlayersButton, gamePlay.SettingsButton, gamePlay.ShopButton],
            button => Assert.True(button.SceneObject.ActiveSelf, button.SceneObject.Name + " is hidden"));
    }

    [Fact]
    public void The_module_views_sit_on_the_game_view_and_the_sprites_fly_to_the_icon_of_the_gameplay_hud()
    {
        var sprites = _gameView.GetComponent<UISpritesModuleView>();
        var notifications = _gameView.GetComponent<UINotificationModuleView>();

        Assert.NotNull(sprites);
        Assert.NotNull(notifications);
        Assert.True(IsUnder(sprites.ProgressSprite.Transform, Hud<GamePlayHudView>().Transform));
        // Taking an object from each pool shows that it can supply one with the expected view on
        // it.
        Assert.NotNull(sprites.ProgressSpritePool.Get<SpriteView>());
        Assert.NotNull(notifications.UINotification.Get<UINotificationView>());
    }

    [Fact]
    public void The_splash_takes_every_press_while_it_shows_and_none_once_it_has_gone()
    {
        var splash = Hud<SplashScreenHudView>();
        Assert.True(splash.IsActive);
        var shop = Hud<GamePlayHudView>().ShopButton.GetComponent<Bellhop.Engine.UI.RectTransform>()!.Rect;
        // Centre of the button: with X 100 and width 80 it lies at 140. The same point is tested
        // before and after the splash goes.
        var onShop = new Vector2(shop.X + shop.Width / 2f, shop.Y + shop.Height / 2f);

        var hit = _game.World.Pointer.HitTest(onShop);
        Assert.NotNull(hit);
        Assert.True(IsUnder(hit.Transform, splash.Transform));

        _game.RunUntil(() => !splash.IsActive, 10, "the splash to go");
        Assert.Same(Hud<GamePlayHudView>().ShopButton.SceneObject, _game.World.Pointer.HitTest(onShop)?.SceneObject);
    }

    [Fact]
    public void The_level_up_pop_up_takes_every_press_and_its_claim_button_takes_its_own()
    {
        // The splash would take the presses meant for the pop-up, so it has to go first.
        _game.RunUntil(() => !Hud<SplashScreenHudView>().IsActive, 10, "the splash to go");
        var levelUp = Hud<LevelUpHudView>();
        levelUp.IsActive = true;

        // A point away from the claim button; any object of the pop-up may take it, while the
        // second hit must be the button itself.
        var backdropHit = _game.World.Pointer.HitTest(new Vector2(60f, 1800f));
        var claim = levelUp.CloseButton.GetComponent<Bellhop.Engine.UI.RectTransform>()!.Rect;
        var claimHit = _game.World.Pointer.HitTest(new Vector2(claim.X + claim.Width / 2f, claim.Y + claim.Height / 2f));

        Assert.NotNull(backdropHit);
        Assert.True(IsUnder(backdropHit.Transform, levelUp.Transform));
        Assert.Same(levelUp.CloseButton.SceneObject, claimHit?.SceneObject);
    }

    /// <summary>
    /// The walk starts at the child, so a transform counts as under itself. It ends with false once
    /// it passes a root, whose parent is null.
    /// </summary>
    private static bool IsUnder(Transform child, Transform ancestor)
    {
        for (var t = child; t is not null; t = t.Parent)
        {
            if (t == ancestor) return true;
        }

        return false;
    }
}
