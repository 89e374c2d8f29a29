using Bellhop.Engine.Scene;

namespace Game.Modules.PriceTagModule;

/// <summary>Marks the boot scene object the price tag module runs on; the tags themselves are the hotel's.</summary>
public sealed class PriceTagModuleView : Component
{
}
