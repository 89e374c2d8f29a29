/*
 * Runs AdsMediation on a clock the tests move by hand: adding seconds to _now is what makes ads
 * load, close delays pass and gaps end. Package gives an initialised instance, and Loaded one
 * whose first rewarded video is ready. A test then requests an ad, reads Card to see what is on
 * screen, moves the clock, closes the card and compares what the callbacks reported.
 */
using Bellhop.Engine.Platform.Ads;

namespace Bellhop.Engine.Tests.Platform;

public class AdsMediationTests
{
    /// <summary>
    /// Late enough that an interstitial may show at once, since the quiet time at the start is read
    /// from the clock itself and not from Initialize. Tests about the first minutes set it back to
    /// 0.
    /// </summary>
    private double _now = 1000.0;

    private AdsMediation Package()
    {
        // The delegate reads the field on each call, so later changes to _now reach the package.
        var package = new AdsMediation(() => _now);
        package.Initialize(() => { });
        return package;
    }

    private AdsMediation Loaded()
    {
        var package = Package();
        _now += AdsMediation.RewardedFirstLoadSeconds;
        Assert.True(package.IsRewardedLoaded);
        return package;
    }

    [Theory]
    [InlineData(AdsMediation.RewardedDuration - 0.5, false)]
    [InlineData(AdsMediation.RewardedDuration + 0.01, true)]
    public void A_rewarded_video_reports_completed_only_when_closed_after_its_end(double watched, bool completed)
    {
        var package = Loaded();
        var reports = new List<bool>();

        package.ShowRewardedVideo(reports.Add);
        // A rewarded video can be closed from its first moment; closing early only changes the
        // answer to false.
        Assert.True(package.CanClose);
        _now += watched;
        package.Close();

        Assert.Equal([completed], reports);
        Assert.Null(package.Card);
    }

    [Fact]
    public void Before_the_first_video_loads_a_request_is_answered_not_completed_with_a_notice_that_closes_at_once()
    {
        var package = Package();
        var reports = new List<bool>();
        Assert.False(package.IsRewardedLoaded);
        Assert.Equal(AdsMediation.RewardedFirstLoadSeconds, package.RewardedLoadsIn);

        package.ShowRewardedVideo(reports.Add);
        // The answer comes with the request, before the notice is closed.
        Assert.Equal([false], reports);
        Assert.Equal(AdFormat.NoFill, package.Card?.Format);
        Assert.True(package.CanClose);
        package.ShowRewardedVideo(reports.Add);
        Assert.Equal(AdFormat.NoFill, package.Card?.Format);
        package.Close();

        Assert.Null(package.Card);
        // Two requests, two answers: closing the notice reports nothing more.
        Assert.Equal([false, false], reports);
        _now += AdsMediation.RewardedFirstLoadSeconds;
        package.ShowRewardedVideo(reports.Add);
        Assert.Equal(AdFormat.Rewarded, package.Card?.Format);
    }

    [Theory]
    [InlineData(AdsMediation.RewardedDuration + 0.01, AdsMediation.RewardedReloadAfterWatched)]
    [InlineData(AdsMediation.RewardedDuration / 2, AdsMediation.RewardedReloadAfterSkipped)]
    public void The_next_video_loads_a_while_after_the_last_one_closed_longer_after_a_watched_one(double watched, float reload)
    {
        var package = Loaded();
        var reports = new List<bool>();
        package.ShowRewardedVideo(reports.Add);
        // Showing the video uses it up, even before it is closed.
        Assert.False(package.IsRewardedLoaded);
        _now += watched;
        package.Close();
        // The wait counts from the closing: the watched seconds have already passed and are not
        // taken off it.
        Assert.Equal(reload, package.RewardedLoadsIn, 3);

        _now += reload - 0.5;
        package.ShowRewardedVideo(reports.Add);
        Assert.Equal(AdFormat.NoFill, package.Card?.Format);
        package.Close();
        // The refused request half a second earlier did not start the wait again, so the remaining
        // 0.5 is enough.
        _now += 0.5;
        package.ShowRewardedVideo(reports.Add);

        Assert.Equal(AdFormat.Rewarded, package.Card?.Format);
        // Only two answers so far, because the third request's video is still open.
        Assert.Equal([watched > AdsMediation.RewardedDuration, false], reports);
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_wait_and_the_next_one_waits_for_the_gap()
    {
        var package = Package();
        var closed = 0;

        package.ShowInterstitial(() => closed++);
        package.Close();
        // Closing before the delay is over does nothing: the card stays up.
        Assert.NotNull(package.Card);
        _now += AdsMediation.InterstitialCloseDelay;
        package.Close();
        Assert.Equal(1, closed);

        package.ShowInterstitial(() => closed++);
        Assert.Null(package.Card);
        _now += AdsMediation.InterstitialGap;
        package.ShowInterstitial(() => closed++);
        Assert.Equal(AdFormat.Interstitial, package.Card?.Format);
        // Requests are counted whether or not they show anything: three were made, and the second
        // was refused.
        Assert.Equal(3, package.InterstitialRequests);
    }

    [Fact]
    public void No_interstitial_shows_in_the_first_minutes_of_a_game()
    {
        _now = 0.0;
        var package = Package();

        package.ShowInterstitial(null);
        Assert.Null(package.Card);

        // The limit itself is enough; the clock need not go past it.
        _now = AdsMediation.FirstInterstitialAfter;
        package.ShowInterstitial(null);
        Assert.NotNull(package.Card);
    }

    [Fact]
    public void A_rewarded_request_while_a_card_is_up_is_answered_not_completed_at_once()
    {
        var package = Package();
        package.ShowInterstitial(null);
        var reports = new List<bool>();

        package.ShowRewardedVideo(reports.Add);

        Assert.Equal([false], reports);
        // The interstitial stays up: no NoFill notice takes its place, as one would appear if the
        // screen were free.
        Assert.Equal(AdFormat.Interstitial, package.Card?.Format);
    }

    [Fact]
    public void An_app_open_ad_shows_only_once_loaded_and_loads_again_a_while_after_being_closed()
    {
        _now = 0.0;
        var package = Package();

        package.ShowAppOpen(null);
        Assert.Null(package.Card);

        _now = AdsMediation.AppOpenLoadSeconds;
        package.ShowAppOpen(null);
        Assert.Equal(AdFormat.AppOpen, package.Card?.Format);
        _now += AdsMediation.AppOpenCloseDelay;
        package.Close();
        // Closing uses up the ad, and the next is ready a full load time later.
        Assert.False(package.IsAppOpenAvailable());
        _now += AdsMediation.AppOpenLoadSeconds;
        Assert.True(package.IsAppOpenAvailable());
    }

    [Fact]
    public void A_banner_request_before_initialisation_reports_a_load_failure()
    {
        // Built directly, because Package would already have called Initialize.
        var package = new AdsMediation(() => _now);
        var failures = new List<string>();
        package.BannerLoadFailed += failures.Add;

        package.ShowBanner();

        Assert.Single(failures);
        Assert.False(package.IsBannerShown);
    }
}
