/*
 * Checks tweens of ints, floats and colours, both in the fixed start-to-end form and in the
 * getter/setter form. TweenWorld supplies the scene and advances it in steps of 0.05 seconds, and
 * the expected numbers follow from that step. The tween writes into captured locals, which the
 * tests then read back.
 */
using Tarvok.Engine.Core;
using Tarvok.Engine.Tweening;

namespace Tarvok.Engine.Tests.Tweening;

public sealed class ValueTweenTests
{
    [Fact]
    public void A_coin_counter_shows_rounded_steps_and_lands_on_the_new_balance()
    {
        var world = new TweenWorld();
        var shown = new List<int>();
        // Ten steps cover the 0.5 seconds, so each adds (1800 - 200) / 10 = 160; the first value
        // shown is 360, not the start of 200.
        world.Scene.Tweens.Value(200, 1800, 0.5f, shown.Add).SetEase(Ease.Linear);
        world.Run(0.5);
        Assert.Equal([360, 520, 680, 840, 1000, 1160, 1320, 1480, 1640, 1800], shown);
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 4f)]
    public void A_getter_setter_float_reads_its_start_when_it_begins(bool relative, float end)
    {
        var world = new TweenWorld();
        float alpha = 0f;
        var fade = world.Scene.Tweens.To(() => alpha, v => alpha = v, 3f, 0.5f).SetRelative(relative).SetDelay(0.1f);
        // Changed during the 0.1 delay: a start captured at creation would be 0, and the relative
        // case would end at 3 instead of 1 + 3 = 4.
        alpha = 1f;
        world.Run(0.6);
        Assert.False(fade.IsActive);
        Near.Equal(end, alpha);
    }

    [Fact]
    public void A_getter_setter_int_counts_down()
    {
        var world = new TweenWorld();
        int health = 30;
        world.Scene.Tweens.To(() => health, v => health = v, 0, 0.3f).SetEase(Ease.Linear);
        // One 0.05 step is a sixth of 0.3, so 30 drops by 5.
        world.Step();
        Assert.Equal(25, health);
        world.Run(0.25);
        Assert.Equal(0, health);
    }

    [Fact]
    public void A_colour_blends_every_channel()
    {
        var world = new TweenWorld();
        var tint = Color.White;
        world.Scene.Tweens.To(() => tint, c => tint = c, new Color(0.8f, 0.8f, 0.8f, 0f), 0.5f).SetEase(Ease.Linear);
        world.Run(0.25);
        Near.Equal(0.9f, tint.R);
        Near.Equal(0.5f, tint.A);
        world.Run(0.25);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 0f), tint);
    }

    [Fact]
    public void A_float_count_with_a_target_is_found_and_killed_by_it()
    {
        var world = new TweenWorld();
        var label = new object();
        float shown = 0f;
        world.Scene.Tweens.Value(0f, 1f, 1f, v => shown = v, label);
        Assert.True(world.Scene.Tweens.IsTweening(label));
        world.Run(0.5);
        Assert.Equal(1, world.Scene.Tweens.KillAll(label));
        float stopped = shown;
        // More time after the kill must leave the value where it stopped.
        world.Run(1);
        Assert.Equal(stopped, shown);
    }
}
