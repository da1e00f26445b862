/*
 * Exercises MergerPower, the step in which a hero's group takes on the node it has reached,
 * together with its side effects: power, bubble, effects, sounds, missions, list hand-over and
 * outcome check. MergeSetup prepares a hero node, a target node and the figures on a PooledBoard;
 * a test adds an enemy, boss or bubble if it needs one, merges, and reads the results. Merge uses
 * path mode with both flags on, while the rope tests call MergerPower directly to vary mode and
 * flags. The singletons behind the board are static, hence the shared collection and the using on
 * each setup.
 */
using System.Numerics;
using Tarvok.Game.Tests.Meta;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Meta;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Board;

[Collection(GameStaticsCollection.Name)]
public sealed class MergerPowerTests
{
    /// <summary>
    /// Percent divides toward zero: -7 × 50 / 100 is -3.5 and becomes -3. In the last row 100000 ×
    /// 100000 exceeds the int range, so the power stops at int.MaxValue while the label still shows
    /// the node's own factor.
    /// </summary>
    public static TheoryData<PowerType, int, int, int, string> Merges => new()
    {
        // Kind, hero power, node power, new power, label on the hero's bubble ("unset" stands for a label left from an
        // earlier merge: a merge without a label of its own clears it, so it never flashes again).
        { PowerType.Enemy, 10, 9, 19, "+9" },
        { PowerType.Enemy, 10, 10, 0, "" },
        { PowerType.Boss, 10, 9, 1, "-9" },
        { PowerType.Boss, 10, 10, 0, "" },
        { PowerType.army, 10, 5, 15, "+5" },
        { PowerType.X, 10, 3, 30, "x3" },
        { PowerType.Percent, 7, 50, 3, "-50%" },
        { PowerType.Percent, -7, 50, -3, "-50%" },
        { PowerType.Hostage, 10, 4, 14, "+4" },
        { PowerType.Hostage, 10, 0, 10, "" },
        { PowerType.Trap, 10, 4, 6, "-4" },
        { PowerType.Poison, 10, 4, 6, "-4" },
        { PowerType.Unpoison, 10, 4, 10, "" },
        { PowerType.Teleport, 10, 4, 10, "" },
        { PowerType.None, 10, 4, 10, "" },
        { PowerType.X, 100_000, 100_000, int.MaxValue, "x100000" },
    };

