/*
 * Checks how shop products paid for with an ad lock and unlock: how long each click locks one, how
 * the lock survives a restart, and what label and button show meanwhile. Each test builds its own
 * game on a fake ad provider, opens the shop and moves the game clock by hand. The end of a
 * cooldown lives in the preferences under the product id plus "scenarioDate", so tests read it
 * there, plant it there, or pass one store to two games. After a clock jump, a focus event or a
 * frame must follow before the button is read.
 */
using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Ads;
using Bellhop.Game.Tests.Scenarios;
using global::Game;
using global::Game.Config;
using global::Game.Domain;

namespace Bellhop.Game.Tests.UI.Hud;

public class ShopTests
{
    private static readonly string Free = GameConstants.AdsIcon + " FREE";

    [Fact]
    public void Each_ad_lengthens_the_cooldown_along_the_scenario_and_the_scenario_starts_again_once_its_window_has_run_out()
    {
        using var ads = new AdsGame(AdsProviderType.Fake);
        ads.OpenShop();
        var product = ads.Product("cash_small");
        var cooldowns = new List<double>();

        for (var ad = 0; ad < 7; ad++)
        {
            ads.Screen.Click(product.Button);
            cooldowns.Add(MinutesLeft(ads, "cash_small"));
            // Goes one second past the stored end; the focus event then makes the shop look at the
            // clock again. The button has to be free before the next pass can click it.
            ads.Game.Dates.Advance(TimeSpan.FromMinutes(cooldowns[^1]) + TimeSpan.FromSeconds(1));
            ads.Game.World.SetFocus(true);
            Assert.True(product.Button.Interactable);
        }

        ads.Game.Dates.Advance(TimeSpan.FromHours(24));
        ads.Screen.Click(product.Button);
        cooldowns.Add(MinutesLeft(ads, "cash_small"));

        // Rounding allows for a remainder slightly off the whole minute. The steps run 2, 5, 10,
        // 20, 30 and stay at 30, and the click after the 24 hours gets 2 again.
        Assert.Equal([2d, 5d, 10d, 20d, 30d, 30d, 30d, 2d], cooldowns.Select(minutes => Math.Round(minutes)));
        // The last click used the first step again and moved the index on to 1, where a scenario
        // that had carried on would stand higher.
        Assert.Equal(1, ads.Game.Preferences.GetInt("cash_smallscenarioIndex"));
    }

    [Fact]
    public void A_cooldown_outlives_the_shop_and_the_game_and_ends_at_its_date_when_the_window_regains_focus()
    {
        var preferences = new MemoryPreferences();
        using (var first = new AdsGame(AdsProviderType.Fake, preferences))
        {
            first.OpenShop();
            first.Screen.Click(first.Product("cash_medium").Button);
            first.Screen.Click(first.Shop.CloseBtn);
            // Closing takes effect with the next frame, so the shop is checked only after one has
            // run.
            first.Game.RunFrames(1);
            Assert.False(first.Shop.IsActive);
        }

        using var second = new AdsGame(AdsProviderType.Fake, preferences, GameFixture.Start + TimeSpan.FromMinutes(4));
        // Four minutes away: the hotel ran meanwhile, and its card comes first.
        second.Screen.WaitForSplash();
        second.Screen.Click(second.Game.GameView.Huds.OfType<global::Game.UI.Hud.WelcomeBackHudView>().Single().OkButton);
        second.OpenShop();
        var product = second.Product("cash_medium");

        Assert.False(product.Button.Interactable);
        // Only the minutes are compared, as seconds may follow them. With about 6 minutes left,
        // the 7 minute jump below is sure to pass the end.
        Assert.StartsWith(GameConstants.ClockIcon + " 6min", product.PriceText.Content, StringComparison.Ordinal);
        Assert.Equal(Free, second.Product("cash_small").PriceText.Content);

        second.Game.Dates.Advance(TimeSpan.FromMinutes(7));
        second.Game.World.SetFocus(true);

        Assert.True(product.Button.Interactable);
        Assert.Equal(Free, product.PriceText.Content);
    }

    [Fact]
    public void A_locked_product_reads_free_until_the_first_frame_then_counts_down_every_frame()
    {
        var preferences = new MemoryPreferences();
        using var ads = new AdsGame(AdsProviderType.Fake, preferences);
        ads.Screen.WaitForSplash();
        // Planted before the shop opens, so the product is already locked when first shown.
        preferences.SetString("cash_large" + "scenarioDate", StoredDate.Format(ads.Game.Dates.GetUtcNow() + TimeSpan.FromSeconds(91)));

        ads.Screen.Click(ads.Screen.Hud.ShopButton);
        var product = ads.Product("cash_large");
        Assert.Equal(Free, product.PriceText.Content);
        Assert.False(product.Button.Interactable);

        ads.Game.RunFrames(1);
        // The frame takes a fraction off the 91 seconds and the label drops the partial second,
        // giving 90, or 1min 30sec. After 45 seconds more it reads 45sec, and another 46 pass the
        // end, so frames alone unlock the product without a focus event.
        Assert.Equal(GameConstants.ClockIcon + " 1min 30sec", product.PriceText.Content);
        ads.Game.RunSeconds(45);
        Assert.Equal(GameConstants.ClockIcon + " 45sec", product.PriceText.Content);
        ads.Game.RunSeconds(46);
        Assert.True(product.Button.Interactable);
        Assert.Equal(Free, product.PriceText.Content);
    }

    /// <summary>
    /// The valid text is negative because the kind bit is the top bit of a signed 64-bit number:
    /// 638396640000000000 ticks minus 2 to the power 63.
    /// </summary>
    [Theory]
    [InlineData("-8584975396854775808", true)]
    [InlineData("not a date", false)]
    [InlineData("", false)]
    public void Stored_dates_keep_the_instant_in_utc_ticks_under_the_local_kind_bit(string text, bool valid)
    {
        var newYear = new DateTimeOffset(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

        Assert.Equal(valid, StoredDate.TryParse(text, out var date));
        if (!valid) return;
        Assert.Equal(newYear, date);
        // The same instant written at offset +3 must give the same text, so the offset may not
        // leak into the stored number.
        Assert.Equal(text, StoredDate.Format(newYear.ToOffset(TimeSpan.FromHours(3))));
    }

    [Fact]
    public void A_damaged_cooldown_date_reads_as_now_so_the_product_is_available()
    {
        var preferences = new MemoryPreferences();
        preferences.SetString("cash_smallscenarioDate", "garbage");
        using var ads = new AdsGame(AdsProviderType.Fake, preferences);

        ads.OpenShop();

        Assert.True(ads.Product("cash_small").Button.Interactable);
        // The bad text is also reported in a warning that quotes it.
        Assert.Contains(ads.Game.Log.MessagesAt(Bellhop.Engine.Diagnostics.LogLevel.Warning), line => line.Contains("garbage", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes the stored end minus the game clock, not the label, so fractions of a minute are kept.
    /// The result is negative once the end has passed, and a date that can't be parsed fails the
    /// test.
    /// </summary>
    private static double MinutesLeft(AdsGame ads, string id)
    {
        Assert.True(StoredDate.TryParse(ads.Game.Preferences.GetString(id + "scenarioDate"), out var end));
        return (end - ads.Game.Dates.GetUtcNow()).TotalMinutes;
    }
}
