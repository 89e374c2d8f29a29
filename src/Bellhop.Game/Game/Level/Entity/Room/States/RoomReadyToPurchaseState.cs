using Game.Level.Entity.Offers;
using Game.Level.Player.States;
using Game.Managers;
using Game.UI;
using Injection;

namespace Game.Level.Entity.Room.States;

/// <summary>The room is for sale: the player pays its price by standing on its spot, at most 10 cash a frame.</summary>
public sealed class RoomReadyToPurchaseState : RoomState
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameView _gameView = null!;

    private readonly PlaceSale _sale;

    public RoomReadyToPurchaseState()
    {
        _sale = new PlaceSale(OnBought);
    }

    public override void Initialize() => _sale.Open(_gameManager, _gameView, _room, _room.Model, _room.View, _room.ItemBuyUpdate);

    public override void Dispose() => _sale.Close();

    private void OnBought()
    {
        _room.SwitchToState(new RoomAvailableState());
        _gameManager.Player.SwitchToState(new PlayerPauseState());
    }
}
