namespace Game.Level.Cash.States;

/// <summary>The pack lies on its pile until the player collects it.</summary>
public sealed class CashIdleState : CashState
{
    public override void Initialize()
    {
    }

    public override void Dispose()
    {
    }
}
