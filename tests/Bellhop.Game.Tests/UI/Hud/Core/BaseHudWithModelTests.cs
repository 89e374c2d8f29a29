/*
 * Pins the order in which BaseHudWithModel calls its hooks when a model is set, replaced or
 * changed and when the view is shown or hidden. WalletHudView writes each call to Calls, and the
 * tests compare the whole list, so an extra, missing or reordered call fails. The holder is
 * deactivated before the view is added, which keeps an early "enabled" out of the list.
 */
using global::Core;
using global::Game.UI.Hud.Core;

namespace Bellhop.Game.Tests.UI.Hud.Core;

public class BaseHudWithModelTests
{
    private sealed class Wallet(long cash) : Observable
    {
        public long Cash { get; } = cash;
    }

    private sealed class WalletHudView : BaseHudWithModel<Wallet>
    {
        public List<string> Calls { get; } = [];

        protected override void OnModelChanged(Wallet model) => Calls.Add("changed " + model.Cash);

        protected override void OnApplyModel(Wallet? model) => Calls.Add("apply " + model?.Cash);

        protected override void HandleEnabled() => Calls.Add("enabled");

        protected override void HandleDisabled() => Calls.Add("disabled");
    }

    [Fact]
    public void A_hidden_hud_takes_its_model_at_once_and_replacing_it_stops_the_old_one()
    {
        using var world = new SceneWorld();
        var holder = world.Root("Hud");
        holder.SetActive(false);
        var view = holder.AddComponent<WalletHudView>();
        var first = new Wallet(10);
        var second = new Wallet(20);

        view.Model = first;
        view.Model = second;
        first.SetChanged();
        second.SetChanged();

        // Each assignment gives "apply" and then "changed". The replaced wallet's SetChanged adds
        // nothing; the last entry comes from the second wallet alone.
        Assert.Equal(["apply 10", "changed 10", "apply 20", "changed 20", "changed 20"], view.Calls);
    }

    [Fact]
    public void IsActive_shows_and_hides_the_views_own_object()
    {
        using var world = new SceneWorld();
        var holder = world.Root("Hud");
        holder.SetActive(false);
        var view = holder.AddComponent<WalletHudView>();

        view.IsActive = true;
        Assert.True(holder.ActiveSelf && view.IsActive);
        view.IsActive = false;
        Assert.False(holder.ActiveSelf || view.IsActive);

        Assert.Equal(["enabled", "disabled"], view.Calls);
    }
}
