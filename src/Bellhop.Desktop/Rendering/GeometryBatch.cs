using System.Numerics;
using Raylib_cs;

namespace Bellhop.Desktop.Rendering;

/// <summary>The triangles of one material gathered over a pass, in as many chunks as they need; chunks are kept for the next pass.</summary>
internal sealed class GeometryBatch : IDisposable
{
    private readonly List<GeometryChunk> _chunks = [];
    private int _current;

    public void Append(UnitGeometry shape, in Matrix4x4 world, Raylib_cs.Color color)
    {
        if (_chunks.Count == 0) _chunks.Add(new GeometryChunk());
        if (!_chunks[_current].Fits(shape))
        {
            _current++;
            if (_current == _chunks.Count) _chunks.Add(new GeometryChunk());
        }

        _chunks[_current].Append(shape, world, color);
    }

    public void Draw(in Material material)
    {
        for (var i = 0; i < _chunks.Count && i <= _current; i++) _chunks[i].Draw(material);
        _current = 0;
    }

    public void Clear()
    {
        foreach (var chunk in _chunks) chunk.Clear();
        _current = 0;
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks) chunk.Dispose();
        _chunks.Clear();
    }
}
