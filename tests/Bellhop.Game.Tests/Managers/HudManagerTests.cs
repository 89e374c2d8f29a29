/*
 * Drives HudManager through showing, replacing and hiding screens, and reads the result from a
 * journal that the test's own views and mediators write to. The constructor puts the manager, the
 * game view, the journal and an injector into one context, which is how mediators made by the
 * manager come to hold the same journal. A test first adds the views it needs to the game view,
 * then shows screens by mediator class, then compares the journal, the active state of the views
 * and the view each mediator holds. Each test gets a world of its own, disposed afterwards.
 */
using Bellhop.Engine.Scene;
using Bellhop.Game.Tests.UI;
using global::Core.UI;
using global::Game.Managers;
using global::Game.UI;
using global::Game.UI.Hud.Core;
using Injection;

namespace Bellhop.Game.Tests.Managers;

public class HudManagerTests : IDisposable
{
    private readonly SceneWorld _world = new();
    private readonly Journal _journal = new();
    private readonly SceneObject _boot;
    private readonly GameView _gameView;
    private readonly HudManager _hudManager = new();

    public HudManagerTests()
    {
        _boot = _world.Root("Boot");
        _gameView = _boot.AddComponent<GameView>();
        var context = new Context();
        // The injector is built over the very context it is installed in, so what it injects comes
        // from these four objects. All of them go in before ApplyInstall.
        context.Install(new Injector(context), _gameView, _journal, _hudManager);
        context.ApplyInstall();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Showing_a_single_screen_closes_the_open_one_first()
    {
        // AddView leaves its view inactive, so the first "enabled" line in the journal can only
        // come from the manager opening the screen.
        var settings = AddView<SettingsView>();
        var shop = AddView<ShopView>();

        var settingsMediator = _hudManager.ShowSingle<SettingsMediator>();
        var shopMediator = _hudManager.ShowSingle<ShopMediator>();

        // The order is the rule here: a view is enabled before its mediator's Show and disabled
        // before its mediator's Hide, and the old screen finishes both closing steps before the
        // new one starts to open.
        Assert.Equal(
            ["SettingsView enabled", "SettingsMediator show", "SettingsView disabled", "SettingsMediator hide", "ShopView enabled", "ShopMediator show"],
            _journal.Lines);
        Assert.False(settings.IsActive);
        Assert.True(shop.IsActive);
        Assert.Null(settingsMediator.View);
        Assert.Same(shop, shopMediator.View);

        // The second call has no screen left to close and must do nothing, so the journal grows by
        // just two lines after the first six.
        _hudManager.HideSingle();
        _hudManager.HideSingle();

        Assert.False(shop.IsActive);
        Assert.Null(shopMediator.View);
        Assert.Equal(["ShopView disabled", "ShopMediator hide"], _journal.Lines[6..]);
    }

    [Fact]
    public void Hiding_an_additional_screen_class_hides_every_open_one_of_it_last_first_and_nothing_else()
    {
        var settings = AddView<SettingsView>();
        var splash = AddView<SplashView>();
        var levelUp = AddView<LevelUpView>();
        _hudManager.ShowSingle<SettingsMediator>();
        var first = _hudManager.ShowAdditional<SplashMediator>();
        var levelUpMediator = _hudManager.ShowAdditional<LevelUpMediator>(150);
        var second = _hudManager.ShowAdditional<SplashMediator>();
        Assert.NotSame(first, second);
        // Both mediators are bound to the one SplashView in the game view: an open screen does not
        // reserve its view.
        Assert.Same(first.View, second.View);

        // The first call takes both splash screens down, so the second finds none and adds nothing
        // to Hidden.
        _hudManager.HideAdditional<SplashMediator>();
        _hudManager.HideAdditional<SplashMediator>();

        Assert.Equal([second, first], _journal.Hidden);
        Assert.False(splash.IsActive);
        Assert.True(settings.IsActive && levelUp.IsActive);
        Assert.Same(levelUp, levelUpMediator.View);
        // The argument given to ShowAdditional reaches the mediator's constructor, where Reward is
        // set from it.
        Assert.Equal(150, levelUpMediator.Reward);
    }

    [Fact]
    public void A_screen_that_closes_itself_leaves_the_manager_and_is_not_hidden_again()
    {
        var settings = AddView<SettingsView>();
        var splash = AddView<SplashView>();
        AddView<LevelUpView>();
        var single = _hudManager.ShowSingle<SelfClosingSettingsMediator>();
        var kept = _hudManager.ShowAdditional<LevelUpMediator>(5);
        var closing = _hudManager.ShowAdditional<SelfClosingSplashMediator>();

        closing.Close();
        single.Close();
        // This mediator hides itself from inside Show, so Hide reaches the manager while
        // ShowAdditional is still running. It must not be left in AdditionalHuds, and the splash
        // view it was bound to must end up inactive.
        _hudManager.ShowAdditional<NothingToShowMediator>();

        Assert.Equal([kept], _hudManager.AdditionalHuds);
        Assert.False(splash.IsActive || settings.IsActive);
        Assert.Null(closing.View);
        Assert.Null(single.View);
        // Both screens have already gone through Hide(this). If the manager still held them, these
        // calls would put them into Hidden a second time.
        _hudManager.HideSingle();
        _hudManager.HideAdditional<SelfClosingSplashMediator>();
        Assert.Equal([closing, single], _journal.Hidden);
    }

    [Fact]
    public void A_screen_is_bound_to_the_first_view_of_exactly_its_view_class()
    {
        // The derived view is added first on purpose: a lookup that also accepted subclasses would
        // bind ShopMediator to it. The second plain ShopView shows that the earliest match wins.
        var special = AddView<SpecialShopView>();
        var shop = AddView<ShopView>();
        AddView<ShopView>();

        Assert.Same(shop, _hudManager.ShowAdditional<ShopMediator>().View);
        Assert.Same(special, _hudManager.ShowAdditional<SpecialShopMediator>().View);
    }

    [Fact]
    public void A_screen_without_a_view_is_refused_and_leaves_no_screen_open()
    {
        AddView<SettingsView>();

        // Only a SettingsView is present, so no view matches and the message has to name the
        // missing class.
        var error = Assert.Throws<InvalidOperationException>(() => _hudManager.ShowSingle<LevelUpMediator>(5));
        Assert.Contains(nameof(LevelUpView), error.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => _hudManager.ShowAdditional<LevelUpMediator>(5));

        // Had a refused mediator been kept as the single or as an additional screen, these calls
        // would hide it and Hidden would not be empty.
        _hudManager.HideSingle();
        _hudManager.HideAdditional<LevelUpMediator>();
        Assert.Empty(_journal.Hidden);
    }

    /// <summary>
    /// Puts a view on an inactive child of its own, so that it cannot be enabled before its Journal
    /// is set.
    /// </summary>
    private T AddView<T>() where T : RecordingView, new()
    {
        var holder = _boot.CreateChild(typeof(T).Name);
        holder.SetActive(false);
        var view = holder.AddComponent<T>();
        view.Journal = _journal;
        // The new view goes to the end of Huds, so the order of AddView calls is the order in
        // which views are looked up.
        _gameView.Huds = [.. _gameView.Huds, view];
        return view;
    }

    private sealed class Journal
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// Holds the mediator instances themselves, because two screens of one class write the same
        /// text to Lines.
        /// </summary>
        public List<object> Hidden { get; } = [];
    }

