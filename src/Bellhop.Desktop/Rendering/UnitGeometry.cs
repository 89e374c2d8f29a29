using System.Numerics;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// The vertices of a unit shape (filling a 1 × 1 × 1 box around its origin) kept on the CPU, from which each frame's
/// batches are filled. Triangles wind counter-clockwise seen from outside, as raylib expects.
/// </summary>
internal sealed class UnitGeometry(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices)
{
    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    public Vector2[] TexCoords { get; } = texCoords;

    public ushort[] Indices { get; } = indices;

    public static UnitGeometry Box()
    {
        var positions = new Vector3[24];
        var normals = new Vector3[24];
        var texCoords = new Vector2[24];
        var indices = new ushort[36];
        Span<Vector3> faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (var face = 0; face < 6; face++)
        {
            var normal = faces[face];
            var side = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var across = Vector3.Cross(normal, side);
            for (var corner = 0; corner < 4; corner++)
            {
                var u = corner is 1 or 2 ? 0.5f : -0.5f;
                var v = corner >= 2 ? 0.5f : -0.5f;
                var index = face * 4 + corner;
                positions[index] = normal * 0.5f + side * u + across * v;
                normals[index] = normal;
                texCoords[index] = new Vector2(u + 0.5f, v + 0.5f);
            }

            WindOutward(indices, face * 6, positions, normal, face * 4);
        }

        return new UnitGeometry(positions, normals, texCoords, indices);
    }

    /// <summary>A quad in the XZ plane facing +Y, its texture running 0..1 across it.</summary>
    public static UnitGeometry Plane()
    {
        var positions = new[] { new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f), new Vector3(-0.5f, 0f, 0.5f) };
        var normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        var texCoords = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) };
        var indices = new ushort[6];
        WindOutward(indices, 0, positions, Vector3.UnitY, 0);
        return new UnitGeometry(positions, normals, texCoords, indices);
    }

    // Two triangles over the quad of four corners in order around it, turned to face along the normal.
    private static void WindOutward(ushort[] indices, int at, Vector3[] positions, Vector3 normal, int first)
    {
        var a = (ushort)first;
        var b = (ushort)(first + 1);
        var c = (ushort)(first + 2);
        var d = (ushort)(first + 3);
        if (Vector3.Dot(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]), normal) < 0f) (b, d) = (d, b);
        indices[at] = a;
        indices[at + 1] = b;
        indices[at + 2] = c;
        indices[at + 3] = a;
        indices[at + 4] = c;
        indices[at + 5] = d;
    }
}
