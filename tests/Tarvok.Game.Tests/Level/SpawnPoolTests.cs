/*
 * Pins how SpawnPool and its TemplatePool manage instances: Spawn reuses a free instance or makes
 * one, and Despawn switches it off and keeps it for later. Each test builds a new PoolFixture,
 * sets options through its callbacks, and reads _spawned, _despawned and totalCount, which counts
 * active and free instances alike. Delayed despawns, spread preloading and culling need time to
 * pass, so those tests step the fixture's host by hand.
 */
using System.Numerics;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.Level;

public sealed class SpawnPoolTests
{
    [Fact]
    public void A_given_back_instance_is_reused_at_the_new_place_switched_on_with_its_fields()
    {
        var f = new PoolFixture();
        var first = f.Spawn();
        var second = f.Spawn();
        var probe = first.GetComponent<PoolFixture.Probe>()!;
        // Marks this instance, so the check below can show that reuse does not reset its fields.
        probe.Value = 42;

        f.Pool.Despawn(first);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(1, probe.Disables);

        var again = f.Pool.Spawn("Crate", new Vector3(7f, 0f, 3f), Quaternion.Identity)!;

        Assert.Same(first, again);
        Assert.NotSame(second, again);
        Assert.True(again.SceneObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(7f, 0f, 3f), again.Position);
        // The value survived, Awake ran once when the instance was made, and OnEnable ran twice:
        // at the first spawn and at the reuse.
        Assert.Equal((42, 1, 2), (probe.Value, probe.Awakes, probe.Enables));
        // Three spawns with one return in between need two instances.
        Assert.Equal(2, f.Sub.totalCount);
    }

    [Fact]
    public void Instances_are_named_after_their_template_with_a_three_digit_count_under_the_pool()
    {
        var f = new PoolFixture();
        // ToList matters: the query is lazy, and running it again for each check would spawn three
        // more instances.
        var names = Enumerable.Range(0, 3).Select(_ => f.Spawn()).ToList();

        Assert.Equal(["Crate001", "Crate002", "Crate003"], names.Select(n => n.Name));
        Assert.All(names, n => Assert.Same(f.Pool.group, n.Parent));
        // The count is added to the root of the instance alone; its children keep their names.
        Assert.Equal("Lid", names[0].GetChild(0).Name);
    }

    [Fact]
    public void The_zero_vector_places_a_new_instance_at_the_pool_but_a_reused_one_at_zero()
    {
        var f = new PoolFixture();
        var made = f.Pool.Spawn("Crate", Vector3.Zero, Quaternion.Identity)!;
        // For a new instance the zero vector stands for the pool's own place, here at height 5. A
        // reused one takes it literally, so the same call can give two places, depending on
        // whether an instance is free.
        Assert.Equal(new Vector3(0f, 5f, 0f), made.Position);

        f.Pool.Despawn(made);
        var reused = f.Pool.Spawn("Crate", Vector3.Zero, Quaternion.Identity)!;

        Assert.Same(made, reused);
        Assert.Equal(Vector3.Zero, reused.Position);
    }

    [Fact]
    public void Despawning_twice_or_despawning_a_stranger_changes_nothing()
    {
        var f = new PoolFixture();
        var instance = f.Spawn();
        // Shares its name with the template, so the pool has to recognise its instances by more
        // than the name.
        var stranger = f.Scene.CreateObject("Crate").Transform;

        f.Pool.Despawn(instance);
        f.Pool.Despawn(instance);
        f.Pool.Despawn(stranger);

        // A second entry in the free list would let one object be handed out to two users.
        Assert.Single(f.Sub._despawned);
        Assert.Empty(f.Sub._spawned);
        Assert.True(stranger.SceneObject.ActiveSelf);
        Assert.Same(instance, f.Spawn());
        Assert.Same(instance, Assert.Single(f.Sub._spawned));
    }

    [Fact]
    public void At_the_cap_with_fifo_the_oldest_instance_is_taken_back_and_reused()
    {
        var f = new PoolFixture(p => (p.limitInstances, p.limitAmount, p.limitFIFO) = (true, 2, true));
        var oldest = f.Spawn(1f);
        var newer = f.Spawn(2f);

        // Both allowed instances are in use, so the one spawned at x = 1 is taken back and placed
        // at x = 3. It then counts as the newest, which is why it moves to the end of _spawned.
        var third = f.Spawn(3f);

        Assert.Same(oldest, third);
        Assert.Equal(new Vector3(3f, 0f, 0f), third.Position);
        Assert.Equal([newer, oldest], f.Sub._spawned);
        Assert.Equal(2, f.Sub.totalCount);
    }

    [Fact]
    public void At_the_cap_without_fifo_a_spawn_returns_none()
    {
        var f = new PoolFixture(p => (p.limitInstances, p.limitAmount) = (true, 1));
        f.Spawn();

        // The pool answers null instead of throwing, so a caller of a capped pool has to expect
        // it.
        Assert.Null(f.Pool.Spawn("Crate", Vector3.One, Quaternion.Identity));
        Assert.Equal(1, f.Sub.totalCount);
    }

