/*
 * Checks the bars shown over spots and the health bar. The fill-bar tests wire an ItemFillBarView
 * to an ItemReceptionController, run a frame so the view starts observing, then change the model
 * and call SetChanged to push the values to the bar. The camera test goes on frame by frame to
 * follow the bars' turning; the health bar is refreshed by assigning its model.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.UI;
using Game.Level;
using Game.Level.Entity.Item;
using Game.UI;

namespace Bellhop.Game.Tests.Level;

public sealed class ItemViewTests
{
    /// <summary>
    /// The fill is duration over nominal, so 3 of 4 gives 0.75. At zero or below the bar is hidden
    /// and the fill is held at 0, as -0.01 shows.
    /// </summary>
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
        bar.Holder = bar.SceneObject;
        bar.Marker = spot.CreateChild("Marker");
        bar.FillImage = bar.SceneObject.AddComponent<Image>();
        view.FillBar = bar;
        var item = new ItemReceptionController(spot.Transform, 1f, ItemType.ReceptionDesk, view);
        level.World.Frame(1f / 60f); // a spot view starts observing on its first frame

        // Both values are set before SetChanged announces them, and no frame runs before the
        // check, so the bar must have updated by the time that call returns.
        item.Model.Duration = duration;
        item.Model.DurationNominal = nominal;
        item.Model.SetChanged();

        Assert.Equal((shown, shown), (bar.Holder.ActiveSelf, bar.Marker.ActiveSelf));
        Assert.Equal(fill, bar.FillImage.FillAmount, 3);
    }

    // The way a shown bar's face points: its canvas looks back along its forward axis.
    private static Vector3 Faces(FillBarView bar) => -bar.Holder.Transform.Forward;

    [Fact]
    public void A_bar_in_view_turns_after_the_camera_with_a_lag_and_one_out_of_view_only_once_the_camera_sees_it()
    {
        using var level = new LevelWorld();
        var camera = level.Root("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        var near = Bar(level, new Vector3(0f, 0f, 0f));
        // Seen from the camera this bar lies about 76 degrees off to the side (40 across, 10
        // ahead), outside the view until the camera turns to it.
        var far = Bar(level, new Vector3(40f, 0f, 0f));
        level.World.Frame(1f / 60f);
        near.Item.Model.Duration = far.Item.Model.Duration = near.Item.Model.DurationNominal = far.Item.Model.DurationNominal = 5f;
        near.Item.Model.SetChanged();
        far.Item.Model.SetChanged();
        var farFacing = far.View.FillBar.Holder.Transform.Rotation;

        // The camera steps aside: the bar in view swings round over some frames, the one out of view stays as it was.
        camera.Transform.Position = new Vector3(-1.5f, 2f, -10f);
        level.World.Frame(1f / 60f);
        var toCamera = Vector3.Normalize(camera.Transform.Position - near.View.FillBar.Holder.Transform.Position);
        // The holder sits at the camera's height, so the step of 1.5 at distance 10 is a turn of
        // about 8.5 degrees. A bar that had not moved would give a dot product of about 0.989,
        // below the range; one that snapped round would give about 1, above it.
        Assert.InRange(Vector3.Dot(Faces(near.View.FillBar), toCamera), 0.99f, 0.9999f);
        for (var i = 0; i < 120; i++) level.World.Frame(1f / 60f);
        Assert.True(Vector3.Dot(Faces(near.View.FillBar), toCamera) > 0.99999f);
        Assert.Equal(farFacing, far.View.FillBar.Holder.Transform.Rotation);

        // Turned toward it, the camera sees the far bar, which faces it at once.
        camera.Transform.LookAt(far.View.FillBar.Holder.Transform.Position);
        level.World.Frame(1f / 60f);
        var toCameraFar = Vector3.Normalize(camera.Transform.Position - far.View.FillBar.Holder.Transform.Position);
        Assert.True(Vector3.Dot(Faces(far.View.FillBar), toCameraFar) > 0.99999f);
    }

    private static (ItemReceptionController Item, ItemFillBarView View) Bar(LevelWorld level, Vector3 position)
    {
        var spot = level.Root("Desk" + position.X);
        spot.Transform.Position = position;
        var view = spot.AddComponent<ItemFillBarView>();
        var bar = spot.CreateChild("Bar").AddComponent<FillBarView>();
        // The holder is separate from the bar's own object, so switching it off leaves the object
        // that carries the FillBarView switched on.
        bar.Holder = bar.SceneObject.CreateChild("Holder");
        bar.Holder.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        bar.Holder.SetActive(false);
        bar.Marker = spot.CreateChild("Marker");
        bar.FillImage = bar.Holder.AddComponent<Image>();
        view.FillBar = bar;
        return (new ItemReceptionController(spot.Transform, 1f, ItemType.ReceptionDesk, view), view);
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

        // The view's parts are wired before the model is assigned, because the assignment alone
        // must refresh the bar; no frame runs here. Health 4 of 10 fills 0.4, and at 10 of 10 the
        // fill is 1 although the holder is hidden.
        view.Model = new HealthBarModel { Health = health, HealthNominal = nominal, HealthBarColor = red };

        Assert.Equal(shown, view.Holder.ActiveSelf);
        Assert.Equal(fill, view.FillImage.FillAmount, 3);
        Assert.Equal((health.ToString(), red), (view.HealthText.Content, view.FillImage.Color));
    }
}
