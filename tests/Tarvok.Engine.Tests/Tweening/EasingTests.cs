/*
 * Checks Easing.Evaluate, which maps a fraction of time to a fraction of progress. General rules
 * such as fixed ends, symmetry and mirroring run over whole groups of eases, while a table of
 * known values pins single formulas. The eases that overshoot have a test of their own for how far
 * they may go.
 */
using Tarvok.Engine.Tweening;

namespace Tarvok.Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    /// <summary>
    /// Chosen by name, so a new ease that starts with InOut joins the symmetry test without an edit
    /// here.
    /// </summary>
    public static TheoryData<Ease> InOutEases() =>
        new(Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("InOut", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_joins_its_ends_smoothly(Ease ease)
    {
        // Exact, with no tolerance, so that a finished tween lands on its target.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // A millionth away from an end the value must still be close to it, which catches a
        // formula that jumps there.
        Near.Equal(0f, Easing.Evaluate(ease, 1e-6f), 0.01f);
        Near.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 0.01f);
        // Time outside 0 to 1 is clamped to the nearer end.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// InOutQuad at 0.25 is 2 * 0.25², or 0.125, and OutQuad at 0.5 is 1 - 0.5², or 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.06699f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_hit_their_known_values(Ease ease, float t, float expected) =>
        Near.Equal(expected, Easing.Evaluate(ease, t), 1e-4f);

    [Theory]
    [MemberData(nameof(InOutEases))]
    public void In_out_eases_are_point_symmetric_about_the_middle(Ease ease)
    {
        // The lower half is enough, because 1 - t covers the upper one.
        for (float t = 0.05f; t < 0.5f; t += 0.05f)
        {
            Near.Equal(1f, Easing.Evaluate(ease, t) + Easing.Evaluate(ease, 1f - t), 1e-4f);
        }
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    public void In_eases_lag_and_out_eases_lead_and_they_mirror_each_other(Ease easeIn, Ease easeOut)
    {
        float previous = 0f;
        // Stops at 0.9, since at 1 the curve meets t and would no longer be below it.
        for (float t = 0.1f; t < 0.95f; t += 0.1f)
        {
            float slow = Easing.Evaluate(easeIn, t);
            Assert.True(slow < t, $"{easeIn}({t}) = {slow}");
            Assert.True(slow > previous, $"{easeIn} is not rising at {t}");
            // InQuad at 0.3 gives 0.09, so OutQuad at 0.7 must give 0.91.
            Near.Equal(1f - slow, Easing.Evaluate(easeOut, 1f - t), 1e-4f);
            previous = slow;
        }
    }

    [Theory]
    [InlineData(Ease.OutBack, 1f, 1.2f)]
    [InlineData(Ease.OutElastic, 1f, 1.5f)]
    [InlineData(Ease.InBack, -0.2f, 0f)]
    public void Back_and_elastic_leave_the_unit_range_on_the_expected_side(Ease ease, float low, float high)
    {
        bool left = false;
        for (float t = 0.01f; t < 1f; t += 0.01f)
        {
            float v = Easing.Evaluate(ease, t);
            // The row's limits are widened to take in 0 and 1, because the curve still runs
            // between them. InBack's high of 0 becomes 1, so it may dip to -0.2 but not overshoot
            // the top beyond the slack.
            Assert.InRange(v, MathF.Min(low, 0f) - 0.01f, MathF.Max(high, 1f) + 0.01f);
            left |= v > 1f || v < 0f;
        }

        Assert.True(left, $"{ease} never left [0, 1]");
    }

    [Fact]
    public void Out_bounce_stays_within_the_unit_range()
    {
        for (float t = 0f; t <= 1f; t += 0.01f)
        {
            // No slack here, as the bounce must not overshoot at all.
            Assert.InRange(Easing.Evaluate(Ease.OutBounce, t), 0f, 1f);
        }
    }
}