    [Fact]
    public void Preloading_at_once_makes_free_instances_capped_by_the_limit()
    {
        // Five are asked for but three allowed; the pool also lowers preloadAmount itself to 3.
        var f = new PoolFixture(p => (p.preloadAmount, p.limitInstances, p.limitAmount) = (5, true, 3));

        Assert.Equal(3, f.Sub.preloadAmount);
        Assert.Equal(3, f.Sub._despawned.Count);
        Assert.All(f.Sub._despawned, i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.True(f.Sub._preloaded);
    }

    [Fact]
    public void A_spread_preload_waits_its_delay_then_makes_one_instance_per_frame()
    {
        // Five instances in two frames would need more than one in some frame, yet the limit of
        // one per frame holds and the preload takes longer instead.
        var f = new PoolFixture(p => (p.preloadAmount, p.preloadTime, p.preloadFrames, p.preloadDelay) = (5, true, 2, 0.1f));
        var counts = new List<int>();

        for (int frame = 0; frame < 14; frame++)
        {
            f.Host.Step();
            counts.Add(f.Sub.totalCount);
        }

        Assert.Equal(0, counts[0]);
        Assert.Equal(5, counts[^1]);
        // Pairs each count with the next one to get the growth per frame. The first frame has no
        // predecessor, so it is checked on its own above.
        var steps = counts.Zip(counts.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps, step => Assert.InRange(step, 0, 1));
        Assert.Equal(5, f.Sub._despawned.Count);
    }

    [Fact]
    public void Completing_a_spread_preload_makes_what_it_still_owes_at_once_and_its_routine_then_makes_no_more()
    {
        var f = new PoolFixture(p => (p.preloadAmount, p.preloadTime, p.preloadFrames, p.preloadDelay) = (5, true, 5, 0.1f));
        f.Host.Step();
        // Made while the delay is still running, so it counts towards the five and leaves four
        // owed. Those four are the free ones at the end.
        f.Spawn();

        f.Pool.CompletePreloads();
        Assert.Equal(5, f.Sub.totalCount);
        // Runs well past the delay, so the waiting routine gets its chance to add instances and
        // must find nothing left to do.
        f.Host.RunSeconds(1.0);

        Assert.Equal(5, f.Sub.totalCount);
        Assert.Equal(4, f.Sub._despawned.Count);
    }

    [Fact]
    public void A_spread_preload_counts_instances_spawned_meanwhile()
    {
        var f = new PoolFixture(p => (p.preloadAmount, p.preloadTime, p.preloadFrames, p.preloadDelay) = (3, true, 3, 0.5f));
        f.Spawn();
        f.Spawn();

        f.Host.RunSeconds(1.0);

        // Two instances were made during the half-second delay, so the preload adds one to reach
        // three, not three more.
        Assert.Equal(3, f.Sub.totalCount);
    }

    [Fact]
    public void A_delayed_despawn_gives_the_instance_back_when_its_time_runs_out()
    {
        var f = new PoolFixture();
        var instance = f.Spawn();

        f.Pool.Despawn(instance, 0.5f);
        // The checks lie at 0.4 and 0.6 seconds, with a margin on both sides of 0.5 because time
        // moves in whole frames.
        f.Host.RunSeconds(0.4);
        Assert.True(f.Pool.IsSpawned(instance));
        f.Host.RunSeconds(0.2);

        Assert.False(f.Pool.IsSpawned(instance));
        Assert.False(instance.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_delayed_despawn_of_an_instance_given_back_meanwhile_does_nothing()
    {
        var f = new PoolFixture();
        var instance = f.Spawn();
        f.Pool.Despawn(instance, 0.5f);
        f.Host.Step();
        f.Pool.Despawn(instance);
        // Gives the pending despawn a frame in which the instance is out of use. It must end
        // there, or it would later take the instance away from its new user.
        f.Host.Step();
        var reused = f.Spawn();

        f.Host.RunSeconds(1.0);

        Assert.Same(instance, reused);
        Assert.True(f.Pool.IsSpawned(reused));
    }

    [Fact]
    public void Spawning_an_unknown_name_lists_the_registered_names()
    {
        var f = new PoolFixture();
        var other = f.Scene.CreateObject("Barrel", f.Pool.GetTemplateHolder()).Transform;
        f.Pool.CreateTemplatePool(new TemplatePool(other) { preloadAmount = 0 });

        var error = Assert.Throws<KeyNotFoundException>(() => f.Pool.Spawn("Hero", Vector3.Zero, Quaternion.Identity));

        Assert.Contains("'Hero'", error.Message, StringComparison.Ordinal);
        // Barrel was registered after Crate but is listed first, so the names do not follow the
        // order of registration.
        Assert.Contains("Barrel, Crate", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Reusing_a_free_instance_destroyed_behind_the_pools_back_raises_the_error_once()
    {
        var f = new PoolFixture();
        var instance = f.Spawn();
        f.Pool.Despawn(instance);
        // Destroys the object without telling the pool, which still holds it as free.
        f.Scene.DestroyImmediate(instance.SceneObject);

        var error = Assert.Throws<InvalidOperationException>(() => f.Spawn());

        Assert.Equal("Make sure you didn't delete a despawned instance directly.", error.Message);
        // The failed spawn must also drop the dead instance; otherwise each later spawn would meet
        // it again. With nothing left, numbering starts at 001.
        Assert.Equal(0, f.Sub.totalCount);
        Assert.Equal("Crate001", f.Spawn().Name);
    }

    [Fact]
    public void A_template_first_spawned_by_reference_joins_the_pool()
    {
        var f = new PoolFixture();
        var barrel = f.Scene.CreateObject("Barrel", f.Pool.GetTemplateHolder()).Transform;

        var instance = f.Pool.Spawn(barrel, Vector3.One, Quaternion.Identity)!;

        // Default settings preload one instance at registration; the spawn reuses it.
        Assert.Equal("Barrel001", instance.Name);
        Assert.Equal(1, f.Pool.GetTemplatePool(barrel)!.totalCount);
        Assert.True(f.Pool.templates.ContainsKey("Barrel"));
    }

    [Fact]
    public void Despawning_under_a_parent_moves_the_instance_first()
    {
        var f = new PoolFixture();
        var instance = f.Spawn();
        var shelf = f.Scene.CreateObject("Shelf").Transform;

        f.Pool.Despawn(instance, shelf);

        // The given parent stays after the despawn; the instance is not moved back under the
        // pool's group.
        Assert.Same(shelf, instance.Parent);
        Assert.False(f.Pool.IsSpawned(instance));
    }

    [Fact]
    public void Culling_destroys_free_surplus_over_passes_down_to_the_bound()
    {
        // With five free instances, a bound of 1 and at most 2 per pass, the count goes from 5 to
        // 3 after 0.5 seconds and from 3 to 1 after 1.0. Culling then switches itself off.
        var f = new PoolFixture(p => (p.cullDespawned, p.cullAbove, p.cullDelay, p.cullMaxPerPass) = (true, 1, 0.5f, 2));
        var instances = Enumerable.Range(0, 5).Select(_ => f.Spawn()).ToList();
        instances.ForEach(f.Pool.Despawn);
        Assert.True(f.Sub.cullingActive);

        f.Host.RunSeconds(0.6);
        Assert.Equal(3, f.Sub.totalCount);
        f.Host.RunSeconds(1.0);

        Assert.Equal(1, f.Sub.totalCount);
        Assert.False(f.Sub.cullingActive);
        Assert.Equal(4, instances.Count(i => i.SceneObject.IsDestroyed));
    }

    [Fact]
    public void Destroying_the_pool_destroys_its_instances_wherever_they_are()
    {
        // Without reparenting, instances are not children of the pool, so destroying its object
        // does not reach them and the pool has to destroy them itself. One active and one free
        // instance cover both lists.
        var f = new PoolFixture(configurePool: p => p.dontReparent = true);
        var loose = f.Spawn();
        var kept = f.Spawn();
        f.Pool.Despawn(kept);

        f.Scene.Destroy(f.Pool.SceneObject);
        // The step lets the requested destruction be carried out before the checks.
        f.Host.Step();

        Assert.Null(loose.Parent);
        Assert.True(loose.SceneObject.IsDestroyed);
        Assert.True(kept.SceneObject.IsDestroyed);
        Assert.Equal(0, f.Pool.templates.Count);
    }

    [Fact]
    public void New_instances_take_the_pools_scale_and_layer_when_asked()
    {
        var f = new PoolFixture(configurePool: p => (p.matchPoolScale, p.matchPoolLayer) = (true, true));
        f.Pool.SceneObject.SetLayerRecursively(9);
        // The template's scale differs from the pool's, so a result of one shows that the pool's
        // scale replaced it. The layer must reach the Lid child as well.
        f.Template.LocalScale = new Vector3(3f);

        var instance = f.Spawn();

        Assert.Equal(Vector3.One, instance.LocalScale);
        Assert.Equal((9, 9), (instance.SceneObject.Layer, instance.GetChild(0).SceneObject.Layer));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Diagnostics_follow_the_pool_switch_unless_the_template_is_silenced(bool poolLogs, bool silent, bool logged)
    {
        var f = new PoolFixture(p => p.forceLoggingSilent = silent, p => p.logMessages = poolLogs);
        // Capturing starts before the spawn, because the message is written while the instance is
        // being made.
        var lines = f.Scene.Log.Capture();

        f.Spawn();

        Assert.Equal(logged, lines.Contains("SpawnPool BoardNodePool (Crate): made Crate001"));
    }
}
