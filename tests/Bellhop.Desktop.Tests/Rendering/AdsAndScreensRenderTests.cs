/*
 * Draws the staff screen, the ad overlay and the shop in a real window and checks both the views'
 * state and the drawn pixels. Each test resizes the shared window first, brings a RenderedGame to
 * the wanted state by clicks, frames or a prepared store, then draws it into a FramePicture.
 * Rectangles of UI elements are turned into picture pixels, and the colours inside them are
 * counted against shares of the area, so small differences in shading or text edges do not matter.
 * The display collection keeps these tests from running in parallel with others that use the same
 * window.
 */
using Bellhop.Content.Platform;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine.Platform.Ads;
using Bellhop.Engine.Storage;
using Bellhop.Engine.UI;
using Game;
using Game.Ads;
using Game.Domain;
using Game.UI.Hud;
using Xunit.Abstractions;
using RaylibColor = Raylib_cs.Color;

namespace Bellhop.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public class AdsAndScreensRenderTests(RenderWindow window, ITestOutputHelper output)
{
    [DisplayFact]
    public void The_staff_screen_films_the_character_being_tried_on_into_its_picture()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        using var game = new RenderedGame();
        game.Click(game.Hud<GamePlayHudView>().PlayersButton);
        var staff = game.Hud<PlayersHudView>();
        game.Click(Slot(game, "OSCAR").Button);
        game.RunFrames(2);

        var picture = window.Draw(game.World, Saved("StaffScreen.png"));

