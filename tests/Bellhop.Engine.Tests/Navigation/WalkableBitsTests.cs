using Bellhop.Engine.Navigation;

namespace Bellhop.Engine.Tests.Navigation;

public sealed class WalkableBitsTests
{
    // Widths and heights about a word's size, so scans cross word edges and end on the grid's edge in every way.
    [Theory]
    [InlineData(1, 63, 5)]
    [InlineData(2, 64, 3)]
    [InlineData(3, 65, 70)]
    [InlineData(4, 130, 7)]
    [InlineData(5, 1, 1)]
    public void A_scan_stops_where_looking_cell_by_cell_stops(int seed, int width, int height)
    {
        var random = new Random(seed);
        var walkable = new bool[width * height];
        for (var i = 0; i < walkable.Length; i++) walkable[i] = random.NextDouble() < 0.85;
        var bits = new WalkableBits();
        bits.Build(walkable, width, height);
        bool Open(int column, int row) => column >= 0 && row >= 0 && column < width && row < height && walkable[row * width + column];

        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var goalColumn = random.Next(3) == 0 ? random.Next(width) : -1;
                var goalRow = random.Next(3) == 0 ? random.Next(height) : -1;
                foreach (var direction in (int[])[1, -1])
                {
                    Assert.Equal(CellByCell(column, direction, goalColumn, c => Open(c, row), c => Open(c, row - 1), c => Open(c, row + 1)),
                        bits.ScanRow(row, column, direction, goalColumn));
                    Assert.Equal(CellByCell(row, direction, goalRow, r => Open(column, r), r => Open(column - 1, r), r => Open(column + 1, r)),
                        bits.ScanColumn(column, row, direction, goalRow));
                }
            }
        }
    }

    // The plain scan: step on while the next cell is open, and stop on it at the goal or where a side line opens.
    private static int CellByCell(int from, int direction, int goal, Func<int, bool> open, Func<int, bool> sideA, Func<int, bool> sideB)
    {
        for (var at = from + direction; ; at += direction)
        {
            if (!open(at)) return at;
            if (at == goal) return at;
            if ((sideA(at) && !sideA(at - direction)) || (sideB(at) && !sideB(at - direction))) return at;
        }
    }
}
