/*
 * Plays the shipped rope levels in a headless PlaySession and watches the tutorial hand act on
 * them. Start loads a level and waits until a drop is possible; only then are Board and Hand read.
 * The hand's Lesson names a drop, which Parts resolves to the rope, the end and the peg on the
 * board. Tests either let RopeHandPoser run the gesture by its clock, or switch it off and place
 * the fingertip themselves. Results are read from the rope, the peg statuses, the session log and
 * the game state.
 */
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Content;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Modes.Rope;
using RopeBar = Tarvok.Game.Modes.Rope.Rope;

namespace Tarvok.Game.Tests.Rope;

/// <summary>The rope hand on the shipped rope levels 0 and 1: it drags a rope end along the level's winning line with the player's own drag, and gives way to the player.</summary>
[Collection("Game statics")]
public sealed class RopeDemonstrationTests : IDisposable
{
    private const int RopeMenuMode = 2;
    private static readonly ContentStore Content = ContentStore.BesideExecutable();

    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own session with the same seed,
    /// while the content store is shared.
    /// </summary>
    private readonly PlaySession session = PlaySession.Open(seed: 1, content: Content);

    public void Dispose() => session.Dispose();

    private GameManager Manager => session.Game.Manager;

    private BaseGrid Board => session.RopeMoves.Board!;

    /// <summary>
    /// Looked up afresh on each use, so after another showTut it gives the current hand. Null when
    /// the level shows none.
    /// </summary>
    private TutRopeController? Hand => Manager._tutObj?.GetComponent<TutRopeController>();

