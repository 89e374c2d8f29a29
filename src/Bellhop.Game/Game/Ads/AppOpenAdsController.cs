using Bellhop.Engine.Scene;

namespace Game.Ads;

/// <summary>Asks for an app-open advertisement whenever the game comes back to the front; the package shows one only when it has one loaded.</summary>
public sealed class AppOpenAdsController : Component
{
    protected override void OnPauseChanged(bool isPaused)
    {
        if (!isPaused) World.Platform.Ads.ShowAppOpen(null);
    }

    // A desktop window is rarely paused; coming back into focus is its way of returning to the game.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus) World.Platform.Ads.ShowAppOpen(null);
    }
}
