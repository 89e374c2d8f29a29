namespace Bellhop.Engine.Navigation;

/// <summary>
/// Shortest paths over the cells of a grid with straight and diagonal moves, where a diagonal move never squeezes past a
/// blocked corner. It is A* over jump points: runs of open cells are scanned, not queued, and only cells where the best
/// path may turn enter the open set, so a search across a whole floor opens a few hundred cells instead of tens of
/// thousands. The buffers are kept between searches, so a search allocates nothing once they have grown to the grid.
/// A search can be run in parts: <see cref="Begin"/>, then <see cref="Continue"/> with a budget of steps (cells looked
/// at) until it is done, so a long one is spread over frames. One search at a time: beginning another drops it.
/// </summary>
internal sealed class GridPathSearch
{
    private const float Diagonal = 1.41421356f;

    private static readonly (int X, int Z)[] Moves = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _openedIn = [];
    private int[] _closedIn = [];
    private int _search;
    private readonly MinHeap _open = new();
    private NavGrid _grid = null!;
    private int _goalColumn;
    private int _goalRow;
    private int _start;
    private int _goal;
    private long _steps;

    /// <summary>
    /// Fills cells with the turning cells of a shortest path from start to goal, both included, and returns true; false
    /// when the goal is not reached. Start and goal must be walkable.
    /// </summary>
    public bool Search(NavGrid grid, int start, int goal, List<int> cells)
    {
        Begin(grid, start, goal);
        var budget = long.MaxValue;
        return Continue(cells, ref budget) == true;
    }

    /// <summary>Starts a search from start to goal, both walkable; <see cref="Continue"/> runs it.</summary>
    public void Begin(NavGrid grid, int start, int goal)
    {
        Prepare(grid);
        var width = grid.Width;
        _start = start;
        _goal = goal;
        _goalColumn = goal % width;
        _goalRow = goal / width;
        Open(start, 0f, start, Estimate(start % width, start / width));
    }

    /// <summary>
    /// Runs the search begun last until it is done or has spent <paramref name="budget"/> steps (it may overspend by one
    /// cell's scans): true with the path's turning cells in <paramref name="cells"/>, false when the goal is not reached,
    /// null when the budget ran out first. The steps taken are subtracted from the budget.
    /// </summary>
    public bool? Continue(List<int> cells, ref long budget)
    {
        var width = _grid.Width;
        var (start, goal) = (_start, _goal);
        cells.Clear();
        while (true)
        {
            if (budget <= 0) return null;
            if (!_open.TryPop(out var cell)) return false;
            var before = _steps;
            Expand(cell, start, goal, width, cells);
            budget -= _steps - before + 1;
            if (cells.Count > 0) return true;
        }
    }

    // Closes the cell and follows its jumps; at the goal, fills cells with the path instead.
    private void Expand(int cell, int start, int goal, int width, List<int> cells)
    {
        if (_closedIn[cell] == _search) return;
        _closedIn[cell] = _search;
        if (cell == goal)
        {
            for (var step = goal; ; step = _parent[step])
            {
                cells.Add(step);
                if (step == start) break;
            }

            cells.Reverse();
            return;
        }

        var column = cell % width;
        var row = cell / width;
        if (cell == start)
        {
            foreach (var (dx, dz) in Moves) Follow(cell, column, row, dx, dz);
            return;
        }

        var parent = _parent[cell];
        var mx = Math.Sign(column - parent % width);
        var mz = Math.Sign(row - parent / width);
        if (mx != 0 && mz != 0)
        {
            Follow(cell, column, row, mx, 0);
            Follow(cell, column, row, 0, mz);
            Follow(cell, column, row, mx, mz);
        }
        else
        {
            // Turning sideways is kept whenever it is open: a superset of the forced turns, and just as cheap.
            var (sx, sz) = (mz, mx);
            Follow(cell, column, row, mx, mz);
            Follow(cell, column, row, sx, sz);
            Follow(cell, column, row, -sx, -sz);
            Follow(cell, column, row, mx + sx, mz + sz);
            Follow(cell, column, row, mx - sx, mz - sz);
        }
    }

    private void Follow(int cell, int column, int row, int dx, int dz)
    {
        var jump = Jump(column, row, dx, dz);
        if (jump < 0 || _closedIn[jump] == _search) return;
        var jumpColumn = jump % _grid.Width;
        var jumpRow = jump / _grid.Width;
        var cost = _cost[cell] + Octile(jumpColumn - column, jumpRow - row);
        if (_openedIn[jump] == _search && cost >= _cost[jump]) return;
        Open(jump, cost, cell, cost + Estimate(jumpColumn, jumpRow));
    }

