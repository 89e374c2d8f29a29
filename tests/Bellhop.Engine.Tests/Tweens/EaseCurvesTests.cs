/*
 * Checks the easing curves through EaseCurves.Evaluate: their common end points, known values in
 * between, and the optional argument that sets the overshoot of the back curves.
 */
using Bellhop.Engine.Tweens;

namespace Bellhop.Engine.Tests.Tweens;

public sealed class EaseCurvesTests
{
    /// <summary>
    /// Built from the enum, so a newly added Ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // Compared to five decimals, since curves computed in floats may miss the end points
        // slightly.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The two halves of an in-out curve mirror each other: InOutQuad gives 2 × 0.25² = 0.125 at
    /// 0.25 and 1 − 0.125 = 0.875 at 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Curves_pass_through_known_points(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);
    }

    [Fact]
    public void The_back_curves_overshoot_by_their_argument_and_the_others_ignore_it()
    {
        var mild = EaseCurves.Evaluate(Ease.OutBack, 0.7f, 1f);
        var strong = EaseCurves.Evaluate(Ease.OutBack, 0.7f, 3f);

        Assert.True(mild > 1f);
        Assert.True(strong > mild);
        // An "in" back curve overshoots at its beginning, so it dips below 0 instead of rising
        // above 1.
        Assert.True(EaseCurves.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.Equal(EaseCurves.Evaluate(Ease.OutQuad, 0.3f), EaseCurves.Evaluate(Ease.OutQuad, 0.3f, 2f));
    }
}
