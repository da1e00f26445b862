/*
 * Checks how a BubbleChat counts from one number to another. setValue stores the start, the end
 * and a direction flag, and each fixed step then moves startValue one unit toward endValue and
 * writes it as the text. The tests work on a settled BubbleWorld, whose host advances one fixed
 * step per frame unless FrameSeconds is changed.
 */
using Tarvok.Game.Board;

namespace Tarvok.Game.Tests.Bubbles;

public sealed class BubbleCountTests
{
    [Theory]
    [InlineData(10, 25, true)]
    [InlineData(25, 10, false)]
    [InlineData(-3, 4, true)]
    [InlineData(2, -5, false)]
    public void Counts_one_unit_per_fixed_step_then_stays(int from, int to, bool up)
    {
        var world = new BubbleWorld().Settled();
        world.Bubble.textBubbleChat!.Text = "start";
        world.Bubble.setValue(from, to, up);

        int step = up ? 1 : -1;
        // The start value itself is not shown by a step: counting from 10 to 25, the first step
        // shows 11 and the last 25, and the loop ends as expected reaches 26.
        for (int expected = from + step; expected != to + step; expected += step)
        {
            world.Host.Step();
            Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Shown);
        }

        // Further frames must not carry the count past its end.
        world.Host.RunFrames(10);
        Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Shown);
        Assert.Equal(to, world.Bubble.startValue);
    }

    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(10, 10, false)]
    [InlineData(10, 5, true)]
    [InlineData(5, 10, false)]
    public void Equal_ends_or_a_count_against_the_flag_show_nothing_new(int from, int to, bool up)
    {
        var world = new BubbleWorld().Settled();
        world.Bubble.textBubbleChat!.Text = "7";
        // The flag decides the direction, not the two values. From 10 to 5 with the flag up there
        // is nothing to count, so the old text and startValue both stay.
        world.Bubble.setValue(from, to, up);

        world.Host.RunFrames(20);

        Assert.Equal("7", world.Shown);
        Assert.Equal(from, world.Bubble.startValue);
    }

    [Fact]
    public void A_new_setValue_during_a_count_continues_from_the_new_start()
    {
        var world = new BubbleWorld().Settled();
        world.Bubble.setValue(0, 100, true);
        world.Host.RunFrames(5);
        Assert.Equal("5", world.Shown);

        world.Bubble.setValue(40, 42, true);
        // The old count stood at 5, but the next step shows 41 and not 6: nothing of the earlier
        // count is left over.
        world.Host.Step();
        Assert.Equal("41", world.Shown);
        world.Host.RunFrames(5);
        Assert.Equal("42", world.Shown);
    }

    [Fact]
    public void The_count_follows_fixed_steps_not_frames()
    {
        var world = new BubbleWorld().Settled();
        world.Bubble.setValue(0, 50, true);

        // One long frame of ten fixed steps, then frames too short for any step.
        world.Host.FrameSeconds = world.Scene.Time.FixedDeltaTime * 10;
        world.Host.Step();
        Assert.Equal(10, world.Bubble.startValue);

        world.Host.FrameSeconds = world.Scene.Time.FixedDeltaTime / 4;
        // Three frames of a quarter step add up to 0.75 of a fixed step, so none is due and the
        // value stays at 10.
        world.Host.RunFrames(3);
        Assert.Equal(10, world.Bubble.startValue);
    }

    [Fact]
    public void Each_activation_drops_a_pending_count()
    {
        var world = new BubbleWorld().Settled();
        world.Bubble.setValue(3, 30, true);
        world.Host.Step();

        world.Bubble.SceneObject.SetActive(false);
        world.Bubble.SceneObject.SetActive(true);

        Assert.Equal(0, world.Bubble.startValue);
        Assert.Equal(0, world.Bubble.endValue);
        world.Host.RunFrames(5);
        // Activation clears the values but not the text, which still shows the 4 from the one step
        // taken before. With start and end both 0, no new count begins.
        Assert.Equal("4", world.Shown);
    }
}
