using System.Numerics;

namespace Bellhop.Engine.Randomness;

/// <summary>The engine's random numbers; seedable so that tests and headless runs repeat.</summary>
public interface IRandomSource
{
    void Seed(int seed);

    /// <summary>An integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value { get; }

    Vector3 InsideUnitSphere { get; }
}
