using System.Numerics;
using Raylib_cs;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// One dynamic GPU mesh that a pass fills with world-space triangles on the CPU and draws in a single call: software
/// GL pays far more per draw or per instance than per vertex. Its size is at most what 16-bit indices can reach. A
/// chunk of shapes that do not move is filled and uploaded once, then drawn frame after frame as it is.
/// </summary>
internal sealed unsafe class GeometryChunk : IDisposable
{
    public const int VertexCapacity = ushort.MaxValue;
    public const int IndexCapacity = VertexCapacity * 3;

    // Where raylib keeps a mesh's index buffer among its buffers.
    private const int IndexBuffer = 6;

    private readonly int _vertexCapacity;
    private readonly int _indexCapacity;
    private Mesh _mesh;
    private int _vertices;
    private int _indices;

    public GeometryChunk(int vertexCapacity = VertexCapacity, int indexCapacity = IndexCapacity)
    {
        _vertexCapacity = Math.Clamp(vertexCapacity, 1, VertexCapacity);
        _indexCapacity = Math.Clamp(indexCapacity, 3, IndexCapacity);
        _mesh = new Mesh
        {
            VertexCount = _vertexCapacity,
            TriangleCount = _indexCapacity / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(_vertexCapacity * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(_vertexCapacity * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(_vertexCapacity * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(_vertexCapacity * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(_indexCapacity * sizeof(ushort))),
        };
        Raylib.UploadMesh(ref _mesh, true);
    }

    public bool IsEmpty => _indices == 0;

    /// <summary>Whether this many vertices and indices fit in the chunk when it is empty.</summary>
    public bool Holds(int vertices, int indices) => vertices <= _vertexCapacity && indices <= _indexCapacity;

    public bool Fits(UnitGeometry shape) =>
        _vertices + shape.Positions.Length <= _vertexCapacity && _indices + shape.Indices.Length <= _indexCapacity;

    /// <summary>Adds the shape carried to world space by <paramref name="world"/>.</summary>
    public void Append(UnitGeometry shape, in Matrix4x4 world, Raylib_cs.Color color)
    {
        var axisX = new Vector3(world.M11, world.M12, world.M13);
        var axisY = new Vector3(world.M21, world.M22, world.M23);
        var axisZ = new Vector3(world.M31, world.M32, world.M33);

        // Dividing by the squared axis lengths turns normals as the inverse transpose would, for unskewed matrices.
        var normalX = axisX / MathF.Max(axisX.LengthSquared(), 1e-12f);
        var normalY = axisY / MathF.Max(axisY.LengthSquared(), 1e-12f);
        var normalZ = axisZ / MathF.Max(axisZ.LengthSquared(), 1e-12f);

        var positions = shape.Positions;
        var normals = shape.Normals;
        var texCoords = shape.TexCoords;
        var first = _vertices;
        for (var i = 0; i < positions.Length; i++)
        {
            var v = first + i;
            var position = Vector3.Transform(positions[i], world);
            var normal = normals[i];
            var turned = normalX * normal.X + normalY * normal.Y + normalZ * normal.Z;
            turned *= 1f / MathF.Max(turned.Length(), 1e-12f);
            _mesh.Vertices[v * 3] = position.X;
            _mesh.Vertices[v * 3 + 1] = position.Y;
            _mesh.Vertices[v * 3 + 2] = position.Z;
            _mesh.Normals[v * 3] = turned.X;
            _mesh.Normals[v * 3 + 1] = turned.Y;
            _mesh.Normals[v * 3 + 2] = turned.Z;
            _mesh.TexCoords[v * 2] = texCoords[i].X;
            _mesh.TexCoords[v * 2 + 1] = texCoords[i].Y;
            _mesh.Colors[v * 4] = color.R;
            _mesh.Colors[v * 4 + 1] = color.G;
            _mesh.Colors[v * 4 + 2] = color.B;
            _mesh.Colors[v * 4 + 3] = color.A;
        }

        // The camera's view mirrors the left-handed world, which turns every triangle around; a mirroring matrix
        // turns it back.
        var mirrored = Vector3.Dot(Vector3.Cross(axisX, axisY), axisZ) < 0f;
        var indices = shape.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var at = _indices + i;
            _mesh.Indices[at] = (ushort)(first + indices[i]);
            _mesh.Indices[at + 1] = (ushort)(first + indices[mirrored ? i + 1 : i + 2]);
            _mesh.Indices[at + 2] = (ushort)(first + indices[mirrored ? i + 2 : i + 1]);
        }

        _vertices += positions.Length;
        _indices += indices.Length;
    }

    /// <summary>Draws what was added and empties the chunk.</summary>
    public void Draw(in Material material)
    {
        Upload();
        DrawUploaded(material);
        Clear();
    }

    /// <summary>Sends what was added to the GPU, where it stays until the next upload.</summary>
    public void Upload()
    {
        if (_indices == 0) return;
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, _vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, _vertices * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, _vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, _vertices * 4, 0);
        Rlgl.UpdateVertexBufferElements(_mesh.VboId[IndexBuffer], _mesh.Indices, _indices * sizeof(ushort), 0);
    }

    /// <summary>Draws what was uploaded last.</summary>
    public void DrawUploaded(in Material material)
    {
        if (_indices == 0) return;
        var used = _mesh;
        used.VertexCount = _vertices;
        used.TriangleCount = _indices / 3;
        Raylib.DrawMesh(used, material, Matrix4x4.Identity);
    }

    public void Clear()
    {
        _vertices = 0;
        _indices = 0;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
