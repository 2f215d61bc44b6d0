/*
 * Maps a progress k to an eased value with pure functions that hold no state, so they can be
 * shared and called in any order. Every family but Linear defines one curve and derives the rest:
 * Mirror gives the opposite direction and Join the two-halved form. Bounce and Sine start from
 * Out, the others from In. Some curves lean on another family, as Bounce builds its arcs from
 * Quad.In and Elastic scales its swing by Expo.In, so a change there reaches both.
 */
namespace PLENK.Tween;

/// <summary>Easing functions from a progress of 0..1 to an eased one. Back and Elastic overshoot.</summary>
public static class Ease
{
    /// <summary>There and back along a parabola: it ends on 0.</summary>
    public static float Parabola(float k) => 1f - (2f * k - 1f) * (2f * k - 1f);

    /// <summary>There and back at a steady speed: it ends on 0.</summary>
    public static float PingPong(float k) => 1f - MathF.Abs(2f * k - 1f);

    // An ease-out is its ease-in turned about the centre; an ease-in-out is one after the other at double speed.
    private static float Mirror(Func<float, float> ease, float k) => 1f - ease(1f - k);

    /// <summary>
    /// Both halves use the ease-in, the second with time turned round, so they meet at 0.5 if
    /// easeIn(1) is 1. With Quad.In, k = 0.25 gives 0.125 and k = 0.75 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float Join(Func<float, float> easeIn, float k) =>
        k < 0.5f ? 0.5f * easeIn(2f * k) : 1f - 0.5f * easeIn(2f - 2f * k);

    public static class Linear
    {
        public static float None(float k) => k;
    }

    public static class Back
    {
        private const float FANCY_VALUE = 1.70158f;
        private const float FANCY_IN_OUT_VALUE = 1.525f;

        public static float In(float k) => Overshoot(k, FANCY_VALUE);

        public static float Out(float k) => Mirror(In, k);

        public static float InOut(float k) => Join(static u => Overshoot(u, FANCY_IN_OUT_VALUE * FANCY_IN_OUT_VALUE), k);

        /// <summary>
        /// The bracket is negative below k = strength / (strength + 1), so the value dips under 0
        /// before rising to 1. With strength 1.70158 that lasts until k is about 0.63.
        /// </summary>
        private static float Overshoot(float k, float strength) => k * k * ((strength + 1f) * k - strength);
    }

    public static class Bounce
    {
        private const float Span = 2.75f;

        public static float In(float k) => Mirror(Out, k);

        public static float Out(float k) => EaseOut(k);

        public static float InOut(float k) => Join(In, k);

        /// <summary>
        /// Neighbouring arcs meet at 1, which keeps the curve unbroken: at k = 1 / 2.75 the first
        /// gives 1 and the second (1 - 1.5)² + 0.75 = 1.
        /// </summary>
        public static float EaseOut(float k) => k switch
        {
            < 1f / Span => Arc(k, 0f, 0f),
            < 2f / Span => Arc(k, 1.5f, 0.75f),
            < 2.5f / Span => Arc(k, 2.25f, 0.9375f),
            _ => Arc(k, 2.625f, 0.984375f),
        };

        private static float Arc(float k, float centre, float apex) => Quad.In(Span * k - centre) + apex;
    }

    public static class Circ
    {
        /// <summary>
        /// A k beyond 1 puts a negative number under the root and yields NaN.
        /// </summary>
        public static float In(float k) => 1f - MathF.Sqrt(1f - k * k);

        public static float Out(float k) => Mirror(In, k);

        public static float InOut(float k) => Join(In, k);
    }

    public static class Elastic
    {
        private const float PI_2 = 2f * MathF.PI;
        private const float Period = 0.4f;
        private const float InOutPeriod = 0.45f;

        public static float In(float k) => Swing(k, Period);

        public static float Out(float k) => Mirror(In, k);

        public static float InOut(float k) => Join(static u => Swing(u, InOutPeriod), k);

        /// <summary>
        /// At k = 1 the sine is -1 and the product 1; the test makes that end exact despite
        /// rounding.
        /// </summary>
        private static float Swing(float k, float period) =>
            k >= 1f ? 1f : -Expo.In(k) * MathF.Sin((k - 1f - period / 4f) * PI_2 / period);
    }

    public static class Expo
    {
        // 10 ln 2
        private const float POW_2_10 = 6.931472f;

        /// <summary>
        /// This is 2 to the power 10(k - 1), so 0.5 gives 0.03125. Without the test, k = 0 would
        /// give about 0.001 instead of 0.
        /// </summary>
        public static float In(float k) => k <= 0f ? 0f : MathF.Exp((k - 1f) * POW_2_10);

        public static float Out(float k) => Mirror(In, k);

        public static float InOut(float k) => Join(In, k);
    }

    public static class Quad
    {
        public static float In(float k) => k * k;

        public static float Out(float k) => Mirror(In, k);

        public static float InOut(float k) => Join(In, k);
    }

    public static class Cubic
    {
        public static float In(float k) => k * k * k;

        public static float Out(float k) => Mirror(In, k);

        public static float InOut(float k) => Join(In, k);
    }

    public static class Quart
    {
        public static float In(float k) => k * k * k * k;

        public static float Out(float k) => Mirror(In, k);

        public static float InOut(float k) => Join(In, k);
    }

    public static class Quint
    {
        public static float In(float k) => k * k * k * k * k;

        public static float Out(float k) => Mirror(In, k);

        public static float InOut(float k) => Join(In, k);
    }

    public static class Sine
    {
        private const float HALF_PI = MathF.PI / 2f;

        public static float In(float k) => Mirror(Out, k);

        public static float Out(float k) => MathF.Sin(k * HALF_PI);

        public static float InOut(float k) => Join(In, k);
    }
}
