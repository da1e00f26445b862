/*
 * Checks that tweens allocate no managed memory in two situations: while endless ones keep
 * running, and when short ones are started again after earlier ones ended. Each test warms up
 * first, then has SteadyAllocation.Measure count the bytes of the same kind of work.
 */
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;
using Tarvok.Engine.Tests.Support;
using Tarvok.Tests.Support;

namespace Tarvok.Engine.Tests.Tweening;

[Collection(AllocationCountCollection.Name)]
public sealed class AllocationTests
{
    private static readonly Vector3[] Path = [new(1, 0, 0), new(1, 0, 1), new(0, 0, 1)];

    [Fact]
    public void Steady_frames_with_running_tweens_allocate_nothing()
    {
        var world = new TweenWorld();
        int ticks = 0;
        // These delegates are created once, ahead of the measured work, and ticks later shows that
        // callbacks really ran.
        Action<int> onWaypoint = _ => ticks++;
        Action onTick = () => ticks++;
        Action<int> onCount = _ => ticks++;
        // A loop count of -1 keeps each tween alive, so the measured frames neither start nor
        // finish one.
        for (int i = 0; i < 20; i++)
        {
            world.Spawn(new Vector3(i, 0, 0)).MoveTo(new Vector3(i, 5, 0), 0.4f).SetLoops(-1, LoopMode.Yoyo).OnUpdate(onTick);
        }

        var walker = world.Spawn();
        walker.FollowPath(Path, 0.5f, faceTravel: true).SetLoops(-1).OnWaypoint(onWaypoint);
        walker.TurnToward(new Vector3(5, 5, 5), 0.3f).SetLoops(-1, LoopMode.Yoyo);
        world.Spawn().ShakePosition(0.5f, 1f).SetLoops(-1);
        world.Scene.Tweens.Value(0, 100, 0.7f, onCount).SetLoops(-1);
        var pulse = world.Spawn();
        world.Scene.Tweens.CreateSequence()
            .Append(pulse.ScaleTo(1.1f, 0.3f))
            .AppendCallback(onTick)
            .Append(pulse.ScaleTo(1f, 0.3f))
            .SetLoops(-1);

        // Long enough for the 0.6 s sequence to wrap about three times, so the cost of first
        // passes and restarts falls outside the count.
        world.Run(2);
        long allocated = SteadyAllocation.Measure(() => world.Run(10));

        Assert.Equal(0, allocated);
        Assert.True(ticks > 0);
    }

    [Fact]
    public void Tweens_started_again_after_others_ended_come_from_the_pool()
    {
        var world = new TweenWorld();
        var movers = new Transform[30];
        for (int i = 0; i < movers.Length; i++)
        {
            movers[i] = world.Spawn();
        }

        Action onDone = () => { };
        // The moves last 0.25 s with their delay and the paths 0.2 s, so running 0.5 s ends them
        // before the next batch needs their objects.
        void Batch()
        {
            foreach (var t in movers)
            {
                t.MoveTo(new Vector3(1, 2, 3), 0.2f).SetDelay(0.05f).OnComplete(onDone);
                t.FollowPath(Path, 0.2f);
            }

            world.Scene.Tweens.CreateSequence()
                .Append(movers[0].ScaleTo(2f, 0.1f))
                .AppendCallback(onDone)
                .Join(movers[1].ShakePosition(0.1f));
            world.Run(0.5);
        }

        // The first batches create the objects that the measured one takes from the pool.
        Batch();
        Batch();
        long allocated = SteadyAllocation.Measure(Batch);

        Assert.Equal(0, allocated);
        // Zero left running confirms that each batch finished what it started.
        Assert.Equal(0, world.Scene.Tweens.Count);
    }
}
