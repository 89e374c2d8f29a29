namespace Bellhop.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasSpace
{
    /// <summary>Over the whole window, scaled from the reference resolution.</summary>
    Screen,

    /// <summary>At its object's position in the scene, always facing the camera.</summary>
    World,
}
