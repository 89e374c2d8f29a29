using Bellhop.Engine.Navigation;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Navigation;

/// <summary>
/// The walkable surface of a hotel scene, on its root object: it becomes the world's surface when the level wakes,
/// before the floors and obstacles below it wake and add themselves, and stops being it when the level goes.
/// </summary>
public sealed class LevelNavigation : Component
{
    /// <summary>Half a character's width: a doorway of 1.2 leaves 0.7 to walk through.</summary>
    public const float AgentRadius = 0.25f;

    public NavSurface Surface { get; } = new(AgentRadius);

    protected override void OnEnabled() => World.Navigation.Surface = Surface;

    protected override void OnDisabled()
    {
        if (World.Navigation.Surface == Surface) World.Navigation.Surface = null;
    }
}
