using System.Globalization;
using Bellhop.Engine.Platform.Ads;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Bellhop.Content.Platform;

/// <summary>
/// Shows the local advertisement package's banner and cards on the top-most canvas. A card's backdrop takes the
/// pointer, so nothing under it reacts; its button closes it once the package allows. With no rewarded video loaded the
/// package's notice shows instead, on a smaller card of its own, saying only when the next video is ready. The banner
/// shows what the package picks for it, never the open screen. Labels change only when the whole second shown changes.
/// </summary>
public sealed class AdsOverlay : Component
{
    private const string _adsTag = "AD";

    private AdCard? _shownCard;
    private AdCreative? _shownBanner;
    /// <summary>
    /// Shared by the card's countdown and the notice's retry timer, which are never shown together;
    /// -1 means nothing has been drawn for the current card.
    /// </summary>
    private int _shownSeconds = -1;
    /// <summary>
    /// Needs no reset on a new card, since _shownSeconds going back to -1 already forces a redraw.
    /// </summary>
    private bool _shownCanClose;

    /// <summary>Set by the builder, like every part below.</summary>
    public SceneObject Banner { get; set; } = null!;

    public Text BannerTitle { get; set; } = null!;

    public Text BannerText { get; set; } = null!;

    public Image BannerIcon { get; set; } = null!;

    public SceneObject Card { get; set; } = null!;

    public Text KindText { get; set; } = null!;

    public Text TitleText { get; set; } = null!;

    public Text BodyText { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Text CountdownText { get; set; } = null!;

    /// <summary>The rewarded video's progress track, with its fill.</summary>
    public SceneObject ProgressBar { get; set; } = null!;

    public Image ProgressFill { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;

    public Text CloseText { get; set; } = null!;

    /// <summary>The no-video notice: its own card, with the time until the next video and an OK button.</summary>
    public SceneObject Notice { get; set; } = null!;

    public Text NoticeTitle { get; set; } = null!;

    public Image NoticeIcon { get; set; } = null!;

    public Text RetryText { get; set; } = null!;

    public Button NoticeButton { get; set; } = null!;

    protected override void OnEnabled()
    {
        CloseButton.Clicked += OnCloseClicked;
        NoticeButton.Clicked += OnCloseClicked;
    }

    protected override void OnDisabled()
    {
        CloseButton.Clicked -= OnCloseClicked;
        NoticeButton.Clicked -= OnCloseClicked;
    }

    protected override void OnFrame()
    {
        var ads = World.Platform.Ads;
        ShowBanner(ads);
        var card = ads.Card;
        // While no card has appeared yet this branch does not run, so Card and Notice keep the
        // active state they were built with.
        if (card != _shownCard)
        {
            _shownCard = card;
            // Without this reset, a new card starting on the same second as the last one would
            // keep the old labels.
            _shownSeconds = -1;
            var notice = card is { Format: AdFormat.NoFill };
            Card.SetActive(card is not null && !notice);
            Notice.SetActive(notice);
            if (notice) ShowNotice(card!);
            else if (card is not null) ShowCreative(card);
        }

        if (card is null) return;
        if (card.Format == AdFormat.NoFill)
        {
            ShowRetry(ads);
            return;
        }

        // Runs before the early return below so the bar moves smoothly between whole seconds: 3
        // seconds into a 15 second video fills 0.2.
        ProgressFill.FillAmount = card.Format == AdFormat.Rewarded ? Math.Min(1f, ads.CardElapsed / card.Duration) : 0f;
        // Rounding up keeps 0 for when the time has fully run out: 0.3 seconds left still shows 1,
        // so the reward text cannot appear early.
        var seconds = (int)MathF.Ceiling(ads.CardRemaining);
        var canClose = ads.CanClose;
        // Closability is compared as well because it can change while the displayed second stays
        // the same.
        if (seconds == _shownSeconds && canClose == _shownCanClose) return;
        _shownSeconds = seconds;
        _shownCanClose = canClose;
        CountdownText.Content = Countdown(card.Format, seconds);
        CloseText.Content = CloseCaption(card.Format, seconds);
        CloseButton.Interactable = canClose;
    }

    private void ShowBanner(AdsMediation ads)
    {
        var show = ads.IsBannerVisible;
        if (Banner.ActiveSelf != show) Banner.SetActive(show);
        if (!show || ads.BannerCreative is not { } creative || creative == _shownBanner) return;
        _shownBanner = creative;
        BannerTitle.Content = creative.Title;
        BannerText.Content = creative.Text;
        BannerIcon.Sprite = creative.Sprite;
    }

    private void ShowCreative(AdCard card)
    {
        KindText.Content = card.Format switch
        {
            AdFormat.Rewarded => _adsTag + " · REWARDED",
            AdFormat.AppOpen => _adsTag + " · WELCOME BACK",
            _ => _adsTag,
        };
        TitleText.Content = card.Creative.Title;
        BodyText.Content = card.Creative.Text;
        Icon.Sprite = card.Creative.Sprite;
        ProgressBar.SetActive(card.Format == AdFormat.Rewarded);
    }

    private void ShowNotice(AdCard card)
    {
        NoticeTitle.Content = card.Creative.Title;
        NoticeIcon.Sprite = card.Creative.Sprite;
    }

    private void ShowRetry(AdsMediation ads)
    {
        var seconds = (int)MathF.Ceiling(ads.RewardedLoadsIn);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        RetryText.Content = seconds > 0
            ? string.Create(CultureInfo.InvariantCulture, $"Next video in {seconds / 60}:{seconds % 60:00}")
            : "A video is ready now";
    }

    private static string Countdown(AdFormat format, int seconds) => format switch
    {
        AdFormat.Rewarded when seconds > 0 => "REWARD IN " + Number(seconds),
        AdFormat.Rewarded => "REWARD EARNED!",
        _ when seconds > 0 => "YOU CAN CLOSE IN " + Number(seconds),
        _ => "",
    };

    /// <summary>
    /// Only words the button; whether it can be pressed comes from CanClose in OnFrame. A
    /// non-rewarded card with 3 seconds left shows just "3" here.
    /// </summary>
    private static string CloseCaption(AdFormat format, int seconds) => format switch
    {
        AdFormat.Rewarded when seconds > 0 => "SKIP",
        AdFormat.Rewarded => "COLLECT",
        _ when seconds > 0 => Number(seconds),
        _ => "CLOSE",
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Serves both buttons and hides nothing itself: OnFrame does that when it sees the package's
    /// card change.
    /// </summary>
    private void OnCloseClicked() => World.Platform.Ads.Close();
}
