using Game.Config;
using Injection;
using Logger;

namespace Game.Ads;

/// <summary>
/// The game's one door to advertising: it hides which provider is configured behind a proxy and turns the proxy's
/// reports into its own events. A provider that throws never reaches the caller: the failure is logged and dropped.
/// </summary>
public sealed class AdsManager : IDisposable
{
    public Action? ON_INTERSTITIAL_SHOW;
    public Action? ON_INTERSTITIAL_WATCHED;
    public Action? ON_INTERSTITIAL_LOADED;
    public Action? ON_INTERSTITIAL_FAILED_TO_LOAD;
    public Action? ON_REWARDED_WATCHED;

    [Inject]
    private Timer _timer = null!;

    private BaseAdsProxy? _adsProxy;
    private GameConfig? _config;

    public void Initialize(GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _config = config;
        _adsProxy = config.AdsProviderMobile == AdsProviderType.Mediation ? new MediationAdsProxy(_timer) : new FakeAdsProxy(_timer);
        _adsProxy.ON_REWARDED_WATCHED += OnRewardedWatched;
        _adsProxy.ON_INTERSTITIAL_WATCHED += OnInterstitialWatched;
        _adsProxy.ON_INTERSTITIAL_SHOW += OnInterstitialShow;
        _adsProxy.INITIALIZED += OnInitialized;
        _adsProxy.Initialize();
    }

    public void ShowBanner() => Guard(static proxy => proxy.ShowBanner());

    public void ShowInterstitial() => Guard(static proxy => proxy.ShowInterstitial());

    public void ShowRewarded() => Guard(static proxy => proxy.ShowRewarded());

    /// <summary>
    /// A rewarded ad that a shop product asks for: watched to its end it raises <see cref="ON_REWARDED_WATCHED"/> on every
    /// provider, so the product pays its own amount and the ad is counted once.
    /// </summary>
    public void ShowProductRewarded() => Guard(static proxy => proxy.ShowProductRewarded());

    public void HideBanner() => Guard(static proxy => proxy.HideBanner());

    public void OnInitialized() => ShowBanner();

    public void OnRewardedWatched()
    {
        Log.Info("Rewarded watched");
        ON_REWARDED_WATCHED?.Invoke();
    }

    public void OnInterstitialWatched()
    {
        Log.Info("Interstitial watched");
        ON_INTERSTITIAL_WATCHED?.Invoke();
    }

    public void OnInterstitialShow()
    {
        Log.Info("Interstitial show");
        ON_INTERSTITIAL_SHOW?.Invoke();
    }

    public void Dispose()
    {
        if (_adsProxy is not { } proxy) return;
        Guard(static p => p.UnloadBanner());
        proxy.ON_REWARDED_WATCHED -= OnRewardedWatched;
        proxy.ON_INTERSTITIAL_WATCHED -= OnInterstitialWatched;
        proxy.ON_INTERSTITIAL_SHOW -= OnInterstitialShow;
        proxy.INITIALIZED -= OnInitialized;
        proxy.Dispose();
        _adsProxy = null;
    }

    // A request before initialisation has no provider to go to; it is dropped like a failed one.
    private void Guard(Action<BaseAdsProxy> call)
    {
        if (_adsProxy is null) return;
        try
        {
            call(_adsProxy);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
