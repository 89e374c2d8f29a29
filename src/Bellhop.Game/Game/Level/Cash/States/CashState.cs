using Core;
using Injection;

namespace Game.Level.Cash.States;

/// <summary>A state of one bill pack.</summary>
public abstract class CashState : State
{
    [Inject] protected CashController _cash = null!;
}
