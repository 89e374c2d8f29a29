namespace Bellhop.Engine.Platform.Ads;

/// <summary>
/// The package's clocks as saved: seconds of play since the game was new, when the last interstitial showed and the
/// last rewarded video closed (in those seconds of play), and the dates of the next rewarded video and of the last
/// welcome-back card. A missing time was never set.
/// </summary>
public sealed record AdsClockState(
    double PlaySeconds,
    double? LastInterstitialAt,
    double? LastRewardedAt,
    DateTimeOffset? RewardedReadyAt,
    DateTimeOffset? WelcomeBackAt);
