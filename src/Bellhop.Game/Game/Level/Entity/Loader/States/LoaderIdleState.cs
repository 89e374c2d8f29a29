using System.Numerics;

namespace Game.Level.Entity.Loader.States;

/// <summary>The loader stands at its post (or wherever its last order left it), facing the street.</summary>
public sealed class LoaderIdleState : LoaderUpdateState
{
    private static readonly Vector3 _idleEuler = new(0f, 180f, 0f);

    public override void Initialize()
    {
        base.Initialize();
        var unit = _loader.UnitView;
        unit.Euler = _idleEuler;
        unit.SceneObject.SetActive(true);
        unit.NavigationAgent.Enabled = false;
        unit.Idle(unit.Sex, _loader.Inventories);
    }
}
