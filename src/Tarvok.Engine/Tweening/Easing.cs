/*
 * Turns linear progress into a curved one through Evaluate, a pure function with no shared state.
 * Evaluate settles both ends first, then picks one formula by kind; the private helpers hold the
 * arithmetic that several kinds share. Most InOut kinds split at t = 0.5, each half rescaled to
 * cover half the range.
 */
namespace Tarvok.Engine.Tweening;

/// <summary>Evaluates an <see cref="Ease"/> at a progress in [0, 1]; every kind maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    /// <summary>
    /// InBack dips to about -0.1 near t = 0.42 with this value.
    /// </summary>
    private const float BackPull = 1.70158f;
    /// <summary>
    /// The InOut halves are scaled by one half, so a stronger pull is needed to keep the dip near
    /// 0.1.
    /// </summary>
    private const float BackPullInOut = BackPull * 1.525f;
    /// <summary>
    /// Radians per unit of 10t, giving one full wobble for each 0.3 of progress.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// Multiplies 20t, so one wobble takes 0.225 of progress.
    /// </summary>
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    /// <summary>The eased progress; Back and Elastic kinds leave [0, 1] on the way.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The exact ends matter: InExpo's formula would give 2^-10, about 0.001, at 0, and OutExpo
        // would fall as far short of 1.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // Linear has no arm of its own and takes the default, as does any undefined value.
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - Power(1f - t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Power(1f - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Power(t, 4),
            Ease.OutQuart => 1f - Power(1f - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Power(t, 5),
            Ease.OutQuint => 1f - Power(1f - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2f, (20f * t) - 10f) / 2f
                : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InCirc => 1f - Root(1f - (t * t)),
            Ease.OutCirc => Root(1f - Power(t - 1f, 2)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - Root(1f - Power(2f * t, 2))) / 2f
                : (Root(1f - Power((-2f * t) + 2f, 2)) + 1f) / 2f,
            Ease.InBack => ((BackPull + 1f) * t * t * t) - (BackPull * t * t),
            Ease.OutBack => 1f + ((BackPull + 1f) * Power(t - 1f, 3)) + (BackPull * Power(t - 1f, 2)),
            Ease.InOutBack => t < 0.5f
                ? Power(2f * t, 2) * (((BackPullInOut + 1f) * 2f * t) - BackPullInOut) / 2f
                : ((Power((2f * t) - 2f, 2) * (((BackPullInOut + 1f) * ((t * 2f) - 2f)) + BackPullInOut)) + 2f) / 2f,
            Ease.InElastic => -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticPeriod),
            Ease.OutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ElasticPeriod)) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticPeriodInOut)) / 2f
                : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticPeriodInOut) / 2f) + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f
                ? (1f - OutBounce(1f - (2f * t))) / 2f
                : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Both halves meet at 0.5. With power 2, t = 0.25 gives 2 * 0.0625 = 0.125 and t = 0.75 gives
    /// 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Power(2f, power - 1) * Power(t, power) : 1f - (Power((-2f * t) + 2f, power) / 2f);

    /// <summary>
    /// Repeated multiplication keeps the sign of a negative base under odd powers, which OutBack
    /// relies on.
    /// </summary>
    private static float Power(float value, int power)
    {
        float result = 1f;
        for (int i = 0; i < power; i++)
        {
            result *= value;
        }

        return result;
    }

    /// <summary>
    /// Clamped so that rounding just below zero yields 0, not NaN.
    /// </summary>
    private static float Root(float value) => MathF.Sqrt(MathF.Max(0f, value));

    /// <summary>
    /// Four parabolas joined at height 1. Since n equals d squared, the first reaches 1 at t = 1 /
    /// d.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Centres the arc on its lowest point, 0.75: t = 0.5 becomes about -0.045 and returns
            // about 0.766.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