    /// <summary>The next cell from here in one direction where a shortest path may turn, or -1 when the way is shut.</summary>
    private int Jump(int column, int row, int dx, int dz)
    {
        if (dz == 0) return JumpAlongRow(column, row, dx);
        if (dx == 0) return JumpAlongColumn(column, row, dz);
        while (true)
        {
            _steps++;
            if (!CanStep(column, row, dx, dz)) return -1;
            column += dx;
            row += dz;
            if (column == _goalColumn && row == _goalRow) return row * _grid.Width + column;
            if (JumpAlongRow(column, row, dx) >= 0 || JumpAlongColumn(column, row, dz) >= 0) return row * _grid.Width + column;
        }
    }

    // A straight jump looks at the cells one by one up to where it stops, each a step, though it reads them by words.
    private int JumpAlongRow(int column, int row, int dx)
    {
        var stop = _grid.Bits.ScanRow(row, column, dx, row == _goalRow ? _goalColumn : -1);
        _steps += Math.Abs(stop - column);
        return _grid.IsWalkable(stop, row) ? row * _grid.Width + stop : -1;
    }

    private int JumpAlongColumn(int column, int row, int dz)
    {
        var stop = _grid.Bits.ScanColumn(column, row, dz, column == _goalColumn ? _goalRow : -1);
        _steps += Math.Abs(stop - row);
        return _grid.IsWalkable(column, stop) ? stop * _grid.Width + column : -1;
    }

    private bool CanStep(int column, int row, int dx, int dz) =>
        _grid.IsWalkable(column + dx, row + dz) &&
        (dx == 0 || dz == 0 || (_grid.IsWalkable(column + dx, row) && _grid.IsWalkable(column, row + dz)));

    private void Open(int cell, float cost, int parent, float priority)
    {
        _openedIn[cell] = _search;
        _cost[cell] = cost;
        _parent[cell] = parent;
        _open.Push(cell, priority);
    }

    private void Prepare(NavGrid grid)
    {
        _grid = grid;
        var cellCount = grid.CellCount;
        _open.Clear();
        if (_cost.Length < cellCount)
        {
            _cost = new float[cellCount];
            _parent = new int[cellCount];
            _openedIn = new int[cellCount];
            _closedIn = new int[cellCount];
            _search = 0;
        }

        if (_search == int.MaxValue)
        {
            Array.Clear(_openedIn);
            Array.Clear(_closedIn);
            _search = 0;
        }

        _search++;
    }

    private float Estimate(int column, int row) => Octile(_goalColumn - column, _goalRow - row);

    // The cost of the best path between two cells when nothing is in the way.
    private static float Octile(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }

    /// <summary>Binary heap of cells by priority; a cell may sit in it more than once, stale entries are skipped on pop.</summary>
    private sealed class MinHeap
    {
        private int[] _cells = new int[256];
        private float[] _priorities = new float[256];
        private int _count;

        public void Clear() => _count = 0;

        public void Push(int cell, float priority)
        {
            if (_count == _cells.Length)
            {
                Array.Resize(ref _cells, _count * 2);
                Array.Resize(ref _priorities, _count * 2);
            }

            var index = _count++;
            while (index > 0)
            {
                var parent = (index - 1) / 2;
                if (_priorities[parent] <= priority) break;
                _cells[index] = _cells[parent];
                _priorities[index] = _priorities[parent];
                index = parent;
            }

            _cells[index] = cell;
            _priorities[index] = priority;
        }

        public bool TryPop(out int cell)
        {
            if (_count == 0)
            {
                cell = -1;
                return false;
            }

            cell = _cells[0];
            var lastCell = _cells[--_count];
            var lastPriority = _priorities[_count];
            var index = 0;
            while (true)
            {
                var child = index * 2 + 1;
                if (child >= _count) break;
                if (child + 1 < _count && _priorities[child + 1] < _priorities[child]) child++;
                if (_priorities[child] >= lastPriority) break;
                _cells[index] = _cells[child];
                _priorities[index] = _priorities[child];
                index = child;
            }

            _cells[index] = lastCell;
            _priorities[index] = lastPriority;
            return true;
        }
    }
}
