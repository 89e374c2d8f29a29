using System.Drawing;
using RaylibColor = Raylib_cs.Color;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>The pixels of one drawn frame, top row first, copied out of raylib so tests can read them freely.</summary>
public sealed class FramePicture(int width, int height, RaylibColor[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public RaylibColor At(int x, int y) => pixels[y * Width + x];

    public int DistinctColours() => DistinctColoursIn(new Rectangle(0, 0, Width, Height));

    public int DistinctColoursIn(Rectangle region)
    {
        var seen = new HashSet<int>();
        foreach (var pixel in Pixels(region)) seen.Add(pixel.R << 16 | pixel.G << 8 | pixel.B);
        return seen.Count;
    }

    public int CountIn(Rectangle region, Func<RaylibColor, bool> match)
    {
        var count = 0;
        foreach (var pixel in Pixels(region))
        {
            if (match(pixel)) count++;
        }

        return count;
    }

    /// <summary>
    /// The share of the region's pixels taken by its most common colour, colours within <paramref name="step"/> of
    /// each other on every channel counted as one, so a lit plane's slight shading still reads as one flat colour.
    /// </summary>
    public double LargestColourShareIn(Rectangle region, int step)
    {
        var counts = new Dictionary<int, int>();
        var total = 0;
        foreach (var pixel in Pixels(region))
        {
            var key = pixel.R / step << 16 | pixel.G / step << 8 | pixel.B / step;
            counts[key] = counts.GetValueOrDefault(key) + 1;
            total++;
        }

        return total == 0 ? 0d : (double)counts.Values.Max() / total;
    }

    /// <summary>Perceived brightness 0..255.</summary>
    public static float Luma(RaylibColor pixel) => 0.299f * pixel.R + 0.587f * pixel.G + 0.114f * pixel.B;

    /// <summary>Pixel rectangle of a float rectangle, grown to whole pixels and cut to the picture.</summary>
    public Rectangle Clip(RectangleF region)
    {
        var left = Math.Clamp((int)MathF.Floor(region.Left), 0, Width);
        var top = Math.Clamp((int)MathF.Floor(region.Top), 0, Height);
        var right = Math.Clamp((int)MathF.Ceiling(region.Right), 0, Width);
        var bottom = Math.Clamp((int)MathF.Ceiling(region.Bottom), 0, Height);
        return Rectangle.FromLTRB(left, top, right, bottom);
    }

    private IEnumerable<RaylibColor> Pixels(Rectangle region)
    {
        region.Intersect(new Rectangle(0, 0, Width, Height));
        for (var y = region.Top; y < region.Bottom; y++)
        {
            for (var x = region.Left; x < region.Right; x++) yield return pixels[y * Width + x];
        }
    }
}
