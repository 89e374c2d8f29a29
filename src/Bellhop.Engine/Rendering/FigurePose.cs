namespace Bellhop.Engine.Rendering;

/// <summary>
/// The joint angles and offsets of a character figure at one moment. Angles are degrees; a forward swing of 90
/// points a limb straight ahead. Offsets are fractions of the figure's height.
/// </summary>
public struct FigurePose
{
    /// <summary>How far the whole body rises (the bob of a step).</summary>
    public float Lift;

    /// <summary>Forward lean of the upper body at the hips.</summary>
    public float Lean;

    /// <summary>Turn of the upper body about the vertical axis, positive to the right.</summary>
    public float Twist;

    public float LeftArm;

    public float RightArm;

    /// <summary>Outward swing of both arms away from the body.</summary>
    public float ArmSpread;

    public float LeftLeg;

    public float RightLeg;

    /// <summary>Backward bend of the left knee.</summary>
    public float LeftKnee;

    public float RightKnee;

    /// <summary>Chest expansion from 0 (out) to 1 (in).</summary>
    public float Breath;

    /// <summary>Head tilt downward.</summary>
    public float Nod;

    /// <summary>Lying on the back, head toward the figure's −Z.</summary>
    public bool Lying;

    /// <summary>Hips lowered to seat height with the thighs forward.</summary>
    public bool Sitting;
}
