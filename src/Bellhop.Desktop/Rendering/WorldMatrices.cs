using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// The local-to-world matrices of the transforms a pass draws, each worked out once per pass: shapes share their
/// parents, and walking up the hierarchy anew for every shape cost more than batching the shapes.
/// </summary>
internal sealed class WorldMatrices
{
    private readonly Dictionary<Transform, Matrix4x4> _known = [];

    /// <summary>Forgets the last pass, and the transforms it held.</summary>
    public void Clear() => _known.Clear();

    public Matrix4x4 Of(Transform transform)
    {
        if (_known.TryGetValue(transform, out var world)) return world;
        var parent = transform.Parent;
        world = parent is null ? transform.LocalMatrix : transform.LocalMatrix * Of(parent);
        _known.Add(transform, world);
        return world;
    }
}
