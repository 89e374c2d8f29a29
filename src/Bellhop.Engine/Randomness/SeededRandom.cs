using System.Numerics;

namespace Bellhop.Engine.Randomness;

/// <summary>Random numbers from a seed, so that a run can be repeated exactly.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private Random _random = new(seed);

    public void Seed(int seed) => _random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => min + (max - min) * Value;

    // Next(0, 2^24 + 1) / 2^24 reaches both 0 and 1 exactly.
    public float Value => _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1f) return point;
            }
        }
    }
}
