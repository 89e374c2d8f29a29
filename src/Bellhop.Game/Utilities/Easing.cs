/*
 * Turns linear progress into eased progress with stateless arithmetic. In each family Out is In
 * turned around, 1 - In(1 - k), while InOut doubles k and plays an In-shaped half up to 0.5, then
 * an Out-shaped half up to 1. Inputs are not clamped, so callers keep k in range. Elastic and Back
 * leave the 0 to 1 range on the way, which matters to callers that cannot take such values.
 */
namespace Utilities;

/// <summary>Easing curves over a progress k in [0, 1] (Robert Penner's equations).</summary>
public static class Easing
{
    public static float Linear(float k) => k;

    public static class Quadratic
    {
        public static float In(float k) => k * k;

        public static float Out(float k) => k * (2f - k);

        public static float InOut(float k)
        {
            // Doubled, k runs from 0 to 2 and each half gets one unit: 0.25 gives 0.125 and 0.75
            // gives 0.875.
            k *= 2f;
            if (k < 1f) return 0.5f * k * k;
            k -= 1f;
            return -0.5f * (k * (k - 2f) - 1f);
        }

        /// <summary>
        /// Quadratic Bezier from 0 to 1 with control value c: 0 gives In, 0.5 a straight line and 1
        /// gives Out.
        /// </summary>
        public static float Bezier(float k, float c) => c * 2f * k * (1f - k) + k * k;
    }

    public static class Cubic
    {
        public static float In(float k) => k * k * k;

        public static float Out(float k)
        {
            // Moves k to -1..0, where the cube is negative, so adding 1 makes the result climb
            // from 0 to 1.
            k -= 1f;
            return k * k * k + 1f;
        }

        public static float InOut(float k)
        {
            k *= 2f;
            if (k < 1f) return 0.5f * k * k * k;
            // Subtracting 2 makes the second half run from -1 to 0: 0.75 becomes -0.5 and yields
            // 0.9375.
            k -= 2f;
            return 0.5f * (k * k * k + 2f);
        }
    }

    public static class Quartic
    {
        public static float In(float k) => k * k * k * k;

        public static float Out(float k)
        {
            k -= 1f;
            // An even power loses the sign of k, so it is subtracted from 1, where Cubic and
            // Quintic add.
            return 1f - k * k * k * k;
        }

        public static float InOut(float k)
        {
            k *= 2f;
            if (k < 1f) return 0.5f * k * k * k * k;
            k -= 2f;
            return -0.5f * (k * k * k * k - 2f);
        }
    }

    public static class Quintic
    {
        public static float In(float k) => k * k * k * k * k;

        public static float Out(float k)
        {
            k -= 1f;
            return k * k * k * k * k + 1f;
        }

        public static float InOut(float k)
        {
            k *= 2f;
            if (k < 1f) return 0.5f * k * k * k * k * k;
            k -= 2f;
            return 0.5f * (k * k * k * k * k + 2f);
        }
    }

    public static class Sinusoidal
    {
        public static float In(float k) => 1f - MathF.Cos(k * MathF.PI / 2f);

        public static float Out(float k) => MathF.Sin(k * MathF.PI / 2f);

        /// <summary>
        /// Half a cosine wave covers both halves, so no branch is needed.
        /// </summary>
        public static float InOut(float k) => 0.5f * (1f - MathF.Cos(MathF.PI * k));
    }

    public static class Exponential
    {
        /// <summary>
        /// The power alone gives 1/1024 at k = 0, so the start is returned exactly; Out does the
        /// same for its end.
        /// </summary>
        public static float In(float k) => k == 0f ? 0f : MathF.Pow(1024f, k - 1f);

        public static float Out(float k) => k == 1f ? 1f : 1f - MathF.Pow(2f, -10f * k);

        public static float InOut(float k)
        {
            if (k == 0f) return 0f;
            if (k == 1f) return 1f;
            k *= 2f;
            if (k < 1f) return 0.5f * MathF.Pow(1024f, k - 1f);
            return 0.5f * (2f - MathF.Pow(2f, -10f * (k - 1f)));
        }
    }

