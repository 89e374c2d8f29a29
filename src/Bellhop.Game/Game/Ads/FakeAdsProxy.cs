/*
 * Logs a rewarded or interstitial request and raises its watched callback before returning, so the
 * manager's handlers run on the caller's stack. Banner calls do nothing.
 */
using Logger;

namespace Game.Ads;

/// <summary>Simulated advertisements: every request is watched to the end at once, inside the call.</summary>
public sealed class FakeAdsProxy(Timer timer) : BaseAdsProxy(timer)
{
    private const string _fakeInterstitialId = "fake_keyInterstitial";
    private const string _fakeRewardedId = "fake_keyRewarded";

    public override void ShowRewarded()
    {
        Log.Info("Show ad " + _fakeRewardedId);
        ON_REWARDED_WATCHED?.Invoke();
    }

    public override void ShowInterstitial()
    {
        Log.Info("Show ad " + _fakeInterstitialId);
        // Only the watched callback is raised; ON_INTERSTITIAL_SHOW stays silent for this proxy.
        ON_INTERSTITIAL_WATCHED?.Invoke();
    }

    public override void ShowBanner()
    {
    }

    public override void HideBanner()
    {
    }

    public override void UnloadBanner()
    {
    }
}
