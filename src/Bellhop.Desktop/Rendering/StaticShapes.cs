using System.Numerics;
using Bellhop.Engine.Rendering;
using Raylib_cs;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// Keeps the solid shapes that stand still out of the per-pass batch: a shape unchanged for <see cref="SettlePasses"/>
/// passes goes into the chunk of its square of the ground, whose meshes are built once and drawn whole, or skipped whole
/// when out of view. A shape that changes leaves its chunk
/// for the per-pass batch until it settles again, so a moving thing never has a chunk rebuilt every frame. It also keeps
/// each shape's world matrix while the shape's change stamp holds, so unchanged shapes cost no matrix work.
/// </summary>
internal sealed class StaticShapes : IDisposable
{
    /// <summary>Passes a shape must stay unchanged before it is kept in a chunk: half a second at 60 frames a second.</summary>
    public const int SettlePasses = 30;

    /// <summary>The side of a chunk's square of the ground, in world units: about a room: small enough that most chunks lie wholly in view or wholly out of it, large enough to keep the draw calls few.</summary>
    public const float CellSize = 8f;

    // Every ten seconds the slots of destroyed shapes go; those of shapes hidden for ten minutes too. Pooled things
    // (bills, customers) hide and show again all the time and keep theirs.
    private const int SweepPasses = 600;
    private const int ForgetPasses = 36_000;

    private readonly Dictionary<ShapeRenderer, ShapeSlot> _slots = [];
    private readonly Dictionary<(int X, int Z), StaticChunk> _chunks = [];
    private readonly long[] _stampAtPass = new long[SettlePasses];
    private readonly List<ShapeRenderer> _gone = [];
    private long _pass;
    private long _settled;

    public IReadOnlyDictionary<(int X, int Z), StaticChunk> Chunks => _chunks;

    /// <summary>Starts a pass: shapes whose last change is older than the stamp of <see cref="SettlePasses"/> passes ago count as settled.</summary>
    public void Begin()
    {
        _pass++;
        var ring = (int)(_pass % SettlePasses);
        _settled = _pass > SettlePasses ? _stampAtPass[ring] : 0;
        _stampAtPass[ring] = Bellhop.Engine.Scene.ChangeStamp.Latest;
        foreach (var chunk in _chunks.Values) chunk.StartPass();
    }

    /// <summary>The shape's slot, its world matrix brought up to date; <paramref name="matrices"/> works it out when the shape changed.</summary>
    public ShapeSlot SlotOf(ShapeRenderer shape, WorldMatrices matrices)
    {
        if (!_slots.TryGetValue(shape, out var slot))
        {
            slot = new ShapeSlot();
            _slots.Add(shape, slot);
        }

        slot.SeenInPass = _pass;
        var stamp = shape.Changed;
        if (slot.Stamp != stamp)
        {
            slot.World = shape.ShapeToWorldWithin(matrices.Of(shape.Transform));
            slot.Stamp = stamp;
            slot.Chunk = null;
        }

        return slot;
    }

    /// <summary>Keeps the opaque shape in its chunk if it has settled and returns true; false leaves it to the per-pass batch.</summary>
    public bool TryKeep(ShapeRenderer shape, ShapeSlot slot)
    {
        if (slot.Stamp > _settled || !StaticChunk.Keeps(shape.Kind)) return false;
        slot.Chunk ??= ChunkAt(slot.World.Translation);
        slot.Chunk.Add(shape, slot);
        return true;
    }

    private StaticChunk ChunkAt(Vector3 at)
    {
        var cell = ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
        if (!_chunks.TryGetValue(cell, out var chunk))
        {
            chunk = new StaticChunk();
            _chunks.Add(cell, chunk);
        }

        return chunk;
    }

    /// <summary>Builds again the chunks whose shapes changed this pass, and lets go of the slots of shapes gone.</summary>
    public void Settle(GeometrySet geometry)
    {
        foreach (var chunk in _chunks.Values) chunk.Settle(geometry);
        if (_pass % SweepPasses != 0) return;
        foreach (var (shape, slot) in _slots)
        {
            if (shape.IsDestroyed || slot.SeenInPass < _pass - ForgetPasses) _gone.Add(shape);
        }

        foreach (var shape in _gone) _slots.Remove(shape);
        _gone.Clear();
    }

    /// <summary>
    /// A pass that draws nothing (the scene is covered) but keeps the settled shapes in chunks as a drawn pass would, so
    /// they are built behind the cover and not all at once when it goes.
    /// </summary>
    public void KeepUp(IReadOnlyList<ShapeRenderer> shapes, WorldMatrices matrices, GeometrySet geometry)
    {
        Begin();
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (shape.Visible && !SurfacePainter.IsTranslucent(shape.Color)) TryKeep(shape, SlotOf(shape, matrices));
        }

        Settle(geometry);
        matrices.Clear();
    }

    public void Draw(SurfacePainter surfaces, in Material material)
    {
        foreach (var chunk in _chunks.Values) chunk.Draw(surfaces, material);
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks.Values) chunk.Dispose();
        _chunks.Clear();
        _slots.Clear();
    }
}
