/*
 * Turns a tween's linear progress into eased progress by stateless arithmetic, so a result depends
 * only on the arguments. Evaluate settles both ends first and then picks a formula, which leaves
 * the helpers the stretch between 0 and 1. Several curves are mirrored from a partner, such as
 * OutBack from InBack, so changing one helper changes both.
 */
namespace Velto.Engine;

/// <summary>The ease curves: progress 0..1 in, eased progress out (0 and 1 map exactly to 0 and 1).</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves swing past their ends: at this value InBack dips to about -0.1
    /// near t = 0.42 before it climbs to 1.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends have to be exact and some formulas miss them: InExpo would give 2^-10, about
        // 0.001, at t = 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => InOutCirc(t),
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * (2f * MathF.PI / 3f)),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float In(float t, int power) => Pow(t, power);

    private static float Out(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// The halves meet at 0.5. With power 2, t = 0.25 gives 2 * 0.0625 = 0.125 and t = 0.75 gives 1
    /// - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(2f - 2f * t, power) / 2f;

    private static float Pow(float x, int power)
    {
        float r = 1f;
        for (int i = 0; i < power; i++) r *= x;
        return r;
    }

    private static float InOutCirc(float t)
    {
        float u = 2f * t;
        return t < 0.5f ? (1f - MathF.Sqrt(1f - u * u)) / 2f : (MathF.Sqrt(1f - (u - 2f) * (u - 2f)) + 1f) / 2f;
    }

    private static float InOutElastic(float t)
    {
        const float c = 2f * MathF.PI / 4.5f;
        // At t = 0.5 the angle is -1.125 * c, a quarter turn back, so the sine is -1 and both
        // branches give 0.5.
        float s = MathF.Sin((20f * t - 11.125f) * c);
        return t < 0.5f ? -MathF.Pow(2f, 20f * t - 10f) * s / 2f : MathF.Pow(2f, 10f - 20f * t) * s / 2f + 1f;
    }

    private static float InBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    private static float InOutBack(float t)
    {
        // The in-out curve overshoots a little more on each half so it reads as strongly as the single ones.
        const float s = BackOvershoot * 1.525f;
        float u = 2f * t;
        if (t < 0.5f) return u * u * ((s + 1f) * u - s) / 2f;
        // Shifts the second half to run from -1 to 0, where the mirrored cubic carries on from 0.5
        // up to 1.
        u -= 2f;
        return (u * u * ((s + 1f) * u + s) + 2f) / 2f;
    }

    /// <summary>
    /// Four parabolas that join at height 1, because k equals d * d: the first ends at 7.5625 /
    /// 7.5625 = 1. The later ones are re-centred by the shift of t and dip only to 0.75, 0.9375 and
    /// 0.984375.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