        var preview = picture.Clip(game.Pixels(staff.RawImage.RectTransform.Rect));
        var area = preview.Width * preview.Height;
        // What is neither the cream backdrop nor the warm stage counts as the character, who must
        // fill at least 4% of the preview; an empty preview would leave almost nothing.
        var figure = picture.CountIn(preview, pixel => !Near(pixel, 252, 237, 204, 30) && !Warm(pixel));
        Assert.InRange(figure, area / 25, area);
        // The porter's green jacket, lit by the preview's own light.
        Assert.InRange(picture.CountIn(preview, pixel => pixel.G > pixel.R + 30 && pixel.G > pixel.B + 20), area / 200, area);
        Assert.True(staff.MessageHolder.ActiveSelf);
    }

    [DisplayFact]
    public void A_rewarded_card_covers_the_game_and_counts_its_seconds_down()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        using var game = new RenderedGame();
        // Lets the first rewarded video load. Without this wait ShowRewarded brings up the
        // no-video notice instead, as the next test shows.
        game.RunSeconds(AdsMediation.RewardedFirstLoadSeconds);
        game.Context.Get<AdsManager>().ShowRewarded();
        game.RunFrames(1);
        var overlay = game.World.FindComponent<AdsOverlay>()!;
        var countdown = game.Pixels(overlay.CountdownText.RectTransform.Rect);

        // Drawn before the three seconds pass, to be compared with the later picture; the window
        // keeps its size, so the same coordinates fit both.
        var first = window.Draw(game.World);
        var firstText = overlay.CountdownText.Content;
        game.RunSeconds(3);
        var later = window.Draw(game.World, Saved("RewardedAd.png"));

        Assert.Equal(AdFormat.Rewarded, game.World.Platform.Ads.Card?.Format);
        Assert.Equal("REWARD IN 10", firstText);
        Assert.Equal("REWARD IN 7", overlay.CountdownText.Content);
        // Points just inside the four corners must be nearly black, which shows that the card
        // covers the whole window and not only its middle.
        foreach (var (x, y) in new[] { (2, 2), (later.Width - 3, 2), (2, later.Height - 3), (later.Width - 3, later.Height - 3) })
            Assert.InRange(FramePicture.Luma(later.At(x, y)), 0f, 45f);
        var region = later.Clip(countdown);
        // The text's content alone would not prove that the new number reached the screen, so
        // pixels that differ between the two pictures are counted where it stands.
        var changed = 0;
        for (var y = region.Top; y < region.Bottom; y++)
        {
            for (var x = region.Left; x < region.Right; x++)
            {
                if (!first.At(x, y).Equals(later.At(x, y))) changed++;
            }
        }

        Assert.InRange(changed, 20, int.MaxValue);
    }

    [DisplayFact]
    public void Asked_for_a_video_before_one_is_loaded_the_player_gets_a_small_notice_with_the_time_to_wait()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        using var game = new RenderedGame();
        // Asked at once, with no time run for a video to load.
        game.Context.Get<AdsManager>().ShowRewarded();
        game.RunFrames(1);
        var overlay = game.World.FindComponent<AdsOverlay>()!;

        var picture = window.Draw(game.World, Saved("NoVideo.png"));

        Assert.Equal(AdFormat.NoFill, game.World.Platform.Ads.Card?.Format);
        // The prefix leaves the last digit open, so any wait below ten seconds passes.
        Assert.StartsWith("Next video in 0:0", overlay.RetryText.Content, StringComparison.Ordinal);
        var card = picture.Clip(game.Pixels(RectTransform.Of(overlay.Notice.Transform.Find("Card")!.SceneObject).Rect));
        // The cream face must fill at least half of the card; the rest is left for text and edges.
        Assert.InRange(picture.CountIn(card, pixel => Near(pixel, 252, 247, 237, 12)), card.Width * card.Height / 2, int.MaxValue);
        Assert.InRange(FramePicture.Luma(picture.At(2, 2)), 0f, 120f);
    }

    [DisplayFact]
    public void The_shop_shows_a_cooling_product_locked_with_its_time_left()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        var preferences = new MemoryPreferences();
        // Stored before the game is made from this store. The cooldown ends 4 minutes 30 seconds
        // after the game's start, so once a few moments have run the price reads 4min 29 or a
        // little less, and the prefix checked below accepts 29 down to 20 seconds.
        preferences.SetString("cash_mediumscenarioDate", StoredDate.Format(RenderedGame.Start + TimeSpan.FromMinutes(4.5)));
        using var game = new RenderedGame(preferences);
        game.Click(game.Hud<GamePlayHudView>().ShopButton);
        game.RunFrames(1);
        var shop = game.Hud<ShopHudView>();
        var cooling = shop.ProductForAds.Single(product => product.Config.ID == "cash_medium");
        var free = shop.ProductForAds.Single(product => product.Config.ID == "cash_small");

        var picture = window.Draw(game.World, Saved("Shop.png"));

        Assert.StartsWith(GameConstants.ClockIcon + " 4min 2", cooling.PriceText.Content, StringComparison.Ordinal);
        // The cooling card turns grey; the available one keeps its cream face.
        var grey = (Func<RaylibColor, bool>)(pixel => Near(pixel, 214, 214, 219, 10));
        var coolingCard = picture.Clip(game.Pixels(RectTransform.Of(cooling.SceneObject).Rect));
        var freeCard = picture.Clip(game.Pixels(RectTransform.Of(free.SceneObject).Rect));
        // Grey must take at least a third of the cooling card and at most 2% of the free one, so a
        // shop that greys every card fails too.
        Assert.InRange(picture.CountIn(coolingCard, grey), coolingCard.Width * coolingCard.Height / 3, int.MaxValue);
        Assert.InRange(picture.CountIn(freeCard, grey), 0, freeCard.Width * freeCard.Height / 50);
        Assert.False(cooling.Button.Interactable);
    }

    private static PlayerSlotView Slot(RenderedGame game, string label)
    {
        // Single throws when no slot or more than one carries the label, so a renamed character
        // stops the test here and not at a later pixel count.
        var slots = new List<PlayerSlotView>();
        game.World.FindComponents(slots);
        return slots.Single(slot => slot.LabelText.Content == label);
    }

    /// <summary>
    /// Gives a path beside the test assembly and writes it to the test's output, so that a person
    /// can find the picture.
    /// </summary>
    private string Saved(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, name);
        output.WriteLine("Picture: " + path);
        return path;
    }

    // The stage under the character, lit or in shade.
    private static bool Warm(RaylibColor pixel) => pixel.R > pixel.G + 40 && pixel.G > pixel.B + 30;

    /// <summary>
    /// The tolerance holds for each channel on its own and includes its ends: 214 with tolerance 10
    /// accepts 204 to 224.
    /// </summary>
    private static bool Near(RaylibColor pixel, int r, int g, int b, int tolerance) =>
        Math.Abs(pixel.R - r) <= tolerance && Math.Abs(pixel.G - g) <= tolerance && Math.Abs(pixel.B - b) <= tolerance;
}
