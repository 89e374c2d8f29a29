using System.Runtime.CompilerServices;
using Bellhop.Engine;
using Bellhop.Engine.Platform.Ads;
using Bellhop.Engine.Scene;
using Game.Managers;

namespace Game.Ads;

/// <summary>
/// The only caller of the advertisement package for banners, interstitials and rewarded videos: it keeps the banner
/// up and pays for a rewarded video watched to the end. One lives per running game, kept across reloads of the boot
/// scene; the copy a reloaded boot scene brings removes itself.
/// </summary>
public sealed class MobileAdsController : Component
{
    public const int RewardedCash = 500;

    // One per running game: tests run several games side by side, each with its own world.
    private static readonly ConditionalWeakTable<World, MobileAdsController> _instance = [];

    /// <summary>Handed to the package with every interstitial request; runs when the interstitial closes.</summary>
    public Action? m_interstitialClosed;

    private GameManager? _gameManager;

    /// <exception cref="InvalidOperationException">The running game has no live controller.</exception>
    public static MobileAdsController Instance =>
        _instance.TryGetValue(Ambient.RequireWorld(), out var controller) && !controller.IsDestroyed
            ? controller
            : throw new InvalidOperationException("The running game has no mobile-ads controller.");

    private static AdsMediation Package => Ambient.RequireWorld().Platform.Ads;

    public void SetGameManager(GameManager gameManager) => _gameManager = gameManager;

    public void OnInitialized()
    {
        Package.ShowBanner();
        Package.BannerLoadFailed += OnBannerLoadFailed;
        Package.BannerLoaded += OnBannerLoadSucces;
        m_interstitialClosed += interstitialClosed;
    }

    public void ShowBannerAd() => Package.ShowBanner();

    public void HideBannerAd() => Package.HideBanner();

    public void OnBannerLoadSucces() => World.Services.Log.Info("Banner Load Success");

    public void OnBannerLoadFailed(string message) => Package.ShowBanner();

    public void ShowInterstitialAd() => Package.ShowInterstitial(m_interstitialClosed);

    public void interstitialClosed()
    {
        Package.ShowBanner();
        World.Services.Log.Info("INTERSTITIAL CLOSED!!!");
    }

    public void ShowRewardedAd() => Package.ShowRewardedVideo(RewardedAdCompleteMethod);

    /// <summary>A rewarded video whose reward the caller grants: watched to its end it runs <paramref name="watched"/> instead of paying the flat cash.</summary>
    public void ShowRewardedAd(Action watched)
    {
        ArgumentNullException.ThrowIfNull(watched);
        Package.ShowRewardedVideo(completed =>
        {
            if (completed) watched();
            Package.ShowBanner();
        });
    }

    public void RewardedAdCompleteMethod(bool completed)
    {
        if (completed && _gameManager is { } gameManager)
        {
            var model = gameManager.Model;
            model.SaveWatchAdsTimes();
            model.Cash += RewardedCash;
            model.Save();
            model.SetChanged();
        }

        Package.ShowBanner();
    }

    protected override void OnCreated()
    {
        if (_instance.TryGetValue(World, out var live) && !live.IsDestroyed && live != this)
        {
            SceneObject.Destroy();
            return;
        }

        _instance.AddOrUpdate(World, this);
        World.KeepAcrossLoads(SceneObject);
        World.Services.Settings.KeepAwake = true;
    }

    protected override void OnFirstFrame() => Package.Initialize(OnInitialized);

    protected override void OnDestroyed()
    {
        if (!_instance.TryGetValue(World, out var live) || live != this) return;
        _instance.Remove(World);
        Package.BannerLoadFailed -= OnBannerLoadFailed;
        Package.BannerLoaded -= OnBannerLoadSucces;
    }
}
