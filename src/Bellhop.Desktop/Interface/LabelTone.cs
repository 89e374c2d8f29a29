using Bellhop.Engine.UI;
using RaylibColor = Raylib_cs.Color;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// How one world label is drawn: faded while it folds to its marker, and by its mood: a lively one in full colour,
/// swelling gently, a muted one greyed and see-through.
/// </summary>
internal readonly record struct LabelTone(LabelMood Mood, float Alpha)
{
    // A swell of 3% once every 1.25 s: enough to catch the eye, small enough to stay inside the label's gap.
    private const float PulseShare = 0.03f;
    private const float PulsesPerSecond = 0.8f;
    private const float MutedAlpha = 0.8f;

    public static readonly LabelTone Plain = new(LabelMood.Plain, 1f);

    public RaylibColor Apply(RaylibColor color)
    {
        if (Mood == LabelMood.Muted) color = HudColors.WithAlpha(HudColors.Muted(color), MutedAlpha);
        return Alpha >= 1f ? color : HudColors.WithAlpha(color, Alpha);
    }

    /// <summary>The label's scale at this time.</summary>
    public float Pulse(double time) =>
        Mood == LabelMood.Lively ? 1f + PulseShare * 0.5f * (1f + MathF.Sin((float)(time * PulsesPerSecond * 2.0 * Math.PI))) : 1f;
}
