namespace Bellhop.Engine.Rendering;

/// <summary>The live drawable things of a world, kept up to date by their components so the renderer need not walk the scene.</summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> _cameras = [];

    public IReadOnlyList<Camera> Cameras => _cameras;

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

    internal void Register(Camera camera) => _cameras.Add(camera);

    internal void Unregister(Camera camera) => _cameras.Remove(camera);
}
