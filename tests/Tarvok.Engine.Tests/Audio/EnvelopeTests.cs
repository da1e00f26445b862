/*
 * Checks the loudness curve that Envelope.Level gives for a time and a gate, the moment the note
 * is let go. One shared shape serves the first three tests, and Envelope.Hit is checked on its
 * own.
 */
using Tarvok.Engine.Audio.Synthesis;

namespace Tarvok.Engine.Tests.Audio;

public sealed class EnvelopeTests
{
    private static readonly Envelope Shape = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    /// <summary>
    /// With the gate at 1, attack peaks at 0.1, decay reaches 0.5 at 0.1 + 0.2 = 0.3, and release
    /// ends at 1 + 0.4 = 1.4.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.9f, 0.5f)]
    [InlineData(1.4f, 0f)]
    [InlineData(2f, 0f)]
    public void Level_follows_attack_decay_sustain_release(float t, float expected)
    {
        Assert.Equal(expected, Shape.Level(t, gate: 1f), 3);
    }

    [Fact]
    public void Release_starts_from_wherever_the_note_was_let_go()
    {
        // Let go halfway through the attack, the level is 0.5, and release runs from there to
        // silence at 0.05 + 0.4 = 0.45.
        float atLetGo = Shape.Level(0.05f, gate: 0.05f);
        Assert.Equal(0.5f, atLetGo, 3);
        Assert.InRange(Shape.Level(0.25f, gate: 0.05f), 0.01f, atLetGo);
        Assert.Equal(0f, Shape.Level(0.45f, gate: 0.05f), 3);
    }

    [Fact]
    public void Release_falls_smoothly_without_a_jump()
    {
        float previous = Shape.Level(1f, gate: 1f);
        for (float t = 1f; t <= 1.4f; t += 0.001f)
        {
            float level = Shape.Level(t, gate: 1f);
            // Falling 0.5 over 0.4 seconds averages 0.00125 per step, so 0.01 allows a curved
            // release but catches a jump.
            Assert.True(level <= previous + 1e-5f && previous - level < 0.01f, $"jump at {t}");
            previous = level;
        }
    }

    [Fact]
    public void A_hit_starts_at_full_loudness_and_dies_in_its_decay()
    {
        var hit = Envelope.Hit(0.2f);
        Assert.Equal(1f, hit.Level(0f, gate: 0.2f), 3);
        Assert.Equal(0f, hit.Level(0.2f, gate: 0.2f), 3);
    }
}
