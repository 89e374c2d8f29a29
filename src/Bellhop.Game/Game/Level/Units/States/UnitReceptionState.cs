using System.Numerics;

namespace Game.Level.Units.States;

/// <summary>A receptionist at its desk position, facing the customers, for good.</summary>
public sealed class UnitReceptionState : UnitState
{
    private static readonly Vector3 _deskEuler = new(0f, 180f, 0f);

    public override void Initialize()
    {
        var view = _unit.View;
        view.NavigationAgent.Enabled = false;
        view.Reception();
        view.Euler = _deskEuler;
    }

    public override void Dispose()
    {
    }
}
