/*
 * Runs looping tweens in a TweenWorld for a set time and compares where they stand. The loop count
 * includes the first pass, -1 means endless, and a yoyo plays each second pass backwards.
 * Completion is reported once, after the last pass.
 */
using System.Numerics;
using Tarvok.Engine.Tweening;

namespace Tarvok.Engine.Tests.Tweening;

public sealed class LoopTests
{
    // Position x after each 0.25 s of a 0 → 4 linear move of 0.5 s per pass.
    [Theory]
    [InlineData(LoopMode.Yoyo, 2, new[] { 2f, 4f, 2f, 0f, 0f })]
    [InlineData(LoopMode.Yoyo, 3, new[] { 2f, 4f, 2f, 0f, 2f, 4f, 4f })]
    [InlineData(LoopMode.Restart, 2, new[] { 2f, 0f, 2f, 4f, 4f })]
    public void Loops_replay_each_pass_and_end_where_the_last_pass_ends(LoopMode mode, int loops, float[] expected)
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        int completions = 0;
        t.MoveTo(new Vector3(4, 0, 0), 0.5f).SetEase(Ease.Linear).SetLoops(loops, mode).OnComplete(() => completions++);
        var seen = new List<float>();
        // The last sample falls after the end and shows that the value holds: two yoyo passes take
        // 1 s, and x is still 0 at 1.25 s.
        foreach (var _ in expected)
        {
            world.Run(0.25);
            // Rounded, so that float error from summed frames doesn't break the exact comparison.
            seen.Add(MathF.Round(t.Position.X, 3));
        }

        Assert.Equal(expected, seen);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_yoyo_pass_back_plays_the_ease_in_reverse()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        t.LocalMoveY(1, 1f).SetEase(Ease.OutCirc).SetLoops(2, LoopMode.Yoyo);
        world.Run(0.25);
        float forward = t.Position.Y;
        // At 1.75 s the way back has a quarter left, so Y must match the value at 0.25 s. Easing
        // the return afresh from the top would give about 0.03 instead of 0.66.
        world.Run(1.5);
        Near.Equal(forward, t.Position.Y);
    }

    [Fact]
    public void Endless_loops_never_complete_until_completed_by_hand()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        int completions = 0;
        var pulse = t.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopMode.Yoyo).OnComplete(() => completions++);
        world.Run(10);
        Assert.True(pulse.IsActive);
        Assert.Equal(0, completions);

        pulse.Complete();
        Assert.Equal(1, completions);
        Assert.False(pulse.IsActive);
        // Completing by hand lands on the tween's target, not on the scale it started from.
        Near.Equal(new Vector3(1.1f), t.LocalScale);
    }

    [Fact]
    public void A_delay_comes_once_before_the_first_pass_only()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        t.LocalMoveX(1, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2);
        // 0.5 s of delay, a full pass of 0.5 s and half of the second pass, hence x = 0.5.
        world.Run(1.25);
        Near.Equal(0.5f, t.Position.X);
    }
}
