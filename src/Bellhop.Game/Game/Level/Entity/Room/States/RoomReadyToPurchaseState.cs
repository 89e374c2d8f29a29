/*
 * Sells an unbought room. Initialize shows the price tag, hides the furniture and puts the buy
 * spot in play; PLAYER_ON_ITEM then pays the price share by share. The last share moves the room
 * to RoomAvailableState, and Dispose withdraws the spot and both subscriptions.
 */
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
        // PayPurchase drops this to 0 with the last share, so a spot on offer starts with work
        // left.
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
        var model = _room.Model;
        // False while any of the price is owed, so the steps below run only once it is fully paid.
        if (!StandingPayment.PayPurchase(_gameManager, model, item, _room.View.HudView.Transform.Position)) return;

        var camera = _gameView.CameraController;
        camera.SetTarget(_room.Transform);
        camera.ZoomIn(true);

        var player = _gameManager.Player;
        // PayPurchase has already saved this reward as held in flight; this sends it to the
        // progress bar.
        _gameManager.FireAddGameProgress(player.View.Position, model.PurchaseProgressReward);

        _room.SwitchToState(new RoomAvailableState());
        player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
    }
}
