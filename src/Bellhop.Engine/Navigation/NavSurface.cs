using System.Numerics;

namespace Bellhop.Engine.Navigation;

/// <summary>
/// The walkable ground of a level on the horizontal plane: floors minus obstacles grown by the agent radius, kept as a
/// grid of square cells. Floors and obstacles carry ids so that a bought area can add its floor and drop its walls at
/// run time; the grid is rebuilt on the next query after a change. Queries reuse their buffers and run on one thread.
/// The cells a search finds between two cells are kept until the surface changes: characters walk the same routes over
/// and over, and a search across a long hotel costs milliseconds. Only the search is skipped; the kept cells are pulled
/// taut between each query's own ends, so a path is the same whether its route was kept or not.
/// </summary>
public sealed class NavSurface
{
    /// <summary>
    /// A tenth of a unit: well below a character's radius and a doorway's width, so the grid loses no passage and a path
    /// hugs a corner to within a cell, while a 40 × 40 hotel is only 160 000 one-byte cells.
    /// </summary>
    public const float DefaultCellSize = 0.1f;

    /// <summary>Past this the level is surely mis-built (a floor a kilometre wide), and the grid would not fit in memory.</summary>
    public const long MaxCells = 2048 * 2048;

    /// <summary>Routes kept at most; past it they are all dropped and found again, which only a level of many thousand distinct routes reaches.</summary>

    private readonly Dictionary<string, GroundRect> _floors = [];
    private readonly Dictionary<string, GroundBox> _obstacles = [];
    private readonly NavGrid _grid;
    private readonly RouteFinder _routes = new();
    private readonly List<int> _cells = [];
    private readonly List<Vector2> _corners = [];
    private GroundRect? _bounds;
    private bool _dirty;

    public NavSurface(float agentRadius, float cellSize = DefaultCellSize)
    {
        if (!float.IsFinite(agentRadius) || agentRadius < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(agentRadius), agentRadius, "The agent radius must be zero or more.");
        }

        if (!float.IsFinite(cellSize) || cellSize <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size must be more than zero.");
        }

