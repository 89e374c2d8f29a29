namespace Bellhop.Engine.Animation;

/// <summary>Runs the time of every active and enabled animation controller once a frame.</summary>
public sealed class AnimatorSystem
{
    private readonly List<AnimationController> _controllers = [];

    internal void Register(AnimationController controller) => _controllers.Add(controller);

    internal void Unregister(AnimationController controller) => _controllers.Remove(controller);

    internal void Step(float deltaTime)
    {
        for (var i = 0; i < _controllers.Count; i++) _controllers[i].Update(deltaTime);
    }
}
