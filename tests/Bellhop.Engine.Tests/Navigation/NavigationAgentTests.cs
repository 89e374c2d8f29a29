/*
 * Drives a NavigationAgent frame by frame through a test world and checks where it walks, turns,
 * stops and plans again. Room builds the ground, Walker puts an agent on it, and WalkOut steps the
 * world until the agent has no path, returning the trail that the clearance and timing checks
 * read. Several tests change the surface or the transform between frames and expect the agent to
 * respond when the next frame runs.
 */
using System.Numerics;
using Bellhop.Engine.Navigation;

namespace Bellhop.Engine.Tests.Navigation;

public class NavigationAgentTests
{
    private const float Radius = 0.3f;
    /// <summary>
    /// At the speed of 2 that Walker sets, one frame covers 1/30 of a unit, so 30 frames make one
    /// unit.
    /// </summary>
    private const float Frame = 1f / 60f;
    private static readonly GroundRect Table = new(4f, 3f, 6f, 7f);
    private static readonly GroundRect Partition = new(4.9f, 0f, 5.1f, 10f);

    private static NavSurface Room(params (string Id, GroundRect Rect)[] obstacles)
    {
        var surface = new NavSurface(Radius);
        surface.AddWalkable("floor", new GroundRect(0f, 0f, 10f, 10f));
        foreach (var (id, rect) in obstacles) surface.AddObstacle(id, rect);
        return surface;
    }

    private static (World World, NavigationAgent Agent) Walker(NavSurface? surface, Vector3 start)
    {
        // Surface and position are in place before the agent is added, so it never starts from the
        // origin or without its ground. A null surface is a valid choice and makes the agent walk
        // straight.
        var world = TestWorld.Loaded();
        world.Navigation.Surface = surface;
        var walker = world.Root("Walker");
        walker.Transform.Position = start;
        var agent = walker.AddComponent<NavigationAgent>();
        agent.Speed = 2f;
        return (world, agent);
    }

    /// <summary>Runs frames until the agent stops walking; the positions it passed through, one per frame.</summary>
    private static List<Vector3> WalkOut(World world, NavigationAgent agent, int maxFrames = 1200)
    {
        // The start is recorded before any frame runs, so a walk of n frames gives n + 1 points.
        // An agent that keeps its path for good ends the loop at maxFrames, 20 seconds at the
        // default, instead of hanging the test.
        var trail = new List<Vector3> { agent.Transform.Position };
        for (var i = 0; i < maxFrames && agent.HasPath; i++)
        {
            world.Frame(Frame);
            trail.Add(agent.Transform.Position);
        }

        return trail;
    }

    [Fact]
    public void Agent_walks_around_an_obstacle_at_its_speed_and_stops_exactly_on_the_destination()
    {
        var (world, agent) = Walker(Room(("table", Table)), new Vector3(5f, 0f, 1f));
        var destination = new Vector3(5f, 0f, 9f);

        agent.SetDestination(destination);
        Assert.True(agent.HasPath);
        // Past the table's corners widened by the radius, (3.7, 2.7) and (3.7, 7.3), the way is
        // 2.14 + 4.6 + 2.14 = 8.88; the straight line through the table would be 8.
        Assert.InRange(agent.RemainingDistance, 8.7f, 8.95f);
        world.Frame(Frame);
        Assert.Equal(2f, agent.Velocity.Length(), 0.01f);
        // One frame has already run and WalkOut adds its own starting point, so the trail's count
        // comes out near the frames of the whole walk: 8.84 / 2 * 60 = 265.
        var trail = WalkOut(world, agent);

        Assert.True(agent.HasArrived);
        Assert.False(agent.HasPath);
        Assert.Equal(destination, agent.Transform.Position);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.True(PathGeometry.Clearance(trail, Table) >= Radius - NavSurface.DefaultCellSize);
        // 8.84 units at 2 units a second.
        Assert.InRange(trail.Count, 262, 268);
    }

