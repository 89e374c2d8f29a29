using System.Numerics;
using Bellhop.Desktop.Interface;
using Bellhop.Engine;
using Bellhop.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Bellhop.Engine.Rendering.Camera;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// Draws a world's scene through its cameras: lit shapes, posed characters, particles, soft blob shadows, see-through
/// shapes and trails.
/// The host opens the window and frames each picture; GPU resources are made on the first draw and released by
/// <see cref="Dispose"/>, which must run while the window is still open.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    // A shape's shadow reaches a little beyond its footprint, as soft light would make it.
    private const float ShapeShadowSpread = 1.35f;

    private static readonly Raylib_cs.Color NoCameraBackdrop = new(40, 38, 48, 255);

    // BeginMode3D saves and restores raylib's matrices; its own camera is replaced at once by ours.
    private static readonly Camera3D Placeholder = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    private readonly Dictionary<RenderTexture, TextureTarget> _targets = [];
    private readonly WorldMatrices _matrices = new();
    private readonly ShapeQueue _floors = new();
    private readonly ShapeQueue _translucent = new();
    private readonly StaticShapes _kept = new();
    private GeometrySet? _shapes;
    private SurfacePainter? _surfaces;
    private ShadowPainter? _shadows;
    private FigurePainter? _figures;
    private ParticlePainter? _particles;
    private long _pass;

    /// <summary>
    /// Draws every live camera that has a target texture into its GPU texture. Call it before BeginDrawing, outside any
    /// other texture mode. Textures no live camera drew into in this pass are released.
    /// </summary>
    public void DrawTextures(World world)
    {
        EnsureLoaded();
        _pass++;
        var cameras = world.Rendering.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var texture = camera.TargetTexture;
            if (texture is null) continue;
            var target = TargetOf(texture);
            target.LastPass = _pass;
            Raylib.BeginTextureMode(target.Texture);
            ScreenClear.All(camera.Background.ToRaylib());
            DrawScene(world, camera, texture.Width, texture.Height);
            Raylib.EndTextureMode();
        }

        ReleaseUnused();
    }

    /// <summary>The chunks of settled shapes, for tests that watch them being built.</summary>
    internal StaticShapes KeptShapes => _kept;

    /// <summary>
    /// The GPU picture of a render texture, once a camera has drawn into it. Like every raylib render texture it is
    /// stored bottom-up: draw it with a negative source height.
    /// </summary>
    public Texture2D? TextureOf(RenderTexture texture) => _targets.TryGetValue(texture, out var target) ? target.Texture.Texture : null;

    /// <summary>
    /// Clears the window to the main camera's background and draws the scene from it; between BeginDrawing and EndDrawing.
    /// Under a screen panel that covers the window the scene is only kept up to date, not drawn.
    /// </summary>
    public void DrawMain(World world, int width, int height) => DrawMain(world, width, height, ScreenCover.HidesScene(world, width, height));

    /// <summary>
    /// As <see cref="DrawMain(World, int, int)"/>, but draws the scene even under a screen panel that covers the window:
    /// for a warm-up, which draws to have the drawing compiled, not to be seen.
    /// </summary>
    public void DrawMainUncovered(World world, int width, int height) => DrawMain(world, width, height, false);

    /// <summary>A pass as under a screen that covers the window: settled shapes are kept in chunks, no scene is drawn. For a warm-up.</summary>
    public void KeepUp(World world) => DrawMain(world, 0, 0, true);

    public void Dispose()
    {
        foreach (var target in _targets.Values) Raylib.UnloadRenderTexture(target.Texture);
        _targets.Clear();
        _kept.Dispose();
        _surfaces?.Dispose();
        _shadows?.Dispose();
        _surfaces = null;
        _shadows = null;
        _shapes = null;
        _figures = null;
        _particles = null;
    }

    private void DrawMain(World world, int width, int height, bool covered)
    {
        var camera = world.Rendering.MainCamera;
        if (camera is null)
        {
            ScreenClear.All(NoCameraBackdrop);
            return;
        }

        EnsureLoaded();
        ScreenClear.All(camera.Background.ToRaylib());
        if (covered)
        {
            _kept.KeepUp(world.Rendering.Shapes, _matrices, _shapes!);
            return;
        }

        // The clear is rasterised while the shapes are gathered, and the scene while the HUD is laid out.
        RasterStart.Now();
        DrawScene(world, camera, width, height);
        RasterStart.Now();
    }

    private void EnsureLoaded()
    {
        if (_shapes is not null) return;
        _shapes = new GeometrySet();
        _surfaces = new SurfacePainter(_shapes);
        _shadows = new ShadowPainter(_shapes[UnitShape.Plane]);
        _figures = new FigurePainter(_surfaces);
        _particles = new ParticlePainter(_surfaces);
    }

    private void DrawScene(World world, EngineCamera camera, int width, int height)
    {
        var registry = world.Rendering;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(width / (float)Math.Max(1, height));
        var frustum = new ViewFrustum(view * projection);
        var eye = camera.Transform.Position;

        Raylib.BeginMode3D(Placeholder);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));

        var surfaces = _surfaces!;
        surfaces.Begin(eye, frustum, registry.DirectionalLight, registry.Ambient);
        AddShapes(registry.Shapes, eye);

        // Solid surfaces write their colour as it is: blending them would only make software GL read every pixel back.
        Rlgl.DisableColorBlend();
        surfaces.DrawFloors(_floors);
        RasterStart.Now();
        AddFigures(registry.Figures);
        AddParticles(registry.ParticleBursts);
        _kept.Settle(_shapes!);
        surfaces.DrawKept(_kept);
        surfaces.Draw();
        RasterStart.Now();
        AddQueued(_translucent);
        Rlgl.EnableColorBlend();

        AddShadows(registry);
        _shadows!.Draw();
        surfaces.DrawTranslucent();
        DrawTrails(registry.Trails, eye);
        _matrices.Clear();

        Raylib.EndMode3D();
    }

    // Floors and see-through shapes wait in their queues, to be added in order once every shape has been seen. Floors
    // (opaque planes, which lie in layers: the land, a floor, its tiles, a rug) are drawn first, in a batch of their
    // own, the top layer first so that the depth test turns the layers under them away: they are few vertices over many
    // pixels, so software GL rasterises them while this thread works out everything standing on them. See-through
    // shapes are put farthest first, each blending over what is behind. Opaque shapes that have stood still a while are
    // kept in chunks instead, built once (see StaticShapes).
    private void AddShapes(IReadOnlyList<ShapeRenderer> shapes, Vector3 eye)
    {
        _kept.Begin();
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!shape.Visible) continue;
            var slot = _kept.SlotOf(shape, _matrices);
            ref readonly var world = ref slot.World;
            if (SurfacePainter.IsTranslucent(shape.Color)) _translucent.Add(shape, world, -Vector3.DistanceSquared(world.Translation, eye));
            else if (_kept.TryKeep(shape, slot)) continue;
            else if (shape.Kind == ShapeKind.Plane) _floors.Add(shape, world, -world.M42);
            else _surfaces!.AddShape(shape, world);
        }
    }

    private void AddQueued(ShapeQueue queue)
    {
        queue.Sort();
        for (var i = 0; i < queue.Count; i++) _surfaces!.AddShape(queue.ShapeAt(i), queue.WorldAt(i));
        queue.Clear();
    }

    private void AddFigures(IReadOnlyList<CharacterFigure> figures)
    {
        for (var i = 0; i < figures.Count; i++)
        {
            if (figures[i].Visible) _figures!.Add(figures[i]);
        }
    }

    private void AddParticles(IReadOnlyList<ParticleBurst> bursts)
    {
        for (var i = 0; i < bursts.Count; i++) _particles!.Add(bursts[i]);
    }

    private void AddShadows(RenderRegistry registry)
    {
        var shadows = _shadows!;
        var surfaces = _surfaces!;
        var shapes = registry.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!shape.CastsShadow || !shape.Visible) continue;
            ref readonly var world = ref _kept.SlotOf(shape, _matrices).World;
            var center = world.Translation;
            if (!surfaces.InView(center, SurfacePainter.BoundingRadius(world) * 1.5f)) continue;
            var halfHeight = 0.5f * (MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32));
            shadows.Add(center, center.Y - halfHeight, new Vector3(world.M11, 0f, world.M13) * ShapeShadowSpread, new Vector3(world.M31, 0f, world.M33) * ShapeShadowSpread, 0.3f);
        }

        var figures = registry.Figures;
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            if (figure.Visible && surfaces.InView(figure.Transform.Position, figure.Height)) FigurePainter.AddShadow(figure, shadows);
        }
    }

    private static void DrawTrails(IReadOnlyList<Trail> trails, Vector3 eye)
    {
        if (trails.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < trails.Count; i++) TrailPainter.Draw(trails[i], eye);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private TextureTarget TargetOf(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var target)) return target;
        target = new TextureTarget(Raylib.LoadRenderTexture(Math.Max(1, texture.Width), Math.Max(1, texture.Height)));
        _targets.Add(texture, target);
        return target;
    }

    private void ReleaseUnused()
    {
        foreach (var (texture, target) in _targets)
        {
            if (target.LastPass == _pass) continue;
            Raylib.UnloadRenderTexture(target.Texture);
            _targets.Remove(texture);
        }
    }
}
