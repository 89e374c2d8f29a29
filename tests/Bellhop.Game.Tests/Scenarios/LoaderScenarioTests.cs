/*
 * Takes one hired loader through both of its upgrades in a running game, then boots a second game
 * on the same preferences to check that the result lasted. The player walks onto the loader's spot
 * to pay, and each step is checked on the model, the tag and the stored level. The two games share
 * one MemoryPreferences object, and the first is disposed before the second starts, so the second
 * builds its loader from what the first stored.
 */
using System.Numerics;
using Bellhop.Engine.Storage;
using Game;
using Game.Domain;
using Game.Level.Entity.Loader;
using Game.Modules.UtilityModule;
using Utilities;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>Hotel 1's loader from a saved game: its spot offers the next upgrade while the progress allows it, as the cleaner's does.</summary>
public sealed class LoaderScenarioTests
{
    [Fact]
    public void A_hired_loaders_upgrades_raise_its_speed_save_its_level_and_the_last_one_takes_the_tag_away_for_good()
    {
        var preferences = new MemoryPreferences();
        using (var game = new GameFixture(preferences))
        {
            // Both writes come before the first RunSeconds, so the loader is already hired when
            // its view is looked up.
            SupplySave.Write(game, SupplySave.Loader);
            game.SaveGame(cash: 5000, progress: 40);
            game.RunSeconds(1);
            var loader = Loader(game);
            var model = (LoaderModel)loader.HudView.Model!;
            var config = loader.Config;
            Assert.True(loader.UnitView.SceneObject.ActiveSelf);
            Assert.True(loader.HudView.SceneObject.ActiveSelf);
            // The tag names the level on offer, counted from one: while Lvl is 0 it reads LVL 2
            // and takes its price from Lvls[1].
            Assert.Equal("LVL 2", loader.HudView.InfoText.Content);
            Assert.Equal(GameConstants.CashIcon + " " + MathUtil.NiceCash(config.Lvls[1].Price), loader.HudView.PriceText.Content);

            var walker = new PlayerWalker(game);
            walker.WalkTo(loader.ItemBuyUpdateView.Position);
            game.RunUntil(() => model.Lvl == 1, 5, "the first upgrade");
            Assert.Equal(config.Lvls[1].Speed, model.Speed);
            Assert.Equal(1, preferences.GetInt(GameModel.kLvl + model.ID));
            Assert.Equal(GameConstants.CashIcon + " " + MathUtil.NiceCash(config.Lvls[2].Price), loader.HudView.PriceText.Content);

            // The upgrade paused the player; stepping off and on pays the last one, and then nothing is left to buy.
            walker.WalkTo(loader.ItemBuyUpdateView.Position + new Vector3(0f, 0f, 2f));
            walker.WalkTo(loader.ItemBuyUpdateView.Position);
            game.RunUntil(() => model.Lvl == 2, 5, "the last upgrade");
            Assert.True(model.IsMaxed);
            game.RunSeconds(1);
            Assert.False(IsOffered(game, loader));
            Assert.False(loader.HudView.SceneObject.ActiveSelf);
        }

        using var reloaded = new GameFixture(preferences);
        reloaded.RunSeconds(0.5);
        var again = Loader(reloaded);
        Assert.Equal(2, again.HudView.Model!.Lvl);
        Assert.False(IsOffered(reloaded, again));
        Assert.False(again.HudView.SceneObject.ActiveSelf);
    }

    private static LoaderView Loader(GameFixture game) => game.LevelView.GetComponent<UtilityModuleView>()!.LoaderViews[0];

    /// <summary>
    /// The hub lists items, not views, so the spot is matched by its Transform.
    /// </summary>
    private static bool IsOffered(GameFixture game, LoaderView view) =>
        game.Hub.Items.Any(item => item.Transform == view.ItemBuyUpdateView.Transform);
}
