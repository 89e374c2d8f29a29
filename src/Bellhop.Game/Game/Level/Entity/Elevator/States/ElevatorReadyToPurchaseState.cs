using Game.Level.Entity.Offers;
using Game.Level.Player.States;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Elevator.States;

/// <summary>The elevator can be bought: the player pays its price by standing on its spot, at most 10 cash a frame.</summary>
public sealed class ElevatorReadyToPurchaseState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;

    private readonly PurchaseOffer _offer;

    public ElevatorReadyToPurchaseState()
    {
        _offer = new PurchaseOffer(OnBought);
    }

    public override void Initialize()
    {
        var model = _elevator.Model;
        model.IsLocked = false;
        model.SetChanged();

        var view = _elevator.View;
        view.MeshesHolder.SetActive(true);
        view.HideWallsPurchasedState();
        view.HideWallsHiddenState();
        view.CloseDoor();
        OnLvlChanged(_gameManager.Model.LoadLvl());
        _offer.Open(_gameManager, model, _elevator.BuyUpdateItem, view.HudView);
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= OnLvlChanged;
        _offer.Close();
    }

    private void OnLvlChanged(int lvl) => _elevator.View.OutsideWalls.MeshesVisibilityLvl(lvl);

    // No progress is earned and the camera stays with the player.
    private void OnBought()
    {
        _gameManager.FireElevatorPurchased();
        _elevator.SwitchToState(new ElevatorPurchasedState());
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
    }
}
