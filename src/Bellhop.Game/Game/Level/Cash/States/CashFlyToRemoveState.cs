namespace Game.Level.Cash.States;

/// <summary>A paid bill flies from the player into the price tag and is removed there.</summary>
public sealed class CashFlyToRemoveState : CashFlyToPositionState
{
    protected override void OnEnd() => _cash.FireRemoveCash();
}
