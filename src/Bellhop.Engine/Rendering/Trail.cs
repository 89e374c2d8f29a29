using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Rendering;

/// <summary>
/// The recent path of its transform, drawn as a ribbon that fades toward its tail. Points are kept in a fixed
/// ring, newest first, and are recorded after each frame once the transform has moved far enough.
/// </summary>
public sealed class Trail : Component
{
    public const int DefaultCapacity = 32;

    private readonly Vector3[] _positions;
    private readonly double[] _times;
    private int _newest = -1;
    private int _count;

    public Trail()
        : this(DefaultCapacity)
    {
    }

    public Trail(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        _positions = new Vector3[capacity];
        _times = new double[capacity];
    }

    public Color Color { get; set; } = new(1f, 1f, 1f, 0.6f);

    /// <summary>Width of the ribbon at its head, in world units; it narrows to nothing at the tail.</summary>
    public float Width { get; set; } = 0.15f;

    /// <summary>Seconds a point stays on the trail.</summary>
    public float Lifetime { get; set; } = 0.4f;

    /// <summary>How far the transform must move before a new point is recorded.</summary>
    public float MinDistance { get; set; } = 0.05f;

    public int PointCount => _count;

    /// <summary>The point <paramref name="index"/> steps back from the newest (0).</summary>
    public TrailPoint GetPoint(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        var slot = (_newest - index + _positions.Length) % _positions.Length;
        var age = (float)(World.Time - _times[slot]);
        var remaining = Lifetime <= 0f ? 0f : Math.Clamp(1f - age / Lifetime, 0f, 1f);
        return new TrailPoint(_positions[slot], age, remaining);
    }

    public void Clear()
    {
        _count = 0;
        _newest = -1;
    }

    protected internal override void OnEnabled() => World.Rendering.Register(this);

    protected internal override void OnAfterFrame()
    {
        var now = World.Time;
        while (_count > 0 && now - _times[(_newest - _count + 1 + _positions.Length) % _positions.Length] >= Lifetime) _count--;

        var position = Transform.Position;
        if (_count > 0 && Vector3.DistanceSquared(position, _positions[_newest]) < MinDistance * MinDistance) return;
        _newest = (_newest + 1) % _positions.Length;
        _positions[_newest] = position;
        _times[_newest] = now;
        _count = Math.Min(_count + 1, _positions.Length);
    }

    protected internal override void OnDisabled()
    {
        Clear();
        World.Rendering.Unregister(this);
    }
}