    /// <summary>
    /// The drop text packs a rope, one of its ends and a peg, as in 1:0:6. A null gesture stands
    /// for a level without a hand.
    /// </summary>
    [Theory]
    [InlineData(0, "TutRope1", "0:0:3")]
    [InlineData(1, "TutRope2", "1:0:6")]
    [InlineData(2, null, null)]
    public void Rope_levels_0_and_1_show_the_hand_over_the_end_of_their_line_s_first_drop_and_other_levels_none(int level, string? gesture, string? drop)
    {
        Start(level);

        if (gesture is null)
        {
            Assert.Null(Manager._tutObj);
            Assert.DoesNotContain(Board.listOb4Pool, t => t.Name.StartsWith(BoardNodeUtil.RopeHandTemplate, StringComparison.Ordinal));
            return;
        }

        var hand = Hand!;
        Assert.Contains(hand.Transform, Board.listOb4Pool);
        Assert.Equal(gesture, hand.GetComponent<Animator>()!.CurrentState);
        Assert.Equal(drop, hand.Lesson!.Drop.ToString());
        var (rope, end, _) = Parts(hand.Lesson.Drop);
        // The hand holds the rope's end itself but is placed at the peg where that end starts.
        Assert.Same(rope.note[end], hand.select);
        Assert.Equal(rope.startPoint[end].Position, hand.Transform.Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_hand_shows_the_first_drop_of_the_line_the_solver_proves(int level)
    {
        var line = RopeSolver.Solve(session, level)!.Line;

        // Compares the whole line drop by drop as text, so a later drop that differs fails too,
        // not just the first.
        Assert.Equal(line.Select(d => d.ToString()), RopeLessons.LineOf(level).Select(d => d.ToString()));
    }

    [Fact]
    public void On_level_0_the_fingertip_drags_the_end_onto_the_free_peg_then_the_drop_moves_the_rope_runs_a_pass_and_wins()
    {
        Start(0);
        var hand = Hand!;
        var poser = hand.GetComponent<RopeHandPoser>()!;
        var (rope, end, peg) = Parts(hand.Lesson!.Drop);
        // Read before the drop, because a drop that takes makes startPoint[end] the new peg.
        var home = rope.startPoint[end].GetComponent<NoteLine>()!;

        // Resting on the peg before it lets go: the peg shows it would take the end, the old peg free, the rope can lie there.
        Assert.True(session.Host.RunUntil(() => poser.Clock >= RopeHandPoser.PressSeconds + RopeHandPoser.DragSeconds + 0.1f, 10));
        Assert.Same(peg, hand.resl);
        Assert.True(Vector3.Distance(peg.Transform.Position, rope.note[end]!.Position) < RopeDrag.PegReach);
        Assert.Equal(NoteLine.TakenColor, Color(peg));
        Assert.Equal(NoteLine.FreeColor, Color(home));
        Assert.Equal(RopeBar.NormalColor, rope.meshLine!.Material.Color);

        // The selection is cleared on release. The checks that follow come straight after it,
        // while the pass is still running and the board is busy.
        Assert.True(session.Host.RunUntil(() => hand.select is null, 2));
        Assert.Same(peg.Transform, rope.startPoint[end]);
        Assert.Equal((NoteLine.Free, NoteLine.Taken), (home.status, peg.status));
        Assert.True(Board.IsBusy);
        Assert.True(session.Host.RunUntil(() => !Manager._tutObj!.SceneObject.ActiveSelf, 2), "The hand stayed while the hero walked.");
        Assert.Contains(session.Log, l => l.StartsWith("enemyNote", StringComparison.Ordinal));
        Assert.True(session.RunUntilOver(20));
        Assert.Equal(GameState.Win, Manager.gameStatus());
    }

    [Theory]
    [InlineData(4)] // the peg of the rope's other end: taken
    [InlineData(1)] // the other rope's peg: taken
    [InlineData(3)] // free, but across the wall beside the hero
    public void On_level_1_a_drop_onto_a_taken_peg_or_across_a_wall_puts_the_end_back(int pegId)
    {
        Start(1);
        var hand = Hand!;
        // Keeps the gesture from moving the fingertip away from where the test puts it.
        hand.GetComponent<RopeHandPoser>()!.Enabled = false;
        var (rope, end, _) = Parts(hand.Lesson!.Drop);
        var home = rope.startPoint[end];
        var target = Board.FindPeg(pegId)!;
        // Taken before the drop so that a refused drop can be shown to leave the pegs' statuses as
        // they were.
        var before = PegStatuses();

        PutFingertipOver(hand, target.Transform.Position);
        // One step lets the hand find the peg under its fingertip. Asserting resl next proves that
        // the drop is refused for the peg or the wall, and not because no peg was found.
        session.Host.Step();
        Assert.Same(target, hand.resl);
        hand.OnNoteChange();

        Assert.Null(hand.select);
        Assert.Same(home, rope.startPoint[end]);
        Assert.Equal(home.Position, rope.note[end]!.Position);
        Assert.Equal(before, PegStatuses());
        Assert.Equal(RopeBar.NormalColor, rope.meshLine!.Material.Color);
        // A pass that began a few frames late would show up here as a busy board.
        session.Host.RunFrames(10);
        Assert.False(Board.IsBusy);
    }

    [Fact]
    public void A_player_s_grab_while_the_hand_drags_puts_its_end_back_sends_it_away_and_the_player_s_drop_counts_once()
    {
        Start(0);
        var hand = Hand!;
        var poser = hand.GetComponent<RopeHandPoser>()!;
        // Half the drag time after the press, so the hand has the end in mid-air when the player
        // grabs.
        Assert.True(session.Host.RunUntil(() => poser.Clock >= RopeHandPoser.PressSeconds + (RopeHandPoser.DragSeconds / 2f), 10));
        var drop = hand.Lesson!.Drop;
        // The log may already hold such lines, so the drop is measured by the increase, which must
        // be exactly 1.
        int dropsBefore = session.Log.Count(l => l == "sss");

        Assert.True(session.RopeMoves.DropNow(drop));

        Assert.False(hand.SceneObject.ActiveSelf);
        Assert.Contains("tutorial: the player took over from the rope hand", session.Log);
        Assert.Equal(1, session.Log.Count(l => l == "sss") - dropsBefore);
        Assert.Equal(1, Board.GetComponent<RopeController>()!.dropsTaken);
        Assert.True(session.RunUntilOver(20));
        // Checked once the level is over, so a drop by the dismissed hand at any point before that
        // would be caught.
        Assert.DoesNotContain(session.Log, l => l.StartsWith("tutorial: rope hand dropped", StringComparison.Ordinal));
        Assert.Equal(GameState.Win, Manager.gameStatus());
    }

    [Fact]
    public void Shown_again_after_its_drop_the_hand_plays_its_third_gesture_on_the_line_s_next_drop()
    {
        Start(1);
        // The line names the drop and says it took, so the lesson has moved past 1:0:6 before the
        // hand is called again.
        Assert.True(session.Host.RunUntil(() => session.Log.Contains("tutorial: rope hand dropped 1:0:6 and it took"), 10));
        // The pass started by the first drop has to end before the hand is shown for the next one.
        Assert.True(session.RopeMoves.WaitUntilReady());

        Manager.showTut();
        session.Host.Step();

        var hand = Hand!;
        Assert.Equal("TutRope3", hand.GetComponent<Animator>()!.CurrentState);
        Assert.Equal("0:0:3", hand.Lesson!.Drop.ToString());
    }

    private void Start(int level)
    {
        session.StartLevel(level, RopeMenuMode);
        Assert.True(session.RopeMoves.WaitUntilReady());
    }

    /// <summary>
    /// Rope is an index into the board's list, whereas Peg is an id that has to be looked up.
    /// </summary>
    private (RopeBar Rope, int End, NoteLine Peg) Parts(RopeDrop drop) => (Board.listRopes[drop.Rope], drop.End, Board.FindPeg(drop.Peg)!);

    /// <summary>
    /// The pool also holds things that are not pegs; OfType removes the nulls they give. The order
    /// is that of the pool, so two snapshots can be compared item by item.
    /// </summary>
    private int[] PegStatuses() => [.. Board.listOb4Pool.Select(t => t.GetComponent<NoteLine>()).OfType<NoteLine>().Select(p => p.status)];

    // The fingertip on the line of sight to the ground point, as the gesture holds it.
    private void PutFingertipOver(TutRopeController hand, Vector3 ground)
    {
        var eye = session.Scene.MainCamera!.Transform.Position;
        var tip = hand.Transform.GetChild(0).GetChild(1);
        // A point 5 units from the ground point towards the camera, so on screen it covers that
        // ground point.
        var wanted = ground + (Vector3.Normalize(eye - ground) * 5f);
        // The tip is a child of the part being moved, so shifting the part by the gap brings the
        // tip exactly there: from (1, 2, 3) to (4, 2, 1) the part moves by (3, 0, -2).
        hand.Transform.GetChild(0).Position += wanted - tip.Position;
    }

    /// <summary>
    /// Inactive children are searched as well, so a peg's colour can be read even while its
    /// renderer's object is switched off.
    /// </summary>
    private static Engine.Core.Color Color(NoteLine peg) => peg.GetComponentInChildren<Engine.Rendering.MeshRenderer>(includeInactive: true)!.Material.Color;
}
