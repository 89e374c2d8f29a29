/*
 * Runs the whole game with either the simulated or the mediation ad provider and checks what a
 * player gets from an advertisement: cash, the count of watched ads, cooldowns, banners and
 * full-screen cards. A rewarded ad starts from a shop button or from AdsManager, shows as the
 * package's Card, and is settled when the card is closed through the overlay. With the mediation
 * provider a video must have loaded first, hence WaitForRewardedVideo before most clicks; the
 * simulated one pays at once. Balances and counts are compared with values read just before the
 * action, so starting cash does not matter.
 */
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Platform.Ads;
using Bellhop.Engine.Storage;
using global::Game.Ads;
using global::Game.Config;
using global::Game.Managers;
using global::Game.UI.Hud;

namespace Bellhop.Game.Tests.Ads;

public class AdvertisingTests
{
    [Fact]
    public void With_the_simulated_provider_a_product_bought_by_ad_is_paid_and_counted_within_the_click()
    {
        using var ads = new AdsGame(AdsProviderType.Fake);
        ads.OpenShop();
        var product = ads.Product("cash_small");
        var cash = ads.Model.Cash;

        ads.Screen.Click(product.Button);

        // No time is played between the click and these checks: payment, count and cooldown must
        // be complete when the click returns, and no card may be left open.
        Assert.Equal(cash + 150, ads.Model.Cash);
        Assert.Equal(1, ads.WatchedAds);
        Assert.False(product.Button.Interactable);
        Assert.Null(ads.Package.Card);
    }

    // The shipped products: what each card shows it pays, and the minutes of its first cooldown.
    [Theory]
    [InlineData(AdsProviderType.Mediation, "cash_small", 150, 2)]
    [InlineData(AdsProviderType.Mediation, "cash_medium", 400, 10)]
    [InlineData(AdsProviderType.Mediation, "cash_large", 1000, 30)]
    [InlineData(AdsProviderType.Fake, "cash_medium", 400, 10)]
    public void A_shop_product_watched_to_the_end_pays_its_own_amount_cools_down_and_counts_once_on_every_provider(
        AdsProviderType provider, string id, int amount, int cooldownMinutes)
    {
        using var ads = new AdsGame(provider);
        var reported = 0;
        // Counts the event separately from the stored number of watched ads, so that a payment
        // reported twice, or not at all, shows even when the cash is right.
        ads.AdsManager.ON_REWARDED_WATCHED += () => reported++;
        ads.OpenShop();
        if (provider == AdsProviderType.Mediation) ads.WaitForRewardedVideo();
        var product = ads.Product(id);
        Assert.Contains(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), product.AmountText.Content, StringComparison.Ordinal);
        var cash = ads.Model.Cash;

        ads.Screen.Click(product.Button);
        if (provider == AdsProviderType.Mediation)
        {
            // On the mediation provider the click only opens the card. The cash must stay
            // unchanged until the video has been watched and closed.
            Assert.Equal(cash, ads.Model.Cash);
            ads.WatchAndClose(AdsMediation.RewardedDuration + 0.2);
        }

