/*
 * Checks sequences, which lay child tweens, pauses and callbacks on one timeline and play them as
 * a single tween. Each test builds the timeline through chained calls, then drives it with
 * TweenWorld frames or ends it with Kill or Complete. Appending moves the end of the timeline on,
 * while joining and inserting can overlap what is already there. The layout has to be finished
 * before the first update, since a running sequence refuses changes.
 */
using System.Numerics;
using Tarvok.Engine.Tweening;

namespace Tarvok.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    [Fact]
    public void Appended_tweens_play_one_after_another_each_from_where_the_last_ended()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        var sequence = world.Scene.Tweens.CreateSequence()
            .Append(t.LocalMoveX(4, 0.5f).SetEase(Ease.Linear))
            .Append(t.MoveTo(new Vector3(4, 2, 0), 0.5f).SetEase(Ease.Linear));
        Assert.Equal(1f, sequence.Length);
        world.Run(0.25);
        Near.Equal(new Vector3(2, 0, 0), t.Position);
        // At 0.75 s the second child is half done, between (4, 0, 0) and (4, 2, 0). It was created
        // while the object stood at the origin; a start value read then would give (2, 1, 0) here.
        world.Run(0.5);
        Near.Equal(new Vector3(4, 1, 0), t.Position);
        world.Run(0.25);
        Near.Equal(new Vector3(4, 2, 0), t.Position);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// Join starts with the latest appended tween, at 0, and Insert at the given time. The ends are
    /// 0.5, 1 and 0.25 + 1 = 1.25 s, and the largest is the length. At 0.5 s x is finished, scale
    /// is halfway from 1 to 2, and y is 0.25 s into its 1 s.
    /// </summary>
    [Fact]
    public void Joined_and_inserted_tweens_overlap_and_the_length_covers_the_latest_end()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        var sequence = world.Scene.Tweens.CreateSequence()
            .Append(t.LocalMoveX(1, 0.5f).SetEase(Ease.Linear))
            .Join(t.ScaleTo(2f, 1f).SetEase(Ease.Linear))
            .Insert(0.25f, t.LocalMoveY(1, 1f).SetEase(Ease.Linear));
        Assert.Equal(1.25f, sequence.Length);
        world.Run(0.5);
        Near.Equal(new Vector3(1, 0.25f, 0), t.Position);
        Near.Equal(new Vector3(1.5f), t.LocalScale);
    }

    /// <summary>
    /// Timeline position decides the order, not the order of the building calls: the callback
    /// inserted last, at 0.1 s, runs second. The callback at time 0 reports 0.05 because it waits
    /// for the first update, when the clock has already advanced by one frame. The sequence's own
    /// completion comes after everything else, even what falls on its last frame.
    /// </summary>
    [Fact]
    public void Callbacks_intervals_and_child_completions_run_in_timeline_order()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        var order = new List<string>();
        world.Scene.Tweens.CreateSequence()
            .AppendCallback(() => order.Add($"start {world.Scene.Time.Time:0.00}"))
            .Append(t.LocalMoveX(1, 0.2f).OnComplete(() => order.Add($"moved {world.Scene.Time.Time:0.00}")))
            .AppendInterval(0.3f)
            .AppendCallback(() => order.Add($"after pause {world.Scene.Time.Time:0.00}"))
            .InsertCallback(0.1f, () => order.Add($"inserted {world.Scene.Time.Time:0.00}"))
            .OnComplete(() => order.Add("done"));
        world.Run(1);
        Assert.Equal(["start 0.05", "inserted 0.10", "moved 0.20", "after pause 0.50", "done"], order);
    }

    /// <summary>
    /// Both items sit at time 0, so only their order of adding separates them. With the callback
    /// first, the child grows from 0 to 1 and is at 0.5 halfway. Had the child read its start
    /// first, it would have gone from scale 1 to 1 and shown no growth.
    /// </summary>
    [Fact]
    public void A_callback_at_a_child_start_runs_before_the_child_reads_its_start_value()
    {
        var world = new TweenWorld();
        var coin = world.Spawn();
        world.Scene.Tweens.CreateSequence()
            .AppendCallback(() => coin.LocalScale = Vector3.Zero)
            .Append(coin.ScaleTo(1f, 0.5f).SetEase(Ease.Linear));
        world.Run(0.25);
        Near.Equal(new Vector3(0.5f), coin.LocalScale);
    }

    /// <summary>
    /// One pass lasts 0.5 s, so 0.75 s is the middle of the second pass and x is 2 whether that
    /// pass runs forward or backward; both modes also finish at 0. Only the counts tell them apart:
    /// Restart plays forward twice and calls everything twice, while the second pass of Yoyo runs
    /// backward and calls nothing.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2, 2)]
    [InlineData(LoopMode.Yoyo, 1, 1)]
    public void A_looping_sequence_rewinds_its_children_and_replays_only_forward_callbacks(LoopMode mode, int startCalls, int completions)
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        int starts = 0;
        int childCompletions = 0;
        world.Scene.Tweens.CreateSequence()
            .AppendCallback(() => starts++)
            .Append(t.LocalMoveX(2, 0.25f).SetEase(Ease.Linear).OnComplete(() => childCompletions++))
            .Append(t.LocalMoveX(0, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2, mode);
        world.Run(0.75);
        Near.Equal(new Vector3(2, 0, 0), t.Position);
        world.Run(0.25);
        Near.Equal(Vector3.Zero, t.Position);
        Assert.Equal(startCalls, starts);
        Assert.Equal(completions, childCompletions);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_children_without_their_callbacks()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        int calls = 0;
        var sequence = world.Scene.Tweens.CreateSequence()
            .Append(t.LocalMoveX(1, 0.5f).SetEase(Ease.Linear).OnComplete(() => calls++))
            .AppendCallback(() => calls++)
            .OnComplete(() => calls++);
        world.Run(0.25);
        sequence.Kill();
        // Running well past the planned end shows that neither the children nor the callbacks
        // resume; x stays at the 0.5 it had when killed.
        world.Run(1);
        Assert.Equal(0, calls);
        Near.Equal(new Vector3(0.5f, 0, 0), t.Position);
    }

    [Fact]
    public void Completing_a_sequence_runs_every_remaining_callback_in_order()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        var order = new List<int>();
        var sequence = world.Scene.Tweens.CreateSequence()
            .Append(t.LocalMoveX(1, 0.5f).OnComplete(() => order.Add(1)))
            .AppendCallback(() => order.Add(2))
            .Append(t.LocalMoveY(1, 0.5f).OnComplete(() => order.Add(3)))
            .OnComplete(() => order.Add(4));
        // No frame has run yet, so this one call must start and finish both children and make each
        // callback before it returns.
        sequence.Complete();
        Assert.Equal([1, 2, 3, 4], order);
        Near.Equal(new Vector3(1, 1, 0), t.Position);
    }

    /// <summary>
    /// Ownership passes to the sequence on Append, so the child's own handle can no longer stop it.
    /// A tween that has already been updated cannot be adopted: the attempt logs one line, adds no
    /// length and leaves that tween running by itself.
    /// </summary>
    [Fact]
    public void A_child_belongs_to_its_sequence_and_running_tweens_are_refused()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        var running = t.LocalMoveY(1, 1f);
        world.Step();
        var child = t.LocalMoveX(1, 0.5f);
        var sequence = world.Scene.Tweens.CreateSequence().Append(child).Append(running);
        Assert.Single(world.Log);
        Assert.Equal(0.5f, sequence.Length);

        child.Kill();
        // The running tween has had 0.05 + 0.5 s of its 1 s by now, so it must still be active
        // when the sequence ends.
        world.Run(0.5);
        Near.Equal(1f, t.Position.X);
        Assert.False(sequence.IsActive);
        Assert.True(running.IsActive);
    }

    [Fact]
    public void A_started_sequence_can_no_longer_be_changed()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        var sequence = world.Scene.Tweens.CreateSequence().AppendInterval(1f);
        world.Step();
        // Each refused call logs its own line, hence two, and the chain still goes on after the
        // first refusal.
        sequence.Append(t.LocalMoveX(1, 0.5f)).AppendCallback(() => { });
        Assert.Equal(1f, sequence.Length);
        Assert.Equal(2, world.Log.Count);
    }

    /// <summary>
    /// With length zero it could finish at creation, but completion waits for an update, which
    /// leaves the caller time to attach OnComplete.
    /// </summary>
    [Fact]
    public void An_empty_sequence_completes_on_the_next_update()
    {
        var world = new TweenWorld();
        bool done = false;
        var sequence = world.Scene.Tweens.CreateSequence().OnComplete(() => done = true);
        Assert.False(done);
        world.Step();
        Assert.True(done);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_sequence_killed_with_a_child_adopted_that_frame_returns_each_tween_to_the_pool_once()
    {
        var world = new TweenWorld();
        var a = world.Spawn(name: "a");
        var b = world.Spawn(name: "b");
        // The child is adopted and its sequence killed before any update, so both the sequence and
        // the scene's list could try to release it.
        world.Scene.Tweens.CreateSequence().Append(a.LocalMoveX(1, 0.5f)).Kill();
        world.Step();

        // A tween returned twice could be handed out twice, and these two would then share one
        // instance. Distinct handles and both objects reaching their own targets rule that out.
        var first = a.LocalMoveX(2, 0.1f);
        var second = b.LocalMoveX(3, 0.1f);
        world.Run(0.1);
        Assert.NotEqual(first, second);
        Near.Equal(2f, a.Position.X);
        Near.Equal(3f, b.Position.X);
    }

    [Fact]
    public void Delay_and_loops_of_an_adopted_child_stay_as_laid_out()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        var child = t.LocalMoveX(1, 0.5f);
        var sequence = world.Scene.Tweens.CreateSequence().Append(child);
        // Append has already fixed the child's place and length, so these late settings must not
        // count. If they did, the child would still be waiting out its 2 s delay when the sequence
        // ends at 0.5 s.
        child.SetDelay(2f).SetLoops(3);
        Assert.Equal(0.5f, sequence.Length);
        world.Run(0.5);
        Assert.False(sequence.IsActive);
        Near.Equal(1f, t.Position.X);
    }
}