        AgentRadius = agentRadius;
        _grid = new NavGrid(cellSize);
    }

    /// <summary>How far every obstacle is grown, so that a character's centre on walkable ground keeps its body clear.</summary>
    public float AgentRadius { get; }

    public float CellSize => _grid.CellSize;

    /// <summary>Goes up on every change of floors or obstacles, so that agents know to plan again.</summary>
    public int Version { get; private set; }

    public void AddWalkable(string id, GroundRect floor)
    {
        if (!floor.IsValid) throw new ArgumentException($"Walkable '{id}' has a bad rectangle {floor}.", nameof(floor));
        if (_floors.ContainsKey(id)) throw new ArgumentException($"Walkable '{id}' is already on the surface.", nameof(id));
        var bounds = _bounds is { } current ? current.Union(floor) : floor;
        var cells = NavGrid.CellsFor(bounds, CellSize);
        if (cells > MaxCells)
        {
            throw new ArgumentException(
                $"Walkable '{id}' {floor} makes the ground {cells} cells of {CellSize}; at most {MaxCells} are allowed.", nameof(floor));
        }

        _floors.Add(id, floor);
        _bounds = bounds;
        Changed();
    }

    public bool RemoveWalkable(string id)
    {
        if (!_floors.Remove(id)) return false;
        _bounds = null;
        foreach (var floor in _floors.Values) _bounds = _bounds is { } current ? current.Union(floor) : floor;
        Changed();
        return true;
    }

    public void AddObstacle(string id, GroundRect rect)
    {
        if (!rect.IsValid) throw new ArgumentException($"Obstacle '{id}' has a bad rectangle {rect}.", nameof(rect));
        AddObstacle(id, GroundBox.FromRect(rect));
    }

    public void AddObstacle(string id, GroundBox box)
    {
        if (!box.IsValid) throw new ArgumentException($"Obstacle '{id}' has a bad box {box}.", nameof(box));
        if (_obstacles.ContainsKey(id)) throw new ArgumentException($"Obstacle '{id}' is already on the surface.", nameof(id));
        _obstacles.Add(id, box);
        Changed();
    }

    public bool RemoveObstacle(string id)
    {
        if (!_obstacles.Remove(id)) return false;
        Changed();
        return true;
    }

    public bool IsWalkable(Vector3 point)
    {
        EnsureBuilt();
        return _grid.IsWalkable(Ground(point));
    }

    /// <summary>The walkable point nearest to the given one, at the given height; the point itself when nothing is walkable.</summary>
    public Vector3 ClosestWalkable(Vector3 point)
    {
        EnsureBuilt();
        var ground = Ground(point);
        if (_grid.IsWalkable(ground) || !_grid.TryFindClosest(ground, NavGrid.NoRegion, out var closest)) return point;
        return new Vector3(closest.X, point.Y, closest.Y);
    }

    /// <summary>
    /// Fills path with the shortest way from one point to another: the start (moved onto walkable ground if needed), the
    /// corners around obstacles, and the destination exactly, or the walkable point nearest to it when it is not walkable.
    /// Every point but the first has the destination's height. When that end cannot be reached the path leads to the
    /// reachable point nearest to it and the result is false. An empty path means nothing is walkable.
    /// </summary>
    public bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        var budget = long.MaxValue;
        return TryFindPath(from, to, path, null, ref budget) == true;
    }

    /// <summary>
    /// <see cref="TryFindPath(Vector3, Vector3, List{Vector3})"/> for an agent that can wait: a search that needs more
    /// than <paramref name="budget"/> steps (or waits for another owner's) leaves the path empty and returns null, and is
    /// carried on when the same owner asks again in the next frame. The steps taken are subtracted from the budget.
    /// </summary>
    public bool? TryFindPath(Vector3 from, Vector3 to, List<Vector3> path, object? owner, ref long budget)
    {
        EnsureBuilt();
        path.Clear();
        if (!_grid.HasWalkable) return false;

        var start = OnGround(Ground(from));
        var goal = Ground(to);
        var goalWalkable = _grid.IsWalkable(goal);
        if (!goalWalkable) goal = OnGround(goal);

        var startCell = _grid.CellOf(start);
        var region = _grid.RegionOf(startCell);
        var reachable = _grid.RegionOf(_grid.CellOf(goal)) == region;
        if (!reachable) _grid.TryFindClosest(Ground(to), region, out goal);

        _corners.Clear();
        _corners.Add(start);
        if (_grid.IsClear(start, goal)) _corners.Add(goal);
        else if (!FindRoute(startCell, _grid.CellOf(goal), start, goal, owner, ref budget)) return null;

        path.Add(start == Ground(from) ? from : new Vector3(start.X, from.Y, start.Y));
        for (var i = 1; i < _corners.Count; i++) path.Add(new Vector3(_corners[i].X, to.Y, _corners[i].Y));
        if (reachable && goalWalkable) path[^1] = to;
        return reachable;
    }

    /// <summary>
    /// Where a character moved by hand from one point toward another ends up: as far as walkable ground allows, sliding
    /// along walls it runs into, never through them however long the step. It keeps the desired height.
    /// </summary>
    public Vector3 Slide(Vector3 from, Vector3 desired)
    {
        EnsureBuilt();
        if (!_grid.HasWalkable) return from;

        var position = OnGround(Ground(from));
        var target = Ground(desired);
        if (position == Ground(from) && _grid.IsClear(position, target)) return desired;

        var move = target - position;
        // Half-cell sub-steps let a blocked step give way along the wall a little at a time.
        var steps = (int)MathF.Ceiling(move.Length() / (CellSize * 0.5f));
        var step = steps > 0 ? move / steps : Vector2.Zero;
        var major = MathF.Abs(step.X) >= MathF.Abs(step.Y) ? new Vector2(step.X, 0f) : new Vector2(0f, step.Y);
        var minor = step - major;
        for (var i = 0; i < steps; i++)
        {
            if (TryAdvance(ref position, step) || TryAdvance(ref position, major) || TryAdvance(ref position, minor)) continue;
            break;
        }

        return new Vector3(position.X, desired.Y, position.Y);
    }

    private bool TryAdvance(ref Vector2 position, Vector2 step)
    {
        if (step == Vector2.Zero) return false;
        var next = position + step;
        if (!_grid.IsClear(position, next)) return false;
        position = next;
        return true;
    }

    // The search depends on the two cells alone, so its kept cells are what it would find again. The pulling is not
    // kept: which corner a start in the same cell can see first, and how tight it can take it, moves with the start.
    // False while the search waits for more budget.
    private bool FindRoute(int startCell, int goalCell, Vector2 start, Vector2 goal, object? owner, ref long budget)
    {
        var found = _routes.Find(_grid, startCell, goalCell, _cells, owner, ref budget);
        if (found is null) return false;
        if (found == false) throw new InvalidOperationException($"No path from {start} to {goal} was found although they share a region.");
        PathPulling.AddCellsBetweenTurns(_grid, _cells, _corners);
        _corners.Add(goal);
        PathPulling.PullTaut(_grid, _corners);
        return true;
    }

    /// <summary>A frame's searches are over: a search its agent did not carry on is dropped.</summary>
    internal void EndTurn() => _routes.EndTurn();

    private Vector2 OnGround(Vector2 point) =>
        _grid.IsWalkable(point) || !_grid.TryFindClosest(point, NavGrid.NoRegion, out var closest) ? point : closest;

    private void Changed()
    {
        Version++;
        _dirty = true;
        _routes.Clear();
    }

    private void EnsureBuilt()
    {
        if (!_dirty) return;
        _dirty = false;
        _grid.Rebuild(_bounds, _floors.Values, _obstacles.Values, AgentRadius);
    }

    private static Vector2 Ground(Vector3 point) => new(point.X, point.Z);
}
