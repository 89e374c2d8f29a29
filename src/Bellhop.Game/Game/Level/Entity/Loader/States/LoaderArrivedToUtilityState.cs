namespace Game.Level.Entity.Loader.States;

/// <summary>At the supply point, waiting for an item to fly into its hands; its upgrade spot is not served meanwhile.</summary>
public sealed class LoaderArrivedToUtilityState : LoaderState
{
    public override void Initialize()
    {
        var unit = _loader.UnitView;
        unit.Idle(unit.Sex, _loader.Inventories);
        _loader.FireStaffArrivedToUtility();
    }
}
