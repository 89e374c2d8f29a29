using Core;
using Injection;

namespace Game.Level.Entity.Area.States;

/// <summary>A state of an area.</summary>
public abstract class AreaState : State
{
    [Inject] protected AreaController _area = null!;
    [Inject] protected Timer _timer = null!;
}
