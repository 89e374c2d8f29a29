/*
 * Checks how a trail records the path of its moving object in a ring of four points. Each test
 * moves the transform and then runs a frame, because points are recorded and aged during frames,
 * not when the position is set.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.Tests.Rendering;

public sealed class TrailTests
{
    private readonly World _world = TestWorld.Loaded();
    private readonly Trail _trail;

    public TrailTests()
    {
        _trail = _world.Root("bill").AddComponent(new Trail(4));
        _trail.Lifetime = 0.35f;
        _trail.MinDistance = 0.1f;
    }

    [Fact]
    public void Points_are_recorded_newest_first_once_the_object_has_moved_far_enough()
    {
        _world.Frames(1);
        // A move of 0.05 is below MinDistance of 0.1, so the point from the first frame stays the
        // only one.
        _trail.Transform.Position = new Vector3(0.05f, 0f, 0f);
        _world.Frames(1);
        Assert.Equal(1, _trail.PointCount);

        _trail.Transform.Position = new Vector3(1f, 0f, 0f);
        _world.Frames(1);

        Assert.Equal(2, _trail.PointCount);
        Assert.Equal(new Vector3(1f, 0f, 0f), _trail.GetPoint(0).Position);
        Assert.Equal(Vector3.Zero, _trail.GetPoint(1).Position);
        Assert.True(_trail.GetPoint(1).Remaining < _trail.GetPoint(0).Remaining);
    }

    [Fact]
    public void Old_points_fade_out_and_the_ring_keeps_only_the_newest()
    {
        // Six moves overfill the four slots, leaving positions 6 to 3. Lifetime must outlast three
        // further frames, or the oldest of these would expire and the count would no longer test
        // the ring.
        for (var i = 1; i <= 6; i++)
        {
            _trail.Transform.Position = new Vector3(i, 0f, 0f);
            _world.Frames(1);
        }

        Assert.Equal(4, _trail.PointCount);
        Assert.Equal(new Vector3(6f, 0f, 0f), _trail.GetPoint(0).Position);

        _world.Frames(4);
        Assert.Equal(1, _trail.PointCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => _trail.GetPoint(1));
    }
}