    public static class Circular
    {
        /// <summary>
        /// Above 1 the root's argument turns negative and the result is NaN.
        /// </summary>
        public static float In(float k) => 1f - MathF.Sqrt(1f - k * k);

        public static float Out(float k)
        {
            k -= 1f;
            return MathF.Sqrt(1f - k * k);
        }

        public static float InOut(float k)
        {
            k *= 2f;
            if (k < 1f) return -0.5f * (MathF.Sqrt(1f - k * k) - 1f);
            k -= 2f;
            return 0.5f * (MathF.Sqrt(1f - k * k) + 1f);
        }
    }

    public static class Elastic
    {
        // Amplitude 1 and period 0.4, so the phase shift is period / 4.
        private const float Period = 0.4f;
        private const float Shift = Period / 4f;

        public static float In(float k)
        {
            // The formula gives about -0.001 at k = 0, hence the exact ends.
            if (k == 0f) return 0f;
            if (k == 1f) return 1f;
            return -(MathF.Pow(2f, 10f * (k - 1f)) * MathF.Sin((k - 1f - Shift) * 2f * MathF.PI / Period));
        }

        public static float Out(float k)
        {
            if (k == 0f) return 0f;
            if (k == 1f) return 1f;
            return MathF.Pow(2f, -10f * k) * MathF.Sin((k - Shift) * 2f * MathF.PI / Period) + 1f;
        }

        public static float InOut(float k)
        {
            k *= 2f;
            if (k < 1f) return -0.5f * MathF.Pow(2f, 10f * (k - 1f)) * MathF.Sin((k - 1f - Shift) * 2f * MathF.PI / Period);
            // At the middle the sine is -1, giving 0.5, where the first half also ends.
            return MathF.Pow(2f, -10f * (k - 1f)) * MathF.Sin((k - 1f - Shift) * 2f * MathF.PI / Period) * 0.5f + 1f;
        }
    }

    public static class Back
    {
        /// <summary>
        /// Sets how far the curve backs up: In dips to about -0.1 near k = 0.42.
        /// </summary>
        private const float Overshoot = 1.70158f;
        /// <summary>
        /// Overshoot times 1.525, which keeps the dip near 0.1 although InOut halves the curve.
        /// </summary>
        private const float InOutOvershoot = 2.5949095f;

        public static float In(float k) => k * k * ((Overshoot + 1f) * k - Overshoot);

        public static float Out(float k)
        {
            k -= 1f;
            return k * k * ((Overshoot + 1f) * k + Overshoot) + 1f;
        }

        public static float InOut(float k)
        {
            k *= 2f;
            if (k < 1f) return 0.5f * (k * k * ((InOutOvershoot + 1f) * k - InOutOvershoot));
            k -= 2f;
            return 0.5f * (k * k * ((InOutOvershoot + 1f) * k + InOutOvershoot) + 2f);
        }
    }

    public static class Bounce
    {
        public static float In(float k) => 1f - Out(1f - k);

        public static float Out(float k)
        {
            // Four parabolas, tested in ascending order of k. The factor is 2.75 squared, so this
            // first one reaches 1 at k = 1 / 2.75.
            if (k < 1f / 2.75f) return 7.5625f * k * k;
            if (k < 2f / 2.75f)
            {
                // Centres the arc on its low point of 0.75: k = 0.5 gives 0.765625.
                k -= 1.5f / 2.75f;
                return 7.5625f * k * k + 0.75f;
            }
            if (k < 2.5f / 2.75f)
            {
                k -= 2.25f / 2.75f;
                return 7.5625f * k * k + 0.9375f;
            }
            // The last arc dips to 0.984375 and ends at 1 for k = 1.
            k -= 2.625f / 2.75f;
            return 7.5625f * k * k + 0.984375f;
        }

        public static float InOut(float k) => k < 0.5f ? In(k * 2f) * 0.5f : Out(k * 2f - 1f) * 0.5f + 0.5f;
    }
}
