using System.Numerics;

namespace Bellhop.Engine.Rendering;

/// <summary>A recorded position of a <see cref="Trail"/> and how faded it is.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Age, float Remaining);
