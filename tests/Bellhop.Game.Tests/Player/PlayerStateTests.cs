/*
 * Drives the player's states in a PlayerWorld and checks which one is entered for spots, joystick
 * drags and direct switches. An idle player takes a spot in reach out of GameManager.Items while
 * using it; a spot left with time remaining goes back into the list. Frames advances the ticks,
 * Drag and Release act as the joystick, and State gives the name of the current state. The player
 * starts idle, so a spot added under it is used within the AddItem call unless the test pauses the
 * player first.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Level.Entity;
using Game.Level.Entity.Item;
using Game.Level.Inventory;
using Game.Level.Player;
using Game.Level.Player.States;

namespace Bellhop.Game.Tests.Player;

public class PlayerStateTests : IDisposable
{
    private readonly PlayerWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Of_two_spots_under_the_player_the_first_registered_is_used_not_the_nearest()
    {
        // Pausing lets both spots be registered before either is used; an idle player would take
        // the first one as soon as it was added.
        _world.Player.SwitchToState(new PlayerPauseState());
        // At 0.8 from the player this spot is within its radius of 1, yet farther than the next
        // one at 0. It is chosen only because it was added first.
        var far = Spot(ItemType.Clean, new Vector3(0.8f, 0f, 0f), radius: 1f, duration: 1f);
        var near = Spot(ItemType.BuyUpdate, Vector3.Zero, radius: 1f, duration: 1f);
        _world.GameManager.AddItem(far);
        _world.GameManager.AddItem(near);

        _world.Player.SwitchToState(new PlayerIdleState());

        Assert.Equal(nameof(PlayerCleaningState), _world.State);
        Assert.Equal([near], _world.GameManager.Items);
    }

    /// <summary>
    /// Three types have a state of their own. For the others the player stays idle and the spot
    /// remains in the list, although 0.2 is well within the radius of 0.5.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Clean, nameof(PlayerCleaningState))]
    [InlineData(ItemType.BuyUpdate, nameof(PlayerOnItemState))]
    [InlineData(ItemType.ReceptionDesk, nameof(PlayerReceptionState))]
    [InlineData(ItemType.CashPile, nameof(PlayerIdleState))]
    [InlineData(ItemType.DropInventory, nameof(PlayerIdleState))]
    [InlineData(ItemType.GetInventory, nameof(PlayerIdleState))]
    [InlineData(ItemType.None, nameof(PlayerIdleState))]
    public void A_spot_registered_under_an_idle_player_is_used_at_once_by_its_type(ItemType type, string state)
    {
        var item = Spot(type, new Vector3(0.2f, 0f, 0f), radius: 0.5f, duration: 1f);

        _world.GameManager.AddItem(item);

        Assert.Equal(state, _world.State);
        Assert.Equal(state == nameof(PlayerIdleState), _world.GameManager.Items.Contains(item));
    }

    [Fact]
    public void A_spot_exactly_at_its_radius_is_out_of_reach()
    {
        // Distance and radius are both 0.5, so the reach test must be a strict less-than.
        _world.GameManager.AddItem(Spot(ItemType.Clean, new Vector3(0.5f, 0f, 0f), radius: 0.5f, duration: 1f));

        Assert.Equal(nameof(PlayerIdleState), _world.State);
    }

    [Fact]
    public void Cleaning_counts_the_spot_down_reports_its_end_once_and_stands_idle()
    {
        var item = Spot(ItemType.Clean, Vector3.Zero, radius: 1f, duration: 0.5f);
        var finished = 0;
        item.ITEM_FINISHED += _ => finished++;
        var changes = new ChangeCounter();
        item.Model.AddObserver(changes);

        _world.GameManager.AddItem(item);
        _world.Frames(10);
        // Ten frames at 60 per second take about 0.17 s off the 0.5 s, and each frame notifies the
        // model's observers once.
        Assert.Equal(0.5f - 10f / 60f, item.Model.Duration, 2);
        Assert.Equal(10, changes.Count);

        // Far more frames than the countdown needs, so a second report of the end would show up.
        // The finished spot is not put back into the list.
        _world.Frames(60);
        Assert.Equal(1, finished);
        Assert.Equal(nameof(PlayerIdleState), _world.State);
        Assert.Empty(_world.GameManager.Items);
    }

    [Fact]
    public void Walking_off_a_half_cleaned_spot_puts_it_back_and_the_next_stop_continues_the_countdown()
    {
        // The wide radius keeps the player in reach after the single frame of walking, so the next
        // stop finds the same spot.
        var item = Spot(ItemType.Clean, Vector3.Zero, radius: 2f, duration: 1f);
        _world.GameManager.AddItem(item);
        _world.Frames(30);

        _world.Drag(new Vector2(0f, -60f));
        _world.Frames(1);
        Assert.Equal(nameof(PlayerWalkState), _world.State);
        Assert.Equal([item], _world.GameManager.Items);
        var left = item.Model.Duration;
        Assert.InRange(left, 0.4f, 0.5f);

        _world.Release();
        _world.Frames(1);
        Assert.Equal(nameof(PlayerCleaningState), _world.State);
        // The frame that goes back to cleaning does not count down yet; the next one takes off
        // exactly one DeltaTime.
        Assert.Equal(left, item.Model.Duration);

        _world.Frames(1);
        Assert.Equal(left - _world.Timer.DeltaTime, item.Model.Duration, 5);
    }

    [Fact]
    public void A_buy_spot_tells_its_owner_every_tick_and_leaves_the_countdown_to_it()
    {
        var item = Spot(ItemType.BuyUpdate, Vector3.Zero, radius: 1f, duration: 1f);
        var ticks = 0;
        item.PLAYER_ON_ITEM += _ => ticks++;

        _world.GameManager.AddItem(item);
        _world.Frames(12);

        Assert.Equal(12, ticks);
        // The state only raises PLAYER_ON_ITEM, once per tick; lowering the duration is left to
        // the spot's owner.
        Assert.Equal(1f, item.Model.Duration);
        Assert.Equal(nameof(PlayerOnItemState), _world.State);
        Assert.Empty(_world.GameManager.Items);

        // The owner has used the spot up and pauses the player, who then waits for the joystick.
        item.PLAYER_ON_ITEM += _ =>
        {
            // The duration is cleared before the switch, because leaving the state with time
            // remaining would put the spot back into the list.
            item.Model.Duration = 0f;
            _world.Player.SwitchToState(new PlayerPauseState());
        };
        _world.Frames(5);
        Assert.Equal(nameof(PlayerPauseState), _world.State);
        Assert.Empty(_world.GameManager.Items);

        _world.Drag(new Vector2(0f, -60f));
        _world.Frames(1);
        Assert.Equal(nameof(PlayerWalkState), _world.State);
    }

    [Fact]
    public void A_spot_registered_while_walking_or_paused_is_used_only_once_the_player_stands_idle()
    {
        // The radius of 3 keeps the player in reach during the few frames of walking, so it is the
        // state and not the distance that leaves the spot unused.
        var item = Spot(ItemType.ReceptionDesk, new Vector3(0f, 0f, 1f), radius: 3f, duration: 1f);
        _world.Drag(new Vector2(0f, -60f));
        _world.Frames(1);

        _world.GameManager.AddItem(item);
        _world.Frames(5);
        Assert.Equal(nameof(PlayerWalkState), _world.State);

        _world.Player.SwitchToState(new PlayerPauseState());
        _world.Release();
        _world.Frames(5);
        Assert.Equal(nameof(PlayerPauseState), _world.State);

        // Releasing the joystick did not end the pause; only this explicit switch to idle makes
        // the player look for a spot.
        _world.Player.SwitchToState(new PlayerIdleState());
        Assert.Equal(nameof(PlayerReceptionState), _world.State);
    }

    [Fact]
    public void Entering_idle_raises_ON_IDLE_each_time()
    {
        var idles = 0;
        _world.Player.ON_IDLE += () => idles++;

        // The player is already idle here, so this also shows that switching from idle to idle
        // raises the event again.
        _world.Player.SwitchToState(new PlayerIdleState());
        _world.Player.SwitchToState(new PlayerPauseState());
        _world.Player.SwitchToState(new PlayerIdleState());

        Assert.Equal(2, idles);
    }

    /// <summary>
    /// A place at 2.9 is within reach and one at 3 is not. The sign only selects the side, giving a
    /// yaw of -35 or 35.
    /// </summary>
    [Theory]
    [InlineData(2.9f, -1, -35f)]
    [InlineData(2.9f, 1, 35f)]
    [InlineData(3f, 1, 0f)]
    public void Once_a_second_the_camera_turns_to_the_side_of_the_first_place_within_reach(float distance, int sign, float yaw)
    {
        var place = _world.World.LoadedScenes[0].CreateRoot("Place").Transform;
        place.Position = new Vector3(distance, 0f, 0f);
        _world.GameManager.Entities.Add(new PlaceStub(place) { CameraAngleSign = sign });

        // Four seconds leave room for the once-a-second check to run and for the camera to finish
        // turning.
        _world.Frames(4 * 60);

        Assert.Equal(yaw, SignedYaw(_world.Rig.Transform.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void Selection_poses_the_player_at_the_viewing_spot_and_leaving_it_returns_the_player()
    {
        // Gives the player a known position away from the origin, so the return at the end can be
        // told apart from a reset.
        _world.View.Position = new Vector3(2f, 0f, 3f);

        _world.Player.SwitchToState(new PlayerSelectionState(new Vector3(50f, 0f, 50f)));
        _world.Frames(5);
        Assert.Equal(new Vector3(50f, 0f, 50f), _world.View.Position);
        Assert.Equal(170f, _world.View.Euler.Y, 3);
        Assert.False(_world.View.NavigationAgent.Enabled);
        Assert.Equal(0f, _world.View.Animator.GetLayerWeight(1));

        _world.Player.SwitchToState(new PlayerIdleState());
        // The state remembers where the player stood on entry and restores it on leaving.
        Assert.Equal(new Vector3(2f, 0f, 3f), _world.View.Position);
    }

    [Fact]
    public void Carrying_shows_the_carrying_layer_and_the_stack_rises_by_0_6_a_slot()
    {
        // The inventory is filled before the switch, so the state is entered while the player is
        // already carrying.
        _world.GameManager.Model.InventoryTypes.Add(InventoryType.ToiletPaper);
        _world.Player.SwitchToState(new PlayerPauseState());

        Assert.Equal(1f, _world.View.Animator.GetLayerWeight(1));
        Assert.Equal(new Vector3(0f, 2.4f, 0.4f), _world.Player.GetInventoryPosition(2));
        Assert.Same(_world.View.InventoryHolder, _world.Player.InventoryHolder);
        Assert.Equal(-1, _world.Player.Area);
    }

    [Fact]
    public void Trying_another_character_on_puts_its_body_on_the_view()
    {
        Assert.Equal(FigureLook.Male, _world.View.Body.Look);
        var lily = new PlayerModel(_world.Config.PlayersMap[1], _world.Config, _world.GameManager);

        _world.Player.SetModel(lily);

        Assert.Same(lily, _world.Player.Model);
        Assert.Equal(FigureLook.Female, _world.View.Body.Look);
        // The new body is on the view right after SetModel; entering a state then plays the idle
        // clip that matches its sex.
        _world.Player.SwitchToState(new PlayerPauseState());
        Assert.Equal("IdleFemale", _world.View.Animator.CurrentState());
    }

    /// <summary>
    /// Builds a spot without registering it, so each test decides when the player may find it. The
    /// transform is positioned before the controller is created on it.
    /// </summary>
    private ItemController Spot(ItemType type, Vector3 position, float radius, float duration)
    {
        var spot = _world.World.LoadedScenes[0].CreateRoot("Spot").Transform;
        spot.Position = position;
        var item = new ItemController(spot, radius, type);
        item.Model.Duration = duration;
        return item;
    }

    /// <summary>
    /// Euler angles run from 0 to 360, so a turn to the left reads as 325; this maps it to -35 and
    /// leaves values up to 180 unchanged.
    /// </summary>
    private static float SignedYaw(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// The smallest entity the camera check can work with: a transform for the distance, and the
    /// angle sign set by the test.
    /// </summary>
    private sealed class PlaceStub(Transform transform) : EntityController
    {
        public override Transform Transform => transform;
    }

    /// <summary>
    /// Counts notifications without looking at their source, so each counter is attached to a
    /// single model.
    /// </summary>
    private sealed class ChangeCounter : global::Core.IObserver
    {
        public int Count { get; private set; }

        public void OnObjectChanged(global::Core.Observable observable) => Count++;
    }
}
