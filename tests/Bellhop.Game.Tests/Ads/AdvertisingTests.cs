using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Platform.Ads;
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

        Assert.Equal(cash + 150, ads.Model.Cash);
        Assert.Equal(1, ads.WatchedAds);
        Assert.False(product.Button.Interactable);
        Assert.Null(ads.Package.Card);
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("developer")]
    public void With_the_mediation_package_a_rewarded_ad_watched_to_the_end_pays_500_and_counts_once_whichever_screen_asked(string screen)
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        var reported = 0;
        ads.AdsManager.ON_REWARDED_WATCHED += () => reported++;
        if (screen == "shop") ads.OpenShop();
        var cash = ads.Model.Cash;

        if (screen == "shop") ads.Screen.Click(ads.Product("cash_large").Button);
        else ads.AdsManager.ShowRewarded();
        Assert.Equal(cash, ads.Model.Cash);
        ads.WatchAndClose(AdsMediation.RewardedDuration + 0.2);

        Assert.Equal(cash + MobileAdsController.RewardedCash, ads.Model.Cash);
        Assert.Equal(1, ads.WatchedAds);
        Assert.Equal(0, reported);
        Assert.Null(ads.Package.Card);
        Assert.True(ads.Package.IsBannerShown);
        if (screen == "shop") Assert.True(ads.Product("cash_large").Button.Interactable);
    }

    [Fact]
    public void A_card_on_screen_takes_every_press_so_the_game_under_it_does_not_react()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        ads.AdsManager.ShowRewarded();
        ads.Game.RunFrames(1);

        ads.Screen.Click(ads.Screen.Hud.ShopButton);
        ads.Game.RunFrames(1);

        Assert.False(ads.Shop.IsActive);
        Assert.NotNull(ads.Package.Card);
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_end_pays_nothing_and_is_not_counted()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        var cash = ads.Model.Cash;

        ads.AdsManager.ShowRewarded();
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
        ads.Game.RunFrames(1);

        ads.Screen.Click(ads.Game.GameView.Huds.OfType<DeveloperHudView>().Single().RewAdsButton);

        Assert.Equal(AdFormat.Rewarded, ads.Package.Card?.Format);
    }

    [Fact]
    public void A_finished_purchase_asks_the_mediation_package_for_an_interstitial_through_the_play_state()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        var before = ads.Package.InterstitialRequests;

        ads.Game.Hub.FireTryShowInterstitial();

        Assert.Equal(before + 1, ads.Package.InterstitialRequests);
    }

    [Fact]
    public void Coming_back_to_the_game_asks_for_an_app_open_ad_and_going_away_does_not()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        ads.Game.RunSeconds(AdsMediation.AppOpenLoadSeconds + 1);

        ads.Game.World.SetPaused(true);
        Assert.Equal(0, ads.Package.AppOpenRequests);
        Assert.Null(ads.Package.Card);

        ads.Game.World.SetPaused(false);
        Assert.Equal(1, ads.Package.AppOpenRequests);
        Assert.Equal(AdFormat.AppOpen, ads.Package.Card?.Format);
    }

    [Fact]
    public void A_provider_that_fails_is_logged_and_the_caller_never_sees_it()
    {
        using var ads = new AdsGame(AdsProviderType.Mediation);
        ads.Game.World.FindComponent<MobileAdsController>()!.SceneObject.Destroy();
        var cash = ads.Model.Cash;

        ads.AdsManager.ShowRewarded();
        ads.AdsManager.ShowInterstitial();

        Assert.Equal(2, ads.Game.Log.Entries.Count(entry => entry.Level == LogLevel.Exception));
        Assert.Equal(cash, ads.Model.Cash);
    }
}
