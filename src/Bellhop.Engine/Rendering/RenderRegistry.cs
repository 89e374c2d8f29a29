using Bellhop.Engine.Collections;
using Bellhop.Engine.UI;

namespace Bellhop.Engine.Rendering;

/// <summary>The live drawable things of a world, kept up to date by their components so the renderer need not walk the scene.</summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> _cameras = [];
    private readonly LiveList<ShapeRenderer> _shapes = new();
    private readonly LiveList<CharacterFigure> _figures = new();
    private readonly List<Light> _lights = [];
    private readonly List<ParticleBurst> _particleBursts = [];
    private readonly List<Trail> _trails = [];
    private readonly List<LabelKeepOut> _keepOuts = [];
    private readonly List<LabelUncovered> _uncovered = [];

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<ShapeRenderer> Shapes => _shapes;

    public IReadOnlyList<CharacterFigure> Figures => _figures;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<ParticleBurst> ParticleBursts => _particleBursts;

    public IReadOnlyList<Trail> Trails => _trails;

    /// <summary>The screen areas world labels keep out of.</summary>
    public IReadOnlyList<LabelKeepOut> KeepOuts => _keepOuts;

    /// <summary>The figures world labels never cover.</summary>
    public IReadOnlyList<LabelUncovered> Uncovered => _uncovered;

    /// <summary>The light that reaches every surface from all sides, added to the directional light.</summary>
    public Color Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>The live camera marked main, else the first live camera without a texture.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? fallback = null;
            foreach (var camera in _cameras)
            {
                if (camera.IsMain) return camera;
                if (fallback is null && camera.TargetTexture is null) fallback = camera;
            }

            return fallback;
        }
    }

    /// <summary>What waits for the main camera to move; checked at the start of every frame.</summary>
    public CameraMoveWaiters CameraMoveWaiters { get; } = new();

    /// <summary>The first live light: the scene is lit by one directional light at a time.</summary>
    public Light? DirectionalLight => _lights.Count > 0 ? _lights[0] : null;

    internal void Register(Camera camera) => _cameras.Add(camera);

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Register(ShapeRenderer shape) => _shapes.Add(shape);

    internal void Unregister(ShapeRenderer shape) => _shapes.Remove(shape);

    internal void Register(CharacterFigure figure) => _figures.Add(figure);

    internal void Unregister(CharacterFigure figure) => _figures.Remove(figure);

    internal void Register(Light light) => _lights.Add(light);

    internal void Unregister(Light light) => _lights.Remove(light);

    internal void Register(ParticleBurst burst) => _particleBursts.Add(burst);

    internal void Unregister(ParticleBurst burst) => _particleBursts.Remove(burst);

    internal void Register(Trail trail) => _trails.Add(trail);

    internal void Unregister(Trail trail) => _trails.Remove(trail);

    internal void Register(LabelKeepOut area) => _keepOuts.Add(area);

    internal void Unregister(LabelKeepOut area) => _keepOuts.Remove(area);

    internal void Register(LabelUncovered figure) => _uncovered.Add(figure);

    internal void Unregister(LabelUncovered figure) => _uncovered.Remove(figure);
}
