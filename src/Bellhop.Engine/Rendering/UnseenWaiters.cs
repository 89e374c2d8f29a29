using System.Numerics;
using System.Runtime.InteropServices;

namespace Bellhop.Engine.Rendering;

/// <summary>
/// Callbacks waiting for the camera to see a sphere, kept by squares of the ground: a frame the camera moves in, only
/// the squares it may see are looked into, so the labels of a large hotel far out of view cost next to nothing.
/// </summary>
internal sealed class UnseenWaiters
{
    // About a room's width and depth twice over: few squares for the camera to test, few waiters in each it sees.
    private const float SquareSize = 16f;

    private readonly Dictionary<(int X, int Z), Square> _byPlace = [];
    private readonly List<Square> _squares = [];

    public int Count { get; private set; }

    public void Add(Action wake, Vector3 center, float radius)
    {
        var place = ((int)MathF.Floor(center.X / SquareSize), (int)MathF.Floor(center.Z / SquareSize));
        if (!_byPlace.TryGetValue(place, out var square))
        {
            square = new Square(new Vector2((place.Item1 + 0.5f) * SquareSize, (place.Item2 + 0.5f) * SquareSize));
            _byPlace.Add(place, square);
            _squares.Add(square);
        }

        square.Add(wake, center, radius);
        Count++;
    }

    /// <summary>Takes out the waiters the frustum sees and adds their callbacks to <paramref name="woken"/>.</summary>
    public void TakeSeen(in ViewFrustum frustum, List<Action> woken)
    {
        for (var i = 0; i < _squares.Count; i++)
        {
            var square = _squares[i];
            if (square.Waiters.Count == 0 || !frustum.Intersects(square.Center, square.Radius)) continue;
            Count -= square.TakeSeen(frustum, woken);
        }
    }

    private sealed class Square(Vector2 middle)
    {
        private static readonly float HalfDiagonal = SquareSize * MathF.Sqrt(0.5f);

        private float _lowest;
        private float _highest;
        private float _widest;

        public List<(Action Wake, Vector3 Center, float Radius)> Waiters { get; } = [];

        // A sphere round every waiter's: their centres lie in the square, between the lowest and the highest.
        public Vector3 Center { get; private set; }

        public float Radius { get; private set; }

        public void Add(Action wake, Vector3 center, float radius)
        {
            if (Waiters.Count == 0) (_lowest, _highest, _widest) = (center.Y, center.Y, radius);
            (_lowest, _highest, _widest) = (MathF.Min(_lowest, center.Y), MathF.Max(_highest, center.Y), MathF.Max(_widest, radius));
            Center = new Vector3(middle.X, (_lowest + _highest) * 0.5f, middle.Y);
            var halfHeight = (_highest - _lowest) * 0.5f;
            Radius = MathF.Sqrt(HalfDiagonal * HalfDiagonal + halfHeight * halfHeight) + _widest;
            Waiters.Add((wake, center, radius));
        }

        public int TakeSeen(in ViewFrustum frustum, List<Action> woken)
        {
            var kept = 0;
            var waiters = CollectionsMarshal.AsSpan(Waiters);
            for (var i = 0; i < waiters.Length; i++)
            {
                ref readonly var waiter = ref waiters[i];
                if (frustum.Intersects(waiter.Center, waiter.Radius)) woken.Add(waiter.Wake);
                else if (kept++ != i) waiters[kept - 1] = waiter;
            }

            var taken = Waiters.Count - kept;
            Waiters.RemoveRange(kept, taken);
            return taken;
        }
    }
}
