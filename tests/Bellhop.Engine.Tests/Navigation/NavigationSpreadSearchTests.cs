/*
 * Checks that a path search too long for one frame is spread over frames without changing its
 * result or starving other agents. The tests share one winding floor, where a path is found either
 * whole, by TryFindPath on the surface, or piece by piece, by a NavigationAgent while the world's
 * frames run. An agent shows HasPath once its search has ended, so the tests run frames up to a
 * limit and then look at it.
 */
using System.Numerics;
using Bellhop.Engine.Navigation;

namespace Bellhop.Engine.Tests.Navigation;

public class NavigationSpreadSearchTests
{
    private const float Radius = 0.3f;
    private const float Frame = 1f / 60f;
    private static readonly Vector3 Start = new(1f, 0f, 1f);
    private static readonly Vector3 End = new(1f, 0f, 139f);

    // A floor of walls across it, each open at alternate ends: the way from one side to the other winds through all of
    // them, far more search than one frame's budget.
    private static NavSurface Serpentine()
    {
        var surface = new NavSurface(Radius);
        surface.AddWalkable("floor", new GroundRect(0f, 0f, 140f, 140f));
        for (var i = 1; i < 28; i++)
        {
            var z = i * 5f;
            // Odd walls leave x 137 to 140 open and even ones x 0 to 3, gaps far wider than twice
            // the 0.3 radius. The 27 walls stand at z 5 to 135, so Start and End have the whole
            // row between them.
            var wall = i % 2 == 1 ? new GroundRect(0f, z, 137f, z + 0.2f) : new GroundRect(3f, z, 140f, z + 0.2f);
            surface.AddObstacle($"wall{i}", wall);
        }

        return surface;
    }

    [Fact]
    public void A_search_longer_than_a_frames_budget_goes_on_over_frames_and_ends_in_the_path_a_whole_search_gives()
    {
        var expected = new List<Vector3>();
        Assert.True(Serpentine().TryFindPath(Start, End, expected));
        var world = TestWorld.Loaded();
        world.Navigation.Surface = Serpentine();
        var walker = world.Root("Walker");
        walker.Transform.Position = Start;
        var agent = walker.AddComponent<NavigationAgent>();
        agent.Speed = 40f;

        agent.SetDestination(End);
        Assert.False(agent.HasPath);
        var frames = 0;
        while (!agent.HasPath && frames < 600)
        {
            world.Frame(Frame);
            frames++;
        }

        Assert.InRange(frames, 1, 599);
        // The agent may already walk in the frame that brings its path, so up to one frame's step,
        // 40 / 60 or about 0.67, may be gone from the distance.
        Assert.InRange(agent.RemainingDistance, PathLength(expected) - 40f * Frame - 0.01f, PathLength(expected) + 0.01f);
        // 12000 frames are 200 seconds, room for 8000 units at speed 40.
        for (var i = 0; i < 60 * 200 && !agent.HasArrived; i++) world.Frame(Frame);
        Assert.True(agent.HasArrived);
        Assert.Equal(End, agent.Transform.Position);
    }

    [Fact]
    public void While_one_agent_searches_long_another_with_a_clear_way_walks_at_once_and_one_that_must_search_waits()
    {
        var world = TestWorld.Loaded();
        world.Navigation.Surface = Serpentine();
        NavigationAgent Agent(Vector3 at)
        {
            var walker = world.Root("Walker");
            walker.Transform.Position = at;
            return walker.AddComponent<NavigationAgent>();
        }

        var far = Agent(Start);
        var near = Agent(new Vector3(10f, 0f, 2f));
        // Wall 1 stands at z 5 between this agent and its goal at z 6, so it has to search a way
        // round the wall's end. The near agent's straight line along z 2 is clear.
        var round = Agent(new Vector3(130f, 0f, 4f));
        far.SetDestination(End);
        near.SetDestination(new Vector3(20f, 0f, 2f));
        round.SetDestination(new Vector3(130f, 0f, 6f));

        Assert.False(far.HasPath);
        Assert.True(near.HasPath);
        Assert.False(round.HasPath);
        for (var i = 0; i < 600 && !(far.HasPath && round.HasPath); i++) world.Frame(Frame);
        Assert.True(far.HasPath);
        Assert.True(round.HasPath);
    }

    [Fact]
    public void A_search_run_whole_meanwhile_leaves_the_agents_running_search_to_finish()
    {
        var world = TestWorld.Loaded();
        var surface = Serpentine();
        world.Navigation.Surface = surface;
        var walker = world.Root("Walker");
        walker.Transform.Position = Start;
        var agent = walker.AddComponent<NavigationAgent>();
        agent.SetDestination(End);
        var whole = new List<Vector3>();

        var frames = 0;
        for (; frames < 600 && !agent.HasPath; frames++)
        {
            // Someone else (the bot, say) asks for a long path every frame, all at once, from a new start each time.
            Assert.True(surface.TryFindPath(new Vector3(139f - frames * 0.1f, 0f, 1f), new Vector3(139f, 0f, 139f), whole));
            world.Frame(Frame);
        }

        Assert.True(agent.HasPath, $"the agent still had no path after {frames} frames");
    }

    private static float PathLength(List<Vector3> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        return length;
    }
}
