using Bellhop.Engine.Diagnostics;

namespace Bellhop.Engine.Platform.Ads;

/// <summary>
/// The local advertisement package: a banner strip, interstitial, rewarded and app-open cards drawn in the game's own
/// window, with no network. A rewarded video is only sometimes loaded (<see cref="IsRewardedLoaded"/>), as with a real
/// network's fill; asked for one too soon, it shows a notice instead. One card shows at a time; the front end draws
/// <see cref="Card"/> and calls <see cref="Close"/> from its close button. Its rules run on seconds of play and on
/// dates that are saved (<see cref="AdsClockFile"/>), so a restart brings nothing sooner than playing on would.
/// </summary>
public sealed class AdsMediation
{
    public const float InterstitialCloseDelay = 3f;
    public const float RewardedDuration = 10f;
    public const float AppOpenCloseDelay = 2f;

    // A player's pace: no interstitial in the first minutes of a new game, then one in this many seconds of play at
    // most, and none soon after a rewarded video.
    public const float FirstInterstitialAfter = 600f;
    public const float InterstitialGap = 240f;
    public const float InterstitialAfterRewarded = 120f;

    // The welcome-back card: one a minute at most, and it goes by itself when the player does not close it.
    public const float AppOpenLoadSeconds = 60f;
    public const float AppOpenShownSeconds = 5f;

    // Like a network's fill: a rewarded video "loads" shortly after the start and again a while after the last one
    // closed, longer after a paid one, so rewards cannot be farmed back to back.
    public const float RewardedFirstLoadSeconds = 5f;
    public const float RewardedReloadAfterWatched = 90f;
    public const float RewardedReloadAfterSkipped = 15f;

    private static readonly AdCreative NoFillCreative = new("NO VIDEO RIGHT NOW", "", "ShopIcon");

    private readonly Func<double> _now;
    private readonly AdsClock _clock;
    private readonly OpenScreens _openScreens = new();
    private bool _interstitialAsked;
    private Action? _interstitialClosed;
    private int _nextCreative;
    private IReadOnlyList<AdCreative> _creatives = [new AdCreative("BELLHOP", "Play now!", "StarIcon")];

    public AdsMediation(Func<double> now, TimeProvider dates, AdsClockFile clockFile, IEngineLog log)
    {
        _now = now;
        _clock = new AdsClock(now, dates, clockFile, log);
    }

    /// <summary>Raised after every banner request that shows the banner.</summary>
    public event Action? BannerLoaded;

    /// <summary>Raised with a reason when a banner request cannot be served (before initialisation).</summary>
    public event Action<string>? BannerLoadFailed;

    public bool IsInitialized { get; private set; }

    /// <summary>Whether the banner was asked for and not hidden; it shows only while nothing covers it (<see cref="IsBannerVisible"/>).</summary>
    public bool IsBannerShown { get; private set; }

    /// <summary>The banner is on screen: asked for, and no card and no screen that covers it is up.</summary>
    public bool IsBannerVisible => IsBannerShown && Card is null && !_openScreens.CoverBanner() && BannerCreative is not null;

    /// <summary>What the banner shows: the first creative that does not advertise a screen that is open, or null.</summary>
    public AdCreative? BannerCreative
    {
        get
        {
            foreach (var creative in _creatives)
            {
                if (!_openScreens.IsOpen(creative.Topic)) return creative;
            }

            return null;
        }
    }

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

    public int InterstitialsShown { get; private set; }

    public int AppOpenRequests { get; private set; }

    /// <summary>Seconds played since the game was new to the package, earlier runs included.</summary>
    public double PlaySeconds => _clock.PlaySeconds;

    /// <summary>Seconds since the card on screen started; 0 without one.</summary>
    public float CardElapsed => Card is null ? 0f : (float)(_now() - Card.StartTime);

    /// <summary>Seconds until the card may be closed (or the video has played out); 0 once it may.</summary>
    public float CardRemaining => Card is null ? 0f : Math.Max(0f, Card.Duration - CardElapsed);

    /// <summary>Whether a rewarded video is loaded, so that a request now plays one (when no other card is up).</summary>
    public bool IsRewardedLoaded => _clock.Now >= _clock.RewardedReadyAt;

    /// <summary>Seconds until the next rewarded video is loaded; 0 while one is. While one plays, counted as if it were watched and closed at its end.</summary>
    public float RewardedLoadsIn => Math.Max(0f, (float)(_clock.RewardedReadyAt - _clock.Now).TotalSeconds);

