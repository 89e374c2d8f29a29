using System.Numerics;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Scene;

namespace Game.Level;

/// <summary>
/// A piece of the level's navigation surface that counts only while its object is active. It joins the surface
/// current when it wakes, so the hotel builder sets that surface before the scene loads.
/// </summary>
public abstract class NavSurfacePiece : Component
{
    private static int _created;

    private NavSurface? _surface;
    private Vector2 _size;

    /// <summary>The extent along X and Z, centred on the object and scaled with it; set by the content builder.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            // A size given to a live piece replaces the one it joined the surface with.
            if (_surface is null) return;
            RemoveFrom(_surface);
            AddTo(_surface);
        }
    }

    protected string Id { get; private set; } = string.Empty;

    protected abstract void AddTo(NavSurface surface);

    protected abstract void RemoveFrom(NavSurface surface);

    protected override void OnCreated() => Id = SceneObject.Name + "#" + Interlocked.Increment(ref _created);

    protected override void OnEnabled()
    {
        _surface = World.Navigation.Surface;
        if (_surface is not null) AddTo(_surface);
    }

    protected override void OnDisabled()
    {
        if (_surface is not null) RemoveFrom(_surface);
        _surface = null;
    }
}