    /// <summary>
    /// A null mission means that no mission may count. The boss row has no effect to look for, so
    /// its height is unused; its hero wins with 10 against 3, which is what counts the kill.
    /// </summary>
    public static TheoryData<PowerType, int, int, string, float, MissionType?> Feedback => new()
    {
        // Kind, hero power, node power, effect, its height above the target, mission counted.
        { PowerType.army, 10, 5, "FxUpgrade", 14f, MissionType.SaveArmy },
        { PowerType.X, 10, 2, "FxUpgrade", 13f, MissionType.PickUpItem },
        { PowerType.Percent, 10, 50, "FxSpike", 13f, MissionType.Bomb },
        { PowerType.Trap, 10, 3, "FxSpike", 13f, null },
        { PowerType.Poison, 10, 3, "PoisonDeath", 13f, null },
        { PowerType.Hostage, 10, 0, "FxPrincess", 13f, MissionType.SavePrincess },
        { PowerType.Boss, 10, 3, null!, 0f, MissionType.KillBoss },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void The_target_takes_the_new_power_and_the_bubble_counts_to_it(PowerType kind, int hero, int node, int expected, string label)
    {
        using var w = new MergeSetup(hero, node, kind);

        w.Merge();

        Assert.Equal(expected, w.Target.power);
        Assert.Equal(label, w.Label);
        Assert.Equal(hero, w.HeroBubble.startValue);
        Assert.Equal(expected, w.HeroBubble.endValue);
        // The flag is expected just for a rise. Percent from 7 to 3 leaves it off, but from -7 to
        // -3 turns it on, because -3 is the larger number.
        Assert.Equal(expected > hero, w.HeroBubble.checkUpdateValue);
    }

    [Theory]
    [MemberData(nameof(Feedback))]
    public void Effects_rise_over_the_target_and_missions_count(PowerType kind, int hero, int node, string? effect, float height, MissionType? mission)
    {
        using var w = new MergeSetup(hero, node, kind);

        w.Merge();

        // A null effect skips this check; it does not claim that nothing was spawned.
        if (effect is not null)
        {
            var fx = Assert.Single(w.Game.Active(effect));
            BoardWorld.AssertNear(w.Target.Transform.Position + new Vector3(0f, height, 0f), fx.Position);
        }

        // Walks the enum from its first to its last tested value, so a merge that counts a wrong
        // mission fails as well as one that counts none. With a null mission the comparison is
        // false throughout and zero is expected everywhere.
        for (var type = MissionType.SavePrincess; type <= MissionType.Bomb; type++)
        {
            Assert.Equal(type == mission ? 1 : 0, MissionFixture.Count(w.Game.Missions, type));
        }
    }

    [Theory]
    [InlineData(PowerType.army, 5, true)]
    [InlineData(PowerType.Trap, 3, true)]
    [InlineData(PowerType.Poison, 3, true)]
    [InlineData(PowerType.Hostage, 0, false)]
    [InlineData(PowerType.Enemy, 10, false)]
    public void Registered_effects_join_the_board_list(PowerType kind, int node, bool registered)
    {
        using var w = new MergeSetup(10, node, kind);

        w.Merge();

        // listOb4Pool is the board's list of spawned objects; a fresh board starts with it empty,
        // so one entry can come from this merge alone.
        Assert.Equal(registered ? 1 : 0, w.Game.Board.listOb4Pool.Count);
    }

    [Fact]
    public void A_beaten_enemy_group_is_absorbed_and_the_group_takes_over_the_node()
    {
        using var w = new MergeSetup(10, 9, PowerType.Enemy);
        var enemy = w.AddEnemy();
        var nodeBubble = w.Game.Bubble(w.Target.Transform.Position);
        w.Target.strongHold.bubbleChat.Add(nodeBubble);

        w.Merge();

        var (from, to) = (w.From.strongHold, w.Target.strongHold);
        // Same rather than Equal: after the hand-over both strongholds point to one list, so a
        // figure added through one shows up in the other. Code that clears a node has to allow for
        // this.
        Assert.Same(from.listHeros, to.listHeros);
        Assert.Same(from.listArmys, to.listArmys);
        Assert.Same(from.listEnemy, to.listEnemy);
        Assert.Same(from.listBoss, to.listBoss);
        // Follows from the swap, as the target now reads the group's enemy list, which never held
        // this enemy.
        Assert.DoesNotContain(enemy, to.listEnemy);
        Assert.False(nodeBubble.SceneObject.ActiveSelf);
        Assert.True(w.Game.Played("Upgrade", 1f));
    }

    [Fact]
    public void Equal_power_loses_the_target_keeps_its_enemies_and_they_stand_idle()
    {
        using var w = new MergeSetup(10, 10, PowerType.Enemy);
        var enemy = w.AddEnemy();
        enemy.setIsRandomMove(true);
        // Sets the enemy walking first, so that standing idle afterwards is the work of the merge
        // and not its starting state.
        enemy.EnemyMoveRandom(enemy.Transform.Position + Vector3.UnitX, 0f, true, null);

        w.Merge();

        Assert.Same(enemy, Assert.Single(w.Target.strongHold.listEnemy));
        Assert.False(enemy.isRunning);
        Assert.Equal(CharacterStates.Idle, enemy.anim!.CurrentState);
        Assert.True(w.Game.Played("Lose"));
        var fx = Assert.Single(w.Game.Active("FxBossDead"));
        // The effect belongs to the losing group, so it is expected ten units above the node it
        // came from and not above the target.
        BoardWorld.AssertNear(w.From.Transform.Position + new Vector3(0f, 10f, 0f), fx.Position);
    }

    [Fact]
    public void A_boss_that_wins_celebrates()
    {
        // A tie counts as a loss for the hero against a boss too: 10 - 10 leaves 0.
        using var w = new MergeSetup(10, 10, PowerType.Boss);
        var boss = w.AddBoss();

        w.Merge();

        Assert.StartsWith(CharacterStates.VictoryPrefix, boss.anim!.CurrentState);
        Assert.True(w.Game.Played("LoseWithLaugh"));
        Assert.Single(w.Game.Active("FxBossDead"));
    }

    [Theory]
    [InlineData(PowerType.Trap)]
    [InlineData(PowerType.Poison)]
    public void A_hurt_as_strong_as_the_hero_starts_the_fall_of_the_group(PowerType kind)
    {
        using var w = new MergeSetup(10, 10, kind);

        w.Merge();
        // The fall plays out over time, so the host has to run before the figures are found
        // inactive.
        w.Game.Seconds(2);

        Assert.Equal(0, w.Target.power);
        Assert.True(w.Game.Played("Manhurt"));
        Assert.True(w.Game.Played("Lose"));
        Assert.All(w.Soldiers, s => Assert.False(s.SceneObject.ActiveSelf));
        Assert.False(w.Hero.SceneObject.ActiveSelf);
        Assert.Equal(BaseCharacter.Char_State.Detained, w.Hero.state());
    }

    [Fact]
    public void Rope_mode_puts_effects_low_and_falls_without_the_cries()
    {
        using var w = new MergeSetup(10, 12, PowerType.Trap);

        // The third argument asks for the hand-over of the group and the fourth for the outcome
        // check. The trap of 12 beats the hero's 10, so the group falls here as well.
        w.From.MergerPower(w.Target, BaseNode.RopeMode, true, false);
        w.Game.Seconds(2);

        var fx = Assert.Single(w.Game.Active("FxSpike"));
        // One unit above the target, where path mode puts the same effect at 13.
        BoardWorld.AssertNear(w.Target.Transform.Position + new Vector3(0f, 1f, 0f), fx.Position);
        Assert.False(w.Game.Played("Lose"));
        Assert.False(w.Hero.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_hand_over_the_group_stays_and_the_target_bubbles_go()
    {
        using var w = new MergeSetup(10, 5, PowerType.army);
        var nodeBubble = w.Game.Bubble(w.Target.Transform.Position);
        w.Target.strongHold.bubbleChat.Add(nodeBubble);

        // With the hand-over off, the power is still merged, 10 + 5 = 15, and the target's own
        // bubble is still put away.
        w.From.MergerPower(w.Target, BaseNode.RopeMode, false, false);

        Assert.Empty(w.Target.strongHold.listHeros);
        Assert.Equal(15, w.HeroBubble.endValue);
        Assert.False(nodeBubble.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_rope_board_checks_the_outcome_only_when_asked()
    {
        using var w = new MergeSetup(10, 5, PowerType.army);
        var rope = w.Game.Scene.CreateObject("RopeBoard").AddComponent<CountingRopeBoard>();
        // Replaces the board set by PooledBoard, so that an outcome check reaches the counter.
        w.Game.Game.GameBoard = rope;

        w.From.MergerPower(w.Target, BaseNode.RopeMode, true, false);
        Assert.Equal(0, rope.Checks);

        // Merges back from the target, since the first merge handed the group over to it. The
        // count goes from 0 to 1 because of the last argument.
        w.Target.MergerPower(w.From, BaseNode.RopeMode, true, true);
        Assert.Equal(1, rope.Checks);
    }

    /// <summary>A rope board stand-in that counts its outcome checks.</summary>
    public sealed class CountingRopeBoard : BaseMap, IRopeOutcome
    {
        public int Checks { get; private set; }

        public void onFinishFight() => Checks++;
    }

    /// <summary>The hero's node with a hero and two soldiers, and a target node twelve units ahead.</summary>
    private sealed class MergeSetup : IDisposable
    {
        public MergeSetup(int heroPower, int targetPower, PowerType kind)
        {
            // The board comes first because the nodes, figures and bubble are spawned from its
            // pool.
            Game = new PooledBoard();
            From = Game.Node(Vector3.Zero, heroPower, PowerType.Hero);
            Target = Game.Node(new Vector3(0f, 0f, 12f), targetPower, kind);
            Hero = Game.Spawn<Hero>(nameof(BoardNodePool.Hero), new Vector3(0f, 10f, 0f));
            From.strongHold.listHeros.Add(Hero);
            for (int i = 0; i < 2; i++)
            {
                var soldier = Game.Spawn<Army>(nameof(BoardNodePool.Army), new Vector3(i - 0.5f, 10f, -1f));
                From.strongHold.listArmys.Add(soldier);
                Soldiers.Add(soldier);
            }

            HeroBubble = Game.Bubble(new Vector3(0f, 13f, 0f));
            // A leftover text makes an empty label meaningful: it can be empty afterwards only if
            // the merge cleared it.
            HeroBubble.textAdd!.Text = "unset";
            Hero.bubchat = HeroBubble;
        }

        public PooledBoard Game { get; }

        public NodeCircle From { get; }

        public NodeCircle Target { get; }

        public Hero Hero { get; }

        /// <summary>
        /// Kept apart from listArmys, so tests can still reach the soldiers after the stronghold's
        /// lists were swapped or emptied.
        /// </summary>
        public List<Army> Soldiers { get; } = [];

        public BubbleChat HeroBubble { get; }

        public string Label => HeroBubble.textAdd!.Text;

        public BaseEnemy AddEnemy()
        {
            // Raised ten units above the node, the same height at which the hero and soldiers
            // stand.
            var enemy = Game.Spawn<BaseEnemy>(nameof(BoardNodePool.Enemy), Target.Transform.Position + new Vector3(0f, 10f, 0f));
            Target.strongHold.listEnemy.Add(enemy);
            return enemy;
        }

        public BaseBoss AddBoss()
        {
            var boss = Game.Spawn<BaseBoss>("Boss_Doctor", Target.Transform.Position + new Vector3(0f, 10f, 0f));
            Target.strongHold.listBoss.Add(boss);
            return boss;
        }

        public void Merge() => From.MergerPower(Target, BaseNode.PathMode, true, true);

        public void Dispose() => Game.Dispose();
    }
}