    /// <summary>Whether an interstitial asked for now would show: no card or screen is up and the pace allows one.</summary>
    public bool MayShowInterstitial
    {
        get
        {
            if (Card is not null || _openScreens.Any) return false;
            var play = _clock.PlaySeconds;
            return play >= FirstInterstitialAfter
                && (_clock.LastInterstitialAt is not { } last || play - last >= InterstitialGap)
                && (_clock.LastRewardedAt is not { } rewarded || play - rewarded >= InterstitialAfterRewarded);
        }
    }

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
    /// A screen opened that the player chooses on (or the splash): no interstitial shows while one is open, and one asked
    /// for meanwhile is tried when the last closes. The banner advertises no open screen's topic, and hides while a
    /// screen that covers it is open.
    /// </summary>
    public void OpenScreen(string topic, bool coversBanner = false) => _openScreens.Open(topic, coversBanner);

    public void CloseScreen(string topic) => _openScreens.Close(topic);

    /// <summary>
    /// Asks for an interstitial. It is decided at the end of the frame, once the screens the same moment opens are up:
    /// it shows when <see cref="MayShowInterstitial"/>, waits while a screen is open, and is dropped otherwise.
    /// <paramref name="closed"/> runs when it closes.
    /// </summary>
    public void ShowInterstitial(Action? closed)
    {
        InterstitialRequests++;
        _interstitialAsked = true;
        _interstitialClosed = closed;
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

        // Saved before it plays: quitting during the video brings the next one no sooner.
        _clock.RewardedReadyAt = _clock.Now.AddSeconds(RewardedDuration + RewardedReloadAfterWatched);
        _clock.Save();
        Open(AdFormat.Rewarded, RewardedDuration, completed);
    }

    public bool IsAppOpenAvailable() => Card is null && _clock.Now >= (_clock.WelcomeBackAt ?? _clock.StartedAt).AddSeconds(AppOpenLoadSeconds);

    /// <summary>The game welcomed the player back with a card of its own: it counts as this start's app-open card.</summary>
    public void WelcomedBack()
    {
        _clock.WelcomeBackAt = _clock.Now;
        _clock.Save();
    }

    /// <summary>Shows the app-open card when one is loaded; otherwise nothing happens.</summary>
    public void ShowAppOpen(Action? closed)
    {
        AppOpenRequests++;
        if (!IsAppOpenAvailable()) return;
        _clock.WelcomeBackAt = _clock.Now;
        _clock.Save();
        Open(AdFormat.AppOpen, AppOpenCloseDelay, closed is null ? null : _ => closed());
    }

    /// <summary>Closes the card when it may be closed and reports to whoever asked for it.</summary>
    public void Close()
    {
        if (Card is not { } card || !CanClose) return;
        var watched = CardRemaining <= 0f;
        Card = null;
        if (card.Format == AdFormat.Rewarded)
        {
            _clock.RewardedReadyAt = _clock.Now.AddSeconds(watched ? RewardedReloadAfterWatched : RewardedReloadAfterSkipped);
            _clock.LastRewardedAt = _clock.PlaySeconds;
            _clock.Save();
        }

        card.Finished?.Invoke(watched);
    }

    /// <summary>Run once at the end of every frame: decides the interstitial asked for and lets the welcome-back card go.</summary>
    public void Step()
    {
        if (Card is { Format: AdFormat.AppOpen } && CardElapsed >= AppOpenShownSeconds) Close();
        if (!_interstitialAsked || _openScreens.Any) return;
        _interstitialAsked = false;
        var closed = _interstitialClosed;
        _interstitialClosed = null;
        if (MayShowInterstitial) OpenInterstitial(closed);
    }

    /// <summary>
    /// Puts a card of <paramref name="format"/> up at once, outside every rule and reporting to nobody, so that a card
    /// can be looked at alone; null takes it down again.
    /// </summary>
    public void ShowPreview(AdFormat? format)
    {
        Card = null;
        switch (format)
        {
            case null:
                return;
            case AdFormat.NoFill:
                Card = new AdCard(AdFormat.NoFill, NoFillCreative, _now(), 0f, null);
                return;
            default:
                Open(format.Value, format == AdFormat.Rewarded ? RewardedDuration : format == AdFormat.Interstitial ? InterstitialCloseDelay : AppOpenCloseDelay, null);
                return;
        }
    }

    /// <summary>Puts the clocks on disk, the seconds of play included; the game calls it when it may not come back.</summary>
    public void SaveClock() => _clock.Save();

    // Apart from Step, whose every call would otherwise make the closure.
    private void OpenInterstitial(Action? closed)
    {
        _clock.LastInterstitialAt = _clock.PlaySeconds;
        _clock.Save();
        InterstitialsShown++;
        Open(AdFormat.Interstitial, InterstitialCloseDelay, closed is null ? null : _ => closed());
    }

    private void Open(AdFormat format, float duration, Action<bool>? finished)
    {
        var creative = Creatives[_nextCreative % Creatives.Count];
        _nextCreative++;
        Card = new AdCard(format, creative, _now(), duration, finished);
    }
}
