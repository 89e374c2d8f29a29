namespace Game.Ads;

/// <summary>One advertisement provider behind the ads manager; it reports back through its callback fields.</summary>
public abstract class BaseAdsProxy : IDisposable
{
    public Action? INITIALIZED;
    public Action? ON_INTERSTITIAL_SHOW;
    public Action? ON_INTERSTITIAL_WATCHED;
    public Action? ON_INTERSTITIAL_LOADED;
    public Action? ON_INTERSTITIAL_FAILED_TO_LOAD;
    public Action? ON_REWARDED_WATCHED;

    protected readonly Timer _timer;

    protected BaseAdsProxy(Timer timer)
    {
        _timer = timer;
    }

    /// <summary>
    /// Empty by default: a proxy that keeps this version does not raise INITIALIZED here, so the
    /// manager requests no banner in response.
    /// </summary>
    public virtual void Initialize()
    {
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);

    public abstract void ShowRewarded();

    /// <summary>A rewarded ad whose reward the caller grants on <see cref="ON_REWARDED_WATCHED"/>.</summary>
    public virtual void ShowProductRewarded() => ShowRewarded();

    public abstract void ShowInterstitial();

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract void UnloadBanner();
}
