/*
 * Checks which clock drives a tween when the scene's time scale slows or stops the game. Each test
 * sets the scale first, then runs frames of real time and compares progress.
 */
using System.Numerics;
using Tarvok.Engine.Tweening;

namespace Tarvok.Engine.Tests.Tweening;

public sealed class TimeScaleTests
{
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 1f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.5f, true, 1f)]
    [InlineData(1f, false, 1f)]
    public void Game_time_tweens_follow_the_time_scale_and_unscaled_ones_real_time(float timeScale, bool unscaled, float progress)
    {
        var world = new TweenWorld();
        world.Scene.Time.TimeScale = timeScale;
        var popup = world.Spawn();
        popup.LocalScale = Vector3.Zero;
        popup.ScaleTo(1f, 1f).SetEase(Ease.Linear).SetUnscaledTime(unscaled);
        // The popup grows from 0 to 1 in 1 s, so its scale equals its progress: at time scale 0.5,
        // game time gives 0.5 and real time gives 1.
        world.Run(1);
        Near.Equal(new Vector3(progress), popup.LocalScale);
    }

    [Fact]
    public void A_paused_game_still_completes_unscaled_sequences()
    {
        var world = new TweenWorld();
        world.Scene.Time.TimeScale = 0f;
        bool shown = false;
        var panel = world.Spawn();
        world.Scene.Tweens.CreateSequence()
            .Append(panel.ScaleTo(1.2f, 0.2f))
            .Append(panel.ScaleTo(1f, 0.1f))
            .AppendCallback(() => shown = true)
            .SetUnscaledTime();
        // The children take 0.2 + 0.1 s; only the sequence is set to unscaled time, and that must
        // carry them along.
        world.Run(0.3);
        Assert.True(shown);
    }
}
