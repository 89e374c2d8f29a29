using Bellhop.Engine;

namespace Game.Ads;

/// <summary>
/// Hands every request to the mobile-ads controller. It reports nothing back: on this path the controller itself
/// pays for a watched rewarded ad and counts it.
/// </summary>
public sealed class MediationAdsProxy(Timer timer) : BaseAdsProxy(timer)
{
    // The package reports itself ready once per running game, to the controller, which then shows the banner. A
    // manager made later (the game logic reloaded, after the old manager hid the banner) is told it is ready at once.
    public override void Initialize()
    {
        if (Ambient.RequireWorld().Platform.Ads.IsInitialized) INITIALIZED?.Invoke();
    }

    public override void ShowRewarded() => MobileAdsController.Instance.ShowRewardedAd();

    public override void ShowInterstitial() => MobileAdsController.Instance.ShowInterstitialAd();

    public override void ShowBanner() => MobileAdsController.Instance.ShowBannerAd();

    public override void HideBanner() => MobileAdsController.Instance.HideBannerAd();

    public override void UnloadBanner() => MobileAdsController.Instance.HideBannerAd();
}
