namespace Bellhop.Engine.Navigation;

public sealed class NavigationSystem
{
    internal void Step(float deltaTime)
    {
    }
}
