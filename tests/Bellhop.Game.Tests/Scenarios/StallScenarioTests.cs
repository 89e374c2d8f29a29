using Bellhop.Engine;
using Timer = Core.Timer;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>The window stalls (dragged, or a slow disk) while the player serves at the desk.</summary>
public sealed class StallScenarioTests
{
    [Fact]
    public void A_stall_counts_as_one_longest_frame_for_the_countdowns_as_for_the_walks()
    {
        using var game = new GameFixture();
        game.RunSeconds(2);
        var desk = game.Hub.Reception.Items[0];
        new PlayerWalker(game).WalkTo(desk.Transform.Position);
        game.RunUntil(() => desk.Model.Duration < desk.Model.DurationNominal, 2, "the desk's countdown to start");
        var timer = game.Context.Get<Timer>();
        var (left, states, world) = (desk.Model.Duration, timer.Time, game.World.Time);

        // Three seconds without a frame; the window host runs the next one as the longest frame there is.
        game.Clock.Advance(TimeSpan.FromSeconds(3));
        game.Clock.Advance();
        game.World.Frame(World.MaxFrameSeconds);

        Assert.Equal(World.MaxFrameSeconds, game.World.Time - world, 4);
        Assert.Equal(World.MaxFrameSeconds, timer.Time - states, 4);
        Assert.Equal(left - World.MaxFrameSeconds, desk.Model.Duration, 3);
    }
}
