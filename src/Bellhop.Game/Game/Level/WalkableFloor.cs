using Bellhop.Engine.Navigation;

namespace Game.Level;

/// <summary>
/// Ground that characters may walk on while its object is active: a floor mesh carries one, so a floor that is
/// shown (an area bought, a level reached) becomes walkable and a hidden one stops being walkable. Its size is
/// along world X and Z.
/// </summary>
public sealed class WalkableFloor : NavSurfacePiece
{
    protected override void AddTo(NavSurface surface)
    {
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        surface.AddWalkable(Id, GroundRect.FromCenter(position.X, position.Z, Size.X * scale.X, Size.Y * scale.Z));
    }

    protected override void RemoveFrom(NavSurface surface) => surface.RemoveWalkable(Id);
}
