/*
 * Exercises how a mediator drives its view. PanelMediator records each Show and Hide call with the
 * view's active flag at that moment, so the order of activation and screen logic can be read back
 * from its list of strings. PanelView counts how often it is enabled, and OtherView exists to be
 * refused.
 */
using Bellhop.Game.Tests.UI;
using global::Core.UI;
using global::Game.UI.Hud.Core;

namespace Bellhop.Game.Tests.Core.UI;

public class MediatorTests
{
    private sealed class PanelView : BaseHud
    {
        public int EnabledCount { get; private set; }

        protected override void HandleEnabled() => EnabledCount++;

        protected override void HandleDisabled()
        {
        }
    }

    private sealed class OtherView : BaseHud
    {
        protected override void HandleEnabled()
        {
        }

        protected override void HandleDisabled()
        {
        }
    }

    private sealed class PanelMediator : Mediator<PanelView>
    {
        public List<string> Calls { get; } = [];

        public override void Show() => Calls.Add("show, view active " + _view.IsActive);

        public override void Hide() => Calls.Add("hide, view active " + _view.IsActive);
    }

    [Fact]
    public void Showing_activates_the_view_before_the_screen_logic_runs_and_hiding_deactivates_it_first()
    {
        using var world = new SceneWorld();
        var holder = world.Root("Panel");
        // The holder is switched off before the view is added, so the one enabling counted at the
        // end belongs to InternalShow and not to AddComponent.
        holder.SetActive(false);
        var view = holder.AddComponent<PanelView>();
        var mediator = new PanelMediator();

        mediator.Mediate(view);
        mediator.InternalShow();
        mediator.InternalHide();
        mediator.Unmediate();

        Assert.Equal(["show, view active True", "hide, view active False"], mediator.Calls);
        Assert.Equal(1, view.EnabledCount);
        Assert.Null(mediator.View);
        // ViewType still answers after Unmediate has cleared View, so it doesn't depend on a bound
        // view.
        Assert.Equal(typeof(PanelView), mediator.ViewType);
    }

    [Fact]
    public void A_view_of_another_class_is_refused_and_none_binds_none()
    {
        using var world = new SceneWorld();
        var mediator = new PanelMediator();
        var other = world.Root("Other").AddComponent<OtherView>();

        var error = Assert.Throws<ArgumentException>(() => mediator.Mediate(other));
        Assert.Contains(nameof(OtherView), error.Message, StringComparison.Ordinal);

        // Unlike a view of the wrong class, null is accepted and leaves the mediator unbound.
        mediator.Mediate(null);
        Assert.Null(mediator.View);
    }
}
