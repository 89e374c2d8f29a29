using System.Numerics;
using Bellhop.Engine.Rendering;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// Shapes of a pass with their world matrices, put in the order of a key, lowest first; shapes with equal keys keep the
/// order they were added in, so the picture does not flicker between frames. Its arrays grow to the largest pass seen
/// and are kept.
/// </summary>
internal sealed class ShapeQueue
{
    private (float Key, int Order)[] _keys = new (float, int)[16];
    private Entry[] _entries = new Entry[16];

    public int Count { get; private set; }

    public ShapeRenderer ShapeAt(int index) => _entries[index].Shape;

    public ref readonly Matrix4x4 WorldAt(int index) => ref _entries[index].World;

    public void Add(ShapeRenderer shape, in Matrix4x4 world, float key)
    {
        if (Count == _entries.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _entries, Count * 2);
        }

        _keys[Count] = (key, Count);
        _entries[Count] = new Entry(shape, world);
        Count++;
    }

    public void Sort() => _keys.AsSpan(0, Count).Sort(_entries.AsSpan(0, Count));

    /// <summary>Empties the queue, letting go of the shapes so that destroyed ones are not kept alive.</summary>
    public void Clear()
    {
        Array.Clear(_entries, 0, Count);
        Count = 0;
    }

    private readonly struct Entry(ShapeRenderer shape, Matrix4x4 world)
    {
        public readonly ShapeRenderer Shape = shape;
        public readonly Matrix4x4 World = world;
    }
}
