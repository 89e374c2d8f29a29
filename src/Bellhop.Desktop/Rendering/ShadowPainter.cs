using System.Numerics;
using Raylib_cs;

namespace Bellhop.Desktop.Rendering;

/// <summary>Soft round shadows on the ground: translucent quads drawn in one batch over the opaque scene without writing depth.</summary>
internal sealed unsafe class ShadowPainter : IDisposable
{
    // Just above the ground, so the shadow never fights the floor for depth.
    private const float Lift = 0.015f;

    private static readonly Raylib_cs.Color Shade = new(28, 24, 48, 255);

    private readonly GeometryBatch _batch = new();
    private readonly UnitGeometry _quad;
    private readonly Material _material;
    private bool _any;

    public ShadowPainter(UnitGeometry quad)
    {
        _quad = quad;
        var shader = Raylib.LoadShaderFromMemory(ShadowShader.Vertex, ShadowShader.Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The shadow shader did not compile on this graphics driver.");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Shade;
    }

    /// <summary>
    /// A shadow on the horizontal plane at <paramref name="groundY"/>, its axes the horizontal parts of the two given
    /// axes (full lengths), as dark as <paramref name="strength"/> (0..1) at its centre.
    /// </summary>
    public void Add(Vector3 center, float groundY, Vector3 axisX, Vector3 axisZ, float strength)
    {
        var world = new Matrix4x4(
            axisX.X, 0f, axisX.Z, 0f,
            0f, 1f, 0f, 0f,
            axisZ.X, 0f, axisZ.Z, 0f,
            center.X, groundY + Lift, center.Z, 1f);
        _batch.Append(_quad, world, new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(Math.Clamp(strength, 0f, 1f) * 255f)));
        _any = true;
    }

    public void Draw()
    {
        if (!_any) return;
        _any = false;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _batch.Draw(_material);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _batch.Dispose();
        Raylib.UnloadMaterial(_material);
    }
}
