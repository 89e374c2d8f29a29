namespace Game.Level.Entity.Elevator.States;

/// <summary>There is no further hotel: no price tag, no furniture, no spot, for the life of the level.</summary>
public sealed class ElevatorNoHotelSceneState : ElevatorState
{
    public override void Initialize() => _elevator.View.HidePlace();

    public override void Dispose()
    {
    }
}
