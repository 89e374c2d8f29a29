/*
 * Screen orientations the game can request through EngineSettings.Orientation.
 */
namespace Bellhop.Engine.Settings;

public enum DisplayOrientation
{
    /// <summary>
    /// Zero, so an unset value means portrait.
    /// </summary>
    Portrait,
    Landscape,
}
