namespace Bellhop.Engine.Tweens;

/// <summary>What a tween changes on its transform.</summary>
internal enum TweenProperty
{
    Position,
    PositionY,
    LocalPositionZ,
    LocalScale,
}