    [Fact]
    public void Agent_turns_toward_its_way_at_its_turn_speed()
    {
        var (world, agent) = Walker(null, Vector3.Zero);
        agent.TurnSpeed = 180f;

        agent.SetDestination(new Vector3(10f, 0f, 0f));
        world.Frame(Frame);
        // 180 degrees a second over 1/60 of a second is 3 degrees.
        Assert.Equal(3f, agent.Transform.EulerAngles.Y, 0.01f);

        // 41 frames would allow 123 degrees of turning, so ending on 90 shows that the turn stops
        // at the heading. The agent is still walking then, with less than 1.5 of its 10 units
        // behind it.
        world.Frames(40, Frame);
        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 0.01f);
        Assert.True(Vector3.Distance(agent.Transform.Forward, Vector3.UnitX) < 1e-3f);
    }

    [Fact]
    public void Agent_without_a_surface_walks_straight()
    {
        var (world, agent) = Walker(null, new Vector3(1f, 0f, 1f));
        var destination = new Vector3(4f, 0.5f, 5f);

        agent.SetDestination(destination);
        var trail = WalkOut(world, agent);

        Assert.Equal(destination, agent.Transform.Position);
        Assert.True(agent.HasArrived);
        // The ground distance is 5 (3 by 4), which takes 150 frames, or 151 if the rise of 0.5
        // counts as well; the starting point adds one more.
        Assert.InRange(trail.Count, 151, 153);
    }

    [Fact]
    public void Agent_held_by_a_wall_walks_on_once_the_wall_is_removed()
    {
        var surface = Room(("partition", Partition));
        var (world, agent) = Walker(surface, new Vector3(2f, 0f, 5f));
        var destination = new Vector3(8f, 0f, 5f);

        agent.SetDestination(destination);
        WalkOut(world, agent);
        world.Frames(10, Frame);

        // Having no path is not the same as having arrived: the walk ends at the nearest side of
        // the partition, at 4.9 - 0.3 = 4.6 less up to a cell.
        Assert.False(agent.HasArrived);
        Assert.InRange(agent.Transform.Position.X, 4.5f, 4.6f);

        // SetDestination is not called again, so the agent has to remember where it was going and
        // notice by itself that the surface changed.
        surface.RemoveObstacle("partition");
        world.Frame(Frame);
        Assert.True(agent.HasPath);
        WalkOut(world, agent);

        Assert.True(agent.HasArrived);
        Assert.Equal(destination, agent.Transform.Position);
    }

    [Fact]
    public void Agent_goes_around_an_obstacle_added_in_its_way()
    {
        var surface = Room();
        var (world, agent) = Walker(surface, new Vector3(5f, 0f, 1f));
        agent.SetDestination(new Vector3(5f, 0f, 9f));
        // Ten frames bring the agent to about z = 1.33, still short of the table, which begins at
        // z = 3.
        world.Frames(10, Frame);

        surface.AddObstacle("table", Table);
        var trail = WalkOut(world, agent);

        Assert.True(agent.HasArrived);
        Assert.True(PathGeometry.Clearance(trail, Table) >= Radius - NavSurface.DefaultCellSize);
    }

    [Fact]
    public void Agent_without_a_path_keeps_a_hand_moved_object_on_walkable_ground()
    {
        var surface = Room(("partition", Partition));
        var (world, agent) = Walker(surface, new Vector3(3f, 0f, 5f));
        // This frame lets the agent see the object on the near side of the partition before the
        // jump across it.
        world.Frame(Frame);

        agent.Transform.Position = new Vector3(7f, 0f, 6f);
        world.Frame(Frame);

        var kept = agent.Transform.Position;
        // The jump is treated as a slide from x = 3: X stops at the partition while Z keeps the 6
        // that was written.
        Assert.InRange(kept.X, 4.5f, 4.6f);
        Assert.Equal(6f, kept.Z, 0.01f);
        // Velocity also covers movement that did not come from a path.
        Assert.True(agent.Velocity.X > 0f);
    }

    [Fact]
    public void Disabled_agent_neither_walks_nor_guards()
    {
        var surface = Room(("partition", Partition));
        var (world, agent) = Walker(surface, new Vector3(3f, 0f, 5f));
        agent.SetDestination(new Vector3(3f, 0f, 9f));
        agent.Enabled = false;

        world.Frames(30, Frame);
        Assert.Equal(new Vector3(3f, 0f, 5f), agent.Transform.Position);
        // Disabling takes the agent off the world's list, and enabling it puts it back.
        Assert.Empty(world.Navigation.Agents);

        agent.Transform.Position = new Vector3(7f, 0f, 5f);
        world.Frame(Frame);
        Assert.Equal(new Vector3(7f, 0f, 5f), agent.Transform.Position);

        // Moved while off, it plans again from where it now stands: its destination is beyond the partition.
        agent.Enabled = true;
        Assert.Same(agent, Assert.Single(world.Navigation.Agents));
        var trail = WalkOut(world, agent);
        Assert.All(trail, point => Assert.True(point.X > 5.1f + Radius - NavSurface.DefaultCellSize, $"Crossed to {point}."));
        // The destination at x = 3 lies across the partition, so the agent goes only as far as it
        // can on its own side, up toward z = 9, and does not count as arrived.
        Assert.False(agent.HasArrived);
        Assert.True(agent.Transform.Position.Z > 8.5f);
    }

    [Fact]
    public void Stopped_agent_keeps_its_path_and_reset_drops_it()
    {
        var (world, agent) = Walker(Room(), new Vector3(1f, 0f, 1f));
        agent.SetDestination(new Vector3(9f, 0f, 1f));
        world.Frames(30, Frame);
        var held = agent.Transform.Position;

        agent.IsStopped = true;
        world.Frames(30, Frame);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);

        // The stop is lifted before the reset, so standing still afterwards can only be due to the
        // dropped path.
        agent.IsStopped = false;
        agent.ResetPath();
        world.Frames(30, Frame);
        Assert.Equal(held, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.False(agent.HasArrived);
    }

    [Fact]
    public void Warp_moves_onto_walkable_ground_and_plans_from_there()
    {
        var surface = Room(("partition", Partition));
        var (world, agent) = Walker(surface, new Vector3(2f, 0f, 5f));
        var destination = new Vector3(8f, 0f, 5f);
        agent.SetDestination(destination);

        // The point is inside the partition, so Warp has to choose ground beside it. The east side
        // is expected, from where the destination set earlier can be reached without setting it
        // again.
        agent.Warp(new Vector3(5f, 0f, 2f));

        Assert.True(surface.IsWalkable(agent.Transform.Position));
        Assert.True(agent.Transform.Position.X > 5f);
        WalkOut(world, agent);
        Assert.Equal(destination, agent.Transform.Position);
    }
}
