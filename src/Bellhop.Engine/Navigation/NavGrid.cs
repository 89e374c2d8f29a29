using System.Numerics;

namespace Bellhop.Engine.Navigation;

/// <summary>
/// The walkable ground as square cells over the bounds of the floors. A cell is walkable when its centre lies on a floor
/// and not inside an obstacle grown by the agent radius. Walkable cells that reach each other share a region number, so
/// an unreachable goal is known without a search. Points are ground-plane vectors: X is world X, Y is world Z.
/// </summary>
internal sealed class NavGrid(float cellSize)
{
    // A thousandth of a cell keeps a clamped point strictly inside the cell it was clamped to.
    public const float InsetFraction = 1e-3f;

    public const int NoRegion = -1;

    private bool[] _walkable = [];
    private int[] _region = [];
    private int[] _pending = [];

    public float CellSize { get; } = cellSize;

    public float OriginX { get; private set; }

    public float OriginZ { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int CellCount => Width * Height;

    public bool HasWalkable { get; private set; }

    /// <summary>The walkable cells as bits by rows and by columns, for the path search's straight scans.</summary>
    public WalkableBits Bits { get; } = new();

    public static long CellsFor(GroundRect bounds, float cellSize) =>
        (long)ColumnsFor(bounds.MaxX - bounds.MinX, cellSize) * ColumnsFor(bounds.MaxZ - bounds.MinZ, cellSize);

    public void Rebuild(GroundRect? bounds, IEnumerable<GroundRect> floors, IEnumerable<GroundBox> obstacles, float radius)
    {
        if (bounds is not { } b)
        {
            Width = Height = 0;
            HasWalkable = false;
            return;
        }

        OriginX = b.MinX;
        OriginZ = b.MinZ;
        Width = ColumnsFor(b.MaxX - b.MinX, CellSize);
        Height = ColumnsFor(b.MaxZ - b.MinZ, CellSize);
        if (_walkable.Length < CellCount) _walkable = new bool[CellCount];
        Array.Clear(_walkable, 0, CellCount);

        foreach (var floor in floors) MarkFloor(floor);
        foreach (var obstacle in obstacles) MarkObstacle(obstacle, radius);

        HasWalkable = Array.IndexOf(_walkable, true, 0, CellCount) >= 0;
        Bits.Build(_walkable, Width, Height);
        FindRegions();
    }

    public int RegionOf(int cell) => _region[cell];

    public int ColumnOf(float x) => (int)MathF.Floor((x - OriginX) / CellSize);

    public int RowOf(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);

    public bool IsWalkable(int column, int row) =>
        column >= 0 && row >= 0 && column < Width && row < Height && _walkable[row * Width + column];

    public bool IsWalkable(int cell) => _walkable[cell];

    public bool IsWalkable(Vector2 point) => IsWalkable(ColumnOf(point.X), RowOf(point.Y));

    public int CellOf(Vector2 point) => RowOf(point.Y) * Width + ColumnOf(point.X);

    public Vector2 CenterOf(int cell) =>
        new(OriginX + (cell % Width + 0.5f) * CellSize, OriginZ + (cell / Width + 0.5f) * CellSize);

    /// <summary>True when the straight segment crosses walkable cells only; a segment through a cell corner needs both side cells.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        var gx = (from.X - OriginX) / CellSize;
        var gz = (from.Y - OriginZ) / CellSize;
        var column = (int)MathF.Floor(gx);
        var row = (int)MathF.Floor(gz);
        var endColumn = ColumnOf(to.X);
        var endRow = RowOf(to.Y);
        if (!IsWalkable(column, row)) return false;

        var dx = (to.X - from.X) / CellSize;
        var dz = (to.Y - from.Y) / CellSize;
        var stepX = Math.Sign(endColumn - column);
        var stepZ = Math.Sign(endRow - row);
        var deltaX = dx != 0f ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        var nextX = stepX > 0 ? (column + 1 - gx) * deltaX : (gx - column) * deltaX;
        var nextZ = stepZ > 0 ? (row + 1 - gz) * deltaZ : (gz - row) * deltaZ;

        while (column != endColumn || row != endRow)
        {
            var canX = column != endColumn;
            var canZ = row != endRow;
            if (canX && canZ && MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                if (!IsWalkable(column + stepX, row) || !IsWalkable(column, row + stepZ)) return false;
                column += stepX;
                row += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (canX && (!canZ || nextX < nextZ))
            {
                column += stepX;
                nextX += deltaX;
            }
            else
            {
                row += stepZ;
                nextZ += deltaZ;
            }

            if (!IsWalkable(column, row)) return false;
        }

        return true;
    }

    /// <summary>
    /// The walkable point nearest to the given one, searching outward ring by ring, within one region unless it is
    /// <see cref="NoRegion"/>; false when nothing is walkable.
    /// </summary>
    public bool TryFindClosest(Vector2 point, int region, out Vector2 closest)
    {
        closest = point;
        if (!HasWalkable) return false;
        var startColumn = Math.Clamp(ColumnOf(point.X), 0, Width - 1);
        var startRow = Math.Clamp(RowOf(point.Y), 0, Height - 1);
        var best = float.PositiveInfinity;
        var maxRing = Math.Max(Width, Height);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring is at least (ring - 1) cells away from the point.
            var nearest = (ring - 1) * CellSize;
            if (ring > 0 && nearest > 0f && nearest * nearest > best) break;
            for (var column = startColumn - ring; column <= startColumn + ring; column++)
            {
                Consider(column, startRow - ring, point, region, ref best, ref closest);
                if (ring > 0) Consider(column, startRow + ring, point, region, ref best, ref closest);
            }

            for (var row = startRow - ring + 1; row <= startRow + ring - 1; row++)
            {
                Consider(startColumn - ring, row, point, region, ref best, ref closest);
                Consider(startColumn + ring, row, point, region, ref best, ref closest);
            }
        }

        return true;
    }

