/*
 * Checks the orders of a strong hold that take effect at once: attack, shock and its end, victory,
 * merging, traps and the buff. Each test spawns figures from the pool of a PooledBoard and adds
 * them to the lists of the hold by hand, since those lists are what the orders act on. No test
 * here runs the clock; states, animations and played clips are read directly after the call. The
 * board is disposed at the end of each test.
 */
using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Level;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Board;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so this class never overlaps with
/// another that carries the same collection name.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StrongHoldOrderTests
{
    [Fact]
    public void Enemy_attack_stops_the_wandering_and_everyone_fights()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 5, PowerType.Boss).strongHold;
        var enemy = game.Spawn<BaseEnemy>(nameof(BoardNodePool.Enemy), Vector3.Zero);
        var boss = game.Spawn<BaseBoss>("Boss_Gangter", Vector3.One);
        hold.listEnemy.Add(enemy);
        hold.listBoss.Add(boss);
        // Wandering is switched on first, so that the later check proves the attack order ended it
        // and not that it was off from the start.
        enemy.setIsRandomMove(true);

        hold.OnEnemyAttack();

        Assert.False(enemy.isRandomMove);
        Assert.Equal(BaseCharacter.Char_State.Fighting, enemy.state());
        Assert.Equal(BaseCharacter.Char_State.Fighting, boss.state());
    }

    [Fact]
    public void Group_attack_gives_soldiers_their_own_attack_and_the_hero_his_cry()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 5, PowerType.Hero).strongHold;
        var hero = game.Spawn<Hero>(nameof(BoardNodePool.Hero), Vector3.Zero);
        var soldier = game.Spawn<Army>(nameof(BoardNodePool.Army), Vector3.One);
        hold.listHeros.Add(hero);
        hold.listArmys.Add(soldier);

        hold.OnAttack();

        Assert.Equal(CharacterStates.Attack1, hero.anim!.CurrentState);
        // Only the prefix is compared, which leaves open which of the Atk_ animations the soldier
        // plays. The hero, in contrast, must be in Attack1 exactly.
        Assert.StartsWith("Atk_", soldier.anim!.CurrentState);
        Assert.True(game.Played("SoliderGoGo2x3", 0.6f));
        Assert.True(game.Played("ArmySoliderGoGo2x3", 0.4f));
    }

    [Fact]
    public void Lightning_shock_stops_the_enemies_and_its_end_sets_them_wandering_again()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 5, PowerType.Enemy).strongHold;
        var enemy = game.Spawn<BaseEnemy>(nameof(BoardNodePool.Enemy), Vector3.Zero);
        hold.listEnemy.Add(enemy);
        enemy.setIsRandomMove(true);

        hold.EnemyShock();
        Assert.False(enemy.isRandomMove);
        Assert.Equal(CharacterStates.Shock, enemy.anim!.CurrentState);

        // Ending the shock has to undo both of its effects, the animation and the halted
        // wandering. The enemy was wandering beforehand, so this test says nothing about one that
        // stood still before the shock.
        hold.EnemyEndShock();
        Assert.True(enemy.isRandomMove);
        Assert.Equal(CharacterStates.Idle, enemy.anim.CurrentState);
    }

    [Fact]
    public void Boss_victory_hides_the_enemies_markers_and_they_celebrate()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 5, PowerType.Boss).strongHold;
        var enemy = game.Spawn<BaseEnemy>(nameof(BoardNodePool.Enemy), Vector3.Zero);
        var boss = game.Spawn<BaseBoss>("GladiatorBoss", Vector3.One);
        var marker = enemy.Transform.GetChild(BaseCharacter.MarkerChildIndex).SceneObject;
        // The marker is a child object of the enemy, found by its index, so the order of the
        // children matters. It is switched on here so that its hiding can be seen.
        marker.SetActive(true);
        hold.listEnemy.Add(enemy);
        hold.listBoss.Add(boss);

        hold.BossWin();

        Assert.False(marker.ActiveSelf);
        Assert.StartsWith(CharacterStates.VictoryPrefix, enemy.anim!.CurrentState);
        Assert.StartsWith(CharacterStates.VictoryPrefix, boss.anim!.CurrentState);
    }

    [Fact]
    public void Merging_figures_and_springing_traps_leave_the_board()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 5, PowerType.army).strongHold;
        var soldier = game.Spawn<Army>(nameof(BoardNodePool.Army), Vector3.Zero);
        var trap = game.Spawn<BaseTrap>("Obstacle_1", Vector3.One);
        hold.listArmys.Add(soldier);
        hold.listTraps.Add(trap);

        hold.OnMerger();
        hold.trapEfect();

        Assert.False(soldier.SceneObject.ActiveSelf);
        Assert.False(trap.SceneObject.ActiveSelf);
        // Being inactive is not enough for the trap: it must also have gone back to the pool. For
        // the soldier only the inactive object is checked.
        Assert.False(game.Pool.IsSpawned(trap.Transform));
        Assert.True(game.Played("Manhurt"));
    }

    [Fact]
    public void ShowBuff_plays_the_node_buff()
    {
        using var game = new PooledBoard();
        var hold = game.Node(Vector3.Zero, 5, PowerType.army).strongHold;

        hold.ShowBuff();

        // The effect belongs to the hold itself, so it has to play even though no figure was added
        // to any list.
        Assert.True(hold.buffFx!.IsPlaying);
    }
}
