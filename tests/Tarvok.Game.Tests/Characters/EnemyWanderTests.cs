/*
 * Checks how an enemy wanders and the single step its wandering is made of, by running a board
 * world for known lengths of time. Enemy() stands one figure at Centre, setPointCenter gives the
 * middle and half width of its square, and setIsRandomMove allows or forbids the wander.
 * EnemyMoveRandom starts one step directly, for tests that need a known target or a callback.
 */
using System.Numerics;
using Tarvok.Game.Characters;
using Tarvok.Game.Tests.Board;

namespace Tarvok.Game.Tests.Characters;

public sealed class EnemyWanderTests
{
    private static readonly Vector3 Centre = new(5f, 10f, -3f);

    [Fact]
    public void An_enemy_allowed_to_wander_steps_every_four_seconds_inside_its_square()
    {
        var (world, enemy) = Enemy();
        enemy.setPointCenter(Centre, 1f);
        enemy.setIsRandomMove(true);
        var visited = new HashSet<Vector3>();

        // Stops just short of the first step at four seconds; the stretches after it end at 7.9,
        // 11.9 and 15.9 s, each with one more step taken.
        world.Seconds(3.9);
        Assert.Equal(Centre, enemy.Transform.Position);
        for (int i = 0; i < 3; i++)
        {
            world.Seconds(4);
            visited.Add(enemy.Transform.Position);
            Assert.InRange(enemy.Transform.Position.X, Centre.X - 1f, Centre.X + 1f);
            Assert.InRange(enemy.Transform.Position.Z, Centre.Z - 1f, Centre.Z + 1f);
            Assert.Equal(Centre.Y, enemy.Transform.Position.Y, 4);
        }

        Assert.True(visited.Count > 1);
        Assert.Equal(BaseEnemy.WanderPause, enemy.timeDelay);
    }

    [Fact]
    public void A_wander_step_walks_then_stands_idle()
    {
        var (world, enemy) = Enemy();
        enemy.setPointCenter(Centre, 1.5f);
        enemy.setIsRandomMove(true);

        // The step has only just begun. From the centre it is at most 1.5 × √2 = 2.12 units long,
        // about 1.06 s of walking, so two more seconds see it finished.
        world.Seconds(4.05);
        Assert.Equal(CharacterStates.Walk, enemy.anim!.CurrentState);
        Assert.True(enemy.isRunning);
        Assert.Equal(BaseCharacter.Char_State.Idle, enemy.state());

        world.Seconds(2);
        Assert.Equal(CharacterStates.Idle, enemy.anim.CurrentState);
        Assert.False(enemy.isRunning);
    }

    [Fact]
    public void An_enemy_not_allowed_to_wander_stays_put()
    {
        var (world, enemy) = Enemy();
        enemy.setPointCenter(Centre, 1f);

        world.Seconds(12);

        Assert.Equal(Centre, enemy.Transform.Position);
        Assert.False(enemy.isRunning);
    }

    [Fact]
    public void Forbidding_the_wander_kills_the_running_step_without_completing_it()
    {
        var (world, enemy) = Enemy();
        enemy.setPointCenter(Centre, 1.5f);
        // The callback would start an attack, so the animation checked at the end tells whether
        // the killed step was completed. The full step takes 0.75 s, and 0.2 s catches it midway.
        enemy.EnemyMoveRandom(Centre + new Vector3(1.5f, 0f, 0f), 0f, true, () => enemy.OnAttack());
        world.Seconds(0.2);

        enemy.setIsRandomMove(false);
        var stoppedAt = enemy.Transform.Position;
        world.Seconds(5);

        Assert.Equal(stoppedAt, enemy.Transform.Position);
        Assert.False(enemy.tweener.IsActive);
        // The killed step never reaches its end, so isRunning stays set.
        Assert.True(enemy.isRunning);
        Assert.NotEqual(CharacterStates.Attack1, enemy.anim!.CurrentState);
    }

    [Fact]
    public void A_step_takes_half_a_second_per_unit()
    {
        var (world, enemy) = Enemy();
        bool done = false;

        enemy.EnemyMoveRandom(Centre + new Vector3(2f, 0f, 0f), 0.1f, false, () => done = true);
        // The delay of 0.1 s and 2 units at 0.5 s each make 1.1 s: not done at 1.05 s, done at
        // 1.15 s.
        world.Seconds(1.05);
        Assert.False(done);
        world.Seconds(0.1);

        Assert.True(done);
        Assert.False(enemy.isRunning);
    }

    private static (BoardWorld World, BaseEnemy Enemy) Enemy()
    {
        var world = new BoardWorld();
        return (world, world.Figure<BaseEnemy>("Enemy001", Centre));
    }
}
