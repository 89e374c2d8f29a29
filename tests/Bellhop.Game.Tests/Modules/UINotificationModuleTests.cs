/*
 * Checks the floating labels that appear when GameManager reports the level a locked spot needs.
 * The constructor adds the module to a level fixture; tests then fire notifications, run time and
 * read Shown, the number of pooled labels in use. A label lasts between 2.4 and 2.6 seconds, and
 * the timings are chosen to fall on either side of its end.
 */
using System.Numerics;
using global::Game.Modules.UINotificationModule;

namespace Bellhop.Game.Tests.Modules;

public class UINotificationModuleTests : IDisposable
{
    private readonly LevelScreenFixture _level = new((1, 1, 3, 150), (2, 2, 5, 400));
    private readonly UINotificationModule _module;

    public UINotificationModuleTests()
    {
        _module = _level.AddModule(new UINotificationModule(_level.NotificationsView));
    }

    public void Dispose() => _level.Dispose();

    private int Shown => _level.NotificationsView.UINotification.CountInstances;

    [Fact]
    public void A_locked_spot_shows_the_needed_level_above_it_rising_and_growing_until_it_is_removed()
    {
        var spot = new Vector3(0f, -1.5f, 0f);
        _level.GameManager.FireNotificationNeedLvl(spot, 3);

        var label = _level.World.FindComponent<UINotificationView>()!;
        Assert.Equal("Reach Level 3 To Unlock", label.Text.Content);
        Assert.Equal("3", label.LvlText.Content);

        // Raised by 1.5 the spot is the origin, which the camera sees at the centre of the canvas.
        Assert.Equal(540f, label.Transform.Position.X, 2);
        Assert.Equal(960f, label.Transform.Position.Y, 2);
        Assert.Equal(0.5f, label.Transform.LocalScale.X);

        // The label starts at half size and reaches full size within this half second.
        _level.RunSeconds(0.5);
        Assert.Equal(1f, label.Transform.LocalScale.X, 3);

        // This brings the label's age to 2.4 s, just before it is removed; the later 0.2 s takes
        // it past the end.
        _level.RunSeconds(1.9);
        Assert.Equal(1, Shown);
        // Canvas Y shrinks as the label moves up, so the rise is the start value minus the current
        // one.
        var risen = 960f - label.Transform.Position.Y;
        Assert.InRange(risen, 95f, 150f);

        _level.RunSeconds(0.2);
        Assert.Equal(0, Shown);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Every_step_on_a_locked_spot_shows_a_label_of_its_own()
    {
        _level.GameManager.FireNotificationNeedLvl(Vector3.Zero, 2);
        _level.RunSeconds(1);
        _level.GameManager.FireNotificationNeedLvl(Vector3.Zero, 2);
        _level.GameManager.FireNotificationNeedLvl(Vector3.Zero, 3);
        Assert.Equal(3, Shown);

        // The first label is now 2.6 s old and gone, while the two fired a second later are only
        // 1.6 s old.
        _level.RunSeconds(1.6);
        Assert.Equal(2, Shown);

        _level.RunSeconds(1);
        Assert.Equal(0, Shown);
    }

    [Fact]
    public void Disposing_the_module_removes_every_label_at_once_and_a_reused_label_keeps_its_full_rise()
    {
        _level.GameManager.FireNotificationNeedLvl(Vector3.Zero, 2);
        _level.GameManager.FireNotificationNeedLvl(Vector3.Zero, 2);
        // The labels are stopped in mid-rise, which is the state a reused label must not carry
        // over.
        _level.RunSeconds(1.5);

        _module.Dispose();
        Assert.Equal(0, Shown);
        _level.GameManager.FireNotificationNeedLvl(Vector3.Zero, 2);
        // A disposed module no longer reacts to the notification.
        Assert.Equal(0, Shown);

        var next = _level.AddModule(new UINotificationModule(_level.NotificationsView));
        _level.GameManager.FireNotificationNeedLvl(Vector3.Zero, 4);
        // Were the earlier 1.5 s still counted against a reused label, it would be gone by now.
        _level.RunSeconds(2.3);
        Assert.Equal(1, Shown);

        _level.RunSeconds(0.3);
        Assert.Equal(0, Shown);
        next.Dispose();
    }
}
