using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Navigation;

/// <summary>
/// Walks its object along the shortest path over the level's surface to a destination, turning to face the way it goes,
/// and stops exactly on the destination. Without a path it only guards: whatever moves the object by hand, the agent keeps
/// it on walkable ground, sliding along walls. It works only while enabled; the path is planned again whenever the surface
/// changes. A long search is spread over frames (<see cref="NavigationSystem.SearchStepsPerFrame"/>): meanwhile the
/// agent has no path and stands.
/// </summary>
public sealed class NavigationAgent : Component
{
    // Room for the corners of a long walk across a hotel, so a character meeting its first long path does not grow it.
    private readonly List<Vector3> _path = new(32);
    private int _nextCorner;
    private bool _hasDestination;
    private bool _pathComplete;
    private bool _pathStale;
    private NavSurface? _plannedOn;
    private int _plannedVersion;
    private Vector3 _guardedPosition;

    /// <summary>Units per second along the path.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the object turns toward the way it walks.</summary>
    public float TurnSpeed { get; set; } = 360f;

    /// <summary>Holds the agent where it is, path kept, while true.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>True while there is a path left to walk.</summary>
    public bool HasPath => _nextCorner < _path.Count;

    /// <summary>True once the agent stands on its destination (or the walkable point nearest to it), until a new order.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>Units per second the object moved in the last frame, by the agent or by hand.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The length of the path still to walk; zero without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var distance = Vector3.Distance(Transform.Position, _path[_nextCorner]);
            for (var i = _nextCorner + 1; i < _path.Count; i++) distance += Vector3.Distance(_path[i - 1], _path[i]);
            return distance;
        }
    }

    public void SetDestination(Vector3 destination)
    {
        Destination = destination;
        _hasDestination = true;
        HasArrived = false;
        Plan(World.Navigation.Surface);
    }

    public void ResetPath()
    {
        _hasDestination = false;
        HasArrived = false;
        _path.Clear();
        _nextCorner = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the object at the walkable point nearest to position at once, and plans again from there.</summary>
    public void Warp(Vector3 position)
    {
        var surface = World.Navigation.Surface;
        Transform.Position = surface?.ClosestWalkable(position) ?? position;
        _guardedPosition = Transform.Position;
        if (_hasDestination && !HasArrived) Plan(surface);
    }

    protected internal override void OnEnabled()
    {
        _guardedPosition = Transform.Position;
        World.Navigation.Add(this);
        // The object may have been moved while the agent was off, so the old path may start anywhere. Planning waits for
        // the frame, as the usual next step is a new destination.
        _pathStale = true;
    }

    protected internal override void OnDisabled()
    {
        World.Navigation.Remove(this);
        Velocity = Vector3.Zero;
    }

    internal void Step(float deltaTime, NavSurface? surface)
    {
        if (_hasDestination && !HasArrived && (_pathStale || surface != _plannedOn || surface?.Version != _plannedVersion)) Plan(surface);
        if (HasPath && !IsStopped) Walk(deltaTime);
        else Guard(deltaTime, surface);
    }

    private void Plan(NavSurface? surface)
    {
        _pathStale = false;
        _plannedOn = surface;
        _plannedVersion = surface?.Version ?? 0;
        var from = Transform.Position;
        if (surface is null)
        {
            _path.Clear();
            _path.Add(from);
            _path.Add(Destination);
            _pathComplete = true;
        }
        else if (surface.TryFindPath(from, Destination, _path, this, ref World.Navigation.SearchBudget) is { } complete)
        {
            _pathComplete = complete;
        }
        else
        {
            // The search goes on in the next frame's step.
            _pathStale = true;
            _nextCorner = 0;
            return;
        }

        // The first point is where the agent stands, unless it stands off walkable ground and must step onto it first.
        _nextCorner = _path.Count > 1 && _path[0] == from ? 1 : 0;
    }

    private void Walk(float deltaTime)
    {
        var start = Transform.Position;
        var position = start;
        var budget = MathF.Max(Speed, 0f) * deltaTime;
        var heading = Vector3.Zero;
        while (_nextCorner < _path.Count)
        {
            var toCorner = _path[_nextCorner] - position;
            var distance = toCorner.Length();
            if (distance > 1e-6f) heading = toCorner;
            if (distance > budget)
            {
                position += toCorner * (budget / distance);
                break;
            }

            position = _path[_nextCorner];
            budget -= distance;
            _nextCorner++;
        }

        if (_nextCorner >= _path.Count)
        {
            position = _path[^1];
            HasArrived = _pathComplete;
        }

        Transform.Position = position;
        _guardedPosition = position;
        Velocity = deltaTime > 0f ? (position - start) / deltaTime : Vector3.Zero;
        Face(heading, deltaTime);
    }

    private void Guard(float deltaTime, NavSurface? surface)
    {
        var position = Transform.Position;
        if (surface is not null && position != _guardedPosition)
        {
            var kept = surface.Slide(_guardedPosition, position);
            if (kept != position) Transform.Position = kept;
            position = kept;
        }

        Velocity = deltaTime > 0f ? (position - _guardedPosition) / deltaTime : Vector3.Zero;
        _guardedPosition = position;
    }

    private void Face(Vector3 heading, float deltaTime)
    {
        if (heading.X * heading.X + heading.Z * heading.Z < 1e-10f) return;
        var euler = Transform.EulerAngles;
        var wanted = MathF.Atan2(heading.X, heading.Z) * (180f / MathF.PI);
        var turn = (wanted - euler.Y) % 360f;
        if (turn > 180f) turn -= 360f;
        else if (turn <= -180f) turn += 360f;
        var most = MathF.Max(TurnSpeed, 0f) * deltaTime;
        Transform.EulerAngles = new Vector3(euler.X, euler.Y + Math.Clamp(turn, -most, most), euler.Z);
    }
}
