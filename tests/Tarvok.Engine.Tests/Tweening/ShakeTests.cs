/*
 * Checks shakes, which offset a position at random around the value it had at the start and then
 * put that value back. The tests step a TweenWorld frame by frame and look at each sample, since
 * the path between start and end is the point here. Samples are held to bounds or relations
 * between them instead of fixed numbers; the return to the start is compared exactly.
 */
using System.Numerics;
using Tarvok.Engine.Tweening;

namespace Tarvok.Engine.Tests.Tweening;

public sealed class ShakeTests
{
    private static readonly Vector3 Home = new(3, 4, 5);

    [Theory]
    [InlineData(1f, 10, 90f, true)]
    [InlineData(0.5f, 20, 180f, false)]
    [InlineData(0.1f, 1, 180f, false)]
    [InlineData(0.5f, 10, 0f, true)]
    public void A_shake_stays_within_its_strength_and_returns_home(float duration, int vibrato, float randomness, bool fadeOut)
    {
        var world = new TweenWorld();
        var t = world.Spawn(Home);
        var strength = new Vector3(2f, 1f, 0f);
        var shake = t.ShakePosition(duration, strength, vibrato, randomness, fadeOut: fadeOut);
        bool moved = false;
        while (shake.IsActive)
        {
            world.Step();
            var offset = t.LocalPosition - Home;
            // The small margin covers rounding when Home is subtracted. The last step also passes,
            // as the offset is then zero.
            Assert.InRange(MathF.Abs(offset.X), 0f, strength.X + 1e-4f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, strength.Y + 1e-4f);
            Assert.Equal(0f, offset.Z);
            moved |= offset.LengthSquared() > 1e-4f;
        }

        // Without this, a shake that never moved the object would pass the range checks.
        Assert.True(moved);
        Assert.Equal(Home, t.LocalPosition);
    }

    [Fact]
    public void Shakes_repeat_exactly_for_the_same_seed_and_differ_for_another()
    {
        // Builds a fresh world for each call so that only the seed can differ. Nine frames make
        // 0.45 s of a 0.5 s shake, so the samples are taken before the return home.
        static List<Vector3> Trace(int seed)
        {
            var world = new TweenWorld(seed);
            var t = world.Spawn(Home);
            t.ShakePosition(0.5f, 1f);
            var trace = new List<Vector3>();
            for (int i = 0; i < 9; i++)
            {
                world.Step();
                trace.Add(t.LocalPosition);
            }

            return trace;
        }

        Assert.Equal(Trace(7), Trace(7));
        Assert.NotEqual(Trace(7), Trace(8));
    }

    [Fact]
    public void Snapping_keeps_the_shaken_position_on_whole_units()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Home);
        t.ShakePosition(1f, 3f, snapping: true);
        // 19 frames end at 0.95 s, just before the shake does.
        for (int i = 0; i < 19; i++)
        {
            world.Step();
            var p = t.LocalPosition;
            Assert.Equal(new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z)), p);
        }
    }

    [Fact]
    public void Zero_randomness_swings_back_and_forth_on_one_line()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        t.ShakePosition(1f, 1f, vibrato: 10, randomness: 0f, fadeOut: false);
        Vector3? axis = null;
        for (int i = 0; i < 19; i++)
        {
            world.Step();
            var p = t.LocalPosition;
            // Near the centre the direction is mostly rounding noise, and normalizing a zero
            // vector gives NaN.
            if (p.LengthSquared() < 1e-6f)
            {
                continue;
            }

            axis ??= Vector3.Normalize(p);
            // The absolute value accepts both ends of the swing, as a dot product of 1 or -1 means
            // the same line.
            Near.Equal(1f, MathF.Abs(Vector3.Dot(axis.Value, Vector3.Normalize(p))), 1e-3f);
        }
    }

    [Fact]
    public void A_bar_shake_restarted_every_step_never_drifts_from_its_origin()
    {
        // The boss bar kills its running shake, puts itself back and starts a new one each fixed step.
        var world = new TweenWorld();
        var bar = world.Spawn(Home);
        Tween shake = default;
        for (int i = 0; i < 20; i++)
        {
            // On the first pass this is a default handle, for which Kill does nothing.
            shake.Kill();
            // Must come before the new shake, which takes the current position as its home; a
            // leftover offset would otherwise build up with every restart.
            bar.LocalPosition = Home;
            shake = bar.ShakePosition(0.1f, new Vector3(7.5f, 7.5f, 0f), vibrato: 1, randomness: 180f, fadeOut: false);
            world.Step();
            // Two axes of up to 7.5 each give a diagonal of about 10.6.
            Assert.InRange(Vector3.Distance(bar.LocalPosition, Home), 0f, 7.5f * MathF.Sqrt(2f));
        }

        world.Run(0.1);
        Assert.Equal(Home, bar.LocalPosition);
        Assert.False(world.Scene.Tweens.IsTweening(bar));
    }

    [Fact]
    public void A_getter_setter_shake_moves_any_vector_and_puts_it_back()
    {
        var world = new TweenWorld();
        var anchored = new Vector3(10, 20, 0);
        world.Scene.Tweens.Shake(() => anchored, v => anchored = v, 0.3f, new Vector3(5, 5, 0));
        world.Step();
        Assert.NotEqual(new Vector3(10, 20, 0), anchored);
        // With the step above this makes 0.35 s, past the 0.3 s duration.
        world.Run(0.3);
        Assert.Equal(new Vector3(10, 20, 0), anchored);
    }
}
