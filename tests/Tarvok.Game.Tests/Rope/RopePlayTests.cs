using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Rope;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Rope;

/// <summary>Whole rope levels played by dragging a rope end: the passes, fights, arrivals and contacts decide outcome and power.</summary>
[Collection("Game statics")]
public sealed class RopePlayTests : IDisposable
{
    private readonly RopeWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0, GameState.Win, 15)] // the opened gate lets the hero reach a weaker enemy
    [InlineData(1, GameState.Lose, 10)] // equal power loses
    [InlineData(2, GameState.Win, 21)] // both groups join one fight; 11 beats 4 + 6 and takes both
    [InlineData(9, GameState.Lose, 10)] // 4 + 6 against 10 is a tie of the sum
    [InlineData(4, GameState.Win, 16)] // the farther enemy (priority 5) before the nearer x2 (3): (5 + 3) x 2
    [InlineData(5, GameState.Win, 6)] // a trap walked through costs 3, the hostage adds 4
    [InlineData(6, GameState.Win, 14)] // the teleport's exit soldiers add 3, then the walled enemy is beaten
    [InlineData(7, GameState.Win, 9)] // a 50 % cell walked through halves 10, the soldiers add 4
    [InlineData(17, GameState.Win, 15)] // of two prizes of priority 3 the nearer x2 first, then the hostage: 5 x 2 + 5
    [InlineData(18, GameState.Win, 4)] // a lone boss of 6 costs 10 its power
    [InlineData(13, GameState.Win, 9)] // the trap switch (priority 3) first disarms a trap of 20 on the way to 4 soldiers
    [InlineData(15, GameState.Win, 6)] // poison walked through costs 2 now and 2 at the next walk: 5 - 2 + 4 - 2 + 1
    [InlineData(16, GameState.Win, 8)] // the antidote (priority 3) comes first and ends the poison: 5 - 2 + 4 + 1
    [InlineData(19, GameState.Lose, 8)] // on a short way to two groups the hero walks all of it, through a trap of 4: 8 is not above 4 + 5
    public void OneDropPlaysTheLevelOut(int level, GameState outcome, int power)
    {
        world.StartAndWait(level);

        Assert.True(world.Drop(0, 1, 3));

        Assert.True(world.RunUntilState(outcome), $"level {level} did not end in {outcome}");
        Assert.Equal(power, world.Board.currNode!.power);
    }

    [Fact]
    public void ALoneBossIsFoughtWithoutTheBossBar()
    {
        world.StartAndWait(18);
        world.Drops.DropNow(new RopeDrop(0, 1, 3));
        var hero = world.Board.currNode!.strongHold.FirstHero!;

        Assert.True(world.Host.RunUntil(() => hero._state == Game.Characters.BaseCharacter.Char_State.Fighting, 10));
        Assert.False(HealthBar.Find(world.Scene)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASwitchedTrapCellIsEmptyAndNoLongerHurts()
    {
        world.StartAndWait(13);
        world.Drop(0, 1, 3);
        world.RunUntilState(GameState.Win);

        var trap = world.Cell(2);
        Assert.Equal(PowerType.None, trap.typePower);
        Assert.Empty(trap.strongHold.listTraps);
        Assert.False(trap.GetComponent<Engine.Physics.BoxCollider>()!.Enabled);
    }

    [Fact]
    public void LightningStrikesTheEnemyBeforeTheInputComesBackAndTheWeakenedEnemyIsBeaten()
    {
        world.StartAndWait(14);

        Assert.True(world.Drop(0, 1, 3));
        Assert.Equal(3, world.Cell(2).power);
        Assert.Same(world.Cell(1), world.Board.currNode);
        Assert.Equal(5, world.Board.currNode!.power);

        Assert.True(world.Drop(1, 1, 7));
        Assert.True(world.RunUntilState(GameState.Win));
        Assert.Equal(8, world.Board.currNode!.power);
    }

    [Fact]
    public void SeveralGroupsFightOnceEachAndThePassRunsOnceAfterTheLast()
    {
        world.StartAndWait(2);
        world.Drop(0, 1, 3);
        world.RunUntilState(GameState.Win);

        Assert.Equal(1, world.Log.Count(line => line == "enemyNote2 path21"));
        Assert.Equal(1, world.Log.Count(line => line.StartsWith("enemyNote0", StringComparison.Ordinal)));
        Assert.Contains(world.Board.currNode, new[] { world.Cell(1), world.Cell(2) });
        Assert.Empty(world.Board.require.listRequire);
    }

    [Fact]
    public void ATrapTakesASoldierWhichTheNextGainBringsBack()
    {
        world.StartAndWait(5);
        var soldier = world.Board.currNode!.strongHold.listArmys[0];
        world.Drops.DropNow(new RopeDrop(0, 1, 3));

        Assert.True(world.Host.RunUntil(() => !soldier.SceneObject.ActiveSelf, 10));
        Assert.Equal(2, world.Board.currNode!.power);

        world.RunUntilState(GameState.Win);
        var group = world.Board.currNode!.strongHold.listArmys;
        Assert.True(soldier.SceneObject.ActiveSelf);
        Assert.Equal(2, group.Count);
    }

    [Fact]
    public void ATrapBelowZeroIsNotALossUntilTheNextCheck()
    {
        world.StartAndWait(11);
        world.Drops.DropNow(new RopeDrop(0, 1, 3));

        Assert.True(world.Host.RunUntil(() => world.Board.currNode!.power < 0, 10));
        Assert.Equal(-1, world.Board.currNode!.power);
        Assert.Equal(GameState.Playing, world.Manager._gameState);

        Assert.True(world.RunUntilState(GameState.Lose));
        Assert.Equal(0, world.Board.currNode!.power);
    }

    [Fact]
    public void APassThatReachesNothingGivesTheInputBackAtOnce()
    {
        world.StartAndWait(10);

        Assert.True(world.Drop(0, 1, 3));

        Assert.True(world.Drops.IsReady());
        Assert.Equal(GameState.Playing, world.Manager._gameState);
        Assert.Same(world.Cell(0), world.Board.currNode);
        Assert.Equal(0, world.Board.findCounter);
    }

    [Theory]
    [InlineData(1, MenuModes.Rope, true)]
    [InlineData(5, MenuModes.Main, true)]
    [InlineData(5, MenuModes.Rope, false)]
    [InlineData(1, MenuModes.Path, false)]
    public void OnlyRopeLevelOneAndMainLevelFiveShowTheHandAgainAtAHostage(int level, int mode, bool shows)
    {
        var home = world.Game.Home;
        home.levelCheck = level;
        home.mode = mode;

        Assert.Equal(shows, BaseGrid.IsHostageTutorial());
    }
}
