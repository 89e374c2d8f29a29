using Bellhop.Engine.Rendering;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// The see-through shapes of a pass, put in order farthest from the eye first so that each blends over what lies
/// behind it. Its arrays grow to the largest pass seen and are kept.
/// </summary>
internal sealed class TranslucentQueue
{
    private float[] _keys = new float[16];
    private ShapeRenderer[] _shapes = new ShapeRenderer[16];

    public int Count { get; private set; }

    public ShapeRenderer this[int index] => _shapes[index];

    public void Add(ShapeRenderer shape, float distanceSquared)
    {
        if (Count == _shapes.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _shapes, Count * 2);
        }

        // Sorting rises, so the farthest shape has the smallest key.
        _keys[Count] = -distanceSquared;
        _shapes[Count] = shape;
        Count++;
    }

    public void SortBackToFront() => _keys.AsSpan(0, Count).Sort(_shapes.AsSpan(0, Count));

    /// <summary>Empties the queue, letting go of the shapes so that destroyed ones are not kept alive.</summary>
    public void Clear()
    {
        Array.Clear(_shapes, 0, Count);
        Count = 0;
    }
}
