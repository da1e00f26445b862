/*
 * Builds boards from level files and checks the result at several depths. Pure rules such as
 * bubble texts and level substitution are called directly, while whole boards are started through
 * a PathWorld and inspected node by node. Broken files must leave one log line, no leftover
 * objects and the player at home. The last test plays a boss fight on a built board to its end.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Tests.PathMode;

/// <summary>The path builder: the object table, devices and links, scenery, the finishing steps and broken levels.</summary>
[Collection("Game statics")]
public sealed class PathBuildTests : IDisposable
{
    /// <summary>
    /// Built without shippedLevels, so the level numbers in these tests do not stand for the
    /// shipped levels.
    /// </summary>
    private readonly PathWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// On a character bubble a hostage gets a plus and a trap or poison a minus. On an object
    /// bubble only a trap gets a sign, and a boss bubble shows the bare number. Percent and X look
    /// the same on both, and a negative power keeps its own minus without a second one.
    /// </summary>
    [Theory]
    [InlineData("Bubble_CHARACTER", PowerType.Hostage, 4, "+4")]
    [InlineData("Bubble_CHARACTER", PowerType.Trap, 4, "-4")]
    [InlineData("Bubble_CHARACTER", PowerType.Poison, 4, "-4")]
    [InlineData("Bubble_CHARACTER", PowerType.Enemy, 4, "4")]
    [InlineData("Bubble_OBJECT", PowerType.Trap, 4, "-4")]
    [InlineData("Bubble_OBJECT", PowerType.Poison, 4, "4")]
    [InlineData("Bubble_OBJECT", PowerType.Hostage, 4, "4")]
    [InlineData("Bubble_BOSS", PowerType.Hostage, 12, "12")]
    [InlineData("Bubble_CHARACTER", PowerType.army, -3, "-3")]
    [InlineData("Bubble_OBJECT", PowerType.Percent, 50, "50%")]
    [InlineData("Bubble_CHARACTER", PowerType.Percent, 25, "25%")]
    [InlineData("Bubble_OBJECT", PowerType.X, 2, "×2")]
    [InlineData("Bubble_CHARACTER", PowerType.X, 3, "×3")]
    public void FirstBubbleTextFollowsTheBubbleAndTheNodeKind(string template, PowerType kind, int power, string expected) =>
        Assert.Equal(expected, BoardNodeUtil.BubbleText(template, kind, power));

    [Fact]
    public void LevelsAboveFiftyBecomeElevenToFiftyLeaningLow()
    {
        // The fixed seed makes the draws repeat, so the count below does not vary from run to run.
        var random = new GameRandom(3);
        // 50 is the last level that keeps its own number, and 0 passes through as well.
        Assert.Equal(50, BoardNodeUtil.SubstituteLevel(50, random));
        Assert.Equal(0, BoardNodeUtil.SubstituteLevel(0, random));
        int low = 0;
        for (int i = 0; i < 2000; i++)
        {
            // Runs through levels 51 to 350 again and again, 51 + 0 up to 51 + 299.
            int level = BoardNodeUtil.SubstituteLevel(51 + (i % 300), random);
            Assert.InRange(level, 11, 50);
            low += level <= 30 ? 1 : 0;
        }

        // 11 to 30 is half of the 40 possible levels, so an even draw would give about 1000. More
        // than 1200 shows the lean towards the low ones.
        Assert.True(low > 1200, $"{low} of 2000 substitutes were 30 or below");
    }

    [Fact]
    public void BuiltBoardListsEverythingButTheSwordsAndStandsReady()
    {
        world.Start(1);
        world.ReadLesson();
        var board = world.Board;
        var hero = world.Node(0).strongHold.FirstHero!;
        var enemyNode = world.Node(1);

        Assert.Same(world.Node(0), board.currNode);
        Assert.True(board.checkTouch);
        Assert.False(board.isPoisoned);
        Assert.Equal(1, world.Manager.levelRestart);
        Assert.Equal(GameMode.Default, world.Manager.gameMode);
        // The hero and the node share one bubble object, so a text set through either is seen by
        // both. The enemy node below keeps the same rule.
        Assert.Same(world.Node(0).strongHold.bubbleChat[0], hero.bubchat);
        Assert.Equal("Shoot2Air", hero.anim!.CurrentState);
        Assert.Equal(2, world.Node(0).strongHold.listArmys.Count);
        Assert.Single(enemyNode.strongHold.listEnemy);
        Assert.True(enemyNode.strongHold.listEnemy[0].isRandomMove);
        Assert.Same(enemyNode.strongHold.bubbleChat[0], enemyNode.strongHold.listEnemy[0].bubchat);

        // One-way line: node 0 leads to node 1, not back.
        Assert.Equal([world.Node(1)], world.Node(0).listConnect);
        Assert.Empty(world.Node(1).listConnect);

        var sword = Assert.Single(board.listSwords);
        // Swords have a list of their own and stay out of listOb4Pool, which otherwise holds the
        // placed objects such as the hero. The board itself is not in it either.
        Assert.DoesNotContain(sword, board.listOb4Pool);
        Assert.Equal(enemyNode.Transform.Position + BoardNodeUtil.SwordOffset, sword.Position);
        Assert.Equal(0.75f, sword.LocalScale.X, 3);
        Assert.Contains(hero.Transform, board.listOb4Pool);
        Assert.DoesNotContain(board.Transform, board.listOb4Pool);

        // The road is found as the board's last child, so this relies on nothing being attached to
        // the board after it.
        var road = board.Transform.GetChild(board.Transform.ChildCount - 1);
        Assert.StartsWith("LineNode", road.Name);
        Assert.Equal(BoardNodeUtil.RoadHeight, road.Position.Y, 3);
        Assert.Equal(new Vector3(24f, 1f, BoardNodeUtil.RoadDepth), road.GetChild(0).LocalScale);
        Assert.Empty(board.listLines);
    }

    [Fact]
    public void ObjectTableRowsAndDeviceLinks()
    {
        world.Start(19);
        var bossNode = world.Node(1).strongHold;
        var hostageNode = world.Node(2).strongHold;
        var exitNode = world.Node(3).strongHold;

        // The boss template is the level's, whatever boss word the record has; it faces 180° and plays its intro.
        var boss = Assert.Single(bossNode.listBoss);
        Assert.StartsWith(NameTables.PathMode.BossFor(19), boss.Name);
        Assert.Equal("Cybos_Boss", NameTables.PathMode.BossFor(19));
        // Wrapping makes -180 and 180 the same angle before they are compared.
        Assert.Equal(180f, Rotations.Wrap360(boss.Transform.EulerAngles.Y), 2);
        Assert.Equal("Intro", boss.anim!.CurrentState);
        Assert.Same(bossNode.bubbleChat[0], boss.bubchat);
        Assert.StartsWith("Bubble_BOSS", bossNode.bubbleChat[0].Name);

        // "Army_1" is a hostage, never a soldier; the character bubble of a hostage node reads "+" and the power.
        var hostage = Assert.Single(hostageNode.listHostage);
        // The figure carries one of the hostage names and not the name written in the level
        // record.
        Assert.Contains(NameTables.hostageNames, name => hostage.Name.StartsWith(name, StringComparison.Ordinal));
        Assert.Empty(hostageNode.listArmys);
        Assert.Equal("+4", hostageNode.bubbleChat[0].textBubbleChat!.Text);
        var help = hostageNode.bubbleChat[1];
        Assert.StartsWith("Bubble_HELP", help.Name);
        // An X scale of -1 mirrors this part of the help bubble.
        Assert.Equal(new Vector3(-1f, 1f, 1f), help.Transform.GetChild(0).GetChild(0).LocalScale);

        // A device without links is scenery; a teleport naming several exits leads to the first.
        Assert.Null(hostageNode.switchRoad);
        Assert.Contains(world.Board.listOb4Pool, t => t.Name.StartsWith("SwitchRoad", StringComparison.Ordinal));
        var exits = exitNode.teleport!.ListNodeTeleConn;
        Assert.Same(world.Node(0).strongHold, Assert.Single(exits));
    }

    /// <summary>
    /// The three rows are a file with no objects on its nodes, a file naming an object that does
    /// not exist, and a level number without a file.
    /// </summary>
    [Theory]
    [InlineData(9, "Level file 'MapNodes/Map 9'", "no object on any node")]
    [InlineData(10, "Level file 'MapNodes/Map 10' cannot be built", "NoSuchCrate")]
    [InlineData(40, "Level file 'MapNodes/Map 40' is missing", "no resource")]
    public void BrokenLevelIsReportedAndTakenBackAndThePlayerGoesHome(int level, string names, string fault)
    {
        // Counted before the start, so that an equal count afterwards shows that everything built
        // before the fault was taken back.
        int before = world.ActiveInstances;
        world.Start(level);
        world.Host.RunFrames(2);

        // Single means that the fault is reported once and not again on a later frame.
        var line = Assert.Single(world.Log, l => l.StartsWith(names, StringComparison.Ordinal));
        Assert.Contains(fault, line, StringComparison.Ordinal);
        Assert.Equal(before, world.ActiveInstances);
        Assert.Null(world.Manager.GameBoard);
        Assert.True(world.Game.HomeRoot.ActiveSelf);
        Assert.False(world.Game.BoardRoot.ActiveSelf);
        // Either no board is registered, or the registered one has no current node that a tap
        // could start from.
        Assert.True(BoardNode.Instance is null || BoardNode.Instance.currNode is null);
    }

    [Fact]
    public void LevelAboveFiftyRecordsItsSubstituteForTheRestart()
    {
        world.Start(77);
        world.Host.RunFrames(2);

        int built = world.Manager.levelRestart;
        Assert.InRange(built, 11, 50);
        // The log has to name the same number as levelRestart. That ties the recorded level to the
        // one the builder tried to load, so a restart asks for the substitute and not for 77.
        Assert.Contains(world.Log, l => l.StartsWith($"Level file 'MapNodes/Map {built}' is missing", StringComparison.Ordinal));
    }

    [Fact]
    public void BossFightOpensTheBarAndABeatenBossCostsItsPower()
    {
        world.StartAndWait(19);
        world.Tap(1);

        Assert.Contains("attack boss", world.Log);
        Assert.True(world.Manager.isAttackBoss);
        var bar = HealthBar.Find(world.Scene)!;
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.True(bar.isFighting);
        // The bars take their maxima from the two powers, 9 for the boss and 10 for the group.
        Assert.Equal(9f, bar.maxHealthBoss);
        Assert.Equal(10f, bar.maxHealthHero);

        Assert.True(world.RunUntilState(GameState.Win));
        // The group pays the boss's power instead of gaining it: 10 - 9 = 1. The result is read on
        // node 1 because the group now stands there.
        Assert.Equal(1, world.Node(1).power);
        Assert.False(world.Manager.isAttackBoss);
        Assert.Equal(BaseCharacter.Char_State.Dancing, world.Node(1).strongHold.FirstHero!.state());
    }
}
