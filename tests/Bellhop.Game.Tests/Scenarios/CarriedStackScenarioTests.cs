/*
 * Each test writes a saved game through SupplySave before the first frame, walks the player to a
 * spot where rolls change hands and compares several records of the same stack. These are the
 * player's model, the saved model and the roll views in the level, and for a cabin also its saved
 * visit count. Items take time to fly, so checks made straight after a walk see the state in
 * flight, and those after another second see it landed.
 */
using System.Text.Json;
using Bellhop.Engine.Storage;
using Game.Domain;
using Game.Level.Inventory;
using Game.Modules.UtilityModule;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// Hotel 1 with the supply point open: the player stops, and stops again at once, where items change hands, opens the
/// staff screen while an item flies, and the game is killed mid-flight. The stack, the saved stack and the cabins
/// always agree.
/// </summary>
public sealed class CarriedStackScenarioTests
{
    private const InventoryType Roll = InventoryType.ToiletPaper;

    [Fact]
    public void Quick_stops_at_the_take_spot_fill_the_stack_to_its_capacity_and_no_further_each_item_saved_as_it_leaves()
    {
        using var game = new GameFixture();
        SupplySave.Write(game);
        // Two rolls in a stack of three leave room for exactly one more, so any surplus taken by a
        // later stop shows.
        SupplySave.Carry(game, Roll, Roll);
        game.RunSeconds(1);
        var player = game.Hub.Player;
        Assert.Equal(3, player.Model.Capacity);
        var stops = 0;
        player.ON_IDLE += () => stops++;

        new PlayerWalker(game).WalkTo(game.Hub.Utility.ItemsMap[Roll].Position);
        // Checked before the flight has had its second to end: the save counts the roll as soon as
        // it leaves the shelf.
        Assert.Equal([Roll, Roll, Roll], game.LoadModel().InventoryTypes);
        for (var i = 0; i < 3; i++) Tap(game);
        // One stop comes from the walk and three from the taps, which proves that each tap really
        // made the player stop again.
        Assert.Equal(4, stops);
        game.RunSeconds(1);

        Assert.Equal(3, player.Model.Inventories.Count);
        Assert.Equal(3, game.LoadModel().InventoryTypes.Count);
        Assert.Equal(3, Rolls(game));
    }

    [Fact]
    public void Quick_stops_at_a_closed_cabin_hand_over_one_roll_for_its_one_refill()
    {
        using var game = new GameFixture();
        SupplySave.Write(game, SupplySave.Toilet);
        game.Preferences.SetInt(GameModel.kLvl + "Hotel1Reception0", 0);
        // Four saved visits leave the cabin closed for want of a roll, as the availability check
        // below confirms.
        SupplySave.Visits(game.Preferences, SupplySave.Cabin0, 4);
        // Three rolls for one refill leave spares, which repeated stops would use up if a refill
        // already on its way were not counted.
        SupplySave.Carry(game, Roll, Roll, Roll);
        game.RunSeconds(1);
        var player = game.Hub.Player;
        var cabin0 = game.Hub.FindToilet(1)!.CabinesMap.GetAt(0).Key;
        Assert.False(cabin0.IsAvailable);
        var refills = 0;
        cabin0.ITEM_FINISHED += _ => refills++;

        new PlayerWalker(game).WalkTo(cabin0.Transform.Position);
        for (var i = 0; i < 3; i++) Tap(game);
        game.RunSeconds(1);

        Assert.True(cabin0.IsAvailable);
        Assert.Equal(1, refills);
        Assert.Equal(2, player.Model.Inventories.Count);
        Assert.Equal([Roll, Roll], game.LoadModel().InventoryTypes);
        Assert.Equal(2, Rolls(game));
    }

