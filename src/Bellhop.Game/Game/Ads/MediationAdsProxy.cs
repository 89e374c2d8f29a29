using Bellhop.Engine;

namespace Game.Ads;

/// <summary>
/// Hands every request to the mobile-ads controller. A plain rewarded ad is paid and counted by the controller itself;
/// one a shop product asked for is reported back as watched, so the shop pays the product's amount.
/// </summary>
public sealed class MediationAdsProxy : BaseAdsProxy
{
    private readonly Action _productWatched;

    public MediationAdsProxy(Timer timer)
        : base(timer)
    {
        _productWatched = () => ON_REWARDED_WATCHED?.Invoke();
    }

    // The package reports itself ready once per running game, to the controller, which then shows the banner. A
    // manager made later (the game logic reloaded, after the old manager hid the banner) is told it is ready at once.
    public override void Initialize()
    {
        if (Ambient.RequireWorld().Platform.Ads.IsInitialized) INITIALIZED?.Invoke();
    }

    public override void ShowRewarded() => MobileAdsController.Instance.ShowRewardedAd();

    public override void ShowProductRewarded() => MobileAdsController.Instance.ShowRewardedAd(_productWatched);

    public override void ShowInterstitial() => MobileAdsController.Instance.ShowInterstitialAd();

    public override void ShowBanner() => MobileAdsController.Instance.ShowBannerAd();

    public override void HideBanner() => MobileAdsController.Instance.HideBannerAd();

    public override void UnloadBanner() => MobileAdsController.Instance.HideBannerAd();
}
