/*
 * Checks how an animation state becomes the pose of a body. FigurePoses.MotionOf turns a state's
 * name into a motion, FigurePoses.Evaluate turns a motion and a time into limb angles, and
 * CharacterFigure.CurrentPose gives the pose for the AnimationController it follows. The first
 * tests call FigurePoses directly; the later ones build a unit in a test world and play states on
 * it.
 */
using Bellhop.Engine.Animation;
using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.Tests.Rendering;

public sealed class CharacterFigureTests
{
    private readonly World _world = TestWorld.Loaded();

    /// <summary>
    /// Names ending in Female share the motion of the plain name. A name without a motion of its
    /// own, such as Dance, and null both fall back to Stand.
    /// </summary>
    [Theory]
    [InlineData("Walk", FigureMotion.Walk)]
    [InlineData("WalkFemale", FigureMotion.Walk)]
    [InlineData("Idle", FigureMotion.Stand)]
    [InlineData("IdleFemale", FigureMotion.Stand)]
    [InlineData("Sleep", FigureMotion.Lie)]
    [InlineData("Clean", FigureMotion.Sweep)]
    [InlineData("Toilet", FigureMotion.Sit)]
    [InlineData("Sit", FigureMotion.Sit)]
    [InlineData("Reception", FigureMotion.Serve)]
    [InlineData("Carry", FigureMotion.Carry)]
    [InlineData("Dance", FigureMotion.Stand)]
    [InlineData(null, FigureMotion.Stand)]
    public void Animation_states_map_to_motions(string? state, FigureMotion expected) =>
        Assert.Equal(expected, FigurePoses.MotionOf(state));

    [Fact]
    public void Walking_swings_each_leg_against_its_arm_and_the_legs_against_each_other()
    {
        // The two times fall in opposite halves of the stride, so each leg is seen once forward
        // and once back.
        var early = FigurePoses.Evaluate(FigureMotion.Walk, 0.15f, 0f);
        var late = FigurePoses.Evaluate(FigureMotion.Walk, 0.5f, 0f);

        Assert.True(early.LeftLeg > 10f && early.RightLeg < -10f);
        Assert.True(late.LeftLeg < -10f && late.RightLeg > 10f);
        // A negative product means the arm and leg of the same side swing in opposite directions.
        Assert.True(early.LeftArm * early.LeftLeg < 0f);
        Assert.NotEqual(early.Lift, FigurePoses.Evaluate(FigureMotion.Walk, 0.35f, 0f).Lift);
    }

    [Fact]
    public void Standing_breathes_sleeping_lies_down_and_working_raises_the_arms()
    {
        Assert.NotEqual(FigurePoses.Evaluate(FigureMotion.Stand, 0f, 0f).Breath, FigurePoses.Evaluate(FigureMotion.Stand, 0.8f, 0f).Breath);
        Assert.True(FigurePoses.Evaluate(FigureMotion.Lie, 1f, 1f).Lying);
        Assert.True(FigurePoses.Evaluate(FigureMotion.Sit, 1f, 0f).Sitting);

        foreach (var motion in new[] { FigureMotion.Sweep, FigureMotion.Serve })
        {
            var first = FigurePoses.Evaluate(motion, 0.1f, 0f);
            var second = FigurePoses.Evaluate(motion, 0.4f, 0f);
            Assert.True(first.LeftArm > 25f, $"{motion} reaches forward");
            // The arms must be raised and also moving, so one fixed raised pose would not pass.
            Assert.NotEqual(first.LeftArm, second.LeftArm);
        }
    }

    [Fact]
    public void The_figure_follows_the_controller_above_it_and_its_carrying_layer()
    {
        var unit = _world.Root("customer");
        var animator = unit.AddComponent<AnimationController>();
        // The controller sits on the unit and the figure on its child; nothing links them, so the
        // figure has to find it by looking upward.
        var figure = unit.CreateChild("body").AddComponent<CharacterFigure>();
        Assert.Same(animator, figure.Animator);

        animator.Play("Sleep");
        _world.Frames(1);
        Assert.True(figure.CurrentPose().Lying);

        animator.Play("Walk", 0, 0.15f);
        // An update of zero seconds keeps the time at 0.15, where the left leg is well forward; a
        // whole frame would move the stride on.
        animator.Update(0f);
        var free = figure.CurrentPose();
        animator.SetLayerWeight(1, 1f);
        var carrying = figure.CurrentPose();

        Assert.True(free.LeftLeg > 10f);
        // The carrying layer at full weight replaces only the arms, so the legs go on walking
        // unchanged.
        Assert.Equal(free.LeftLeg, carrying.LeftLeg);
        Assert.Equal(FigurePoses.CarryArmAngle, carrying.LeftArm);
        Assert.Equal(FigurePoses.CarryArmAngle, carrying.RightArm);
    }

    [Fact]
    public void A_figure_without_a_controller_stands()
    {
        var figure = _world.Root("statue").AddComponent<CharacterFigure>();

        var pose = figure.CurrentPose();

        Assert.Null(figure.Animator);
        Assert.False(pose.Lying || pose.Sitting);
        // Without a controller there is no state to read, and the figure stands with its legs
        // straight.
        Assert.Equal(0f, pose.LeftLeg);
    }
}
