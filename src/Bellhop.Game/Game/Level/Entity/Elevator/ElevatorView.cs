using System.Numerics;
using Bellhop.Engine.Scene;
using Game.Config;
using Game.Level.Entity.Item;

namespace Game.Level.Entity.Elevator;

/// <summary>The elevator's scene view: the cabin with its two sliding doors and the hotel spot inside.</summary>
public sealed class ElevatorView : PlaceWithWallsView
{
    private const float _doorOpenXposition = 0.85f;

    private Vector3 _leftDoorClosePosition;
    private Vector3 _rightDoorClosePosition;

    /// <summary>Set by the content builder, like the hotel spot and the doors.</summary>
    public ElevatorConfig Config { get; set; } = null!;

    /// <summary>Standing here opens the hotel list.</summary>
    public ItemView ShowHudItemView { get; set; } = null!;

    public Transform LeftDoor { get; set; } = null!;

    public Transform RightDoor { get; set; } = null!;

    public void OpenDoor()
    {
        LeftDoor.LocalPosition = _leftDoorClosePosition with { X = -_doorOpenXposition };
        RightDoor.LocalPosition = _rightDoorClosePosition with { X = _doorOpenXposition };
    }

    public void CloseDoor()
    {
        LeftDoor.LocalPosition = _leftDoorClosePosition with { X = 0f };
        RightDoor.LocalPosition = _rightDoorClosePosition with { X = 0f };
    }

    /// <exception cref="InvalidOperationException">A door is missing.</exception>
    protected override void OnCreated()
    {
        base.OnCreated();
        if (LeftDoor is null || RightDoor is null)
            throw new InvalidOperationException($"The elevator '{SceneObject.Name}' needs both doors.");
        _leftDoorClosePosition = LeftDoor.LocalPosition;
        _rightDoorClosePosition = RightDoor.LocalPosition;
    }
}
