/*
 * Measures that frames allocate no managed memory while a running hero with a bubble, a soldier in
 * a victory pose and a wandering enemy share the board, with setup and first-time work kept out of
 * the measured stretch.
 */
using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Level;
using Tarvok.Game.Tests.Board;
using Tarvok.Game.Tests.Flow;
using Tarvok.Tests.Support;

namespace Tarvok.Game.Tests.Characters;

[Collection(GameStaticsCollection.Name)]
public sealed class FigureFrameAllocationTests
{
    [Fact]
    public void Posed_figures_with_bubbles_and_a_wandering_enemy_allocate_nothing_per_frame()
    {
        using var game = new PooledBoard();
        var hero = game.Spawn<Hero>(nameof(BoardNodePool.Hero), new Vector3(0f, 10f, 0f));
        hero.bubchat = game.Bubble(new Vector3(0f, 13f, 0f));
        var soldier = game.Spawn<Army>(nameof(BoardNodePool.Army), new Vector3(1f, 10f, 0f));
        soldier.Play(CharacterStates.Victory(3));
        var enemy = game.Spawn<BaseEnemy>(nameof(BoardNodePool.Enemy), new Vector3(0f, 10f, 12f));
        // The square reaches one unit each way and lies 12 units from the hero, so wandering keeps
        // the enemy clear of the others.
        enemy.setPointCenter(enemy.Transform.Position, 1f);
        enemy.setIsRandomMove(true);
        hero.Play(CharacterStates.Run);

        // Warm up past the first wander step; the measured five seconds hold the second one.
        game.Host.RunFrames(300);
        // The measured frames cover seconds 5 to 10, and the second step falls at about 8.
        long allocated = SteadyAllocation.Measure(() => game.Host.RunFrames(300));

        Assert.Equal(0, allocated);
    }
}
