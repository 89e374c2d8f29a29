using Bellhop.Engine.Scene;

namespace Game.UI.Hud.Core;

/// <summary>The view of a HUD screen: a scene object that is activated while its screen is shown.</summary>
public interface IHud
{
    bool IsActive { get; set; }

    SceneObject SceneObject { get; }
}
