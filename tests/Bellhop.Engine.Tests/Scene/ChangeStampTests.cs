/*
 * The tests change a small hotel tree and compare the shape's stamp before and after, in both
 * directions: visible changes must raise it, while redundant or unrelated ones must leave it
 * alone. The last test checks that world positions stay right under the same kinds of change.
 * Place builds the same tree each time.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Scene;

/// <summary>A renderer keeps what it built while a shape's change stamp holds: every change that shows must move it.</summary>
public sealed class ChangeStampTests
{
    private readonly World _world = TestWorld.Loaded();

    /// <summary>
    /// Each entry pairs a label, shown when the check fails, with a change to the room, the other
    /// room or the shape. A change must differ from the state Place leaves, since setting an equal
    /// value does not move the stamp. The new parent has the same pose as the old one, so the
    /// change of parent alone must count.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, SceneObject, ShapeRenderer>> Changes => new()
    {
        { "ancestor moved", (room, _, _) => room.Transform.LocalPosition = new Vector3(3f, 0f, 0f) },
        { "ancestor turned", (room, _, _) => room.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f) },
        { "ancestor scaled", (room, _, _) => room.Transform.LocalScale = new Vector3(2f, 1f, 1f) },
        { "moved to another parent", (_, other, shape) => shape.Transform.SetParent(other.Transform) },
        { "recoloured", (_, _, shape) => shape.Color = new Color(0.1f, 0.2f, 0.9f) },
        { "hidden", (_, _, shape) => shape.Visible = false },
        { "resized", (_, _, shape) => shape.Size = new Vector3(2f, 1f, 1f) },
        { "object switched off", (_, _, shape) => shape.SceneObject.SetActive(false) },
        { "ancestor switched off", (room, _, _) => room.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_that_shows_gives_the_shape_a_later_stamp(string named, Action<SceneObject, SceneObject, ShapeRenderer> change)
    {
        var (room, other, shape) = Place();
        var before = shape.Changed;

        change(room, other, shape);

        Assert.True(shape.Changed > before, named);
    }

    [Fact]
    public void Setting_what_is_already_there_keeps_the_stamp()
    {
        var (room, _, shape) = Place();
        var before = shape.Changed;

        // Assigning a property its own value still goes through the setter, which must notice that
        // nothing differs.
        room.Transform.LocalPosition = room.Transform.LocalPosition;
        room.Transform.LocalRotation = room.Transform.LocalRotation;
        shape.Color = shape.Color;
        shape.Visible = true;

        Assert.Equal(before, shape.Changed);
    }

    [Fact]
    public void A_change_elsewhere_in_the_scene_keeps_the_stamp()
    {
        var (_, other, shape) = Place();
        var before = shape.Changed;

        // The other room is a sibling of the shape's room, not an ancestor, so moving it cannot
        // move the shape.
        other.Transform.LocalPosition = new Vector3(0f, 0f, 9f);

        Assert.Equal(before, shape.Changed);
    }

    [Fact]
    public void A_kept_world_position_follows_every_ancestor_move_and_a_new_parent()
    {
        var (room, other, shape) = Place();
        var panel = shape.Transform;
        panel.LocalPosition = new Vector3(0f, 1f, 0f);
        // Position is read before each move, so a world position kept from an earlier read would
        // show as a wrong value below.
        Assert.Equal(new Vector3(0f, 1f, 0f), panel.Position);

        room.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        Assert.Equal(new Vector3(5f, 1f, 0f), panel.Position);

        panel.Parent!.LocalPosition = new Vector3(0f, 0f, 2f);
        Assert.Equal(new Vector3(5f, 1f, 2f), panel.Position);

        other.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
        // Without keeping the world pose, the panel keeps its local (0, 1, 0) under the new parent
        // at x -3. The old room's 5 and the wall's 2 drop out.
        panel.SetParent(other.Transform, keepWorldPose: false);
        Assert.Equal(new Vector3(-3f, 1f, 0f), panel.Position);
    }

    /// <summary>
    /// The panel lies two levels below the room, so changes to the room must pass through the wall
    /// to reach it.
    /// </summary>
    private (SceneObject Room, SceneObject Other, ShapeRenderer Shape) Place()
    {
        var hotel = _world.Root("hotel");
        var room = hotel.CreateChild("room");
        var other = hotel.CreateChild("other room");
        var shape = room.CreateChild("wall").CreateChild("panel").AddComponent(new ShapeRenderer { Kind = ShapeKind.Box });
        return (room, other, shape);
    }
}
