using Core;

namespace Game.Level.Units;

/// <summary>How fast a customer or receptionist walks and turns.</summary>
public sealed class UnitModel : Observable
{
    public UnitModel(float walkSpeed, float rotateSpeed)
    {
        WalkSpeed = walkSpeed;
        RotateSpeed = rotateSpeed;
    }

    public float WalkSpeed { get; }

    /// <summary>Kept for the record only: the navigation agent turns at its own rate.</summary>
    public float RotateSpeed { get; }
}
