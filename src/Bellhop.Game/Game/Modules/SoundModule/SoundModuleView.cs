using Bellhop.Engine.Scene;

namespace Game.Modules.SoundModule;

/// <summary>How often the repeated money sounds may play; a stream of bills sounds as a patter, not a buzz.</summary>
public sealed class SoundModuleView : Component
{
    /// <summary>Seconds between two sounds of paying into a price; set by the content builder.</summary>
    public float PayInterval { get; set; } = 0.1f;

    /// <summary>Seconds between two sounds of bills reaching the player.</summary>
    public float PickUpInterval { get; set; } = 0.08f;
}
