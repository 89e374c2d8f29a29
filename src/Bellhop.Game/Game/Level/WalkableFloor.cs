using System.Numerics;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Scene;

namespace Game.Level;

/// <summary>
/// Ground that characters may walk on while its object is active: a floor mesh carries one, so a floor that is
/// shown (an area bought, a level reached) becomes walkable and a hidden one stops being walkable. It joins the
/// level's navigation surface current when it wakes, so the hotel builder sets that surface before the scene loads.
/// </summary>
public sealed class WalkableFloor : Component
{
    private static int _created;

    private string _id = string.Empty;
    private NavSurface? _surface;
    private Vector2 _size;

    /// <summary>The extent along world X and Z, centred on the object and scaled with it; set by the content builder.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            // A size given to a live floor replaces the one it joined the surface with.
            if (_surface is null) return;
            _surface.RemoveWalkable(_id);
            _surface.AddWalkable(_id, Ground());
        }
    }

    protected override void OnCreated() => _id = SceneObject.Name + "#" + Interlocked.Increment(ref _created);

    protected override void OnEnabled()
    {
        _surface = World.Navigation.Surface;
        _surface?.AddWalkable(_id, Ground());
    }

    protected override void OnDisabled()
    {
        _surface?.RemoveWalkable(_id);
        _surface = null;
    }

    private GroundRect Ground()
    {
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        return GroundRect.FromCenter(position.X, position.Z, _size.X * scale.X, _size.Y * scale.Z);
    }
}
