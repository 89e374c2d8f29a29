using Core;
using Injection;

namespace Game.Level.Entity.Reception.States;

/// <summary>A state of the reception desk.</summary>
public abstract class ReceptionState : State
{
    [Inject] protected ReceptionController _reception = null!;
}
