using System.Numerics;
using System.Runtime.CompilerServices;
using Bellhop.Engine.Rendering;
using Raylib_cs;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// The settled solid shapes of one square of the ground, built into GPU meshes with their bounds and kept: each pass
/// hands it its shapes again, and it is built anew only when they differ from the last build (one came, went, or
/// changed look or place). Wholly in view it is drawn as built; partly in view its shapes join the pass's batch one by
/// one, culled each on its own, because software GL pays for every vertex it is given, seen or not.
/// </summary>
internal sealed class StaticChunk : IDisposable
{
    // Refilled every pass; room for a square's furniture and the guests that settle in it, so a chunk reaching its most
    // members since the window opened (all its beds taken at once) does not grow it in play.
    private readonly List<(ShapeRenderer Shape, ShapeSlot Slot)> _members = new(128);
    private readonly List<GeometryChunk> _meshes = [];
    private Signature _pass;
    private Signature _built;
    private Vector3 _center;
    private float _radius;

    /// <summary>How many times the chunk has been built; a test reads it to see a change redraw the chunk.</summary>
    public int Builds { get; private set; }

    public int Count => _built.Count;

    public void Add(ShapeRenderer shape, ShapeSlot slot)
    {
        _members.Add((shape, slot));
        _pass = new Signature(_pass.Count + 1, Math.Max(_pass.Latest, slot.Stamp), _pass.Identities + RuntimeHelpers.GetHashCode(shape));
    }

    /// <summary>Forgets the last pass's shapes, and lets go of them.</summary>
    public void StartPass()
    {
        _members.Clear();
        _pass = default;
    }

    /// <summary>Builds the chunk again if this pass's shapes are not the ones it was built from.</summary>
    public void Settle(GeometrySet geometry)
    {
        if (_pass != _built) Build(geometry);
    }

    public void Draw(SurfacePainter surfaces, in Material material)
    {
        if (_built.Count == 0 || !surfaces.InView(_center, _radius)) return;
        if (surfaces.WhollyInView(_center, _radius))
        {
            foreach (var mesh in _meshes) mesh.DrawUploaded(material);
            return;
        }

        foreach (var (shape, slot) in _members) surfaces.Add(UnitOf(shape.Kind), slot.World, shape.Color);
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) mesh.Dispose();
        _meshes.Clear();
    }

    private void Build(GeometrySet geometry)
    {
        Builds++;
        _built = _pass;

        // Meshes are sized to what they hold, with room to grow a little: a hotel has many chunks, few of them large, and
        // a chunk that changed keeps its mesh when the new shapes fit.
        var vertices = 0;
        var indices = 0;
        foreach (var member in _members)
        {
            var unit = geometry[UnitOf(member.Shape.Kind)];
            vertices += unit.Positions.Length;
            indices += unit.Indices.Length;
        }

        var reuse = _meshes.Count == 1 && _meshes[0].Holds(vertices, indices);
        if (reuse) _meshes[0].Clear();
        else Dispose();

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        GeometryChunk? mesh = null;
        foreach (var (shape, slot) in _members)
        {
            var unit = geometry[UnitOf(shape.Kind)];
            if (mesh is null && reuse)
            {
                mesh = _meshes[0];
            }
            else if (mesh is null || !mesh.Fits(unit))
            {
                mesh = new GeometryChunk(vertices + vertices / 4, indices + indices / 4);
                _meshes.Add(mesh);
            }

            mesh.Append(unit, slot.World, shape.Color.ToRaylib());
            vertices -= unit.Positions.Length;
            indices -= unit.Indices.Length;
            var center = slot.World.Translation;
            var reach = new Vector3(SurfacePainter.BoundingRadius(slot.World));
            min = Vector3.Min(min, center - reach);
            max = Vector3.Max(max, center + reach);
        }

        foreach (var built in _meshes) built.Upload();
        _center = (min + max) * 0.5f;
        _radius = _members.Count == 0 ? 0f : Vector3.Distance(min, max) * 0.5f;
    }

    /// <summary>
    /// Whether a shape of this kind can be kept in a chunk: capsules are drawn from three parts, and floors (planes)
    /// are drawn after everything else, top layer first, so the depth test turns the layers under them away.
    /// </summary>
    public static bool Keeps(ShapeKind kind) => kind is ShapeKind.Box or ShapeKind.Sphere or ShapeKind.Cylinder;

    private static UnitShape UnitOf(ShapeKind kind) => kind switch
    {
        ShapeKind.Sphere => UnitShape.Sphere,
        ShapeKind.Cylinder => UnitShape.Cylinder,
        _ => UnitShape.Box,
    };

    private readonly record struct Signature(int Count, long Latest, long Identities);
}
