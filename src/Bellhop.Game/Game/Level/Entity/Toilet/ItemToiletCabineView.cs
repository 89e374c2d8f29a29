using System.Numerics;
using Bellhop.Engine.Routines;
using Bellhop.Engine.Scene;
using Game.Level.Entity.Item;
using Game.Level.Units;

namespace Game.Level.Entity.Toilet;

/// <summary>A cabin (or a machine's slot): where the customer sits and faces, how it is posed, and the door it shuts.</summary>
public sealed class ItemToiletCabineView : ItemAimView
{
    private const float _closeDoorDelay = 2.0f;
    private const float _opneAngle = 110.0f;

    private static readonly Vector3 _openEuler = new(0f, _opneAngle, 0f);

    // One routine, started again at every visit.
    private readonly DelayedAction _closeLater;

    public ItemToiletCabineView() => _closeLater = new DelayedAction(_closeDoorDelay, CloseDoor);

    /// <summary>The customer's yaw inside, in degrees; set by the content builder, like the fields below.</summary>
    public float UnitAngle { get; set; }

    public AnimationType UnitAnimationType { get; set; }

    /// <summary>The door's hinge; none for a place without a door.</summary>
    public Transform? Door { get; set; }

    public void OpenDoor()
    {
        if (Door is not null) Door.LocalEulerAngles = _openEuler;
    }

    public void CloseDoor()
    {
        if (Door is not null) Door.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Closes the door once the leaving customer is out; a newer request replaces an older one.</summary>
    public void CloseDoorWithDelay()
    {
        StopRoutines();
        StartRoutine(_closeLater.Restart());
    }
}
