/*
 * Compares the mood of each price tag's canvas with the mood worked out from its icons, its price
 * and the cash. Both tests change Cash on the hub's model, announce it with SetChanged and run
 * frames before they look. The first covers tags that stay visible through several amounts, the
 * second a tag that is hidden while the change happens.
 */
using Bellhop.Engine.UI;
using Game.Level.Entity;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>Hotel 1 with a few purchases open: the tags the cash covers are drawn lively, the rest muted.</summary>
public sealed class PriceTagScenarioTests
{
    [Fact]
    public void A_tag_is_lively_exactly_while_the_cash_covers_its_price_and_a_locked_tag_is_always_muted()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 90, progress: 10);
        game.Preferences.SetInt(global::Game.Domain.GameModel.kIsPurchased + "Hotel1Room1", 1);
        game.RunSeconds(0.5);
        var tags = new List<EntityHudView>();
        game.LevelView.SceneObject.GetComponentsInChildren(tags, includeInactive: true);
        // The list is taken once, so the same tags are checked at each amount. Canvas and Model
        // are dereferenced later, which is why tags lacking either are left out.
        var shown = tags.Where(tag => tag.Canvas is not null && tag.Model is not null && tag.SceneObject.ActiveInHierarchy).ToList();

        // Cheaper and dearer tags than the cash in hand, and a locked one, are all on show.
        Assert.Contains(shown, tag => ForSale(tag) && Price(tag) <= 90);
        Assert.Contains(shown, tag => ForSale(tag) && Price(tag) > 90);
        Assert.Contains(shown, tag => tag.LockedIcon.ActiveSelf);
        // 90 splits the tags, 0 mutes those with a price, and 100,000 leaves the locked ones as
        // the muted case to watch.
        foreach (var cash in new long[] { 90, 0, 100_000 })
        {
            var model = game.Hub.Model;
            model.Cash = cash;
            model.SetChanged();
            game.RunFrames(1);
            foreach (var tag in shown)
            {
                // A price equal to the cash counts as covered: at 90 cash a tag of 90 is lively
                // and one of 91 muted. A tag showing neither icon stays muted at any amount.
                var lively = ForSale(tag) && cash >= Price(tag);
                Assert.True((lively ? LabelMood.Lively : LabelMood.Muted) == tag.Canvas!.Mood,
                    $"With {cash} cash the tag '{tag.InfoText.Content} {tag.PriceText.Content}' is {tag.Canvas.Mood}.");
            }
        }
    }

    [Fact]
    public void A_tag_hidden_while_the_cash_changes_shows_its_new_mood_when_it_shows_again_and_follows_the_cash_after()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 0, progress: 10);
        game.RunSeconds(0.5);
        var tags = new List<EntityHudView>();
        game.LevelView.SceneObject.GetComponentsInChildren(tags, includeInactive: true);
        var tag = tags.First(tag => tag.Canvas is not null && tag.Model is not null && tag.SceneObject.ActiveInHierarchy && ForSale(tag));
        Assert.Equal(LabelMood.Muted, tag.Canvas!.Mood);

        tag.SceneObject.SetActive(false);
        // Exactly the price is the smallest amount that should turn the tag lively.
        game.Hub.Model.Cash = Price(tag);
        game.Hub.Model.SetChanged();
        game.RunFrames(2);
        tag.SceneObject.SetActive(true);
        game.RunFrames(1);

        Assert.Equal(LabelMood.Lively, tag.Canvas.Mood);
        game.Hub.Model.Cash = 0;
        game.Hub.Model.SetChanged();
        game.RunFrames(1);
        Assert.Equal(LabelMood.Muted, tag.Canvas.Mood);
    }

    private static bool ForSale(EntityHudView tag) => tag.PurchaseIcon.ActiveSelf || tag.UpdateIcon.ActiveSelf;

    /// <summary>
    /// A bought entity asks for its upgrade price, any other for its purchase price.
    /// </summary>
    private static int Price(EntityHudView tag) => tag.Model!.IsPurchased ? tag.Model.PriceUpdate : tag.Model.PricePurchase;
}
