using Bellhop.Engine.Scene;

namespace Game.Services;

/// <summary>Asks the rate-game package for its popup once per start; the package decides whether it shows.</summary>
public sealed class RateMeController : Component
{
    protected override void OnFirstFrame() => World.Platform.RatePopup.ShowRatePopup();
}