    private void Consider(int column, int row, Vector2 point, int region, ref float best, ref Vector2 closest)
    {
        if (!IsWalkable(column, row)) return;
        if (region != NoRegion && _region[row * Width + column] != region) return;
        var inset = CellSize * InsetFraction;
        var minX = OriginX + column * CellSize;
        var minZ = OriginZ + row * CellSize;
        var candidate = new Vector2(
            Math.Clamp(point.X, minX + inset, minX + CellSize - inset),
            Math.Clamp(point.Y, minZ + inset, minZ + CellSize - inset));
        var distance = Vector2.DistanceSquared(candidate, point);
        if (distance >= best) return;
        best = distance;
        closest = candidate;
    }

    private void MarkFloor(GroundRect floor)
    {
        var (firstColumn, lastColumn) = CenteredSpan(floor.MinX, floor.MaxX, OriginX, Width);
        var (firstRow, lastRow) = CenteredSpan(floor.MinZ, floor.MaxZ, OriginZ, Height);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++) _walkable[row * Width + column] = true;
        }
    }

    private void MarkObstacle(GroundBox obstacle, float radius)
    {
        // Anything thinner than a cell still blocks a whole row of cells, so a thin wall leaves no gap.
        var minHalf = CellSize * 0.5f - radius;
        var box = obstacle with
        {
            HalfSize = new Vector2(MathF.Max(obstacle.HalfSize.X, minHalf), MathF.Max(obstacle.HalfSize.Y, minHalf)),
        };
        var bounds = box.BoundsHalfSize(radius);
        var (firstColumn, lastColumn) = CenteredSpan(box.Center.X - bounds.X, box.Center.X + bounds.X, OriginX, Width);
        var (firstRow, lastRow) = CenteredSpan(box.Center.Y - bounds.Y, box.Center.Y + bounds.Y, OriginZ, Height);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                var cell = row * Width + column;
                if (_walkable[cell] && box.IsNear(CenterOf(cell), radius)) _walkable[cell] = false;
            }
        }
    }

    // Diagonal steps need both side cells open, so cells that reach each other at all reach each other straight.
    private void FindRegions()
    {
        if (_region.Length < CellCount)
        {
            _region = new int[CellCount];
            _pending = new int[CellCount];
        }

        Array.Fill(_region, NoRegion, 0, CellCount);
        var regions = 0;
        for (var seed = 0; seed < CellCount; seed++)
        {
            if (!_walkable[seed] || _region[seed] != NoRegion) continue;
            var count = 0;
            _region[seed] = regions;
            _pending[count++] = seed;
            while (count > 0)
            {
                var cell = _pending[--count];
                var column = cell % Width;
                var row = cell / Width;
                if (column > 0) Spread(cell - 1, regions, ref count);
                if (column < Width - 1) Spread(cell + 1, regions, ref count);
                if (row > 0) Spread(cell - Width, regions, ref count);
                if (row < Height - 1) Spread(cell + Width, regions, ref count);
            }

            regions++;
        }
    }

    private void Spread(int cell, int region, ref int count)
    {
        if (!_walkable[cell] || _region[cell] != NoRegion) return;
        _region[cell] = region;
        _pending[count++] = cell;
    }

    /// <summary>The cells whose centres lie within [min, max] along one axis, clipped to the grid.</summary>
    private (int First, int Last) CenteredSpan(float min, float max, float origin, int count)
    {
        var first = (int)MathF.Ceiling((min - origin) / CellSize - 0.5f);
        var last = (int)MathF.Floor((max - origin) / CellSize - 0.5f);
        return (Math.Max(first, 0), Math.Min(last, count - 1));
    }

    private static int ColumnsFor(float size, float cellSize) => Math.Max(1, (int)MathF.Ceiling(size / cellSize));
}
