using System.Numerics;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// Builds round unit shapes by turning a profile around the Y axis, with few triangles: software GL sets up every
/// triangle on one thread. Each profile point is a ring (radius, height) with the outward normal of the surface
/// there in the profile plane (x outward, y up).
/// </summary>
internal static class LatheGeometry
{
    public static UnitGeometry Capsule(int slices, int capRings)
    {
        // A unit-tall capsule of diameter 1 whose round ends take a sixth of its height each.
        const float cap = 1f / 6f;
        var profile = new List<(float Radius, float Y, Vector2 Normal)> { (0f, -0.5f, new Vector2(0f, -1f)) };
        for (var i = 1; i <= capRings; i++)
        {
            var angle = -MathF.PI / 2f + MathF.PI / 2f * i / capRings;
            profile.Add((0.5f * MathF.Cos(angle), -0.5f + cap + cap * MathF.Sin(angle), Vector2.Normalize(new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 3f))));
        }

        for (var i = 0; i < capRings; i++)
        {
            var angle = MathF.PI / 2f * i / capRings;
            profile.Add((0.5f * MathF.Cos(angle), 0.5f - cap + cap * MathF.Sin(angle), Vector2.Normalize(new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 3f))));
        }

        profile.Add((0f, 0.5f, new Vector2(0f, 1f)));
        return Build(profile, slices);
    }

    public static UnitGeometry Sphere(int rings, int slices)
    {
        var profile = new List<(float Radius, float Y, Vector2 Normal)>();
        for (var i = 0; i <= rings; i++)
        {
            var angle = -MathF.PI / 2f + MathF.PI * i / rings;
            var (sin, cos) = MathF.SinCos(angle);
            profile.Add((0.5f * cos, 0.5f * sin, new Vector2(cos, sin)));
        }

        return Build(profile, slices);
    }

    public static UnitGeometry Cylinder(int slices) => Frustum(0.5f, slices);

    /// <summary>A closed cone stump of unit height centred on the origin: radius 0.5 at the bottom, <paramref name="topRadius"/> at the top.</summary>
    public static UnitGeometry Frustum(float topRadius, int slices)
    {
        var side = Vector2.Normalize(new Vector2(1f, 0.5f - topRadius));
        var profile = new List<(float Radius, float Y, Vector2 Normal)>
        {
            (0f, -0.5f, new Vector2(0f, -1f)),
            (0.5f, -0.5f, new Vector2(0f, -1f)),
            (0.5f, -0.5f, side),
            (topRadius, 0.5f, side),
            (topRadius, 0.5f, new Vector2(0f, 1f)),
            (0f, 0.5f, new Vector2(0f, 1f)),
        };
        return Build(profile, slices);
    }

    private static UnitGeometry Build(List<(float Radius, float Y, Vector2 Normal)> profile, int slices)
    {
        var rings = profile.Count;
        var columns = slices + 1;
        var vertexCount = rings * columns;
        var triangleCount = 0;
        for (var ring = 0; ring < rings - 1; ring++) triangleCount += TrianglesPerSlice(profile[ring], profile[ring + 1]) * slices;

        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var texCoords = new Vector2[vertexCount];
        var indices = new ushort[triangleCount * 3];
        for (var ring = 0; ring < rings; ring++)
        {
            var (radius, y, normal) = profile[ring];
            for (var column = 0; column < columns; column++)
            {
                var (sin, cos) = MathF.SinCos(MathF.PI * 2f * column / slices);
                var index = ring * columns + column;
                positions[index] = new Vector3(radius * sin, y, radius * cos);
                normals[index] = Vector3.Normalize(new Vector3(normal.X * sin, normal.Y, normal.X * cos));
                texCoords[index] = new Vector2((float)column / slices, (float)ring / (rings - 1));
            }
        }

        var written = 0;
        for (var ring = 0; ring < rings - 1; ring++)
        {
            if (TrianglesPerSlice(profile[ring], profile[ring + 1]) == 0) continue;
            for (var column = 0; column < slices; column++)
            {
                var a = ring * columns + column;
                var b = a + 1;
                var c = a + columns;
                var d = c + 1;

                // Next to a pole one triangle per slice does; the other would have no area.
                if (profile[ring].Radius > 0f) written = AddFacingOut(indices, written, positions, normals, a, c, b);
                if (profile[ring + 1].Radius > 0f) written = AddFacingOut(indices, written, positions, normals, b, c, d);
            }
        }

        return new UnitGeometry(positions, normals, texCoords, indices);
    }

    // A band between two rings at one place (a crease where the normal changes) has no area and gets no triangles.
    private static int TrianglesPerSlice((float Radius, float Y, Vector2 Normal) lower, (float Radius, float Y, Vector2 Normal) upper)
    {
        if (lower.Radius == upper.Radius && lower.Y == upper.Y) return 0;
        return (lower.Radius > 0f ? 1 : 0) + (upper.Radius > 0f ? 1 : 0);
    }

    // Front faces wind counter-clockwise seen from outside; decide per triangle from the intended normals.
    private static int AddFacingOut(ushort[] indices, int written, Vector3[] positions, Vector3[] normals, int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        indices[written] = (ushort)a;
        indices[written + 1] = (ushort)b;
        indices[written + 2] = (ushort)c;
        return written + 3;
    }
}
