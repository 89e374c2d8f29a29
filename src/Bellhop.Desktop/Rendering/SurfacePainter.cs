using System.Numerics;
using Bellhop.Engine.Rendering;
using Raylib_cs;
using EngineColor = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// Gathers the surfaces of a pass, skipping what is out of view, and draws them lit by the scene's light: floors in a
/// batch of their own, other solid ones in one batch, see-through ones (colour alpha below 1) in another, drawn later in
/// the order they were added.
/// </summary>
internal sealed class SurfacePainter : IDisposable
{
    private readonly GeometrySet _shapes;
    private readonly GeometryBatch _batch = new();
    private readonly GeometryBatch _ground = new();
    private readonly GeometryBatch _translucent = new();
    private readonly Material _material;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private ViewFrustum _frustum;

    public SurfacePainter(GeometrySet shapes)
    {
        _shapes = shapes;
        var shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The lighting shader did not compile on this graphics driver.");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
    }

    /// <summary>Starts a pass: the light, the eye and what is in view for the surfaces that follow.</summary>
    public void Begin(Vector3 eye, in ViewFrustum frustum, Light? light, EngineColor ambient)
    {
        _frustum = frustum;
        _batch.Clear();
        _ground.Clear();
        _translucent.Clear();
        var shader = _material.Shader;
        var direction = light is null ? -Vector3.UnitY : Vector3.Normalize(light.Direction);
        var color = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        Raylib.SetShaderValue(shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientColor, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewPosition, eye, ShaderUniformDataType.Vec3);
    }

    public bool InView(Vector3 center, float radius) => _frustum.Intersects(center, radius);

    public bool WhollyInView(Vector3 center, float radius) => _frustum.Contains(center, radius);

    /// <summary>Adds the unit shape at this unit-to-world matrix unless its bounds are out of view.</summary>
    public void Add(UnitShape shape, in Matrix4x4 world, EngineColor color)
    {
        if (_frustum.Intersects(world.Translation, BoundingRadius(world))) AddInView(shape, world, color);
    }

    /// <summary>Adds the unit shape without asking whether it is in view (the caller has).</summary>
    public void AddInView(UnitShape shape, in Matrix4x4 world, EngineColor color)
    {
        var drawn = color.ToRaylib();
        (drawn.A == byte.MaxValue ? _batch : _translucent).Append(_shapes[shape], world, drawn);
    }

    /// <summary>Adds a shape of the scene at its shape-to-world matrix unless it is out of view.</summary>
    public void AddShape(ShapeRenderer shape, in Matrix4x4 world)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                Add(UnitShape.Box, world, shape.Color);
                break;
            case ShapeKind.Sphere:
                Add(UnitShape.Sphere, world, shape.Color);
                break;
            case ShapeKind.Cylinder:
                Add(UnitShape.Cylinder, world, shape.Color);
                break;
            case ShapeKind.Plane:
                Add(UnitShape.Plane, world, shape.Color);
                break;
            case ShapeKind.Capsule:
                AddCapsule(shape, world);
                break;
        }
    }

    /// <summary>
    /// Draws the solid floor planes of the queue in its order, on their own, and empties it: a few vertices over many
    /// pixels, which software GL can rasterise while the shapes standing on them are still being worked out.
    /// </summary>
    public void DrawFloors(ShapeQueue floors)
    {
        floors.Sort();
        for (var i = 0; i < floors.Count; i++)
        {
            ref readonly var world = ref floors.WorldAt(i);
            if (InView(world.Translation, BoundingRadius(world))) _ground.Append(_shapes[UnitShape.Plane], world, floors.ShapeAt(i).Color.ToRaylib());
        }

        floors.Clear();
        _ground.Draw(_material);
    }

    /// <summary>Whether a surface of this colour is drawn see-through, in the later batch.</summary>
    public static bool IsTranslucent(EngineColor color) => color.ToRaylib().A < byte.MaxValue;

    /// <summary>Draws the kept chunks wholly in view at once, and adds the shapes of those partly in view to the pass's batch.</summary>
    public void DrawKept(StaticShapes kept) => kept.Draw(this, _material);

    /// <summary>Draws the solid surfaces the pass gathered.</summary>
    public void Draw() => _batch.Draw(_material);

    /// <summary>
    /// Draws the see-through surfaces the pass gathered, blended over what is already drawn. They are tested against
    /// depth but do not write it, so a see-through surface never hides another that is drawn after it.
    /// </summary>
    public void DrawTranslucent()
    {
        Rlgl.DisableDepthMask();
        _translucent.Draw(_material);
        Rlgl.EnableDepthMask();
    }

    // A cylinder between two round ends, so the ends stay round whatever the proportions.
    private void AddCapsule(ShapeRenderer shape, in Matrix4x4 world)
    {
        if (!InView(world.Translation, BoundingRadius(world))) return;
        var size = shape.Size;

        // In the unit shape the height is 1; each round end is as tall as the capsule is thin.
        var across = Math.Clamp(MathF.Min(size.X, size.Z) / MathF.Max(size.Y, 1e-4f), 1e-4f, 1f);
        var body = 1f - across;
        var ends = Matrix4x4.CreateScale(1f, across, 1f);
        AddInView(UnitShape.Cylinder, Matrix4x4.CreateScale(1f, body, 1f) * world, shape.Color);
        AddInView(UnitShape.Sphere, ends * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * world, shape.Color);
        AddInView(UnitShape.Sphere, ends * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * world, shape.Color);
    }

    /// <summary>The radius of a sphere around the unit box carried by this matrix.</summary>
    public static float BoundingRadius(in Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return 0.5f * MathF.Sqrt(x + y + z);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _ground.Dispose();
        _translucent.Dispose();
        Raylib.UnloadMaterial(_material);
    }
}
