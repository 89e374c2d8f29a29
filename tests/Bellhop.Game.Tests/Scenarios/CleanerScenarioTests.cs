/*
 * The scenarios write purchases and used rooms into the preferences, start hotel 1 and then follow
 * its cleaners through hiring, claiming a spot, cleaning and walking home. Saved state has to be
 * written before the first frame, because the level is built from it. Progress is read from the
 * worker's animation, the hub's list of open spots and the saved flags. The helpers at the end
 * find a cleaner by its number and build the preference keys.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Bellhop.Content.Hotels;
using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Config;
using Game;
using Game.Domain;
using Game.Level.Entity;
using Game.Level.Entity.Cleaner;
using Game.Level.Player.States;
using Game.Modules.EntityModule;
using Utilities;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// Hotel 1's cleaners from a saved game: hired on their spot, they clean the used rooms of their own area by
/// themselves and walk back to their post; they show only once their area is bought, and an upgrade makes them faster.
/// </summary>
public sealed class CleanerScenarioTests
{
    private const int Hotel = 1;

    [Fact]
    public void A_cleaner_hired_in_area_one_cleans_a_used_room_of_its_area_only_and_walks_home()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 900, lvl: 3, progress: 30);
        // With areas 2 and 3 bought, the used room 4 is open too, so the cleaner has a wrong room
        // it could choose.
        SavePurchased(game, EntityType.Area, 2);
        SavePurchased(game, EntityType.Area, 3);
        SaveUsedRoom(game, 0);
        SaveUsedRoom(game, 4);
        var screen = new PlayerScreen(game);
        game.RunSeconds(1);
        var hub = game.Hub;
        var cleaner = Post(game, 1);
        var model = Model(cleaner);
        var roomOne = hub.Rooms.Single(room => room.View.Config.Number == 0);
        var roomOther = hub.Rooms.Single(room => room.View.Config.Number == 4);
        var otherSpot = roomOther.Items[0];
        // Kept from before the first payment, to be compared with the sum taken.
        var price = model.PricePurchase;

        // For hire: the tag names it and its price, the worker is not there yet.
        Assert.Equal("CLEANER", cleaner.HudView.InfoText.Content);
        Assert.Equal(GameConstants.CashIcon + " " + MathUtil.NiceCash(price), cleaner.HudView.PriceText.Content);
        Assert.False(cleaner.UnitView.SceneObject.ActiveInHierarchy);
        Assert.True(IsOffered(game, cleaner));

        new PlayerWalker(game).WalkTo(cleaner.ItemBuyUpdateView.Position);
        var paid = 0;
        // Each pass is one frame that takes 10, and the label is checked before that frame: after
        // three frames it reads 870. The check against the price also ends the loop if the
        // purchase never comes.
        while (!model.IsPurchased)
        {
            Assert.Equal((900 - paid).ToString(), screen.CashLabel);
            game.RunFrames(1);
            paid += 10;
            Assert.True(paid <= price, "The cleaner took more than its price.");
        }

        Assert.Equal(price, paid);
        Assert.Equal(1, game.Preferences.GetInt(GameModel.kIsPurchased + model.ID));
        Assert.Equal(900 - price, game.LoadModel().Cash);
        // The purchase puts the player into the pause state, in which it stands until it walks
        // again.
        Assert.Equal(nameof(PlayerPauseState), game.GameView.PlayerView.CurrentState);
        Assert.True(cleaner.UnitView.SceneObject.ActiveInHierarchy);
        Assert.True(cleaner.UnitView.Particles.LiveCount > 0);

        // It claims the bed of its own area's room, walks there and cleans it; the other area's bed stays waiting.
        var bed = roomOne.Items[0];
        // A claimed spot leaves the hub's list at once, before the cleaner gets there, so nobody
        // else can be given it.
        Assert.DoesNotContain(bed, hub.Items);
        Assert.Equal("Walk", cleaner.UnitView.Animator.CurrentState());
        game.RunUntil(() => cleaner.UnitView.Animator.CurrentState() == "Clean", 20, "the cleaner to start cleaning");
        Assert.True(Vector3.Distance(bed.Transform.Position, cleaner.UnitView.Position) <= 0.05f);
        // The room counts as clean when its saved used flag is back to 0, so this covers the save
        // as well as the view.
        game.RunUntil(() => game.Preferences.GetInt(GameModel.kIsUsed + roomOne.Model.ID) == 0, 5, "the room to be clean");
        Assert.Contains(bed.View.Available.Meshes, mesh => mesh.ActiveInHierarchy);

        // Then home to the post, where it waits facing the street.
        game.RunUntil(() => cleaner.UnitView.Animator.CurrentState() is "Idle" or "IdleFemale", 20, "the cleaner to be back at its post");
        Assert.True(Vector3.Distance(cleaner.Transform.Position, cleaner.UnitView.Position) <= 0.05f, $"The cleaner waits at {cleaner.UnitView.Position}.");
        Assert.Contains(otherSpot, hub.Items);
        // The full duration shows that nobody has even begun on the other area's bed.
        Assert.Equal(roomOther.Model.CleaningTime, otherSpot.Model.Duration);
    }

    [Fact]
    public void Two_cleaners_of_one_area_never_work_the_same_spot_and_clean_every_used_room_between_them()
    {
        // The second post moved into area 1; its post still stands on area 3's ground, which is bought.
        var layout = JsonNode.Parse(RealHotelText())!;
        // The array counts from 0, so entry 1 is the cleaner with number 2.
        layout["cleaners"]![1]!["config"]!["area"] = 1;
        using var game = new GameFixture(resources: new ReplacedResources(HotelFiles.ResourceName(Hotel), layout.ToJsonString()));
        // Without cash nothing can be bought during the run, so the two saved cleaners do all the
        // work.
        game.SaveGame(cash: 0, lvl: 3, progress: 30);
        SavePurchased(game, EntityType.Area, 2);
        SavePurchased(game, EntityType.Area, 3);
        SavePurchased(game, EntityType.Cleaner, 1);
        SavePurchased(game, EntityType.Cleaner, 2);
        for (var room = 0; room < 4; room++) SaveUsedRoom(game, room);
        // Long enough to build the level, yet short enough that the watch below begins before the
        // cleaners have got far.
        game.RunSeconds(0.1);
        var cleaners = new[] { Post(game, 1), Post(game, 2) };
        var rooms = game.Hub.Rooms.Where(room => room.Model.Area == 1).ToList();

        // One set of working positions for each cleaner. A cleaner stays on a spot for many
        // frames, and the set keeps that spot once.
        var cleaned = new HashSet<Vector3>[] { [], [] };
        game.RunUntil(
            () =>
            {
                for (var i = 0; i < cleaners.Length; i++)
                {
                    if (cleaners[i].UnitView.Animator.CurrentState() == "Clean") cleaned[i].Add(Rounded(cleaners[i].UnitView.Position));
                }

                // Checked during the run, so the test fails as soon as one cleaner works where the
                // other has worked.
                if (cleaned[0].Count > 0 && cleaned[1].Count > 0)
                    Assert.Empty(cleaned[0].Intersect(cleaned[1]));
                return rooms.All(room => game.Preferences.GetInt(GameModel.kIsUsed + room.Model.ID) == 0);
            },
            90,
            "every used room of area 1 to be clean");

        Assert.NotEmpty(cleaned[0]);
        Assert.NotEmpty(cleaned[1]);
        // The sets share no position, so a sum equal to the number of spots means that each was
        // cleaned by exactly one cleaner.
        Assert.Equal(rooms.Sum(room => room.Items.Count), cleaned[0].Count + cleaned[1].Count);
    }

    [Fact]
    public void A_cleaner_of_an_unbought_area_stays_hidden_at_its_target_and_buying_the_area_offers_it()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 600, lvl: 3, progress: 40);
        SavePurchased(game, EntityType.Area, 2);
        game.RunSeconds(1);
        var cleaner = Post(game, 2);
        // The progress of 40 already reaches the cleaner's target, so only the unbought area can
        // be keeping it hidden.
        Assert.True(Model(cleaner).TargetPurchaseValue <= 40);
        // ActiveSelf reads the object's own switch, so the cleaner itself is off and not merely
        // under a hidden parent.
        Assert.False(cleaner.UnitView.SceneObject.ActiveSelf);
        Assert.False(cleaner.HudView.SceneObject.ActiveSelf);
        Assert.False(IsOffered(game, cleaner));

        // The second cleaner works in area 3, bought from area 2's floor.
        var area = game.Hub.AreasMap[3];
        new PlayerWalker(game).WalkTo(area.ItemBuyUpdate.Transform.Position);
        game.RunUntil(() => area.Model.IsPurchased, 2, "area 3 to be bought");
        // The offer appears in the frame after the purchase.
        game.RunFrames(1);

        Assert.True(IsOffered(game, cleaner));
        Assert.True(cleaner.HudView.SceneObject.ActiveInHierarchy);
        Assert.Equal("CLEANER", cleaner.HudView.InfoText.Content);
        // Buying the area only puts the cleaner up for hire; the worker stays hidden until it is
        // paid for.
        Assert.False(cleaner.UnitView.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_spot_the_player_half_cleaned_takes_the_cleaner_only_the_other_half()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 1000, lvl: 2, progress: 30);
        SaveUsedRoom(game, 0);
        game.RunSeconds(1);
        var room = game.Hub.Rooms.Single(candidate => candidate.View.Config.Number == 0);
        var bed = room.Items[0];
        var cleaner = Post(game, 1);
        var walker = new PlayerWalker(game);

        walker.WalkTo(bed.Transform.Position);
        game.RunSeconds(room.Model.CleaningTime / 2);
        // Leaving the bed stops the player's cleaning, and the duration keeps what is left.
        walker.WalkTo(cleaner.ItemBuyUpdateView.Position);
        var left = bed.Model.Duration;
        // The range is wide because the walk to and from the bed shifts the moment cleaning starts
        // and stops. For a cleaning time of 2 seconds it allows 0.6 to 1.2 left.
        Assert.InRange(left, room.Model.CleaningTime * 0.3f, room.Model.CleaningTime * 0.6f);
        game.RunUntil(() => Model(cleaner).IsPurchased, 5, "the cleaner to be hired");

        game.RunUntil(() => cleaner.UnitView.Animator.CurrentState() == "Clean", 20, "the cleaner to start cleaning");
        // The rest is the same when the cleaner begins, so its arrival does not reset the spot.
        Assert.Equal(left, bed.Model.Duration);
        var took = game.RunUntil(() => bed.Model.Duration <= 0f, 5, "the bed to be clean");
        // RunUntil returns the seconds it ran. The cleaner works the rest off in real time, to
        // within 0.05 seconds.
        Assert.InRange(took, left - 0.05, left + 0.05);
    }

    [Fact]
    public void An_upgrade_makes_the_cleaner_faster_saves_its_level_and_the_last_one_takes_the_tag_away_for_good()
    {
        // Shared by both games, so the second one loads the level that the first one saved.
        var preferences = new MemoryPreferences();
        using (var game = new GameFixture(preferences))
        {
            game.SaveGame(cash: 5000, lvl: 3, progress: 50);
            SavePurchased(game, EntityType.Cleaner, 1);
            game.RunSeconds(1);
            var cleaner = Post(game, 1);
            var model = Model(cleaner);
            var config = cleaner.Config;
            Assert.Equal("SPEED", cleaner.HudView.InfoText.Content);
            // The tag shows the price of the next level: level 0 offers Lvls[1], and level 1
            // offers Lvls[2].
            Assert.Equal(GameConstants.CashIcon + " " + MathUtil.NiceCash(config.Lvls[1].Price), cleaner.HudView.PriceText.Content);
            Assert.Equal(config.Lvls[0].Speed, model.Speed);

            var walker = new PlayerWalker(game);
            walker.WalkTo(cleaner.ItemBuyUpdateView.Position);
            game.RunUntil(() => model.Lvl == 1, 5, "the first upgrade");
            Assert.Equal(config.Lvls[1].Speed, model.Speed);
            Assert.Equal(1, preferences.GetInt(GameModel.kLvl + model.ID));
            Assert.Equal(GameConstants.CashIcon + " " + MathUtil.NiceCash(config.Lvls[2].Price), cleaner.HudView.PriceText.Content);

            // The player stands still until walking again; stepping off and on pays the last upgrade, and then
            // there is nothing more to buy.
            game.RunSeconds(1);
            Assert.Equal(1, model.Lvl);
            // Two units away is off the spot, so coming back counts as a new stop and payment
            // starts again.
            walker.WalkTo(cleaner.ItemBuyUpdateView.Position + new Vector3(0f, 0f, 2f));
            walker.WalkTo(cleaner.ItemBuyUpdateView.Position);
            game.RunUntil(() => model.Lvl == 2, 5, "the last upgrade");
            Assert.True(model.IsMaxed);
            Assert.Equal(2, preferences.GetInt(GameModel.kLvl + model.ID));
            // The tag and the offer get three seconds to disappear after the last purchase.
            game.RunSeconds(3);
            Assert.False(IsOffered(game, cleaner));
            Assert.False(cleaner.HudView.SceneObject.ActiveInHierarchy);
        }

        using var reloaded = new GameFixture(preferences);
        // Gives the cleaner work from the first frame; with no used room it would stay at its post
        // and not be walking below.
        SaveUsedRoom(reloaded, 0);
        reloaded.RunSeconds(0.5);
        var again = Post(reloaded, 1);
        Assert.Equal(2, Model(again).Lvl);
        Assert.False(IsOffered(reloaded, again));
        Assert.Equal("Walk", again.UnitView.Animator.CurrentState());
        // The level must reach the navigation agent that moves the worker, not only the model.
        Assert.Equal(again.Config.Lvls[2].Speed, again.UnitView.NavigationAgent.Speed);
    }

    /// <summary>
    /// Single throws when no cleaner or more than one has the number. The level view has to exist,
    /// so run some frames first.
    /// </summary>
    private static CleanerView Post(GameFixture game, int number) =>
        game.LevelView.GetComponent<EntityModuleView>()!.CleanerViews.Single(view => view.Config.Number == number);

    /// <summary>
    /// The model hangs on the tag and is there only once the game has built the level.
    /// </summary>
    private static CleanerModel Model(CleanerView view) => (CleanerModel)view.HudView.Model!;

    // The player sees a spot on offer exactly while the hub has it registered.
    private static bool IsOffered(GameFixture game, CleanerView view) =>
        game.Hub.Items.Any(item => item.Transform == view.ItemBuyUpdateView.Transform);

    private static void SavePurchased(GameFixture game, EntityType type, int number)
    {
        // The key joins a prefix and an ID made of hotel, type and number, such as Hotel1Cleaner1
        // for the first cleaner.
        game.Preferences.SetInt(GameModel.kIsPurchased + GameModel.GenerateEntityID(Hotel, type, number), 1);
        game.Preferences.Save();
    }

    private static void SaveUsedRoom(GameFixture game, int number)
    {
        // A room has to be bought before it can be used, so both flags are written.
        SavePurchased(game, EntityType.Room, number);
        game.Preferences.SetInt(GameModel.kIsUsed + GameModel.GenerateEntityID(Hotel, EntityType.Room, number), 1);
        game.Preferences.Save();
    }

    /// <summary>
    /// Rounds to a tenth and drops the height, so small shifts of a worker on one spot give one
    /// position. Spots closer together than that would merge.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 1), 0f, MathF.Round(v.Z, 1));

    private static string RealHotelText() => File.ReadAllText(Path.Combine(RealContent.Folder, "hotels", "hotel1.json"));
}
