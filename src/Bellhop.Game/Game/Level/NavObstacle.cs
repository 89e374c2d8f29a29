using System.Numerics;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Scene;

namespace Game.Level;

/// <summary>
/// Something characters cannot walk through while its object is active: a wall mesh carries one, so a wall that
/// is hidden or removed (a neighbouring area bought) opens the way. It joins the level's navigation surface current
/// when it wakes, so the hotel builder sets that surface before the scene loads.
/// </summary>
public sealed class NavObstacle : Component
{
    private static int _created;

    private string _id = string.Empty;
    private NavSurface? _surface;
    private Vector2 _size;

    /// <summary>The extent along the object's own X and Z, centred on it, scaled and turned with it; set by the content builder.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            // A size given to a live obstacle replaces the one it joined the surface with.
            if (_surface is null) return;
            _surface.RemoveObstacle(_id);
            _surface.AddObstacle(_id, Ground());
        }
    }

    protected override void OnCreated() => _id = SceneObject.Name + "#" + Interlocked.Increment(ref _created);

    protected override void OnEnabled()
    {
        _surface = World.Navigation.Surface;
        _surface?.AddObstacle(_id, Ground());
    }

    protected override void OnDisabled()
    {
        _surface?.RemoveObstacle(_id);
        _surface = null;
    }

    private GroundBox Ground()
    {
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        var halfSize = new Vector2(_size.X * scale.X, _size.Y * scale.Z) * 0.5f;
        return new GroundBox(new Vector2(position.X, position.Z), halfSize, Transform.EulerAngles.Y);
    }
}