    [Fact]
    public void An_item_flying_into_the_hands_when_the_staff_screen_opens_comes_back_once_when_it_closes()
    {
        // The preferences outlive the setup game, so the game with the staff screen starts from
        // what that one saved.
        var store = new MemoryPreferences();
        using (var setup = new GameFixture(store))
        {
            SupplySave.Write(setup);
            SupplySave.Carry(setup, Roll);
        }

        using var ads = new Bellhop.Game.Tests.Ads.AdsGame(global::Game.Config.AdsProviderType.Fake, store);
        var game = ads.Game;
        game.RunSeconds(1);
        // The same collection is read before, during and after the staff screen, so the model has
        // to keep this instance.
        var stack = game.Hub.Player.Model.Inventories;
        new PlayerWalker(game).WalkTo(game.Hub.Utility.ItemsMap[Roll].Position);

        ads.OpenStaff();
        Assert.Empty(stack);
        // A second is enough for the interrupted flight to have ended; the roll must not land in
        // the emptied hands.
        game.RunSeconds(1);
        Assert.Empty(stack);
        Assert.Equal(0, Rolls(game));
        // Back on the take spot, the player stops there again and takes a third.
        ads.Screen.Click(ads.Staff.CloseButton);
        game.RunSeconds(1);
        Assert.Equal([Roll, Roll, Roll], stack.Select(item => item.Type));
        Assert.Equal([Roll, Roll, Roll], game.LoadModel().InventoryTypes);
        Assert.Equal(3, Rolls(game));
    }

    [Fact]
    public void A_roll_handed_over_is_in_the_saved_stack_or_in_the_cabin_at_every_save_so_a_kill_in_flight_loses_nothing()
    {
        var store = new SaveWatch(new MemoryPreferences());
        using var game = new GameFixture(store);
        SupplySave.Write(game, SupplySave.Toilet);
        game.Preferences.SetInt(GameModel.kLvl + "Hotel1Reception0", 0);
        SupplySave.Visits(game.Preferences, SupplySave.Cabin0, 4);
        SupplySave.Carry(game, Roll);
        game.RunSeconds(1);
        var cabin0 = game.Hub.FindToilet(1)!.CabinesMap.GetAt(0).Key;
        var lost = new List<string>();
        // Set only once the game runs, so saves made during setup are not judged. Before the
        // handover the sum is 1 roll + 0 stocked, afterwards 0 + 1. A sum of 0 means a lost roll
        // and 2 a doubled one.
        store.Saved = saved =>
        {
            var rolls = SavedRolls(saved);
            var stocked = saved.GetInt(GameModel.kVisitsCount + SupplySave.Cabin0) < 4 ? 1 : 0;
            if (rolls + stocked != 1) lost.Add($"{rolls} rolls saved, cabin stocked {stocked} at frame {game.World.FrameCount}");
        };

        new PlayerWalker(game).WalkTo(cabin0.Transform.Position);
        Assert.Empty(game.Hub.Player.Model.Inventories);
        // Taken while the roll is in the air: the hands are already empty, yet the cabin has not
        // had the second it needs to receive it.
        var killed = store.Inner.Reopen();
        game.RunSeconds(1);
        store.Saved = null;
        Assert.True(cabin0.IsAvailable);
        Assert.Empty(lost);

        // Killed while the roll flew: the restarted game has it in the cabin or in the hands.
        using var again = new GameFixture(killed);
        again.RunSeconds(1);
        var cabin = again.Hub.FindToilet(1)!.CabinesMap.GetAt(0).Key;
        Assert.Equal(1, again.Hub.Player.Model.Inventories.Count + (cabin.IsAvailable ? 1 : 0));
    }

    // A one-frame push of the keys and their release: the player walks a hair and stops again.
    private static void Tap(GameFixture game)
    {
        // The first frame enters the walk and the second moves the player; the release gets two
        // frames as well, so the stop is complete before the next tap.
        game.World.Input.SetAxes(0f, 0.05f);
        game.RunFrames(2);
        game.World.Input.SetAxes(0f, 0f);
        game.RunFrames(2);
    }

    /// <summary>
    /// Reads the stack from the saved JSON rather than the running model, so it shows what a
    /// restart would find. The kinds are stored as enum numbers.
    /// </summary>
    private static int SavedRolls(MemoryPreferences saved)
    {
        var json = saved.GetString(GameModel.kModel);
        var rolls = 0;
        foreach (var kind in JsonDocument.Parse(json).RootElement.GetProperty(nameof(GameModel.InventoryTypes)).EnumerateArray())
            rolls += kind.GetInt32() == (int)Roll ? 1 : 0;
        return rolls;
    }

    /// <summary>
    /// Counts the roll views under the pool's content object, so a view left over or doubled shows
    /// even when the model's count is right.
    /// </summary>
    private static int Rolls(GameFixture game)
    {
        var rolls = new List<InventoryView>();
        game.LevelView.GetComponent<UtilityModuleView>()!.ToiletPaperPool.Content.SceneObject.GetComponentsInChildren(rolls);
        return rolls.Count;
    }
}
