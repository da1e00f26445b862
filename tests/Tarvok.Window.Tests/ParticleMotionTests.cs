/*
 * Checks particle patterns as a function of an effect's settings and the time since it began. Most
 * tests pass the elapsed time straight to ParticleMotion.Collect, which fills a buffer from the
 * front and returns how many particles are alive. One test instead runs a scene on a headless host
 * and lets Play and Stop decide what is collected. The tests use a common scratch buffer, and the
 * Collect helper copies the filled part out of it.
 */
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Raylib.Effects;
using Tarvok.Engine.Scene;

namespace Tarvok.Window.Tests;

/// <summary>Particles computed from an effect's time alone: which are alive, where they go, and that the pattern repeats.</summary>
public sealed class ParticleMotionTests
{
    /// <summary>
    /// Overwritten by each collection, so only the first returned-count entries mean anything. Its
    /// 4096 places are far more than the small effects collected into it need.
    /// </summary>
    private readonly ParticleSample[] buffer = new ParticleSample[4096];

    /// <summary>
    /// Burst rows give birth to all ten particles at the start of a cycle; smoke and rain rows
    /// spread them evenly. Smoke at 0.55 s has births at 0, 0.1 to 0.5, so 6 are alive, and
    /// emission ending at 0.25 leaves 3. Looping bursts start at 0, 0.5 and 1.0; at 1.1 s the first
    /// has outlived its 0.8 s, leaving 20. Rain has a birth every 0.05 s, and at 2.02 s those from
    /// 1.25 to 2.0 are alive, which makes 16.
    /// </summary>
    [Theory]
    [InlineData(ParticleStyle.Burst, false, 0.5f, float.PositiveInfinity, 10)]
    [InlineData(ParticleStyle.Burst, false, 1.2f, float.PositiveInfinity, 0)]
    [InlineData(ParticleStyle.Smoke, false, 0.55f, float.PositiveInfinity, 6)]
    [InlineData(ParticleStyle.Smoke, false, 0.55f, 0.25f, 3)]
    [InlineData(ParticleStyle.Smoke, false, 1.5f, 1f, 4)]
    [InlineData(ParticleStyle.Burst, true, 1.1f, float.PositiveInfinity, 20)]
    [InlineData(ParticleStyle.Burst, true, 1.1f, 0.9f, 10)]
    [InlineData(ParticleStyle.Rain, true, 2.02f, float.PositiveInfinity, 16)]
    public void Alive_particles_follow_births_lifetime_and_the_end_of_emission(ParticleStyle style, bool loop, float elapsed, float emissionEnd, int alive)
    {
        // Ten particles per cycle; a looping cycle lasts 0.5 s there and particles live 0.8 s, else 1 s and 1 s.
        var effect = new ParticleEffect { Style = style, Loop = loop, Count = 10, Duration = loop ? 0.5f : 1f, Lifetime = loop ? 0.8f : 1f };

        Assert.Equal(alive, ParticleMotion.Collect(effect, elapsed, emissionEnd, buffer));
    }

    [Theory]
    [InlineData(ParticleStyle.Burst)]
    [InlineData(ParticleStyle.Smoke)]
    [InlineData(ParticleStyle.Confetti)]
    [InlineData(ParticleStyle.Rain)]
    [InlineData(ParticleStyle.Flash)]
    [InlineData(ParticleStyle.Glow)]
    public void The_same_effect_and_time_give_the_same_particles_and_another_seed_another_pattern(ParticleStyle style)
    {
        var first = new ParticleEffect { Style = style, Count = 12, Duration = 1f, Lifetime = 2f, Seed = 4 };
        var again = new ParticleEffect { Style = style, Count = 12, Duration = 1f, Lifetime = 2f, Seed = 4 };
        var other = new ParticleEffect { Style = style, Count = 12, Duration = 1f, Lifetime = 2f, Seed = 5 };

        var a = Collect(first, 0.7f);
        var b = Collect(again, 0.7f);
        var c = Collect(other, 0.7f);

        // Without this, two empty results would count as equal and the repeat check would prove
        // nothing.
        Assert.NotEmpty(a);
        Assert.Equal(a, b);
        Assert.NotEqual(a.Select(s => s.Offset), c.Select(s => s.Offset));
    }

