using Game.Level.Entity.Item;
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

    public override void Initialize()
    {
        var item = _room.ItemBuyUpdate;
        item.Model.Duration = 1f;

        var view = _room.View;
        view.HudView.IsActive = true;
        view.HudView.ReadyToPuchase();
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        view.UpdateWallsHiddenState(_gameManager.Model.LoadLvl());

        item.PLAYER_ON_ITEM += PlayerOnItem;
        _gameManager.AddItem(item);
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= OnLvlChanged;
        _room.ItemBuyUpdate.PLAYER_ON_ITEM -= PlayerOnItem;
        _gameManager.RemoveItem(_room.ItemBuyUpdate);
    }

    private void OnLvlChanged(int lvl) => _room.View.UpdateWallsHiddenState(lvl);

    private void PlayerOnItem(ItemController item)
    {
        var game = _gameManager.Model;
        if (game.Cash < 1) return;

        var amount = ItemController.GetAmount(game.Cash);
        game.Cash -= amount;
        game.Save();
        game.SetChanged();

        var model = _room.Model;
        model.PricePurchase -= amount;
        _gameManager.FireFlyToRemoveCash(_room.View.HudView.Transform.Position);
        if (model.PricePurchase > 0)
        {
            model.SetChanged();
            return;
        }

        item.Model.Duration = 0f;
        game.SavePlaceIsPurchased(model.ID);
        model.IsPurchased = game.LoadPlaceIsPurchased(model.ID);
        model.SetChanged();

        var camera = _gameView.CameraController;
        camera.SetTarget(_room.Transform);
        camera.ZoomIn(true);

        var player = _gameManager.Player;
        _gameManager.FireAddGameProgress(player.View.Position, model.PurchaseProgressReward);

        _room.SwitchToState(new RoomAvailableState());
        player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
    }
}