        Assert.Equal((cash + amount, 1, 1), (ads.Model.Cash, ads.WatchedAds, reported));
        Assert.False(product.Button.Interactable);
        // Stops two seconds short of the cooldown and then goes one second past it. For cash_small
        // that is 118 and then 121 seconds after the purchase was checked, which pins the length
        // closely while leaving room for the frames spent closing the card.
        ads.Game.RunSeconds(cooldownMinutes * 60 - 2);
        Assert.False(product.Button.Interactable);
        ads.Game.RunSeconds(3);
        Assert.True(product.Button.Interactable);
        Assert.Null(ads.Package.Card);
        Assert.True(ads.Package.IsBannerShown);
    }

    [Fact]
    public void Starting_the_game_again_brings_the_next_video_no_sooner_than_playing_on_would()
    {
        // Both games share these two stores. They carry the balance, the watched count and the
        // advertisement clocks from the first run to the second.
        var store = new MemoryPreferences();
        var files = new MemoryDataFiles();
        DateTimeOffset closedAt;
        using (var ads = new AdsGame(AdsProviderType.Mediation, store, files: files))
        {
            ads.OpenShop();
            ads.WaitForRewardedVideo();
            ads.Screen.Click(ads.Product("cash_small").Button);
            ads.WatchAndClose(AdsMediation.RewardedDuration + 0.2);
            // Read before quitting, so that the second game can start exactly ten seconds after
            // this moment.
            closedAt = ads.Game.Dates.GetUtcNow();
            ads.Game.World.Quit();
        }

        using (var again = new AdsGame(AdsProviderType.Mediation, store, start: closedAt.AddSeconds(10), files: files))
        {
            var cash = again.Model.Cash;
            // The ten seconds away count towards the wait, so about RewardedReloadAfterWatched -
            // 10 remains, with a second of slack on either side. A restart that cleared the wait
            // would give a much smaller number.
            Assert.InRange(again.Package.RewardedLoadsIn, AdsMediation.RewardedReloadAfterWatched - 11, AdsMediation.RewardedReloadAfterWatched - 9);
            again.OpenShop();
            // Uses another product, because cash_small is still in its cooldown from the first
            // run. The click reaches the package, which answers with the no-fill notice instead of
            // a video.
            again.Screen.Click(again.Product("cash_large").Button);
            again.Game.RunFrames(1);

            Assert.Equal(AdFormat.NoFill, again.Package.Card?.Format);
            Assert.Equal((cash, 1), (again.Model.Cash, again.WatchedAds));
        }
    }

    [Fact]
    public void The_developer_screens_rewarded_ad_watched_to_the_end_pays_the_flat_500_and_counts_once_on_the_mediation_package()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        var reported = 0;
        ads.AdsManager.ON_REWARDED_WATCHED += () => reported++;
        ads.WaitForRewardedVideo();
        var cash = ads.Model.Cash;

        ads.AdsManager.ShowRewarded();
        ads.WatchAndClose(AdsMediation.RewardedDuration + 0.2);

        // This route pays the controller's flat sum and raises the stored count, but
        // ON_REWARDED_WATCHED stays silent: the event belongs to ads with a product behind them.
        Assert.Equal((cash + MobileAdsController.RewardedCash, 1, 0), (ads.Model.Cash, ads.WatchedAds, reported));
    }

    [Fact]
    public void With_no_video_loaded_the_shop_gets_a_notice_and_nothing_is_paid_until_the_next_one_loads_and_is_watched()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        ads.OpenShop();
        var cash = ads.Model.Cash;
        var product = ads.Product("cash_large");

        ads.Screen.Click(product.Button);
        ads.Game.RunFrames(1);
        Assert.Equal(AdFormat.NoFill, ads.Package.Card?.Format);
        Assert.True(ads.Overlay.Notice.ActiveSelf);
        Assert.False(ads.Overlay.Card.ActiveSelf);
        // The prefix "0:0" holds only while fewer than ten seconds remain, so it checks the short
        // first load without depending on the exact second.
        Assert.StartsWith("Next video in 0:0", ads.Overlay.RetryText.Content, StringComparison.Ordinal);
        ads.Screen.Click(ads.Overlay.NoticeButton);
        ads.Game.RunFrames(1);
        Assert.Null(ads.Package.Card);
        Assert.Equal((cash, 0), (ads.Model.Cash, ads.WatchedAds));

        ads.WaitForRewardedVideo();
        ads.Screen.Click(product.Button);
        ads.WatchAndClose(AdsMediation.RewardedDuration + 0.2);
        // The video just watched has used up the loaded one, so a second product straight
        // afterwards gets the notice again, now with the longer wait of 90 seconds.
        ads.Screen.Click(ads.Product("cash_small").Button);
        ads.Game.RunFrames(1);
        Assert.Equal(AdFormat.NoFill, ads.Package.Card?.Format);
        Assert.Equal("Next video in 1:30", ads.Overlay.RetryText.Content);
        ads.Screen.Click(ads.Overlay.NoticeButton);
        ads.Game.RunFrames(1);
        // Only cash_large has paid. Neither of the two notices changed the balance or the count.
        Assert.Equal((cash + 1000, 1), (ads.Model.Cash, ads.WatchedAds));
    }

    [Fact]
    public void After_the_game_logic_is_reloaded_the_banner_shows_again()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        Assert.True(ads.Package.IsBannerShown);

        ads.Game.Boot.Reload();
        ads.Game.RunFrames(3);
        // Three frames after the reload the splash is still up and the banner must not be drawn
        // yet; it returns once the splash has gone.
        Assert.False(ads.Overlay.Banner.ActiveSelf);
        ads.Screen.WaitForSplash();

        Assert.True(ads.Package.IsBannerShown);
        Assert.True(ads.Overlay.Banner.ActiveSelf);
    }

    [Fact]
    public void The_mobile_ads_controller_outlives_a_reload_of_the_boot_scene_and_the_copy_the_reload_brings_removes_itself()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        // Kept to compare by identity later: the same object must survive, not an equal
        // replacement.
        var controller = MobileAdsController.Instance;

        // Loads the boot scene again in place of the loaded scenes, which brings a second
        // controller. A few frames are needed before the count is taken, so that the copy has
        // removed itself.
        ads.Game.World.LoadSceneAlone(0);
        ads.Game.RunFrames(3);
        ads.Screen.WaitForSplash();

        var controllers = new List<MobileAdsController>();
        ads.Game.World.FindComponents(controllers);
        Assert.Same(controller, Assert.Single(controllers));
        Assert.Same(controller, MobileAdsController.Instance);
        var appOpen = new List<AppOpenAdsController>();
        ads.Game.World.FindComponents(appOpen);
        Assert.Single(appOpen);
        Assert.True(ads.Overlay.Banner.ActiveSelf);
        // A surviving controller could still have lost its connections, so a complete rewarded ad
        // is played through it as well.
        ads.WaitForRewardedVideo();
        var cash = ads.Model.Cash;
        ads.AdsManager.ShowRewarded();
        ads.WatchAndClose(AdsMediation.RewardedDuration + 0.2);
        Assert.Equal(cash + MobileAdsController.RewardedCash, ads.Model.Cash);
    }

    [Fact]
    public void A_screens_own_interstitial_shows_only_once_the_screen_has_closed_and_none_covers_a_room_style_choice()
    {
        // Seeds the advertisement clocks with 3000 seconds of play and no ad yet, so the game
        // starts as one long under way.
        using var ads = new AdsGame(AdsProviderType.Mediation, files: AdsGame.PlayedFor(3000));
        ads.OpenShop();
        ads.Game.RunFrames(2);
        // Opening the shop has asked for the interstitial, but it waits while the screen is open.
        // The creative chosen for the shop is already first in the list, and the banner takes it
        // over only once the card is up.
        Assert.Null(ads.Package.Card);
        Assert.NotSame(ads.Package.Creatives[0], ads.Package.BannerCreative);
        Assert.Equal(ScreenInterstitial.Shop, ads.Package.Creatives[0].Topic);

        ads.Screen.Click(ads.Shop.CloseBtn);
        ads.Game.RunFrames(1);
        Assert.Equal(AdFormat.Interstitial, ads.Package.Card?.Format);
        Assert.Same(ads.Package.Creatives[0], ads.Package.BannerCreative);

        ads.Game.RunSeconds(AdsMediation.InterstitialCloseDelay);
        ads.Package.Close();
        // The first card must be closed and the gap between interstitials must pass. Otherwise the
        // missing card below could be put down to the gap and not to the open room style choice.
        ads.Game.RunSeconds(AdsMediation.InterstitialGap);
        ads.Game.Context.Get<HudManager>().ShowAdditional<RoomUpgradeHudMediator>(ads.Game.Hub.Rooms[0]);
        ads.Game.Hub.FireTryShowInterstitial();
        ads.Game.RunFrames(2);
        Assert.Null(ads.Package.Card);
        ads.Game.Context.Get<HudManager>().HideAdditional<RoomUpgradeHudMediator>();
        ads.Game.RunFrames(1);
        // The test makes no new request here. The card appears once the choice is closed, so the
        // earlier request was held back and not dropped.
        Assert.Equal(AdFormat.Interstitial, ads.Package.Card?.Format);
    }

    [Fact]
    public void The_banner_hides_under_the_rate_dialog_and_comes_back_once_it_is_answered()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        ads.Screen.WaitForSplash();
        Assert.True(ads.Overlay.Banner.ActiveSelf);
        var rate = ads.Game.World.Platform.RatePopup;
        // The dialog opens only after a number of starts, so the call is repeated up to that
        // number and stops as soon as the dialog shows. The assertion after the loop keeps the
        // test from passing without a dialog.
        for (var start = 0; start < Bellhop.Engine.Platform.Rating.RatePopup.StartsBeforeAsking && !rate.IsShowing; start++) rate.ShowRatePopup();
        Assert.True(rate.IsShowing);

        ads.Game.RunFrames(2);
        Assert.False(ads.Overlay.Banner.ActiveSelf);
        rate.Answer();
        ads.Game.RunFrames(2);

        Assert.True(ads.Overlay.Banner.ActiveSelf);
    }

    [Fact]
    public void A_card_on_screen_takes_every_press_so_the_game_under_it_does_not_react()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        ads.WaitForRewardedVideo();
        ads.AdsManager.ShowRewarded();
        ads.Game.RunFrames(1);

        // The button is where the player would press, but the card lies over it. The shop must
        // stay closed and the card must stay open.
        ads.Screen.Click(ads.Screen.Hud.ShopButton);
        ads.Game.RunFrames(1);

        Assert.False(ads.Shop.IsActive);
        Assert.NotNull(ads.Package.Card);
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_end_pays_nothing_and_is_not_counted()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        ads.WaitForRewardedVideo();
        var cash = ads.Model.Cash;

        ads.AdsManager.ShowRewarded();
        // Half the duration is long enough to open and close the card, but not to earn the reward.
        // The card still has to go away and the banner has to return.
        ads.WatchAndClose(AdsMediation.RewardedDuration / 2);

        Assert.Equal(cash, ads.Model.Cash);
        Assert.Equal(0, ads.WatchedAds);
        Assert.Null(ads.Package.Card);
        Assert.True(ads.Package.IsBannerShown);
    }

    [Theory]
    [InlineData(AdsProviderType.Fake, "shop")]
    [InlineData(AdsProviderType.Fake, "staff")]
    [InlineData(AdsProviderType.Fake, "settings")]
    [InlineData(AdsProviderType.Fake, "hotels")]
    [InlineData(AdsProviderType.Mediation, "shop")]
    [InlineData(AdsProviderType.Mediation, "staff")]
    [InlineData(AdsProviderType.Mediation, "settings")]
    [InlineData(AdsProviderType.Mediation, "hotels")]
    public void Opening_a_screen_asks_the_package_for_an_interstitial_whichever_provider_is_configured(AdsProviderType provider, string screen)
    {
        using var ads = new AdsGame(provider);
        var hud = ads.Screen.Hud;
        // Read after start-up, so that only requests made by opening the screen count. The counter
        // records requests, whether or not a card is then shown.
        var before = ads.Package.InterstitialRequests;

        switch (screen)
        {
            case "shop":
                ads.OpenShop();
                break;
            case "staff":
                ads.OpenStaff();
                break;
            case "settings":
                ads.Screen.Click(hud.SettingsButton);
                break;
            // Covers "hotels", which is opened through the HudManager and not by a click. A
            // misspelt screen name in the data would also end up here.
            default:
                ads.Game.Context.Get<HudManager>().ShowAdditional<HotelsHudMediator>();
                break;
        }

        Assert.Equal(before + 1, ads.Package.InterstitialRequests);
    }

    [Fact]
    public void The_developer_screen_asks_the_ads_manager_for_its_rewarded_ad()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        ads.Game.World.Services.Settings.IsDebugBuild = true;
        ads.Game.Context.Get<HudManager>().ShowAdditional<DeveloperHudMediator>();
        ads.WaitForRewardedVideo();

        ads.Screen.Click(ads.Game.GameView.Huds.OfType<DeveloperHudView>().Single().RewAdsButton);

        // The card is checked right after the click, with no frame run in between. Nothing is
        // watched here; the payment for this route is checked in the flat 500 test.
        Assert.Equal(AdFormat.Rewarded, ads.Package.Card?.Format);
    }

    [Fact]
    public void A_finished_purchase_asks_the_mediation_package_for_an_interstitial_through_the_play_state()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        var before = ads.Package.InterstitialRequests;

        // Fires the hub's signal directly instead of making a purchase. One request must result
        // from one signal.
        ads.Game.Hub.FireTryShowInterstitial();

        Assert.Equal(before + 1, ads.Package.InterstitialRequests);
    }

    [Fact]
    public void Coming_back_to_the_game_asks_for_an_app_open_ad_and_going_away_does_not()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        // The app-open ad needs time to load. Without this wait the card expected on return might
        // not be there.
        ads.Game.RunSeconds(AdsMediation.AppOpenLoadSeconds + 1);

        ads.Game.World.SetPaused(true);
        Assert.Equal(0, ads.Package.AppOpenRequests);
        Assert.Null(ads.Package.Card);

        // Pausing has left the request count at 0. Resuming raises it to 1 and opens the card
        // within the call, before another frame runs.
        ads.Game.World.SetPaused(false);
        Assert.Equal(1, ads.Package.AppOpenRequests);
        Assert.Equal(AdFormat.AppOpen, ads.Package.Card?.Format);
    }

    [Fact]
    public void A_provider_that_fails_is_logged_and_the_caller_never_sees_it()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        // Removes the object the provider depends on, so that the two calls below fail inside. An
        // exception that got past AdsManager would end the test at the call itself; what must
        // remain is one logged exception per call and an unchanged balance.
        ads.Game.World.FindComponent<MobileAdsController>()!.SceneObject.Destroy();
        var cash = ads.Model.Cash;

        ads.AdsManager.ShowRewarded();
        ads.AdsManager.ShowInterstitial();

        Assert.Equal(2, ads.Game.Log.Entries.Count(entry => entry.Level == LogLevel.Exception));
        Assert.Equal(cash, ads.Model.Cash);
    }
}
