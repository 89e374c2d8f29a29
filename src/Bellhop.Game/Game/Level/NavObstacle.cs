using System.Numerics;
using Bellhop.Engine.Navigation;

namespace Game.Level;

/// <summary>
/// Something characters cannot walk through while its object is active: a wall mesh carries one, so a wall that
/// is hidden or removed (a neighbouring area bought) opens the way. Its size is along the object's own X and Z,
/// turned with it.
/// </summary>
public sealed class NavObstacle : NavSurfacePiece
{
    protected override void AddTo(NavSurface surface)
    {
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        var halfSize = new Vector2(Size.X * scale.X, Size.Y * scale.Z) * 0.5f;
        surface.AddObstacle(Id, new GroundBox(new Vector2(position.X, position.Z), halfSize, Transform.EulerAngles.Y));
    }

    protected override void RemoveFrom(NavSurface surface) => surface.RemoveObstacle(Id);
}
