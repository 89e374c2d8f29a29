using Bellhop.Engine.Audio;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>The sound cues a new game of hotel 1 raises as the player works, and the saved switch that silences them.</summary>
public sealed class SoundScenarioTests
{
    [Fact]
    public void Serving_collecting_and_buying_each_sound_and_the_saved_switch_silences_the_game()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 200);
        var walker = new PlayerWalker(game);
        game.RunSeconds(3);
        var board = game.World.Services.Sound;
        var hub = game.Hub;
        var desk = hub.Reception;
        Drain(board);

        walker.WalkTo(desk.Items[0].Transform.Position);
        game.RunUntil(() => desk.Model.Cash > 0, 2, "a guest to be served");
        Assert.Contains(SoundCue.Serve, Drain(board));

        walker.WalkTo(desk.ItemCashPile.Transform.Position, within: 0.5f);
        game.RunUntil(() => desk.Model.Cash == 0, 1, "the desk's cash to be collected");
        game.RunSeconds(1);
        var pickUps = Drain(board).Count(cue => cue == SoundCue.CashPickedUp);
        Assert.InRange(pickUps, 1, 8);

        var room = hub.Rooms.First(r => !r.Model.IsPurchased && hub.Items.Contains(r.ItemBuyUpdate));
        walker.WalkTo(room.ItemBuyUpdate.Transform.Position);
        game.RunUntil(() => room.Model.IsPurchased, 3, "the room to be bought");
        var buying = Drain(board);
        Assert.Contains(SoundCue.CashPaid, buying);
        Assert.Contains(SoundCue.Purchase, buying);
        // A bill paid every frame sounds at most ten times a second.
        Assert.InRange(buying.Count(cue => cue == SoundCue.CashPaid), 1, room.View.Config.PricePurchase / 10 / 6 + 2);

        // A settings screen changes and saves the model; the game falls silent at once.
        var model = hub.Model;
        model.IsSoundOn = false;
        model.Save();
        game.RunFrames(1);
        Assert.False(board.IsOn);
        game.RunSeconds(20);
        Assert.Empty(Drain(board));
        Assert.False(game.LoadModel().IsSoundOn);
    }

    private static List<SoundCue> Drain(SoundBoard board)
    {
        var cues = new List<SoundCue>();
        while (board.TryTake(out var cue)) cues.Add(cue);
        return cues;
    }
}
