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

    private readonly PurchaseOffer _offer;
    private readonly Action<int> _onLvlChanged;

    public RoomReadyToPurchaseState()
    {
        _offer = new PurchaseOffer(OnBought);
        _onLvlChanged = OnLvlChanged;
    }

    public override void Initialize()
    {
        var view = _room.View;
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        OnLvlChanged(_gameManager.Model.LoadLvl());
        _offer.Open(_gameManager, _room.Model, _room.ItemBuyUpdate, view.HudView);
        _gameManager.LEVEL_CHANGED += _onLvlChanged;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= _onLvlChanged;
        _offer.Close();
    }

    private void OnLvlChanged(int lvl) => _room.View.UpdateWallsHiddenState(lvl);

    private void OnBought()
    {
        var camera = _gameView.CameraController;
        camera.SetTarget(_room.Transform);
        camera.ZoomIn(true);

        var player = _gameManager.Player;
        _gameManager.FireAddGameProgress(player.View.Position, _room.Model.PurchaseProgressReward);

        _room.SwitchToState(new RoomAvailableState());
        player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
    }
}
