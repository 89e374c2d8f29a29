namespace Bellhop.Engine.Tweens;

public sealed class TweenRunner
{
    internal void Step(float deltaTime)
    {
    }
}
