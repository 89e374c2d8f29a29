/*
 * Runs the cash module against real room controllers instead of hand-built piles. Two rooms are
 * registered in the hub, the module connects their piles when it initialises, and one tick lets
 * the player collect from the nearer one. The test then follows the cash from the saved place into
 * the player's total and back to the store.
 */
using Bellhop.Content.Boot;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Level.Room;
using Game.Level.Player;
using Game.Modules.CashModule;
using Injection;

namespace Bellhop.Game.Tests.Modules.CashModule;

using CashModule = global::Game.Modules.CashModule.CashModule;

public sealed class CashModuleRoomsTests : IDisposable
{
    private readonly RoomWorld _rooms = new();

    public CashModuleRoomsTests()
    {
        // The piles only start on a frame, and so does the player's view, which then needs a look.
        var player = _rooms.Player.View;
        player.AimTransform = player.Transform;
        player.Body = player.SceneObject.AddComponent<CharacterFigure>();
        player.BodyLooks = new Dictionary<string, BodyLook> { [""] = new(FigureLook.Male, Color.White, Color.Black, Color.Blue, Color.Gray) };
    }

    public void Dispose() => _rooms.Dispose();

    [Fact]
    public void StartingConnectsTheRoomsPilesInListOrderWithTheirSavedCashAndTheNearOneIsCollected()
    {
        var level = _rooms.Level;
        // Saved before the room is built, so the 8 is already there when the room's pile is
        // connected. At two cash per pack it shows as 4 packs.
        level.Hub.Model.SavePlaceCash("Hotel1Room2", 8);
        var first = _rooms.StartRoom(_rooms.BuildRoom(RoomWorld.Config(number: 1)));
        var second = _rooms.StartRoom(_rooms.BuildRoom(RoomWorld.Config(number: 2)));
        // The second room is put near the player and the first far away, so list order and
        // distance disagree and cannot be confused.
        second.View.Transform.Position = new(0.5f, 0f, 0f);
        first.View.Transform.Position = new(20f, 0f, 0f);
        level.Hub.Rooms.AddRange([first, second]);
        var pool = level.Root("Boot").AddComponent(
            new CashModuleView { Template = CashBillTemplate.Create(), Content = level.Root("Cashes").Transform });

        var module = new CashModule(pool);
        level.Context.Get<Injector>().Inject(module);
        module.Initialize();
        // A frame of zero length lets the piles start without moving time on.
        level.World.Frame(0f);

        var items = level.Hub.Items.ToList();
        Assert.True(items.IndexOf(first.ItemCashPile) < items.IndexOf(second.ItemCashPile));
        Assert.Empty(first.View.CashPileView.Cashes);
        Assert.Equal(4, second.View.CashPileView.Cashes.Count);

        var before = level.Hub.Model.Cash;
        var store = (MemoryPreferences)level.World.Services.Preferences;
        var saves = store.SaveCount;
        _rooms.Tick(0.02f);

        Assert.Equal(before + 8, level.Hub.Model.Cash);
        Assert.Equal(0, level.Hub.Model.LoadPlaceCash(second.Model.ID));
        // The pile's cash and the player's are saved together, once.
        Assert.Equal(saves + 1, store.SaveCount);
        var restarted = store.Reopen();
        // The fallback "none" separates a saved zero from a key that was never written.
        Assert.Equal("0", restarted.GetString("Cash" + second.Model.ID, "none"));
        module.Dispose();
    }
}
