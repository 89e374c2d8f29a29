using Bellhop.Engine.Diagnostics;

namespace Bellhop.Engine.Platform.Ads;

/// <summary>
/// The clocks the package's rules run on: seconds of play, counted on from the saved ones, and dates. Saved times
/// are checked as they are read: a time further in the future than its own rule could have set reads as now, as
/// after the system clock was set back.
/// </summary>
internal sealed class AdsClock
{
    private readonly Func<double> _worldTime;
    private readonly TimeProvider _dates;
    private readonly AdsClockFile _file;
    private readonly IEngineLog _log;
    private readonly double _playAtStart;
    private readonly double _worldAtStart;

    public AdsClock(Func<double> worldTime, TimeProvider dates, AdsClockFile file, IEngineLog log)
    {
        _worldTime = worldTime;
        _dates = dates;
        _file = file;
        _log = log;
        _worldAtStart = worldTime();
        var now = Now;
        StartedAt = now;
        var saved = file.Read();
        IsNewGame = saved is null;
        saved ??= new AdsClockState(0, null, null, null, null);

        _playAtStart = double.IsFinite(saved.PlaySeconds) && saved.PlaySeconds >= 0 ? saved.PlaySeconds : Reported("playSeconds", 0);
        var play = _playAtStart;
        LastInterstitialAt = Checked("lastInterstitialAt", saved.LastInterstitialAt, play, AdsMediation.InterstitialGap);
        LastRewardedAt = Checked("lastRewardedAt", saved.LastRewardedAt, play, AdsMediation.InterstitialAfterRewarded);
        var firstVideo = now.AddSeconds(AdsMediation.RewardedFirstLoadSeconds);
        var savedVideo = Checked("rewardedReadyAt", saved.RewardedReadyAt, now, AdsMediation.RewardedDuration + AdsMediation.RewardedReloadAfterWatched);
        RewardedReadyAt = savedVideo > firstVideo ? savedVideo.Value : firstVideo;
        WelcomeBackAt = Checked("welcomeBackAt", saved.WelcomeBackAt, now, AdsMediation.AppOpenLoadSeconds);
    }

    /// <summary>True when no clocks were saved: the game is new to the package.</summary>
    public bool IsNewGame { get; }

    public DateTimeOffset StartedAt { get; }

    public DateTimeOffset Now => _dates.GetUtcNow();

    /// <summary>Seconds played since the game was new, this run's included.</summary>
    public double PlaySeconds => _playAtStart + (_worldTime() - _worldAtStart);

    public double? LastInterstitialAt { get; set; }

    public double? LastRewardedAt { get; set; }

    public DateTimeOffset RewardedReadyAt { get; set; }

    public DateTimeOffset? WelcomeBackAt { get; set; }

    public void Save() => _file.Write(new AdsClockState(PlaySeconds, LastInterstitialAt, LastRewardedAt, RewardedReadyAt, WelcomeBackAt));

    private double? Checked(string name, double? saved, double now, float ruleSeconds)
    {
        if (saved is not { } value) return null;
        if (!double.IsFinite(value)) return Reported(name, now);
        return value > now + ruleSeconds ? Reported(name, now) : value;
    }

    private DateTimeOffset? Checked(string name, DateTimeOffset? saved, DateTimeOffset now, float ruleSeconds)
    {
        if (saved is not { } value) return null;
        if (value <= now.AddSeconds(ruleSeconds)) return value;
        _log.Warning($"The saved advertisement clock {name} ({value:O}) is further ahead than its rule allows; it reads as now.");
        return now;
    }

    private double Reported(string name, double now)
    {
        _log.Warning($"The saved advertisement clock {name} is out of range; it reads as now.");
        return now;
    }
}
