/*
 * Follows the defeat sequences of a strong hold, in which members fall one after another with
 * varying pauses before a completion callback is invoked, and checks when idle orders are obeyed.
 * The callbacks record the scene time, and game.Seconds moves that clock forward. Because the
 * pauses vary, durations are compared with the sum of the shortest and of the longest pauses, with
 * 0.02 s of slack for the frame steps. The idle tests need no running time and read the animations
 * straight after the order.
 */
using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Board;

[Collection(GameStaticsCollection.Name)]
public sealed class StrongHoldSequenceTests
{
    [Fact]
    public void The_group_falls_soldier_by_soldier_then_the_hero_then_completes()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 10, PowerType.Hero).strongHold;
        var hero = game.Spawn<Hero>(nameof(BoardNodePool.Hero), new Vector3(0f, 10f, 0f));
        hold.listHeros.Add(hero);
        var soldiers = new List<Army>();
        for (int i = 0; i < 3; i++)
        {
            soldiers.Add(game.Spawn<Army>(nameof(BoardNodePool.Army), new Vector3(i, 10f, -1f)));
        }

        hold.listArmys.AddRange(soldiers);
        // Set beforehand so that the check after OnDefeat shows the flag being cleared by the call
        // itself, before any time has passed.
        game.Game.isAttackBoss = true;
        double? doneAt = null;
        double start = game.Scene.Time.Time;

        hold.OnDefeat(() => doneAt = game.Scene.Time.Time);

        // The first soldier falls at once with its puff; the others wait 0.2 to 0.4 s each.
        Assert.False(game.Game.isAttackBoss);
        Assert.False(soldiers[0].SceneObject.ActiveSelf);
        Assert.True(soldiers[1].SceneObject.ActiveSelf);
        Assert.Equal(1, game.ActiveCount(nameof(BoardNodePool.Dead_FX)));
        // Just under the shortest pause of 0.2 s, so the second soldier must still be standing
        // whatever pause was drawn.
        game.Seconds(0.19);
        Assert.True(soldiers[1].SceneObject.ActiveSelf);

        game.Seconds(1.5);
        Assert.NotNull(doneAt);
        // Each of the three soldiers is followed by a pause of 0.2 to 0.4 s, including the last
        // one, before the hero falls and the callback runs. That gives 3 × 0.2 = 0.6 s at the
        // least and 3 × 0.4 = 1.2 s at the most; the hero adds no pause of his own.
        Assert.InRange(doneAt!.Value - start, 0.6 - 0.02, 1.2 + 0.02);
        Assert.All(soldiers, s => Assert.False(s.SceneObject.ActiveSelf));
        Assert.False(hero.SceneObject.ActiveSelf);
        Assert.Equal(BaseCharacter.Char_State.Detained, hero.state());
        var puffs = game.Active(nameof(BoardNodePool.Dead_FX));
        // Three soldiers and the hero leave one puff each, and the hero's puff has the same tint
        // as those of his soldiers.
        Assert.Equal(4, puffs.Count);
        Assert.All(puffs, p => Assert.Equal(Dead_FX_Script.ArmyTint, p.GetComponent<Dead_FX_Script>()!.renderer1!.material!.Color));
        // The soldier's position can still be read after its fall, as its object is only switched
        // off. The first puff in the list must lie above that spot by PuffLift.
        BoardWorld.AssertNear(soldiers[0].Transform.Position + StrongHold.PuffLift, puffs[0].Position);
    }

    [Fact]
    public void Falls_run_on_game_time()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 10, PowerType.Hero).strongHold;
        hold.listArmys.Add(game.Spawn<Army>(nameof(BoardNodePool.Army), Vector3.Zero));
        hold.listArmys.Add(game.Spawn<Army>(nameof(BoardNodePool.Army), Vector3.One));
        bool done = false;

        // With the time scale at zero the three seconds below add nothing to the game time,
        // although they are far longer than the 0.8 s that two pauses can take. The sequence has
        // to wait and then go on once the scale is back at one.
        game.Scene.Time.TimeScale = 0f;
        hold.OnDefeat(() => done = true);
        game.Seconds(3);
        Assert.False(done);

        game.Scene.Time.TimeScale = 1f;
        game.Seconds(1);
        Assert.True(done);
    }

    [Fact]
    public void Enemies_without_a_boss_complete_right_after_the_last_pause()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 5, PowerType.Enemy).strongHold;
        for (int i = 0; i < 2; i++)
        {
            hold.listEnemy.Add(game.Spawn<BaseEnemy>(nameof(BoardNodePool.Enemy), new Vector3(i, 10f, 0f)));
        }

        double start = game.Scene.Time.Time;
        double? doneAt = null;

        hold.OnEnemyDefeat(() => doneAt = game.Scene.Time.Time);
        game.Seconds(1.5);

        // Two enemies with a pause of 0.2 to 0.4 s after each make 0.4 to 0.8 s. Without a boss
        // nothing further is added.
        Assert.InRange(doneAt!.Value - start, 0.4 - 0.02, 0.8 + 0.02);
        Assert.All(hold.listEnemy, e => Assert.False(e.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_boss_falls_after_a_longer_pause_and_stays_on_the_board()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 5, PowerType.Boss).strongHold;
        var boss = game.Spawn<BaseBoss>("Boss_Doctor", new Vector3(0f, 10f, 0f));
        hold.listBoss.Add(boss);
        game.Game.isAttackBoss = true;
        double start = game.Scene.Time.Time;
        double? doneAt = null;

        hold.OnEnemyDefeat(() => doneAt = game.Scene.Time.Time);
        game.Seconds(1.5);

        // The boss is alone here, so the whole span is his one pause of 0.45 to 0.75 s, longer
        // than that of an ordinary enemy.
        Assert.InRange(doneAt!.Value - start, 0.45 - 0.02, 0.75 + 0.02);
        Assert.Equal(CharacterStates.Dead, boss.anim!.CurrentState);
        // Unlike soldiers and enemies, a fallen boss is not switched off: he stays visible in his
        // death animation and still leaves one puff, in the enemy tint.
        Assert.True(boss.SceneObject.ActiveSelf);
        Assert.False(game.Game.isAttackBoss);
        var puff = Assert.Single(game.Active(nameof(BoardNodePool.Dead_FX)));
        Assert.Equal(Dead_FX_Script.EnemyTint, puff.GetComponent<Dead_FX_Script>()!.renderer1!.material!.Color);
    }

    [Fact]
    public void The_princess_attack_leaves_a_burst_per_soldier()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 5, PowerType.Hostage).strongHold;
        hold.listArmys.Add(game.Spawn<Army>(nameof(BoardNodePool.Army), Vector3.Zero));
        hold.listArmys.Add(game.Spawn<Army>(nameof(BoardNodePool.Army), Vector3.One));
        bool done = false;

        hold.PrincessOnDefeat(() => done = true);
        game.Seconds(1);

        Assert.True(done);
        // The bursts are counted per soldier in listArmys, and they are FxBossDead objects rather
        // than the Dead_FX puffs of the other sequences.
        Assert.Equal(2, game.ActiveCount("FxBossDead"));
    }

    [Fact]
    public void A_sequence_outlives_the_node_going_back_to_the_pool()
    {
        using var game = new PooledBoard();
        var node = game.Node(Vector3.Zero, 5, PowerType.Enemy);
        var hold = node.strongHold;
        hold.listEnemy.Add(game.Spawn<BaseEnemy>(nameof(BoardNodePool.Enemy), Vector3.Zero));
        hold.listEnemy.Add(game.Spawn<BaseEnemy>(nameof(BoardNodePool.Enemy), Vector3.One));
        bool done = false;

        hold.OnEnemyDefeat(() => done = true);
        // The node leaves the board while the second enemy is still waiting to fall. The callback
        // must come all the same, so the sequence must not depend on the node staying active;
        // otherwise whoever waits for completion would be stuck.
        game.Pool.Despawn(node.Transform);
        game.Seconds(1);

        Assert.True(done);
    }

    [Fact]
    public void Idle_orders_are_ignored_once_the_level_is_over()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 5, PowerType.Hero).strongHold;
        var hero = game.Spawn<Hero>(nameof(BoardNodePool.Hero), Vector3.Zero);
        var enemy = game.Spawn<BaseEnemy>(nameof(BoardNodePool.Enemy), Vector3.One);
        hold.listHeros.Add(hero);
        hold.listEnemy.Add(enemy);
        // Both figures are first put into animations other than idle, so that an order slipping
        // through after the end of the level would be noticed.
        hero.OnComplete(2);
        enemy.OnAttack();

        foreach (var state in new[] { GameState.Win, GameState.Lose })
        {
            game.Game._gameState = state;
            hold.OnIdle();
            hold.OnIdleIfNoRun();
            hold.OnEnemyIdle();
            Assert.Equal("Victory_2", hero.anim!.CurrentState);
            Assert.Equal(CharacterStates.Attack1, enemy.anim!.CurrentState);
        }

        // The same orders work again while playing, which proves that the game state alone held
        // them back in the loop above.
        game.Game._gameState = GameState.Playing;
        hold.OnIdle();
        hold.OnEnemyIdle();
        Assert.Equal(CharacterStates.Idle, hero.anim!.CurrentState);
        Assert.Equal(CharacterStates.Idle, enemy.anim!.CurrentState);
    }

    [Fact]
    public void Idle_if_not_running_leaves_the_walkers_alone()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 5, PowerType.Hero).strongHold;
        var walker = game.Spawn<Army>(nameof(BoardNodePool.Army), Vector3.Zero);
        var stander = game.Spawn<Army>(nameof(BoardNodePool.Army), Vector3.One);
        hold.listArmys.AddRange([walker, stander]);
        // The walk is started but no time runs, so the walker is certain to be under way when the
        // order arrives.
        walker.move(new Vector3(0f, 0f, 30f), 0f, false, null);
        stander.OnAttack();

        // The order decides per member, not for the group: one walker does not keep the standing
        // soldier from going idle.
        hold.OnIdleIfNoRun();

        Assert.Equal(CharacterStates.Run, walker.anim!.CurrentState);
        Assert.Equal(CharacterStates.Idle, stander.anim!.CurrentState);
    }
}
