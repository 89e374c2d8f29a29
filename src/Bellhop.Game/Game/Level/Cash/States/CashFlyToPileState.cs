namespace Game.Level.Cash.States;

/// <summary>A new pack flies down onto its place on the pile and stays there.</summary>
public sealed class CashFlyToPileState : CashFlyToPositionState
{
    protected override void OnEnd() => _cash.Idle();
}
