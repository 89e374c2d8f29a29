/*
 * Checks when the ad package shows, refuses and closes its cards and banner, and what it reports
 * to the caller. A test drives it by hand: it moves the clocks, makes a request, calls Step where
 * the package has to act by itself, and reads Card. Two clocks are in play, the run's seconds in
 * _now and the dates in Dates, which follow _now and can also jump ahead alone. Package builds a
 * fresh package over the same data files, so calling it twice in a test acts out a restart.
 */
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Platform.Ads;
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Tests.Platform;

public class AdsMediationTests
{
    private static readonly DateTimeOffset Start = new(2024, 5, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Shared by the packages of one test, which is how saved clocks pass from one run to the next.
    /// xUnit makes a new instance of the class for each test, so nothing leaks between tests.
    /// </summary>
    private readonly MemoryDataFiles _files = new();
    private readonly CapturingEngineLog _log = new();
    /// <summary>
    /// Packages read this through a lambda, so adding to it moves time for those already built.
    /// </summary>
    private double _now = 1000.0;
    /// <summary>
    /// Moves the dates alone, for rules that count in dates and not in the run's seconds, such as
    /// the wait for the app open card.
    /// </summary>
    private TimeSpan _datesAhead;

    private AdsMediation Package()
    {
        var package = new AdsMediation(() => _now, new Dates(this), new AdsClockFile(_files, _log), _log);
        package.Initialize(() => { });
        return package;
    }

    private AdsMediation Loaded()
    {
        var package = Package();
        // The first video counts as loaded at exactly this many seconds after Initialize, so no
        // margin is added.
        _now += AdsMediation.RewardedFirstLoadSeconds;
        Assert.True(package.IsRewardedLoaded);
        return package;
    }

    /// <summary>A package whose game has been played for this long already, with no interstitial yet.</summary>
    private AdsMediation PlayedFor(double seconds)
    {
        // The file has to be written before the package is built, since the package takes its play
        // time from there.
        _files.WriteText(AdsClockFile.FileName, $"{{\"playSeconds\": {seconds}}}");
        return Package();
    }

    /// <summary>
    /// Asks and lets the package decide: the request is only noted by ShowInterstitial, and Step
    /// shows or drops it. A card of another format already up gives false.
    /// </summary>
    private static bool AskInterstitial(AdsMediation package)
    {
        package.ShowInterstitial(null);
        package.Step();
        return package.Card is { Format: AdFormat.Interstitial };
    }

    /// <summary>
    /// The two rows close the video half a second before its end and just after it. Closing is
    /// allowed from the start, so it is the time watched that decides the report.
    /// </summary>
    [Theory]
    [InlineData(AdsMediation.RewardedDuration - 0.5, false)]
    [InlineData(AdsMediation.RewardedDuration + 0.01, true)]
    public void A_rewarded_video_reports_completed_only_when_closed_after_its_end(double watched, bool completed)
    {
        var package = Loaded();
        var reports = new List<bool>();

        package.ShowRewardedVideo(reports.Add);
        Assert.True(package.CanClose);
        _now += watched;
        package.Close();

        Assert.Equal([completed], reports);
        Assert.Null(package.Card);
    }

    /// <summary>
    /// A request that can't be filled is answered false straight away, before its notice is closed.
    /// Closing the notice adds no second report, so two requests leave exactly two answers.
    /// </summary>
    [Fact]
    public void Before_the_first_video_loads_a_request_is_answered_not_completed_with_a_notice_that_closes_at_once()
    {
        var package = Package();
        var reports = new List<bool>();
        Assert.False(package.IsRewardedLoaded);
        Assert.Equal(AdsMediation.RewardedFirstLoadSeconds, package.RewardedLoadsIn);

        package.ShowRewardedVideo(reports.Add);
        Assert.Equal([false], reports);
        Assert.Equal(AdFormat.NoFill, package.Card?.Format);
        Assert.Equal("", package.Card!.Creative.Text);
        Assert.True(package.CanClose);
        package.ShowRewardedVideo(reports.Add);
        // Asking again with the notice still up is answered too, and leaves a notice in place.
        Assert.Equal(AdFormat.NoFill, package.Card?.Format);
        package.Close();

        Assert.Null(package.Card);
        Assert.Equal([false, false], reports);
        _now += AdsMediation.RewardedFirstLoadSeconds;
        package.ShowRewardedVideo(reports.Add);
        Assert.Equal(AdFormat.Rewarded, package.Card?.Format);
    }

    /// <summary>
    /// The wait for the next video runs from the close of the last one, and its length depends on
    /// whether that one was watched to its end.
    /// </summary>
    [Theory]
    [InlineData(AdsMediation.RewardedDuration + 0.01, AdsMediation.RewardedReloadAfterWatched)]
    [InlineData(AdsMediation.RewardedDuration / 2, AdsMediation.RewardedReloadAfterSkipped)]
    public void The_next_video_loads_a_while_after_the_last_one_closed_longer_after_a_watched_one(double watched, float reload)
    {
        var package = Loaded();
        var reports = new List<bool>();
        package.ShowRewardedVideo(reports.Add);
        Assert.False(package.IsRewardedLoaded);
        _now += watched;
        package.Close();
        Assert.Equal(reload, package.RewardedLoadsIn, 3);

        // Half a second short of the reload the request still gets the notice; the other half
        // second below completes the wait, which shows that the refused request did not start it
        // again.
        _now += reload - 0.5;
        package.ShowRewardedVideo(reports.Add);
        Assert.Equal(AdFormat.NoFill, package.Card?.Format);
        package.Close();
        _now += 0.5;
        package.ShowRewardedVideo(reports.Add);

        Assert.Equal(AdFormat.Rewarded, package.Card?.Format);
        // The third request has no report yet, because its video is still up.
        Assert.Equal([watched > AdsMediation.RewardedDuration, false], reports);
    }

    // Seconds of play of the game so far, what happened how long before, and whether an interstitial asked for now shows.
    [Theory]
    [InlineData(0.0, "", 0.0, false)]
    [InlineData(AdsMediation.FirstInterstitialAfter - 1, "", 0.0, false)]
    [InlineData(AdsMediation.FirstInterstitialAfter, "", 0.0, true)]
    [InlineData(3000.0, "interstitial", AdsMediation.InterstitialGap - 1, false)]
    [InlineData(3000.0, "interstitial", AdsMediation.InterstitialGap, true)]
    [InlineData(3000.0, "rewarded", AdsMediation.InterstitialAfterRewarded - 1, false)]
    [InlineData(3000.0, "rewarded", AdsMediation.InterstitialAfterRewarded, true)]
    [InlineData(3000.0, "screen open", 0.0, false)]
    [InlineData(3000.0, "card up", 0.0, false)]
    public void Interstitials_keep_to_a_players_pace(double played, string before, double secondsSince, bool shows)
    {
        // Play time is saved short by what the setup will use up, so that the question falls at
        // about the played time the row names. With 3000 played and a gap of g, the interstitial
        // case starts from 3000 - g.
        var package = before == "rewarded" ? PlayedFor(played - secondsSince - AdsMediation.RewardedFirstLoadSeconds) : PlayedFor(played - secondsSince);
        switch (before)
        {
            case "interstitial":
                Assert.True(AskInterstitial(package));
                _now += AdsMediation.InterstitialCloseDelay;
                package.Close();
                // The gap counts from when the interstitial was shown, so the delay before its
                // close is taken off here. The rewarded case below adds its seconds in full, as
                // that pause counts from the close.
                _now += secondsSince - AdsMediation.InterstitialCloseDelay;
                break;
            case "rewarded":
                _now += AdsMediation.RewardedFirstLoadSeconds;
                package.ShowRewardedVideo(_ => { });
                _now += AdsMediation.RewardedDuration;
                package.Close();
                _now += secondsSince;
                break;
            case "screen open":
                package.OpenScreen("Shop");
                break;
            case "card up":
                package.ShowAppOpen(null);
                _now += AdsMediation.AppOpenLoadSeconds;
                // The first ShowAppOpen finds no card loaded, so time is moved on by the load time
                // before asking again.
                _datesAhead += TimeSpan.FromSeconds(AdsMediation.AppOpenLoadSeconds);
                package.ShowAppOpen(null);
                Assert.NotNull(package.Card);
                // Takes the run's seconds back to where they were, so that the card being up, and
                // not the time spent loading it, is what the row tests. The dates stay ahead
                // through _datesAhead.
                _now -= AdsMediation.AppOpenLoadSeconds;
                break;
        }

        // Read after the setup, which in the interstitial case has already shown one.
        var shown = package.InterstitialsShown;
        Assert.Equal(shows, AskInterstitial(package));
        Assert.Equal(shown + (shows ? 1 : 0), package.InterstitialsShown);
    }

    /// <summary>
    /// A request is kept while a screen is open and judged at the first Step with none open. The
    /// first half passes the pace and shows; the second comes too soon after it and is refused.
    /// </summary>
    [Fact]
    public void A_request_made_while_a_screen_is_open_waits_for_the_last_screen_to_close_and_is_dropped_when_the_pace_refuses_it()
    {
        var package = PlayedFor(3000);
        var closed = 0;
        package.OpenScreen("Shop");
        package.OpenScreen("RoomStyle");
        package.ShowInterstitial(() => closed++);
        package.Step();
        package.CloseScreen("RoomStyle");
        package.Step();
        Assert.Null(package.Card);

        package.CloseScreen("Shop");
        package.Step();
        Assert.Equal(AdFormat.Interstitial, package.Card?.Format);
        _now += AdsMediation.InterstitialCloseDelay;
        package.Close();
        Assert.Equal(1, closed);

        package.OpenScreen("Shop");
        package.ShowInterstitial(() => closed++);
        package.CloseScreen("Shop");
        package.Step();
        Assert.Null(package.Card);
        // The gap is over now, so a request that had been kept after its refusal would show in
        // this Step.
        _now += AdsMediation.InterstitialGap;
        package.Step();
        Assert.Null(package.Card);
        Assert.Equal((2, 1), (package.InterstitialRequests, package.InterstitialsShown));
    }

    /// <summary>
    /// A creative is passed over while the screen named in its last argument is open. With both
    /// screens open none is left, so the banner hides although it is still asked for.
    /// </summary>
    [Fact]
    public void The_banner_never_advertises_an_open_screen_and_hides_under_cards_and_the_splash()
    {
        var package = Loaded();
        AdCreative shop = new("SHOP", "", "ShopIcon", "Shop"), staff = new("STAFF", "", "StaffIcon", "Staff");
        package.Creatives = [shop, staff];
        package.ShowBanner();
        Assert.Same(shop, package.BannerCreative);

        package.OpenScreen("Shop");
        Assert.Same(staff, package.BannerCreative);
        package.OpenScreen("Staff");
        Assert.Null(package.BannerCreative);
        Assert.False(package.IsBannerVisible);
        package.CloseScreen("Shop");
        package.CloseScreen("Staff");
        Assert.True(package.IsBannerVisible);

        package.OpenScreen("Splash", coversBanner: true);
        // Splash matches no creative, so it is coversBanner that hides the banner here.
        Assert.False(package.IsBannerVisible);
        package.CloseScreen("Splash");
        package.ShowRewardedVideo(_ => { });
        Assert.False(package.IsBannerVisible);
        // IsBannerShown tells that the banner was asked for, IsBannerVisible whether it can be
        // seen now; a card changes just the second.
        Assert.True(package.IsBannerShown);
    }

    /// <summary>
    /// The card is loaded by date but times its own stay in the run's seconds, and Step is what
    /// takes it down and calls back.
    /// </summary>
    [Fact]
    public void The_welcome_back_card_comes_once_a_minute_at_most_and_goes_by_itself_after_a_few_seconds()
    {
        var package = Package();
        var closed = 0;

        package.ShowAppOpen(() => closed++);
        Assert.Null(package.Card);

        _datesAhead = TimeSpan.FromSeconds(AdsMediation.AppOpenLoadSeconds);
        package.ShowAppOpen(() => closed++);
        Assert.Equal(AdFormat.AppOpen, package.Card?.Format);
        _now += AdsMediation.AppOpenShownSeconds - 0.1;
        package.Step();
        Assert.NotNull(package.Card);
        _now += 0.1;
        package.Step();
        Assert.Null(package.Card);
        Assert.Equal(1, closed);

        // The wait counts from the showing. The card's stay in _now has moved the dates as well,
        // so it is taken off here together with one second, which leaves the wait a second short.
        _datesAhead += TimeSpan.FromSeconds(AdsMediation.AppOpenLoadSeconds - AdsMediation.AppOpenShownSeconds - 1);
        Assert.False(package.IsAppOpenAvailable());
        _datesAhead += TimeSpan.FromSeconds(1);
        Assert.True(package.IsAppOpenAvailable());
    }

    /// <summary>
    /// The first run uses up each kind of ad and saves its clocks; the second starts from that file
    /// and must carry on the same waits.
    /// </summary>
    [Fact]
    public void A_restart_brings_no_video_interstitial_or_welcome_back_sooner_than_playing_on_would()
    {
        var first = PlayedFor(3000);
        Assert.True(AskInterstitial(first));
        _now += AdsMediation.InterstitialCloseDelay;
        first.Close();
        _now += AdsMediation.RewardedFirstLoadSeconds;
        first.ShowRewardedVideo(_ => { });
        _now += AdsMediation.RewardedDuration;
        first.Close();
        _datesAhead = TimeSpan.FromSeconds(AdsMediation.AppOpenLoadSeconds);
        first.ShowAppOpen(null);
        Assert.NotNull(first.Card);
        var played = first.PlaySeconds;
        var videoIn = first.RewardedLoadsIn;
        // Makes sure the wait left is longer than a first load, or a second run that forgot the
        // saved wait could not be told from one that kept it.
        Assert.True(videoIn > AdsMediation.RewardedFirstLoadSeconds);
        first.SaveClock();

        // The next run's seconds start again from 0; the dates go on.
        _datesAhead += TimeSpan.FromSeconds(_now);
        // The seconds were added to _datesAhead just before, so the sum that makes the date is
        // unchanged by this reset.
        _now = 0.0;
        var again = Package();

        Assert.Equal(played, again.PlaySeconds, 6);
        Assert.Equal(videoIn, again.RewardedLoadsIn, 3);
        Assert.False(again.IsAppOpenAvailable());
        Assert.False(AskInterstitial(again));
        // The interstitial was shown at 3000 seconds of play, so played - 3000 of its gap is
        // already gone. The wait stops 0.1 seconds short, and the last step completes it.
        _now += AdsMediation.InterstitialGap - (played - 3000) - 0.1;
        Assert.False(AskInterstitial(again));
        _now += 0.1;
        Assert.True(AskInterstitial(again));
    }

    [Fact]
    public void A_welcome_back_of_the_games_own_keeps_the_app_open_card_away_for_its_minute_and_over_a_restart()
    {
        var package = Package();
        _datesAhead = TimeSpan.FromSeconds(AdsMediation.AppOpenLoadSeconds);
        Assert.True(package.IsAppOpenAvailable());

        package.WelcomedBack();
        package.ShowAppOpen(null);
        Assert.Null(package.Card);
        Assert.False(Package().IsAppOpenAvailable());

        _datesAhead += TimeSpan.FromSeconds(AdsMediation.AppOpenLoadSeconds);
        Assert.True(package.IsAppOpenAvailable());
    }

    /// <summary>
    /// Each row holds a value its clock could not have reached, or no clock at all. The package
    /// must log a warning and start from a usable value, so that a bad file can't hold an ad back
    /// for years.
    /// </summary>
    [Theory]
    [InlineData("{\"playSeconds\": 100, \"lastInterstitialAt\": 5000}", "interstitial")]
    [InlineData("{\"playSeconds\": -7, \"rewardedReadyAt\": \"2024-05-01T10:00:00+00:00\"}", "video")]
    [InlineData("{\"playSeconds\": 3000, \"welcomeBackAt\": \"2030-01-01T00:00:00+00:00\"}", "welcome back")]
    [InlineData("not json", "")]
    public void Saved_clocks_ahead_of_their_own_rules_read_as_now(string saved, string clock)
    {
        _files.WriteText(AdsClockFile.FileName, saved);

        var package = Package();

        Assert.Contains(_log.Entries, entry => entry.Level == LogLevel.Warning);
        switch (clock)
        {
            case "interstitial":
                Assert.Equal(100, package.PlaySeconds, 6);
                break;
            case "video":
                Assert.Equal(0, package.PlaySeconds);
                // The dates stand 1000 seconds past Start, so the saved time is 2600 seconds
                // ahead; the wait is cut to that of a first load. The negative play time in the
                // same row becomes 0.
                Assert.Equal(AdsMediation.RewardedFirstLoadSeconds, package.RewardedLoadsIn, 3);
                break;
            case "welcome back":
                _datesAhead = TimeSpan.FromSeconds(AdsMediation.AppOpenLoadSeconds);
                Assert.True(package.IsAppOpenAvailable());
                break;
            default:
                Assert.Equal(0, package.PlaySeconds);
                break;
        }
    }

    /// <summary>
    /// The caller gets its answer without waiting, and the card that is up stays, with no notice
    /// put in its place.
    /// </summary>
    [Fact]
    public void A_rewarded_request_while_a_card_is_up_is_answered_not_completed_at_once()
    {
        var package = PlayedFor(3000);
        Assert.True(AskInterstitial(package));
        var reports = new List<bool>();

        package.ShowRewardedVideo(reports.Add);

        Assert.Equal([false], reports);
        Assert.Equal(AdFormat.Interstitial, package.Card?.Format);
    }

    [Fact]
    public void A_banner_request_before_initialisation_reports_a_load_failure()
    {
        // Built by hand because Package would call Initialize.
        var package = new AdsMediation(() => _now, new Dates(this), new AdsClockFile(_files, _log), _log);
        var failures = new List<string>();
        package.BannerLoadFailed += failures.Add;

        package.ShowBanner();

        Assert.Single(failures);
        Assert.False(package.IsBannerShown);
    }

    // Dates that move with the package's seconds, plus any jump a test makes.
    private sealed class Dates(AdsMediationTests test) : TimeProvider
    {
        /// <summary>
        /// Worked out on each call, so a change to either clock reaches packages that already hold
        /// this provider.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Start.AddSeconds(test._now) + test._datesAhead;
    }
}
