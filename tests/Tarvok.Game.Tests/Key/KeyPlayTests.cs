/*
 * Plays whole key levels through simulated pulls and checks outcomes, powers, square states and
 * on-screen marks. Start loads a level and waits until a pull is accepted; Play and PullAndPlayOut
 * build on it to run the level to its end, the latter adding time for late events. Time moves only
 * when the session or its host is told to run, so a test can inspect the board between a pull and
 * its consequences. Each case has its own seeded session, and the shared collection keeps the
 * static board from being used by parallel tests.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Tarvok.Engine.Content;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Key;

namespace Tarvok.Game.Tests.KeyMode;

/// <summary>Small key levels played by pulls on a virtual clock: claims, alliances, the princess race and refused pulls.</summary>
[Collection("Game statics")]
public sealed class KeyPlayTests : IDisposable
{
    private const int KeyMenuMode = 3;

    private readonly PlaySession session = PlaySession.Open(seed: 3, new ContentStore(LevelsRoot()));

    public void Dispose() => session.Dispose();

    private BoardKeyMode Board => BoardKeyMode.Instance ?? throw new InvalidOperationException("No key board was built.");

    /// <summary>
    /// Rows give level, key order, outcome and the power on the hero's final square. Order matters:
    /// level 1 ends with 19 when key 0 goes first but 16 when key 1 does. A lost level can end
    /// below zero, as level 10 does with -2.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 1 }, "win", 19)]
    [InlineData(1, new[] { 1, 0 }, "win", 16)]
    [InlineData(2, new[] { 0 }, "win", 30)]
    [InlineData(3, new[] { 0 }, "lose", 10)]
    [InlineData(4, new[] { 0 }, "win", 10)]
    [InlineData(4, new[] { 1 }, "lose", 10)]
    [InlineData(9, new[] { 0 }, "win", 8)]
    [InlineData(10, new[] { 0 }, "lose", -2)]
    public void Pull_orders_end_as_the_rules_give(int level, int[] keys, string outcome, int power)
    {
        Play(level, keys);

        Assert.Equal(outcome, session.Result);
        Assert.Equal(power, Board.currNodeSquare!.power);
    }

    [Fact]
    public void An_enemy_claims_every_resource_it_reaches_in_search_order_and_the_win_releases_them()
    {
        Start(1);
        Assert.True(session.Pulls.PullNow(1));
        var claimed = Square(1).listChanges.Select(s => s.nodeId).ToList();
        // The order is part of the check: square 3 is claimed before square 2.
        Assert.Equal([3, 2], claimed);
        Assert.All(claimed, id => Assert.Equal(0, Square(id).status()));
        Assert.True(Square(3).Transform.Find(BaseNode.DisableLineName)!.SceneObject.ActiveSelf);

        // The first pull closes the touch, so the next must wait until the board is ready again.
        Assert.True(session.Pulls.WaitUntilReady());
        Assert.True(session.Pulls.PullNow(0));
        Assert.True(session.RunUntilOver(20));
        Assert.Equal(1, Square(2).status());
        Assert.Equal(1, Square(3).status());
    }

    [Fact]
    public void Two_enemy_squares_that_reach_each_other_ally_and_fight_as_one()
    {
        Start(2);
        Assert.True(session.Pulls.PullNow(0));

        // Status 2 marks an allied square, distinct from 0 for claimed and 1 for free.
        Assert.Equal(2, Square(1).status());
        Assert.Equal(2, Square(2).status());
        // Each square heads its own list, so the order differs between the two. The power sum
        // covers the whole list and comes to 10.
        Assert.Equal([1, 2], Square(1).listAlly.Select(s => s.nodeId));
        Assert.Equal([2, 1], Square(2).listAlly.Select(s => s.nodeId));
        Assert.Equal(10, Square(1).getSumPower());
    }

    [Fact]
    public void A_fight_against_an_alliance_is_decided_once_whatever_the_ends_that_follow()
    {
        // The six extra seconds let the remaining fight ends arrive, any of which could count the
        // win or add the heroes a second time.
        PullAndPlayOut(2, 0, 6);

        Assert.Equal("win", session.Result);
        Assert.Equal(30, Board.currNodeSquare!.power);
        Assert.Equal(1, session.Log.Count(line => line.Contains("status=Win", StringComparison.Ordinal)));
        Assert.Single(Square(1).strongHold.listHeros);
    }

    [Fact]
    public void An_ally_that_arrives_after_its_fight_was_won_falls_and_never_joins_the_hero()
    {
        Start(11);
        Assert.True(session.Pulls.PullNow(0));
        // Copied before the fight, because the square's own list changes as figures leave or fall.
        // The check that it is not empty keeps the final loop from passing on nothing.
        var allyFigures = Square(2).strongHold.listEnemy.ToList();
        Assert.NotEmpty(allyFigures);

        Assert.True(session.RunUntilOver(20));
        session.Run(10);

        Assert.Equal("win", session.Result);
        Assert.Equal(40, Board.currNodeSquare!.power);
        Assert.Empty(Board.currNodeSquare.strongHold.listEnemy);
        Assert.All(allyFigures, figure => Assert.False(figure.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_claim_shows_a_leash_from_its_enemy_until_the_win_releases_it()
    {
        Start(1);
        Assert.True(session.Pulls.PullNow(1));
        // Marks are refreshed as frames run, so two frames pass before counting. This pull claims
        // two squares, hence two leashes.
        session.Host.RunFrames(2);
        Assert.Equal(2, ShownMarks(Square(1), "Claim"));

        Assert.True(session.Pulls.WaitUntilReady());
        Assert.True(session.Pulls.PullNow(0));
        Assert.True(session.RunUntilOver(20));
        session.Host.RunFrames(2);
        Assert.Equal(0, ShownMarks(Square(1), "Claim"));
    }

    [Fact]
    public void An_alliance_shows_its_band_while_both_squares_hold_foes()
    {
        Start(2);
        // Calling the enemy check directly allies the squares without a pull, so no hero sets off
        // and the band can be watched alone.
        Board.checkEnemyAction(Square(1), Square(2));
        session.Host.RunFrames(2);
        Assert.Equal(1, ShownMarks(Square(1), "Ally"));
        Assert.Equal(1, ShownMarks(Square(2), "Ally"));

        // Called to the fight, the ally leaves its square.
        Square(2).typePower = PowerType.None;
        session.Host.RunFrames(2);
        Assert.Equal(0, ShownMarks(Square(1), "Ally"));
        Assert.Equal(0, ShownMarks(Square(2), "Ally"));
    }

    [Fact]
    public void A_refused_pull_shakes_the_key_and_leaves_the_touch_open()
    {
        Start(1);
        // Keys switched off refuse the pull. The touch must stay open, or the player could not try
        // again.
        Board.SetKeysStatus(false);

        Assert.False(session.Pulls.PullNow(0));
        Assert.True(Board.checkTouch);
        Assert.Equal(Game.Board.Key.VibrateState, Board.listKeys[0].anim!.CurrentState);

        Board.SetKeysStatus(true);
        Assert.True(session.Pulls.PullNow(0));
        Assert.False(Board.checkTouch);
    }

    /// <summary>
    /// The factor scales a drag along the key's axis: 1 pulls outward, -1 pushes inward, and 0
    /// presses and releases on the spot, which counts as a pull.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    [InlineData(0f, true)]
    public void Dragging_a_pin_out_by_its_grip_pulls_it_and_pushing_it_in_shakes_it(float along, bool pulls)
    {
        Start(1);
        var key = Board.listKeys[0];
        var camera = session.Scene.MainCamera!;
        // Projecting two points one axis length apart gives the key's outward direction on screen,
        // whatever the camera angle. It is normalised so that the drag covers 60 screen units.
        var from = camera.WorldToScreenPoint(PlaySessionPulls.ClickPoint(key));
        var to = camera.WorldToScreenPoint(PlaySessionPulls.ClickPoint(key) + key.Axis);
        var start = new Vector2(from.X, from.Y);
        var step = Vector2.Normalize(new Vector2(to.X, to.Y) - start) * 60f * along;

        session.Host.Input.Press(start).Drag(start + (step * 0.5f), start + step).Release();
        session.Host.RunFrames(5);

        // Both directions are checked: a push must leave the pull count untouched as well as play
        // the shake.
        Assert.Equal(pulls, Board.pullsMade == 1);
        Assert.Equal(pulls ? Game.Board.Key.IdleState : Game.Board.Key.VibrateState, key.anim!.CurrentState);
    }

    [Fact]
    public void A_pull_with_nothing_to_reach_reopens_the_touch_a_second_later()
    {
        Start(1);
        Assert.True(session.Pulls.PullNow(1));
        // Key 1 opens no way for the hero, so he stays on square 0 and no arrival can reopen the
        // touch.
        Assert.Same(Square(0), Board.currNodeSquare);
        Assert.False(Board.checkTouch);

        // Just past the one-second delay, leaving a little room for frame steps.
        session.Run(1.05);

        Assert.True(Board.checkTouch);
        Assert.All(Board.listKeys, key => Assert.True(key.status));
    }

    [Fact]
    public void The_princess_is_lost_once_whatever_the_size_of_the_group()
    {
        PullAndPlayOut(4, 1, 3);

        Assert.Equal("lose", session.Result);
        Assert.Equal(1, session.Log.Count(line => line.Contains("status=Lose", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_level_won_while_an_enemy_walks_on_the_princess_stays_won()
    {
        // Eight seconds more let the enemy finish its walk, which must not turn the win into a
        // loss.
        PullAndPlayOut(12, 0, 8);

        Assert.Equal("win", session.Result);
        Assert.DoesNotContain(session.Log, line => line.Contains("status=Lose", StringComparison.Ordinal));
    }

    [Fact]
    public void A_teleport_onto_soldiers_takes_them_on_and_leaves_none_standing_behind()
    {
        Start(13);
        // Copied before the teleport, so soldiers dropped from the merged group can still be
        // found.
        var exitSoldiers = Square(2).strongHold.listArmys.ToList();
        Assert.Equal(6, exitSoldiers.Count);
        Assert.True(session.Pulls.PullNow(0));
        Assert.True(session.Moves.RunUntil(() => Board.currNodeSquare == Square(2), 10));

        Assert.Equal(16, Square(2).power);
        var group = Square(2).strongHold.listArmys;
        Assert.Equal(BaseBoard.SoldierCap, group.Count);
        // Beyond the cap, a soldier from the exit square must be switched off; one neither in the
        // group nor hidden would be left standing.
        Assert.All(exitSoldiers, soldier => Assert.True(group.Contains(soldier) || !soldier.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Lightning_strikes_every_enemy_square_even_out_of_reach()
    {
        Start(8);
        Assert.True(session.Pulls.PullNow(0));
        // Square 3 falling below 4 shows that lightning has struck; the further three seconds let
        // the remaining effects finish.
        Assert.True(session.Moves.RunUntil(() => Square(3).power < 4, 10));
        session.Run(3);

        Assert.Equal(2, Square(2).power);
        Assert.Equal(1, Square(3).power);
        Assert.Equal(10, Board.currNodeSquare!.power);
        Assert.Same(Square(1), Board.currNodeSquare);
    }

    [Fact]
    public void Poison_costs_every_move_the_one_to_the_antidote_too()
    {
        Start(9);
        Assert.True(session.Pulls.PullNow(0));
        // The level is checked on the way, at square 3, because the same pull goes on to end with
        // 8.
        Assert.True(session.Moves.RunUntil(() => Board.currNodeSquare == Square(3), 20));
        session.Run(0.1);

        // 10 - 3 (the poison) - 3 + 5 (the soldiers) - 3 (the move to the antidote).
        Assert.Equal(6, Square(3).power);
        Assert.False(Board.isPoisoned);
    }

    private void Start(int level)
    {
        session.StartLevel(level, KeyMenuMode);
        Assert.True(session.Pulls.WaitUntilReady());
    }

    // One pull, the level played to its end, then some seconds more for anything that would come late.
    private void PullAndPlayOut(int level, int key, double afterSeconds)
    {
        Start(level);
        Assert.True(session.Pulls.PullNow(key));
        Assert.True(session.RunUntilOver(20));
        session.Run(afterSeconds);
    }

    private void Play(int level, int[] keys)
    {
        Start(level);
        // The result of the run is not asserted here; the caller's check of Result would catch a
        // level that did not end.
        session.Pulls.PullAll(keys);
        session.RunUntilOver(20);
    }

    // The square's marks of a kind ("Claim0", "Ally1", ...) that are switched on.
    private static int ShownMarks(NodeSquare square, string kind)
    {
        int shown = 0;
        // Walks the whole tree below the square with an explicit stack; the square itself is not
        // counted.
        var pending = new Stack<Engine.Scene.Transform>([square.Transform]);
        while (pending.Count > 0)
        {
            var at = pending.Pop();
            for (int i = 0; i < at.ChildCount; i++)
            {
                var child = at.GetChild(i);
                // Looks at the mark's own switch, not its parents', so an active mark under a
                // hidden parent still counts.
                if (child.Name.StartsWith(kind, StringComparison.Ordinal) && child.SceneObject.ActiveSelf)
                {
                    shown++;
                }

                pending.Push(child);
            }
        }

        return shown;
    }

    private NodeSquare Square(int id) => (NodeSquare)Board.listNodes.Single(n => n.nodeId == id);

    private static string LevelsRoot([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Levels");
}
