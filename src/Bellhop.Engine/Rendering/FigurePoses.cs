/*
 * Turns an animation state name and a time into the joint angles of a figure. MotionOf looks the
 * name up, and Evaluate runs the matching pose method, then lets Hold blend the arms toward
 * carrying. Poses are computed from their arguments alone, with no state kept between calls, so
 * the same input gives the same pose and frames may be skipped or repeated.
 */
namespace Bellhop.Engine.Rendering;

/// <summary>Which motion each animation state shows, and the pose of a motion at a time.</summary>
public static class FigurePoses
{
    /// <summary>The arms' forward swing while holding a stack in front of the chest.</summary>
    public const float CarryArmAngle = 72f;

    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// Matching is ordinal, so "walk" misses and falls back to standing.
    /// </summary>
    private static readonly Dictionary<string, FigureMotion> MotionByState = new(StringComparer.Ordinal)
    {
        ["Walk"] = FigureMotion.Walk,
        ["WalkFemale"] = FigureMotion.Walk,
        ["Idle"] = FigureMotion.Stand,
        ["IdleFemale"] = FigureMotion.Stand,
        ["Sleep"] = FigureMotion.Lie,
        ["Clean"] = FigureMotion.Sweep,
        ["Toilet"] = FigureMotion.Sit,
        ["Sit"] = FigureMotion.Sit,
        ["Reception"] = FigureMotion.Serve,
        ["Carry"] = FigureMotion.Carry,
    };

    /// <summary>The motion of an animation state; standing for none or an unknown name.</summary>
    public static FigureMotion MotionOf(string? state) =>
        state is not null && MotionByState.TryGetValue(state, out var motion) ? motion : FigureMotion.Stand;

    /// <param name="time">Seconds into the motion.</param>
    /// <param name="carrying">0..1: how much the arms hold a stack forward (the carrying layer's weight).</param>
    public static FigurePose Evaluate(FigureMotion motion, float time, float carrying)
    {
        var pose = motion switch
        {
            FigureMotion.Walk => Walk(time),
            FigureMotion.Lie => Lie(time),
            FigureMotion.Sweep => Sweep(time),
            FigureMotion.Sit => Sit(time),
            FigureMotion.Serve => Serve(time),
            FigureMotion.Carry => Hold(Stand(time), 1f),
            _ => Stand(time),
        };

        // A lying figure keeps its arms down whatever the carrying weight. For Carry this second
        // Hold changes nothing visible, since the arms are already at 72 and the spread at 0.
        return motion == FigureMotion.Lie ? pose : Hold(pose, Math.Clamp(carrying, 0f, 1f));
    }

    private static FigurePose Stand(float time)
    {
        var breath = 0.5f + 0.5f * MathF.Sin(time * Tau * 0.3f);
        // The one-radian lead keeps the arms from moving in step with the breath.
        var sway = MathF.Sin(time * Tau * 0.3f + 1f);
        return new FigurePose
        {
            Breath = breath,
            Lift = 0.004f * breath,
            LeftArm = 2f * sway,
            RightArm = -2f * sway,
            ArmSpread = 4f,
        };
    }

    private static FigurePose Walk(float time)
    {
        // One stride (two steps) takes 0.7 s; the body rises twice in it.
        var swing = MathF.Sin(time * Tau / 0.7f);
        // The absolute value gives two peaks per stride, each when swing is 0 and the legs pass
        // each other.
        var bob = MathF.Abs(MathF.Cos(time * Tau / 0.7f));
        // Each arm swings against the leg on its side. A knee bends further only while its leg is
        // behind: at swing -1 the left leg is at -28 and its knee at 36, while the right knee
        // stays at 6.
        return new FigurePose
        {
            Lift = 0.018f * bob,
            Lean = 4f,
            LeftLeg = 28f * swing,
            RightLeg = -28f * swing,
            LeftKnee = 6f + 30f * MathF.Max(0f, -swing),
            RightKnee = 6f + 30f * MathF.Max(0f, swing),
            LeftArm = -24f * swing,
            RightArm = 24f * swing,
            ArmSpread = 5f,
            Twist = 4f * swing,
            Breath = 0.5f,
        };
    }

    private static FigurePose Lie(float time)
    {
        var breath = 0.5f + 0.5f * MathF.Sin(time * Tau * 0.2f);
        return new FigurePose { Lying = true, Breath = breath, ArmSpread = 8f };
    }

    private static FigurePose Sweep(float time)
    {
        // Arms, twist and breath share this one wave, so they move together while the legs stay
        // planted.
        var stroke = MathF.Sin(time * Tau * 1.1f);
        return new FigurePose
        {
            Lean = 20f,
            LeftArm = 55f + 25f * stroke,
            RightArm = 55f + 25f * stroke,
            Twist = 14f * stroke,
            LeftLeg = 14f,
            RightLeg = -6f,
            LeftKnee = 20f,
            RightKnee = 8f,
            Breath = 0.5f + 0.5f * stroke,
            Nod = 10f,
        };
    }

    private static FigurePose Sit(float time)
    {
        var breath = 0.5f + 0.5f * MathF.Sin(time * Tau * 0.3f);
        return new FigurePose
        {
            Sitting = true,
            LeftLeg = 90f,
            RightLeg = 90f,
            LeftKnee = 90f,
            RightKnee = 90f,
            LeftArm = 30f,
            RightArm = 30f,
            Breath = breath,
            Nod = 6f,
        };
    }

    private static FigurePose Serve(float time)
    {
        // Hands busy over the counter, out of step with each other.
        var beat = time * Tau * 1.6f;
        // Half a turn of phase puts the arms opposite: when the left is at 62 the right is at 38.
        return new FigurePose
        {
            Lean = 6f,
            LeftArm = 50f + 12f * MathF.Sin(beat),
            RightArm = 50f + 12f * MathF.Sin(beat + MathF.PI),
            Breath = 0.5f + 0.5f * MathF.Sin(time * Tau * 0.3f),
            Nod = 8f + 4f * MathF.Sin(beat * 0.5f),
        };
    }

    /// <summary>
    /// Moves the arms from the pose toward the carrying angle by weight and draws them in: at 0.5
    /// an arm at 24 goes to 48 and a spread of 5 to 2.5. Legs and body are untouched, so a walking
    /// figure keeps its stride. The struct arrives by value, so the caller's pose does not change.
    /// </summary>
    private static FigurePose Hold(FigurePose pose, float weight)
    {
        if (weight <= 0f) return pose;
        pose.LeftArm += (CarryArmAngle - pose.LeftArm) * weight;
        pose.RightArm += (CarryArmAngle - pose.RightArm) * weight;
        pose.ArmSpread *= 1f - weight;
        return pose;
    }
}
