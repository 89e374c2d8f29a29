namespace Game.Ads;

/// <summary>
/// Hands every request to the mobile-ads controller. It reports nothing back: on this path the controller itself
/// pays for a watched rewarded ad and counts it.
/// </summary>
public sealed class MediationAdsProxy(Timer timer) : BaseAdsProxy(timer)
{
    public override void ShowRewarded() => MobileAdsController.Instance.ShowRewardedAd();

    public override void ShowInterstitial() => MobileAdsController.Instance.ShowInterstitialAd();

    public override void ShowBanner() => MobileAdsController.Instance.ShowBannerAd();

    public override void HideBanner() => MobileAdsController.Instance.HideBannerAd();

    public override void UnloadBanner() => MobileAdsController.Instance.HideBannerAd();
}
