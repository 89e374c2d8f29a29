/*
 * Poses a character by chaining matrices and handing coloured unit shapes to the surface painter.
 * Add skips a figure outside the view, then builds a root frame for the whole body and an upper
 * frame that twists and leans about the hips; legs hang from root, arms and head from upper, and
 * the torso uses both. These matrices take row vectors, so the leftmost factor acts first and
 * swapping factors changes the pose. Measures are in figure heights until root scales them.
 * AddShadow is separate and feeds a ShadowPainter from the transform and the pose.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;
using EngineColor = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// Builds a <see cref="CharacterFigure"/> from capsules, spheres and a cone stump, and poses it. Proportions are fractions of
/// the figure's height; the figure stands on its origin and faces +Z, its left hand at −X.
/// </summary>
internal sealed class FigurePainter(SurfacePainter surfaces)
{
    private const float HipY = 0.47f;
    private const float HipX = 0.065f;
    /// <summary>
    /// Thigh and shin each take this length, 0.45 together, which leaves 0.02 between the hip at
    /// 0.47 and the ground for the shoe.
    /// </summary>
    private const float LegSegment = 0.225f;
    private const float ShoulderY = 0.755f;
    private const float NeckY = 0.8f;
    private const float ArmLength = 0.33f;
    private const float BodyDepth = 0.2f;
    private const float DegreesToRadians = MathF.PI / 180f;

    private static readonly EngineColor ShoeColor = new(0.2f, 0.17f, 0.17f);
    private static readonly EngineColor EyeColor = new(0.1f, 0.08f, 0.1f);

    public void Add(CharacterFigure figure)
    {
        var basis = figure.Transform.LocalToWorld;
        var height = figure.Height;
        // A sphere around the body's middle, with a radius of 0.75 heights times the largest axis
        // scale, is tested before the pose is computed.
        var reach = height * 0.75f * MaxScale(basis);
        if (!surfaces.InView(Vector3.Transform(new Vector3(0f, height * 0.5f, 0f), basis), reach)) return;

        var pose = figure.CurrentPose();
        var female = figure.Look == FigureLook.Female;
        // LieHeight is divided by the height because the scale that follows multiplies it back:
        // 0.6 at height 1.5 enters as 0.4. The floor of 0.001 avoids a division by zero.
        var root = RootOf(pose, figure.LieHeight / Math.Max(height, 1e-3f)) * Matrix4x4.CreateScale(height) * basis;
        var upper = Matrix4x4.CreateTranslation(0f, -HipY, 0f) *
            Matrix4x4.CreateRotationY(pose.Twist * DegreesToRadians) *
            Matrix4x4.CreateRotationX(-pose.Lean * DegreesToRadians) *
            Matrix4x4.CreateTranslation(0f, HipY, 0f) * root;

        AddLegs(figure, pose, root, female);
        AddTorso(figure, pose, root, upper, female);
        AddArms(figure, pose, upper, female);
        AddHead(figure, pose, upper, female);
    }

    /// <summary>The soft shadow under the figure, at its feet or, lying, on what it lies on.</summary>
    public static void AddShadow(CharacterFigure figure, ShadowPainter shadows)
    {
        var transform = figure.Transform;
        var scale = transform.LossyScale;
        var height = figure.Height * MathF.Max(scale.X, scale.Z);
        var lying = figure.CurrentPose().Lying;
        var position = transform.Position;
        // LieHeight is in the figure's own units, so it needs the vertical scale before it joins a
        // world position.
        var ground = lying ? position.Y + figure.LieHeight * scale.Y : position.Y;
        var right = Flat(transform.Right) * (height * (lying ? 0.5f : 0.42f));
        var forward = Flat(transform.Forward) * (height * (lying ? 1.15f : 0.36f));
        shadows.Add(position, ground, right, forward, 0.36f);
    }

    /// <summary>
    /// Works in figure heights. Lying, the body's length from 0 to 1 maps to z from 0 to -1 and is
    /// then shifted by 0.5 to centre it; half the body depth raises it so that the back, not the
    /// body's axis, rests at lieHeight.
    /// </summary>
    private static Matrix4x4 RootOf(in FigurePose pose, float lieHeight)
    {
        if (pose.Lying)
        {
            // On the back, head toward −Z, centred on the origin along the body.
            return Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, lieHeight + BodyDepth * 0.5f, 0.5f);
        }

        // Sitting lowers the hips by 0.205, from 0.47 to 0.265 before Lift is added.
        var drop = pose.Sitting ? LegSegment - 0.02f : 0f;
        return Matrix4x4.CreateTranslation(0f, pose.Lift - drop, 0f);
    }

    private void AddLegs(CharacterFigure figure, in FigurePose pose, in Matrix4x4 root, bool female)
    {
        // Under a skirt the legs are bare.
        var color = female ? figure.SkinColor : figure.TrousersColor;
        var width = female ? 0.085f : 0.1f;
        AddLeg(-HipX, pose.LeftLeg, pose.LeftKnee, width, color, root);
        AddLeg(HipX, pose.RightLeg, pose.RightKnee, width, color, root);
    }

    private void AddLeg(float x, float swing, float knee, float width, EngineColor color, in Matrix4x4 root)
    {
        // A positive swing takes the foot forward, toward +Z, while a positive knee angle folds
        // the shin back. The shin frame is built on the hip frame, so it follows the thigh.
        var hip = Matrix4x4.CreateRotationX(-swing * DegreesToRadians) * Matrix4x4.CreateTranslation(x, HipY, 0f) * root;
        // The extra 0.03 makes thigh and shin overlap at the knee, which hides a gap when it
        // bends.
        surfaces.AddInView(UnitShape.Limb, Part(new Vector3(width, LegSegment + 0.03f, width * 1.05f), new Vector3(0f, -LegSegment * 0.5f, 0f)) * hip, color);
        var shin = Matrix4x4.CreateRotationX(knee * DegreesToRadians) * Matrix4x4.CreateTranslation(0f, -LegSegment, 0f) * hip;
        surfaces.AddInView(UnitShape.Limb, Part(new Vector3(width * 0.92f, LegSegment + 0.03f, width), new Vector3(0f, -LegSegment * 0.5f, 0f)) * shin, color);
        surfaces.AddInView(UnitShape.Dot, Part(new Vector3(0.1f, 0.065f, 0.17f), new Vector3(0f, -LegSegment + 0.005f, 0.03f)) * shin, ShoeColor);
    }

    private void AddTorso(CharacterFigure figure, in FigurePose pose, in Matrix4x4 root, in Matrix4x4 upper, bool female)
    {
        var width = female ? 0.25f : 0.31f;
        // Breath widens and deepens the chest but leaves its height alone; a value of 1 gives 3%.
        var chest = 1f + 0.03f * pose.Breath;
        if (female)
        {
            surfaces.AddInView(UnitShape.Skirt, Part(new Vector3(0.36f, 0.22f, 0.29f), new Vector3(0f, 0.4f, 0f)) * root, figure.TrousersColor);
        }
        else
        {
            surfaces.AddInView(UnitShape.Pill, Part(new Vector3(0.27f, 0.14f, 0.18f), new Vector3(0f, 0.48f, 0f)) * root, figure.TrousersColor);
        }

        surfaces.AddInView(UnitShape.Pill, Part(new Vector3(width * chest, 0.36f, BodyDepth * chest), new Vector3(0f, 0.615f, 0f)) * upper, figure.ShirtColor);
    }

    private void AddArms(CharacterFigure figure, in FigurePose pose, in Matrix4x4 upper, bool female)
    {
        // Half the torso width plus 0.03. The widths 0.25 and 0.31 repeat those in AddTorso and
        // must change together with them, or the arms sink in or float off.
        var shoulderX = (female ? 0.25f : 0.31f) * 0.5f + 0.03f;
        var width = female ? 0.065f : 0.078f;
        // The left spread is negated so that a positive ArmSpread moves both arms outward.
        AddArm(-shoulderX, pose.LeftArm, -pose.ArmSpread, width, figure, upper);
        AddArm(shoulderX, pose.RightArm, pose.ArmSpread, width, figure, upper);
    }

    private void AddArm(float x, float swing, float spread, float width, CharacterFigure figure, in Matrix4x4 upper)
    {
        var shoulder = Matrix4x4.CreateRotationX(-swing * DegreesToRadians) *
            Matrix4x4.CreateRotationZ(spread * DegreesToRadians) *
            Matrix4x4.CreateTranslation(x, ShoulderY, 0f) * upper;
        surfaces.AddInView(UnitShape.Limb, Part(new Vector3(width, ArmLength, width), new Vector3(0f, -ArmLength * 0.45f, 0f)) * shoulder, figure.ShirtColor);
        surfaces.AddInView(UnitShape.Dot, Part(new Vector3(width * 1.05f), new Vector3(0f, -ArmLength * 0.95f, 0f)) * shoulder, figure.SkinColor);
    }

    private void AddHead(CharacterFigure figure, in FigurePose pose, in Matrix4x4 upper, bool female)
    {
        var head = Matrix4x4.CreateTranslation(0f, -NeckY, 0f) *
            Matrix4x4.CreateRotationX(pose.Nod * DegreesToRadians) *
            Matrix4x4.CreateTranslation(0f, NeckY, 0f) * upper;
        surfaces.AddInView(UnitShape.Ball, Part(new Vector3(0.2f, 0.22f, 0.2f), new Vector3(0f, 0.89f, 0f)) * head, figure.SkinColor);
        surfaces.AddInView(UnitShape.Dot, Part(new Vector3(0.028f, 0.036f, 0.02f), new Vector3(-0.043f, 0.9f, 0.093f)) * head, EyeColor);
        surfaces.AddInView(UnitShape.Dot, Part(new Vector3(0.028f, 0.036f, 0.02f), new Vector3(0.043f, 0.9f, 0.093f)) * head, EyeColor);

        if (female)
        {
            // Each hair piece sits behind the head's centre, so the face at +Z stays clear.
            surfaces.AddInView(UnitShape.Ball, Part(new Vector3(0.225f, 0.16f, 0.225f), new Vector3(0f, 0.95f, -0.008f)) * head, figure.HairColor);
            surfaces.AddInView(UnitShape.Pebble, Part(new Vector3(0.22f, 0.22f, 0.16f), new Vector3(0f, 0.88f, -0.045f)) * head, figure.HairColor);
            surfaces.AddInView(UnitShape.Pill, Part(new Vector3(0.19f, 0.25f, 0.08f), new Vector3(0f, 0.79f, -0.075f)) * head, figure.HairColor);
        }
        else
        {
            surfaces.AddInView(UnitShape.Ball, Part(new Vector3(0.214f, 0.16f, 0.22f), new Vector3(0f, 0.94f, -0.016f)) * head, figure.HairColor);
        }
    }

    /// <summary>
    /// Scales before moving, so center is not scaled by size.
    /// </summary>
    private static Matrix4x4 Part(Vector3 size, Vector3 center) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center);

    private static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        // A direction that points straight up or down has no horizontal part, and normalising it
        // would give NaN, so UnitX is returned instead.
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(flat);
    }
}
