using System.Numerics;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>A 64-bit hash of what a HUD part draws, added to value by value, by which a kept picture of it is known.</summary>
internal struct LookHash()
{
    private const long Prime = 0x100000001b3;

    private long _hash = unchecked((long)0xcbf29ce484222325);

    public readonly long Value => _hash;

    public void Add(long value) => _hash = (long)BitOperations.RotateLeft(unchecked((ulong)((_hash ^ value) * Prime)), 29);

    public void Add(float value) => Add((long)BitConverter.SingleToInt32Bits(value));

    public void Add(Color color) => Add((long)(uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24));

    public void Add(Rectangle rect)
    {
        Add(rect.X);
        Add(rect.Y);
        Add(rect.Width);
        Add(rect.Height);
    }
}
