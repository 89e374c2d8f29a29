using System.Numerics;
using Game;
using Game.Domain;
using Game.Level.Cash;
using Game.Level.Entity.Room;
using Game.Level.Units;
using Game.Managers;
using Game.Modules.ReceptionModule;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// The money loop of hotel 1 from a new game: customers queue at the desk, the player buys rooms, serves at the desk,
/// the guests sleep and pay, the player collects the piles and cleans the rooms, and progress raises the level.
/// </summary>
public sealed class MoneyLoopScenarioTests
{
    private const int StartCash = 200;

    [Fact]
    public void Customers_queue_the_player_serves_them_into_bought_rooms_collects_their_fees_and_cleans_up()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: StartCash);
        var screen = new PlayerScreen(game);
        var walker = new PlayerWalker(game);
        game.RunSeconds(8);
        var hub = game.Hub;
        var desk = hub.Reception;
        var places = desk.Line.PlaceUnitMap.Keys.ToList();
        var deskPosition = desk.Items[0];

        // A full queue, one customer standing on each place, and the first room, open from the start, to give one.
        Assert.Equal(places.Count, Customers(game).Count);
        AssertQueueFull(game);
        var first = hub.Rooms[0];
        Assert.True(first.Model.IsPurchased);
        Assert.True(desk.View.Items[0].FillBar.Holder.ActiveInHierarchy);

        // A second room is bought by standing on its spot.
        var second = hub.Rooms.First(room => !room.Model.IsPurchased && hub.Items.Contains(room.ItemBuyUpdate));
        Buy(game, walker, second);
        var cash = StartCash - second.View.Config.PricePurchase;
        Assert.Equal(cash.ToString(), screen.CashLabel);

        // With free rooms the desk offers its countdown, and standing there serves one customer per second.
        Assert.True(desk.View.Items[0].FillBar.Holder.ActiveInHierarchy);
        var fee = first.Model.EntranceFee;
        walker.WalkTo(deskPosition.Transform.Position);
        var servedFirst = game.RunUntil(() => desk.Model.Cash == fee, 2, "the first customer to be served");
        Assert.InRange(servedFirst, 0.95, 1.1);
        var firstGuest = GuestOf(hub, first);
        var servedSecond = game.RunUntil(() => desk.Model.Cash == fee + second.Model.EntranceFee, 2, "the second customer to be served");
        Assert.InRange(servedSecond, 0.95, 1.1);

        // The guest walks round the desk into the room and sleeps there in the dark, then leaves its fee and messy beds.
        game.RunUntil(() => first.View.LightDark.ActiveInHierarchy, 15, "the first guest to reach the room");
        Assert.True(Vector3.Distance(first.View.CustomerPosition.Position, firstGuest.View.Position) <= 0.05f);
        Assert.Equal("Sleep", firstGuest.View.Animator.CurrentState());
        Assert.Equal(0, first.Model.Cash);
        var stay = game.RunUntil(() => first.Model.Cash > 0, first.Model.StayDuration + 1, "the first stay to end");
        Assert.InRange(stay, first.Model.StayDuration - 0.05, first.Model.StayDuration + 0.05);
        Assert.Equal(first.Model.StayFee, first.Model.Cash);
        Assert.False(first.View.LightDark.ActiveInHierarchy);
        Assert.All(first.View.Items, bed => Assert.Contains(bed.Used.Meshes, mesh => mesh.ActiveInHierarchy));
        Assert.Equal(1, game.Preferences.GetInt(GameModel.kIsUsed + first.Model.ID));
        game.RunSeconds(0.5);
        Assert.Equal(first.Model.StayFee / 2, PacksOn(first.View.CashPileView));

        // Meanwhile the desk, without a free room, offered nothing more; the queue moved up and refilled behind the two.
        Assert.Equal(fee + second.Model.EntranceFee, desk.Model.Cash);
        Assert.Equal(desk.Model.Cash / 2, PacksOn(desk.View.CashPileView));
        Assert.False(desk.View.Items[0].FillBar.Holder.ActiveInHierarchy);
        Assert.Equal(cash.ToString(), screen.CashLabel);
        AssertQueueFull(game);
        Assert.Equal(places.Count + 2, Customers(game).Count);

        // With no toilet bought the guest walks straight out by the spawn point and is gone.
        var lastSeen = firstGuest.View.Position;
        game.RunUntil(
            () =>
            {
                if (!firstGuest.View.SceneObject.ActiveInHierarchy) return true;
                lastSeen = firstGuest.View.Position;
                return false;
            },
            20,
            "the first guest to leave");
        Assert.True(Vector3.Distance(game.LevelView.UnitSpawnPoint.Position, lastSeen) < 0.2f, $"The guest was last seen at {lastSeen}.");
        game.RunUntil(() => second.Model.Cash > 0, second.Model.StayDuration + 1, "the second stay to end");

        // Walking past the piles collects each whole; the HUD shows the new cash.
        cash += (int)desk.Model.Cash;
        walker.WalkTo(desk.ItemCashPile.Transform.Position, within: 0.5f);
        game.RunSeconds(0.5);
        Assert.Equal(cash.ToString(), screen.CashLabel);
        Assert.Equal(0, desk.Model.Cash);
        Assert.Equal(0, PacksOn(desk.View.CashPileView));
        foreach (var room in new[] { first, second })
        {
            cash += room.Model.StayFee;
            walker.WalkTo(room.ItemCashPile.Transform.Position, within: 0.5f);
            game.RunSeconds(0.5);
            Assert.Equal(cash.ToString(), screen.CashLabel);
            Assert.Equal(0, room.Model.Cash);
        }

        Assert.Equal(cash, game.LoadModel().Cash);

        // Cleaning every bed makes the room available again, and the desk offers a customer for it at once.
        foreach (var bed in first.Items)
        {
            walker.WalkTo(bed.Transform.Position);
            game.RunUntil(() => bed.Model.Duration <= 0f, first.Model.CleaningTime + 1, "the bed to be cleaned");
        }

        game.RunFrames(1);
        Assert.All(first.View.Items, bed => Assert.Contains(bed.Available.Meshes, mesh => mesh.ActiveInHierarchy));
        Assert.Equal(0, game.Preferences.GetInt(GameModel.kIsUsed + first.Model.ID));
        Assert.True(desk.View.Items[0].FillBar.Holder.ActiveInHierarchy);
        Assert.Contains(deskPosition, hub.Items);
    }

    [Fact]
    public void Buying_a_room_counts_its_progress_star_by_star_and_the_level_up_pop_up_pays_its_reward_when_claimed()
    {
        int target;
        using (var peek = new GameFixture())
        {
            peek.RunSeconds(1);
            target = int.Parse(new PlayerScreen(peek).ProgressLabel.Split('/')[1]);
        }

        using var game = new GameFixture();
        game.SaveGame(cash: StartCash, progress: target - 1);
        var screen = new PlayerScreen(game);
        var walker = new PlayerWalker(game);
        game.RunSeconds(1);
        var room = game.Hub.Rooms.First(candidate => !candidate.Model.IsPurchased);
        var reward = room.View.Config.PurchaseProgressReward;
        Assert.True(reward >= 2, "The scenario needs a room worth more than the one point that completes the level.");
        Assert.Equal($"{target - 1}/{target}", screen.ProgressLabel);
        Assert.Equal("1", screen.LevelLabel);
        var areaTwo = game.Hub.AreasMap[2];
        Assert.Equal("LEVEL 2", areaTwo.View.HudView.InfoText.Content);

        walker.WalkTo(room.ItemBuyUpdate.Transform.Position);
        game.RunUntil(() => room.Model.IsPurchased, 1, "the room to be bought");
        var cash = StartCash - room.View.Config.PricePurchase;

        // Nothing counts until a star reaches the progress icon; then one point per star.
        var labels = new List<string> { screen.ProgressLabel };
        var untilFirst = game.RunUntil(
            () =>
            {
                if (labels[^1] != screen.ProgressLabel) labels.Add(screen.ProgressLabel);
                return game.Hub.Model.LoadProgress() == target - 1 + reward;
            },
            5,
            "every star to arrive");
        Assert.True(untilFirst >= 1.75, $"The stars took {untilFirst} s.");
        var nextTarget = int.Parse(labels[^1].Split('/')[1]);
        Assert.Equal(Enumerable.Range(target - 1, reward + 1).Select(p => p == target - 1 ? $"{p}/{target}" : $"{p}/{nextTarget}"), labels);
        Assert.True(nextTarget > target);

        // The level rose at the point that completed it: the pop-up tells the level and the reward, the next area opens.
        Assert.Equal("2", screen.LevelLabel);
        Assert.True(screen.LevelUp.IsActive);
        Assert.Equal("2", screen.LevelUp.LvlText.Content);
        var areaReward = game.Hub.AreasMap[1].View.Config.Reward;
        Assert.Equal(GameConstants.CashIcon + " " + areaReward, screen.LevelUp.RewardText.Content);
        Assert.Equal("NEW AREA", areaTwo.View.HudView.InfoText.Content);
        Assert.Equal(cash.ToString(), screen.CashLabel);

        screen.Click(screen.LevelUp.CloseButton);
        game.RunFrames(1);
        Assert.False(screen.LevelUp.IsActive);
        Assert.Equal((cash + areaReward).ToString(), screen.CashLabel);
        Assert.Equal(cash + areaReward, game.LoadModel().Cash);

        // A second press where the button was reaches the floor behind it and pays nothing more.
        screen.Click(screen.LevelUp.CloseButton);
        game.RunFrames(1);
        Assert.Equal((cash + areaReward).ToString(), screen.CashLabel);
    }

    private static void Buy(GameFixture game, PlayerWalker walker, RoomController room)
    {
        walker.WalkTo(room.ItemBuyUpdate.Transform.Position);
        game.RunUntil(() => room.Model.IsPurchased, 2, $"{room.Model.ID} to be bought");
        Assert.Equal(1, game.Preferences.GetInt(GameModel.kIsPurchased + room.Model.ID));
        Assert.True(room.View.MeshesHolder.ActiveInHierarchy);
        game.RunUntil(() => game.GameView.Joystick.Enabled, 5, "the progress stars to land");
    }

    private static void AssertQueueFull(GameFixture game)
    {
        var line = game.Hub.Reception.Line.PlaceUnitMap;
        foreach (var (place, unit) in line)
        {
            Assert.NotNull(unit);
            Assert.True(Vector3.Distance(place.Position, unit.View.Position) <= 0.06f, $"A customer stands at {unit.View.Position}, not on its place {place.Position}.");
            Assert.StartsWith("Idle", unit.View.Animator.CurrentState());
        }
    }

    private static UnitController GuestOf(GameManager hub, RoomController room) =>
        hub.CustomerRoomMap.Single(pair => pair.Value == room).Key;

    private static List<UnitView> Customers(GameFixture game)
    {
        var view = game.LevelView.GetComponent<ReceptionModuleView>()!;
        var units = new List<UnitView>();
        foreach (var pool in view.Customers)
        {
            var active = new List<UnitView>();
            pool.Content.SceneObject.GetComponentsInChildren(active);
            units.AddRange(active);
        }

        return units;
    }

    // Packs lying on the pile, landed or still falling onto it.
    private static int PacksOn(CashPileView pile) => pile.Cashes.Count;
}
