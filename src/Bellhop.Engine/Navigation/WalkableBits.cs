using System.Numerics;

namespace Bellhop.Engine.Navigation;

/// <summary>
/// The walkable cells of a grid as bits, once by rows and once by columns, so a straight scan of the path search reads
/// 64 cells at a time: in a large hotel a search crosses long runs of open floor, and looking at them cell by cell was
/// most of its cost. A scan stops where the cell by cell one would: at a shut cell, at the goal, or at a cell where a
/// side line opens (open beside it, shut beside the cell before). Cells outside the grid are shut.
/// </summary>
public sealed class WalkableBits
{
    private ulong[] _rows = [];
    private ulong[] _columns = [];
    private int _rowWords;
    private int _columnWords;
    private int _width;
    private int _height;

    public void Build(bool[] walkable, int width, int height)
    {
        (_width, _height) = (width, height);
        _rowWords = (width + 63) >> 6;
        _columnWords = (height + 63) >> 6;
        _rows = Cleared(_rows, _rowWords * height);
        _columns = Cleared(_columns, _columnWords * width);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                if (!walkable[row * width + column]) continue;
                _rows[row * _rowWords + (column >> 6)] |= 1UL << (column & 63);
                _columns[column * _columnWords + (row >> 6)] |= 1UL << (row & 63);
            }
        }
    }

    /// <summary>
    /// Scans a row from a column (not itself looked at) one way: the column where it stops, which is shut or outside the
    /// grid when the way is shut there. <paramref name="goalColumn"/> is -1 when the goal is not on this row.
    /// </summary>
    public int ScanRow(int row, int column, int direction, int goalColumn) =>
        Scan(_rows, _rowWords, _height, row, column, direction, goalColumn);

    /// <summary><see cref="ScanRow"/> down a column.</summary>
    public int ScanColumn(int column, int row, int direction, int goalRow) =>
        Scan(_columns, _columnWords, _width, column, row, direction, goalRow);

    private static ulong[] Cleared(ulong[] bits, int length)
    {
        if (bits.Length < length) return new ulong[length];
        Array.Clear(bits, 0, length);
        return bits;
    }

    private static int Scan(ulong[] bits, int words, int lines, int line, int from, int direction, int goal)
    {
        var own = line * words;
        var before = line > 0 ? own - words : -1;
        var after = line < lines - 1 ? own + words : -1;
        if (direction > 0)
        {
            var start = from + 1;
            for (var word = start >> 6; word < words; word++)
            {
                var stops = ~bits[own + word] | OpeningForward(bits, before, word) | OpeningForward(bits, after, word);
                if (goal >= 0 && goal >> 6 == word) stops |= 1UL << (goal & 63);
                if (word == start >> 6) stops &= ~0UL << (start & 63);
                if (stops != 0) return (word << 6) + BitOperations.TrailingZeroCount(stops);
            }

            return words << 6;
        }

        var last = from - 1;
        for (var word = last >> 6; word >= 0; word--)
        {
            var stops = ~bits[own + word] | OpeningBackward(bits, before, word, words) | OpeningBackward(bits, after, word, words);
            if (goal >= 0 && goal >> 6 == word) stops |= 1UL << (goal & 63);
            if (word == last >> 6 && (last & 63) != 63) stops &= (1UL << ((last & 63) + 1)) - 1;
            if (stops != 0) return (word << 6) + 63 - BitOperations.LeadingZeroCount(stops);
        }

        return -1;
    }

    // Scanning forward, the cells of a side line that are open where the one before them is shut.
    private static ulong OpeningForward(ulong[] bits, int side, int word)
    {
        if (side < 0) return 0;
        var open = bits[side + word];
        var previous = word > 0 ? bits[side + word - 1] >> 63 : 0;
        return open & ~((open << 1) | previous);
    }

    // Scanning backward, the cells of a side line that are open where the one after them is shut.
    private static ulong OpeningBackward(ulong[] bits, int side, int word, int words)
    {
        if (side < 0) return 0;
        var open = bits[side + word];
        var next = word < words - 1 ? bits[side + word + 1] << 63 : 0;
        return open & ~((open >> 1) | next);
    }
}
