using Bellhop.Engine;

namespace Game.Ads;

/// <summary>
/// The interstitial that screens ask for when they open: straight to the package, whichever provider is configured,
/// with the mobile-ads controller's closed callback so the banner comes back afterwards.
/// </summary>
public static class ScreenInterstitial
{
    public static void Request() =>
        Ambient.RequireWorld().Platform.Ads.ShowInterstitial(MobileAdsController.Instance.m_interstitialClosed);
}
