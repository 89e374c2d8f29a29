/*
 * Puts the elevator on sale and takes payment while the player stands on its buy spot. Initialize
 * registers that spot and Dispose withdraws it, so it is on offer only during this state. Once
 * PayPurchase reports success, the elevator moves to ElevatorPurchasedState and the player is
 * paused.
 */
using Game.Level.Entity.Item;
using Game.Level.Player.States;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Elevator.States;

/// <summary>The elevator can be bought: the player pays its price by standing on its spot, at most 10 cash a frame.</summary>
public sealed class ElevatorReadyToPurchaseState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;

    public override void Initialize()
    {
        var item = _elevator.BuyUpdateItem;
        // A spot with no countdown left would not be put back when the player steps off a partly
        // paid purchase.
        item.Model.Duration = 1f;

        var model = _elevator.Model;
        // Cleared before SetChanged so that the tag shows "NEW HOTEL" and the price instead of the
        // level needed.
        model.IsLocked = false;
        model.SetChanged();

        var view = _elevator.View;
        view.HudView.IsActive = true;
        view.HudView.ReadyToPuchase();
        view.MeshesHolder.SetActive(true);
        view.HideWallsPurchasedState();
        view.HideWallsHiddenState();
        view.CloseDoor();
        view.OutsideWalls.MeshesVisibilityLvl(_gameManager.Model.LoadLvl());

        item.PLAYER_ON_ITEM += PlayerOnItem;
        _gameManager.AddItem(item);
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= OnLvlChanged;
        _elevator.BuyUpdateItem.PLAYER_ON_ITEM -= PlayerOnItem;
        _gameManager.RemoveItem(_elevator.BuyUpdateItem);
    }

    private void OnLvlChanged(int lvl) => _elevator.View.OutsideWalls.MeshesVisibilityLvl(lvl);

    // No progress is earned and the camera stays with the player.
    private void PlayerOnItem(ItemController item)
    {
        if (!StandingPayment.PayPurchase(_gameManager, _elevator.Model, item, _elevator.View.HudView.Transform.Position)) return;

        _gameManager.FireElevatorPurchased();
        // Switching disposes this state, which takes the buy spot out; the purchased state then
        // registers the hotel spot.
        _elevator.SwitchToState(new ElevatorPurchasedState());
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
    }
}