    [Fact]
    public void Burst_sparks_fly_outwards_and_fade()
    {
        var effect = new ParticleEffect { Style = ParticleStyle.Burst, Count = 30, Lifetime = 1f, Speed = 3f, Radius = 0.5f, Color = Color.White };

        var early = Collect(effect, 0.05f);
        var late = Collect(effect, 0.8f);

        Assert.Equal(30, early.Length);
        Assert.All(early, s => Assert.True(s.Offset.Length() < 0.5f));
        Assert.True(late.Average(s => s.Offset.Length()) > 3f * early.Average(s => s.Offset.Length()));
        // The strongest alpha late on must be below the weakest early one, so the fade has to hold
        // for every spark and not just on average.
        Assert.True(late.Max(s => s.Color.A) < early.Min(s => s.Color.A));
    }

    [Fact]
    public void Confetti_goes_up_and_then_flutters_down()
    {
        var effect = new ParticleEffect { Style = ParticleStyle.Confetti, Count = 20, Lifetime = 3f, Speed = 4f };

        float rising = Collect(effect, 0.3f).Average(s => s.Offset.Y);
        // At 2.5 s the particles are still within their 3 s lifetime, so the average has heights
        // to work on.
        float falling = Collect(effect, 2.5f).Average(s => s.Offset.Y);

        Assert.True(rising > 0.3f, $"Mean height while rising {rising}");
        Assert.True(falling < rising - 1f, $"Mean height later {falling}");
    }

    [Fact]
    public void An_effect_shows_particles_only_while_it_plays()
    {
        var scene = new Scene();
        var host = new HeadlessHost(scene);
        var effect = scene.CreateObject("Glow").AddComponent(new ParticleEffect { Style = ParticleStyle.Glow, Loop = true, Count = 8, Lifetime = 0.5f });
        host.RunFrames(10);
        // Ten frames without Play must give nothing, even though the effect loops.
        Assert.Equal(0, ParticleMotion.Collect(effect, buffer));

        effect.Play();
        host.RunSeconds(1.0);
        Assert.True(ParticleMotion.Collect(effect, buffer) > 1);

        effect.Stop();
        // Stopping ends births, but particles already born live on; 0.6 s is just longer than the
        // 0.5 s lifetime, so the last of them is gone.
        host.RunSeconds(0.6);
        Assert.Equal(0, ParticleMotion.Collect(effect, buffer));
    }

    [Fact]
    public void Collect_stays_within_the_buffer_and_capacity_covers_a_long_lived_loop()
    {
        var effect = new ParticleEffect { Style = ParticleStyle.Smoke, Loop = true, Count = 50, Duration = 0.2f, Lifetime = 3f };
        var small = new ParticleSample[7];

        // When more are alive than fit, the result is the buffer's length, 7, and not the full
        // number.
        Assert.Equal(7, ParticleMotion.Collect(effect, 10f, float.PositiveInfinity, small));
        // Fifty births every 0.2 s are 250 a second, and with a 3 s lifetime about 750 are alive
        // at once. At 10 s the loop is long past its build-up, so a capacity that counted only one
        // cycle would fall short of 700.
        int all = ParticleMotion.Collect(effect, 10f, float.PositiveInfinity, new ParticleSample[ParticleMotion.Capacity(effect)]);
        Assert.True(all > 700, $"Only {all} of a 750-particle steady state");
    }

    /// <summary>
    /// Returns a copy, because the next call overwrites the shared buffer; tests that hold two
    /// results at once depend on this.
    /// </summary>
    private ParticleSample[] Collect(ParticleEffect effect, float elapsed) =>
        buffer.AsSpan(0, ParticleMotion.Collect(effect, elapsed, float.PositiveInfinity, buffer)).ToArray();
}
