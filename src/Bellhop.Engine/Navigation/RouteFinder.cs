using System.Runtime.InteropServices;

namespace Bellhop.Engine.Navigation;

/// <summary>
/// The routes of a surface: the cells a search found between two cells, kept (up to <see cref="MaxRoutes"/>) until
/// the surface changes, and the one search that may be running for an agent over several frames. An agent's search
/// spends a budget of steps and carries on in its next turn; meanwhile other agents needing a search wait their turn,
/// so no frame pays for a long search whole. A search nobody carried on in a turn is dropped. The kept routes' cells
/// share one list, emptied with them, so keeping a route allocates nothing once the list has grown.
/// </summary>
internal sealed class RouteFinder
{
    private const int MaxRoutes = 4096;

    // Room for the turning cells of as many routes of a usual length, so the list seldom grows in play.
    private const int RouteCellsCapacity = MaxRoutes * 8;

    private readonly GridPathSearch _search = new();
    // Searches run whole (the bot's, the site check's) have buffers of their own, so they leave an agent's running one be.
    private GridPathSearch? _wholeSearch;
    // Made at full size: a hotel goes on finding new routes for long, and each growth would copy the table.
    private readonly Dictionary<long, (int Start, int Length)> _routes = new(MaxRoutes);
    private readonly List<int> _routeCells = new(RouteCellsCapacity);
    private object? _owner;
    private long _key;
    private bool _carriedOn;

    /// <summary>
    /// Fills cells with the route's turning cells: true when found, false when the goal cannot be reached, null while the
    /// owner's search is still running (its budget is spent) or another owner's search runs. With no owner the search
    /// runs whole at once, beside any that is running.
    /// </summary>
    public bool? Find(NavGrid grid, int startCell, int goalCell, List<int> cells, object? owner, ref long budget)
    {
        var key = ((long)startCell << 32) | (uint)goalCell;
        if (_routes.TryGetValue(key, out var kept))
        {
            cells.Clear();
            cells.AddRange(CollectionsMarshal.AsSpan(_routeCells).Slice(kept.Start, kept.Length));
            return true;
        }

        bool found;
        if (owner is null)
        {
            found = (_wholeSearch ??= new GridPathSearch()).Search(grid, startCell, goalCell, cells);
        }
        else
        {
            if (_owner is not null && !ReferenceEquals(_owner, owner)) return null;
            if (_owner is null || _key != key)
            {
                _search.Begin(grid, startCell, goalCell);
                (_owner, _key) = (owner, key);
            }

            _carriedOn = true;
            if (_search.Continue(cells, ref budget) is not { } done) return null;
            _owner = null;
            found = done;
        }

        if (!found) return false;
        if (_routes.Count >= MaxRoutes) ClearRoutes();
        _routes[key] = (_routeCells.Count, cells.Count);
        _routeCells.AddRange(CollectionsMarshal.AsSpan(cells));
        return true;
    }

    /// <summary>Ends a turn (a frame): a running search that was not carried on in it is dropped.</summary>
    public void EndTurn()
    {
        if (!_carriedOn) _owner = null;
        _carriedOn = false;
    }

    /// <summary>The surface changed: kept routes and any running search are void.</summary>
    public void Clear()
    {
        ClearRoutes();
        _owner = null;
    }

    private void ClearRoutes()
    {
        _routes.Clear();
        _routeCells.Clear();
    }
}
