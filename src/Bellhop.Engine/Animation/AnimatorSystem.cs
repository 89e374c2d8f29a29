namespace Bellhop.Engine.Animation;

public sealed class AnimatorSystem
{
    internal void Step(float deltaTime)
    {
    }
}