    /// <summary>
    /// Writes under the runtime class name, so an entry names the concrete view rather than this
    /// base.
    /// </summary>
    private abstract class RecordingView : BaseHud
    {
        public Journal Journal { get; set; } = null!;

        protected override void HandleEnabled() => Journal.Lines.Add(GetType().Name + " enabled");

        protected override void HandleDisabled() => Journal.Lines.Add(GetType().Name + " disabled");
    }

    private sealed class SettingsView : RecordingView;

    private class ShopView : RecordingView;

    private sealed class SpecialShopView : ShopView;

    private sealed class SplashView : RecordingView;

    private sealed class LevelUpView : RecordingView;

    private abstract class RecordingMediator<TView> : Mediator<TView>
        where TView : BaseHud
    {
        /// <summary>
        /// Filled by injection from the context. It has to be set before Show runs, as Show writes
        /// to it straight away.
        /// </summary>
        [Inject]
        protected Journal _journal = null!;

        public override void Show() => _journal.Lines.Add(GetType().Name + " show");

        public override void Hide()
        {
            _journal.Lines.Add(GetType().Name + " hide");
            _journal.Hidden.Add(this);
        }
    }

    private sealed class SettingsMediator : RecordingMediator<SettingsView>;

    private sealed class ShopMediator : RecordingMediator<ShopView>;

    private sealed class SpecialShopMediator : RecordingMediator<SpecialShopView>;

    private sealed class SplashMediator : RecordingMediator<SplashView>;

    private sealed class SelfClosingSplashMediator : RecordingMediator<SplashView>
    {
        /// <summary>
        /// The manager can be injected here because the constructor installs it in the same
        /// context.
        /// </summary>
        [Inject]
        private HudManager _hudManager = null!;

        public void Close() => _hudManager.Hide(this);
    }

    // Like a room with no styles to pick: the screen closes as it opens.
    private sealed class NothingToShowMediator : Mediator<SplashView>
    {
        [Inject]
        private HudManager _hudManager = null!;

        public override void Show() => _hudManager.Hide(this);

        public override void Hide()
        {
        }
    }

    private sealed class SelfClosingSettingsMediator : RecordingMediator<SettingsView>
    {
        [Inject]
        private HudManager _hudManager = null!;

        public void Close() => _hudManager.Hide(this);
    }

    private sealed class LevelUpMediator(int reward) : RecordingMediator<LevelUpView>
    {
        public int Reward { get; } = reward;
    }
}
