namespace Game.Level.Entity.Elevator.States;

/// <summary>There is no further hotel: no price tag, no furniture, no spot, for the life of the level.</summary>
public sealed class ElevatorNoHotelSceneState : ElevatorState
{
    public override void Initialize()
    {
        var view = _elevator.View;
        view.HudView.IsActive = false;
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        view.HideWallsHiddenState();
    }

    public override void Dispose()
    {
    }
}
