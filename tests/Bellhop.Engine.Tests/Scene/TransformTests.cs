/*
 * Checks the arithmetic and the parenting rules of Transform: conversion between local and world
 * pose, Euler angles in degrees, direction vectors and changes of parent. Several tests share
 * RotatedScaledParent, whose offset, quarter turn and doubled scale make a skipped or misordered
 * step show up in the result. Vectors are compared through Near, because rotation leaves small
 * float errors.
 */
using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Scene;

public sealed class TransformTests
{
    private const float Tolerance = 1e-4f;
    private readonly World _world = TestWorld.Loaded();

    /// <summary>
    /// Compares by straight distance, also for angles, so 360 does not match 0 even though both are
    /// the same turn.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");

    private Transform RotatedScaledParent()
    {
        var parent = _world.Root("parent").Transform;
        parent.Position = new Vector3(1f, 2f, 3f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        return parent;
    }

    [Fact]
    public void A_child_is_placed_through_its_parents_position_rotation_and_scale()
    {
        var parent = RotatedScaledParent();
        var child = parent.SceneObject.CreateChild("child").Transform;

        child.LocalPosition = new Vector3(1f, 0f, 0f);
        // Scale, then rotate, then move: (1, 0, 0) doubles to (2, 0, 0), the quarter turn about Y
        // makes it (0, 0, -2), and adding (1, 2, 3) gives (1, 2, 1).
        Near(new Vector3(1f, 2f, 1f), child.Position);

        child.Position = new Vector3(1f, 2f, 7f);
        // The same steps undone: (1, 2, 7) - (1, 2, 3) = (0, 0, 4), turned back to (-4, 0, 0),
        // then halved to (-2, 0, 0).
        Near(new Vector3(-2f, 0f, 0f), child.LocalPosition);
        Near(new Vector3(2f, 2f, 2f), child.LossyScale);
    }

    [Fact]
    public void Forward_right_and_up_turn_with_the_rotation()
    {
        var t = _world.Root().Transform;
        t.EulerAngles = new Vector3(0f, 90f, 0f);

        // Fixes the axis convention: forward is +Z when unrotated, and a positive turn about Y
        // swings it to +X.
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        Near(Vector3.UnitY, t.Up);

        t.EulerAngles = new Vector3(90f, 0f, 0f);
        // A positive turn about X tips forward downward.
        Near(-Vector3.UnitY, t.Forward);
    }

    [Fact]
    public void World_rotation_composes_with_the_parents()
    {
        var parent = RotatedScaledParent();
        var child = parent.SceneObject.CreateChild("child").Transform;

        child.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        // World yaw is the parent's plus the child's, 90 + 45 = 135. Setting world yaw to 100
        // below leaves 100 - 90 = 10 as the local part.
        Near(new Vector3(0f, 135f, 0f), child.EulerAngles);

        child.EulerAngles = new Vector3(0f, 100f, 0f);
        Near(new Vector3(0f, 10f, 0f), child.LocalEulerAngles);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 170f, 0f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 300f, 350f)]
    [InlineData(300f, 20f, 5f)]
    [InlineData(89f, 0f, 0f)]
    public void Euler_angles_in_degrees_round_trip(float x, float y, float z)
    {
        var t = _world.Root().Transform;

        t.EulerAngles = new Vector3(x, y, z);

        // Reading angles back from a rotation loses precision, hence the wider tolerance of 0.05
        // degrees.
        Near(new Vector3(x, y, z), t.EulerAngles, 0.05f);
    }

    [Fact]
    public void Negative_angles_read_back_in_zero_to_three_sixty()
    {
        var t = _world.Root().Transform;

        t.LocalEulerAngles = new Vector3(0f, -90f, 0f);

        // -90 and 270 are the same turn; the value read back is the one from 0 to 360.
        Near(new Vector3(0f, 270f, 0f), t.LocalEulerAngles, 0.05f);
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_by_default_and_the_local_pose_on_request()
    {
        var parent = RotatedScaledParent();
        var kept = _world.Root("kept").Transform;
        kept.Position = new Vector3(5f, 0f, 5f);
        kept.EulerAngles = new Vector3(0f, 30f, 0f);
        var moved = _world.Root("moved").Transform;
        moved.LocalPosition = new Vector3(1f, 0f, 0f);

        kept.SetParent(parent);
        moved.SetParent(parent, keepWorldPose: false);

        Near(new Vector3(5f, 0f, 5f), kept.Position);
        Near(new Vector3(0f, 30f, 0f), kept.EulerAngles, 0.05f);
        // The world scale stays 1 under a parent scaled by 2, so the local scale has to be
        // adjusted along with position and rotation.
        Near(Vector3.One, kept.LossyScale);
        Near(new Vector3(1f, 0f, 0f), moved.LocalPosition);
        // The kept local position is now read through the parent, which moves the object to (1, 2,
        // 1) in the world.
        Near(new Vector3(1f, 2f, 1f), moved.Position);
        // Both reparented objects have left the scene's root list.
        Assert.Equal([parent.SceneObject], _world.LoadedScenes[0].RootObjects);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_back_to_the_root_enables()
    {
        var journal = new List<string>();
        var parent = _world.Root("parent");
        parent.SetActive(false);
        var child = _world.Root("child");
        child.AddComponent(new HookRecorder { Journal = journal, Label = "c" });

        child.Transform.SetParent(parent.Transform);
        child.Transform.SetParent(null);

        // Changing parent switches the component off and on but does not create it a second time.
        Assert.Equal(["c:created", "c:enabled", "c:disabled", "c:enabled"], journal);
        Assert.Contains(child, _world.LoadedScenes[0].RootObjects);
    }

    [Fact]
    public void An_object_leaving_its_parent_stays_in_its_own_scene()
    {
        var world = TestWorld.Create(new SceneDefinition("boot", _ => { }), new SceneDefinition("hotel", _ => { }));
        world.LoadSceneAdditive(0);
        world.LoadSceneAdditive(1);
        world.Frame(0f);
        var hotel = world.GetLoadedScene(1)!;
        var child = hotel.CreateRoot("holder").CreateChild("child");

        // The scene "boot" is the active one here, yet the child must become a root of "hotel".
        // Unloading "hotel" therefore destroys it, and "boot" keeps no roots.
        child.Transform.SetParent(null);
        world.UnloadScene(1);

        Assert.Same(world.LoadedScenes[0], world.ActiveScene);
        Assert.True(child.IsDestroyed);
        Assert.Empty(world.GetLoadedScene(0)!.RootObjects);
    }

    [Fact]
    public void A_transform_cannot_be_parented_under_its_own_descendant()
    {
        var root = _world.Root();
        // Two levels down, so checking only the direct parent would miss the cycle.
        var grandchild = root.CreateChild("child").CreateChild("grandchild");

        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(grandchild.Transform));
    }

    [Fact]
    public void LookAt_turns_forward_toward_the_point()
    {
        var t = _world.Root().Transform;
        t.Position = new Vector3(1f, 0f, 1f);

        // The target is a point, not a direction: from (1, 0, 1) the offset is (0, 0, -5), which
        // means facing -Z, a yaw of 180.
        t.LookAt(new Vector3(1f, 0f, -4f));

        Near(-Vector3.UnitZ, t.Forward);
        Near(new Vector3(0f, 180f, 0f), t.EulerAngles, 0.05f);
    }
}
