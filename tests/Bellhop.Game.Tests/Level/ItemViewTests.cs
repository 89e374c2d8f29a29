/*
 * Checks that two bar views follow their models. Each test wires the view's parts by hand inside a
 * LevelWorld, gives the model its numbers, then reads back which objects are active and how full
 * the image is. The item bar redraws on SetChanged, the health bar when its Model is assigned.
 */
using Bellhop.Engine.Rendering;
using Bellhop.Engine.UI;
using Game.Level;
using Game.Level.Entity.Item;
using Game.UI;

namespace Bellhop.Game.Tests.Level;

public sealed class ItemViewTests
{
    [Theory]
    [InlineData(3f, 4f, true, 0.75f)]
    [InlineData(4f, 4f, true, 1f)]
    [InlineData(0f, 4f, false, 0f)]
    [InlineData(-0.01f, 4f, false, 0f)] // the last frame's step may overshoot
    public void A_fill_bar_shows_the_work_left_and_only_while_there_is_some(float duration, float nominal, bool shown, float fill)
    {
        using var level = new LevelWorld();
        var spot = level.Root("Desk");
        var view = spot.AddComponent<ItemFillBarView>();
        var bar = spot.CreateChild("Bar").AddComponent<FillBarView>();
        // The bar's own object doubles as Holder, so the marker is made beside it, not below it,
        // and has an active flag that must be switched separately.
        bar.Holder = bar.SceneObject;
        bar.Marker = spot.CreateChild("Marker");
        bar.FillImage = bar.SceneObject.AddComponent<Image>();
        view.FillBar = bar;
        var item = new ItemReceptionController(spot.Transform, 1f, ItemType.ReceptionDesk, view);
        level.World.Frame(1f / 60f); // a spot view starts observing on its first frame

        // Both durations are written before SetChanged triggers the redraw. With 3 of 4 left the
        // fill is 0.75; -0.01 of 4 would be -0.0025, which fails at three decimals unless it is
        // cut to 0.
        item.Model.Duration = duration;
        item.Model.DurationNominal = nominal;
        item.Model.SetChanged();

        Assert.Equal((shown, shown), (bar.Holder.ActiveSelf, bar.Marker.ActiveSelf));
        Assert.Equal(fill, bar.FillImage.FillAmount, 3);
    }

    [Theory]
    [InlineData(0, 10, false, 0f)]
    [InlineData(4, 10, true, 0.4f)]
    [InlineData(10, 10, false, 1f)]
    public void A_health_bar_shows_only_between_empty_and_full(int health, int nominal, bool shown, float fill)
    {
        using var level = new LevelWorld();
        var root = level.Root("Bar");
        var view = root.AddComponent<HealthBarView>();
        view.Holder = root.CreateChild("Holder");
        view.FillImage = view.Holder.AddComponent<Image>();
        view.HealthText = view.Holder.CreateChild("Text").AddComponent<Text>();
        var red = new Color(1f, 0f, 0f);

        // The parts must be wired first, since no frame runs between this assignment and the
        // asserts.
        view.Model = new HealthBarModel { Health = health, HealthNominal = nominal, HealthBarColor = red };

        Assert.Equal(shown, view.Holder.ActiveSelf);
        Assert.Equal(fill, view.FillImage.FillAmount, 3);
        Assert.Equal((health.ToString(), red), (view.HealthText.Content, view.FillImage.Color));
    }
}
