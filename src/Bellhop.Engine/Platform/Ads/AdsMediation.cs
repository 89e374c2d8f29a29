namespace Bellhop.Engine.Platform.Ads;

/// <summary>
/// The local advertisement package: a banner strip, interstitial, rewarded and app-open cards drawn in the game's own
/// window, with no network. A rewarded video is only sometimes loaded (<see cref="IsRewardedLoaded"/>), as with a real
/// network's fill; asked for one too soon, it shows a notice instead. One card shows at a time; the front end draws
/// <see cref="Card"/> and calls <see cref="Close"/> from its close button. Its clock is the world's simulated time.
/// </summary>
public sealed class AdsMediation
{
    public const float InterstitialCloseDelay = 3f;
    public const float RewardedDuration = 10f;
    public const float AppOpenCloseDelay = 2f;

    // Players should not see an interstitial at every screen: none in the first minutes, then one in this many seconds at most.
    public const float FirstInterstitialAfter = 180f;
    public const float InterstitialGap = 60f;

    // An app-open ad "loads" this long after the start or after the last one was shown.
    public const float AppOpenLoadSeconds = 60f;

    // Like a network's fill: a rewarded video "loads" shortly after the start and again a while after the last one
    // closed, longer after a paid one, so the flat reward cannot be farmed back to back.
    public const float RewardedFirstLoadSeconds = 5f;
    public const float RewardedReloadAfterWatched = 90f;
    public const float RewardedReloadAfterSkipped = 15f;

    private static readonly AdCreative NoFillCreative = new("NO VIDEO RIGHT NOW", "Your free cash is on its way.", "ShopIcon");

    private readonly Func<double> _now;
    private double _lastInterstitialEnd = FirstInterstitialAfter - InterstitialGap;
    private double _appOpenLoadedAt;
    private double _rewardedLoadedAt;
    private int _nextCreative;
    private IReadOnlyList<AdCreative> _creatives = [new AdCreative("BELLHOP", "Play now!", "StarIcon")];

    public AdsMediation(Func<double> now)
    {
        _now = now;
        _appOpenLoadedAt = AppOpenLoadSeconds;
        _rewardedLoadedAt = now() + RewardedFirstLoadSeconds;
    }

    /// <summary>Raised after every banner request that shows the banner.</summary>
    public event Action? BannerLoaded;

    /// <summary>Raised with a reason when a banner request cannot be served (before initialisation).</summary>
    public event Action<string>? BannerLoadFailed;

    public bool IsInitialized { get; private set; }

    public bool IsBannerShown { get; private set; }

    /// <summary>The card on screen, or null.</summary>
    public AdCard? Card { get; private set; }

    /// <summary>What the cards advertise, in turn; set by the content.</summary>
    /// <exception cref="ArgumentException">The list is empty.</exception>
    public IReadOnlyList<AdCreative> Creatives
    {
        get => _creatives;
        set => _creatives = value is { Count: > 0 } ? value : throw new ArgumentException("An advertisement package needs at least one creative.", nameof(value));
    }

    public int InterstitialRequests { get; private set; }

    public int AppOpenRequests { get; private set; }

    /// <summary>Seconds since the card on screen started; 0 without one.</summary>
    public float CardElapsed => Card is null ? 0f : (float)(_now() - Card.StartTime);

    /// <summary>Seconds until the card may be closed (or the video has played out); 0 once it may.</summary>
    public float CardRemaining => Card is null ? 0f : Math.Max(0f, Card.Duration - CardElapsed);

    /// <summary>Whether a rewarded video is loaded, so that a request now plays one (when no other card is up).</summary>
    public bool IsRewardedLoaded => _now() >= _rewardedLoadedAt;

    /// <summary>Seconds until the next rewarded video is loaded; 0 while one is. While one plays, counted as if it were watched and closed at its end.</summary>
    public float RewardedLoadsIn => Math.Max(0f, (float)(_rewardedLoadedAt - _now()));

    /// <summary>Whether the close button works: a rewarded video may always be closed, early closing forfeits the reward.</summary>
    public bool CanClose => Card is not null && (Card.Format == AdFormat.Rewarded || CardRemaining <= 0f);

    /// <summary>The package is ready at once; the callback runs before this returns.</summary>
    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        IsInitialized = true;
        onInitialized();
    }

    public void ShowBanner()
    {
        if (!IsInitialized)
        {
            BannerLoadFailed?.Invoke("The package is not initialised.");
            return;
        }

        IsBannerShown = true;
        BannerLoaded?.Invoke();
    }

    public void HideBanner() => IsBannerShown = false;

    /// <summary>
    /// Shows an interstitial unless a card is up, the game started less than <see cref="FirstInterstitialAfter"/> ago or
    /// the last one closed less than <see cref="InterstitialGap"/> ago; <paramref name="closed"/> runs when it closes.
    /// </summary>
    public void ShowInterstitial(Action? closed)
    {
        InterstitialRequests++;
        if (Card is not null || _now() - _lastInterstitialEnd < InterstitialGap) return;
        Open(AdFormat.Interstitial, InterstitialCloseDelay, closed is null ? null : _ => closed());
    }

    /// <summary>
    /// Plays a rewarded video; <paramref name="completed"/> gets true only when it was watched to the end, false at once
    /// when another card is up or none is loaded. With none loaded the player gets a notice card saying when to come back.
    /// </summary>
    public void ShowRewardedVideo(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (Card is not null)
        {
            completed(false);
            return;
        }

        if (!IsRewardedLoaded)
        {
            Card = new AdCard(AdFormat.NoFill, NoFillCreative, _now(), 0f, null);
            completed(false);
            return;
        }

        _rewardedLoadedAt = _now() + RewardedDuration + RewardedReloadAfterWatched;
        Open(AdFormat.Rewarded, RewardedDuration, completed);
    }

    public bool IsAppOpenAvailable() => Card is null && _now() >= _appOpenLoadedAt;

    /// <summary>Shows the app-open card when one is loaded; otherwise nothing happens.</summary>
    public void ShowAppOpen(Action? closed)
    {
        AppOpenRequests++;
        if (!IsAppOpenAvailable()) return;
        Open(AdFormat.AppOpen, AppOpenCloseDelay, closed is null ? null : _ => closed());
    }

    /// <summary>Closes the card when it may be closed and reports to whoever asked for it.</summary>
    public void Close()
    {
        if (Card is not { } card || !CanClose) return;
        var watched = CardRemaining <= 0f;
        Card = null;
        var now = _now();
        if (card.Format == AdFormat.Interstitial) _lastInterstitialEnd = now;
        if (card.Format == AdFormat.AppOpen) _appOpenLoadedAt = now + AppOpenLoadSeconds;
        if (card.Format == AdFormat.Rewarded) _rewardedLoadedAt = now + (watched ? RewardedReloadAfterWatched : RewardedReloadAfterSkipped);
        card.Finished?.Invoke(watched);
    }

    private void Open(AdFormat format, float duration, Action<bool>? finished)
    {
        var creative = Creatives[_nextCreative % Creatives.Count];
        _nextCreative++;
        Card = new AdCard(format, creative, _now(), duration, finished);
    }
}
