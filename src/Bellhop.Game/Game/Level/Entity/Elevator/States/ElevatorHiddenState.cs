using Game.Level.Entity.Area;
using Game.Managers;
using Injection;
using Logger;

namespace Game.Level.Entity.Elevator.States;

/// <summary>The elevator's area is not bought yet: nothing of the elevator shows until it is.</summary>
public sealed class ElevatorHiddenState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;

    private AreaController? _area;

    /// <summary>Offers the elevator, or waits for the hotel's last level first.</summary>
    public static void CheckIsPurchasable(ElevatorController elevator, GameManager gameManager)
    {
        // With a target of 5, level 4 leads to the waiting state and level 5 to the sale.
        if (gameManager.Model.LoadLvl() < elevator.Model.TargetPurchaseValue)
            elevator.SwitchToState(new ElevatorWaitForLevelState());
        else
            elevator.SwitchToState(new ElevatorReadyToPurchaseState());
    }

    public override void Initialize()
    {
        _area = _gameManager.FindArea(_elevator.Model.Area);
        _elevator.View.HidePlace();
        _gameManager.AREA_PURCHASED += OnAreaPurchased;
    }

    public override void Dispose() => _gameManager.AREA_PURCHASED -= OnAreaPurchased;

    private void OnAreaPurchased(AreaController area)
    {
        Log.Info("ElevatorHiddenState. OnAreaPurchased.");
        // The area is looked up once on entry; if none was found, no purchase matches.
        if (_area is null || area.View.Config.Number != _area.View.Config.Number) return;
        Log.Info("ElevatorHiddenState. OnAreaPurchased. Area.");
        CheckIsPurchasable(_elevator, _gameManager);
    }
}
