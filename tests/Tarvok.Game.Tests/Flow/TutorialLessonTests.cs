/*
 * Runs the tutorial lessons of the path levels, and the one of the first princess key level, with
 * simulated screen taps. Most tests start a level, wait until the touch delay has passed, send
 * taps and then read the lesson's controller, the board and the HUD. While a lesson holds the
 * board, a tap moves the lesson on instead of reaching the board; once it lets go, the same tap
 * plays the game. The remaining tests cover the spotlight's layout, a lesson without its target
 * and the level number the princess lesson is tied to.
 */
using System.Numerics;
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Tests.PathMode;

namespace Tarvok.Game.Tests.Flow;

/// <summary>The lessons of the first shipped path levels, tap by tap: captions, the held board, the HUD buttons and the hands.</summary>
[Collection("Game statics")]
public sealed class TutorialLessonTests : IDisposable
{
    private readonly PathWorld world = new(shippedLevels: true);

    /// <summary>
    /// Taken together, the rows of one level trace its lesson. On level 0 the first two taps show
    /// the two captions and the third releases the board; the row with five taps shows that further
    /// ones leave that state as it is.
    /// </summary>
    public static TheoryData<int, int, string?, string?, bool, bool, bool> Steps => new()
    {
        // level, taps, upper caption, lower caption, board held, restart and home shown, hands shown
        { 0, 0, null, null, true, true, true },
        { 0, 1, "My army", "Power: 10", true, true, false },
        { 0, 2, "This is enemy", "Power: 5", true, true, false },
        { 0, 3, null, null, false, true, true },
        { 0, 5, null, null, false, true, true },
        { 1, 1, "My army", "Please save army!", true, false, true },
        { 1, 2, null, null, false, true, true },
        { 2, 1, "This is GladiatorBoss", "Kill boss to win", true, false, false },
        { 2, 2, null, null, false, true, true },
    };

    private TutController Tut => TutController.Instance!;

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_tap_runs_the_next_step_of_the_level_s_lesson(int level, int taps, string? upper, string? lower, bool held, bool buttons, bool hands)
    {
        GameRes.Level = 3;
        StartAfterTouchDelay(level);
        for (int i = 0; i < taps; i++)
        {
            world.TapScreen();
        }

        Assert.Equal((upper, lower), ShownCaption());
        Assert.Equal(held, Tut.IsHoldingBoard);
        // Holding the board and accepting touches on it must be exact opposites, otherwise a
        // lesson tap could also move the army.
        Assert.Equal(!held, world.Board.checkTouch);
        // The tap catcher goes with the caption, not with the hold: before the first tap on level
        // 0 the board is held, but no caption and no catcher are shown.
        Assert.Equal(upper is not null, Tut.tapCatcher!.ActiveInHierarchy);
        Assert.Equal(buttons, world.Game.Hud.restartBtn!.SceneObject.ActiveSelf && world.Game.Hud.homeBtn!.SceneObject.ActiveSelf);
        Assert.Equal(hands, HandsShown());
        Assert.Equal(level == 0 && taps >= 3, Tut.attackEnemy!.ActiveInHierarchy);
        Assert.Equal(GameState.Playing, world.Manager._gameState);
    }

    [Fact]
    public void Taps_on_the_enemy_while_the_lesson_talks_never_move_the_army_and_the_next_one_does()
    {
        StartAfterTouchDelay(0);
        for (int i = 0; i < 3; i++)
        {
            world.Tap(1);
        }

        // All three taps hit the enemy's node, yet each was spent on a lesson step. The fourth is
        // the first to start a run, and it also closes the lesson.
        Assert.Equal(0, world.CountLog("gamePlay: run to node"));
        Assert.Equal(3, world.CountLog("tutorial: lesson 0 step"));

        world.Tap(1);
        Assert.Equal(1, world.CountLog("gamePlay: run to node"));
        Assert.False(Tut.SceneObject.ActiveInHierarchy);
        Assert.True(world.RunUntilState(GameState.Win));
    }

    [Fact]
    public void The_press_on_the_play_button_does_not_count_as_a_lesson_tap_and_a_hud_button_stays_usable()
    {
        // The level is started without waiting for the touch delay, because its very first frames
        // are what is checked here.
        world.Start(1);
        world.Host.RunFrames(2);
        Assert.Equal(0, Tut.touchNum);

        var home = world.Scene.Ui.ScreenPointOf(world.Game.Hud.homeBtn!.SceneObject);
        world.Host.Input.Tap(home);
        world.Host.RunFrames(2);

        // The tap landed on the button while the lesson was open: it has to work as a button press
        // and must not be counted as a lesson step too.
        Assert.Equal(0, Tut.touchNum);
        Assert.True(world.Game.Hud.IsGoingHome);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_spotlight_lies_on_what_the_caption_names_and_the_caption_never_covers_it(int width, int height)
    {
        world.Scene.Screen.Width = width;
        world.Scene.Screen.Height = height;
        StartAfterTouchDelay(0);
        // The order matters: the first tap introduces the army on node 0 and the second the enemy
        // on node 1, so each pass checks the caption its own tap brought up.
        int[] targets = [0, 1];
        foreach (int nodeId in targets)
        {
            world.TapScreen();
            var spot = WindowBox(Tut.mask!);
            // The node's tap point is projected to the window so that it can be compared with the
            // spotlight's box, which is measured in the same coordinates.
            var at = world.Game.Camera.WorldToScreenPoint(Tarvok.Game.Level.NodeGeometry.TapPoint(world.Node(nodeId)));
            Assert.True(spot.Contains(new Vector2(at.X, at.Y)), $"Node {nodeId} at {at} lies outside the spotlight {spot}.");
            // The two steps use different caption texts. The parent is measured rather than the
            // text, so the whole caption box has to stay clear of the spotlight.
            var caption = (nodeId == 0 ? Tut.textAbove : Tut.textAbove2)!.Transform.Parent!.GetComponent<RectTransform>()!;
            Assert.False(WindowBox(caption).Overlaps(spot), $"The caption covers the spotlight on node {nodeId}.");
            Assert.True(Inside(WindowBox(caption), width, height), "The caption leaves the window.");
        }
    }

    [Fact]
    public void A_lesson_whose_target_is_missing_is_skipped_with_a_log_line()
    {
        using var edited = new PathWorld();

        // The test fixtures' level 2 is a plain fight: no gladiator boss to introduce.
        edited.StartAndWait(2);

        Assert.Contains(edited.Log, line => line == "tutorial: lesson 2 skipped, the GladiatorBoss is not on the board");
        Assert.False(TutController.Instance!.SceneObject.ActiveInHierarchy);
        Assert.True(edited.Board.checkTouch);
    }

    [Fact]
    public void The_first_princess_key_level_shows_the_princess_and_holds_the_key_board_until_the_second_tap()
    {
        // The small princess race of the key tests, shipped as the key level that carries the lesson.
        using var folder = new Tarvok.Game.Tests.GameScene.FixtureContent();
        Directory.CreateDirectory(Path.Combine(folder.Root, "MapKeys"));
        // The copy is named after the lesson's level number, since the lesson is chosen by level
        // and would not run under the map's own number.
        File.Copy(Path.Combine(KeyLevelsRoot(), "MapKeys", "Map 4.json"), Path.Combine(folder.Root, "MapKeys", $"Map {TutorialLessons.FirstPrincessKeyLevel}.json"));
        using var session = PlaySession.Open(seed: 3, folder.Store);
        session.StartLevel(TutorialLessons.FirstPrincessKeyLevel, 3);
        var tut = TutController.Instance!;
        var board = Tarvok.Game.Modes.Key.BoardKeyMode.Instance!;
        Assert.True(tut.IsHoldingBoard);

        TapMiddle(session);
        Assert.Equal(("This is Princess", "Save Princess to win"), (tut.textAbove2!.Value, tut.textBelow2!.Value));
        Assert.True(tut.textAbove2.SceneObject.ActiveInHierarchy);
        Assert.False(tut.textAbove!.SceneObject.ActiveInHierarchy);
        Assert.False(board.checkTouch);
        Assert.False(session.Game.Hud.homeBtn!.SceneObject.ActiveSelf);

        TapMiddle(session);
        Assert.True(board.checkTouch);
        Assert.False(tut.SceneObject.ActiveInHierarchy);
        Assert.True(session.Game.Hud.homeBtn!.SceneObject.ActiveSelf);
        // Neither of the two lesson taps may have got through to the board as a pull.
        Assert.Equal(0, board.pullsMade);
    }

    [Fact]
    public void The_princess_lesson_sits_on_the_first_shipped_key_level_with_a_princess()
    {
        var content = Tarvok.Engine.Content.ContentStore.BesideExecutable();
        // Levels 0 to 50 are searched in order for the princess prefix in their raw text, and
        // First throws if none has it. When the shipped key levels change order, the constant has
        // to follow.
        int first = Enumerable.Range(0, 51).First(level =>
            content.LoadText(Tarvok.Game.Level.LevelPaths.Of(Tarvok.Game.Level.LevelFileKind.Key, level)).Contains(LessonTargets.PrincessPrefix, StringComparison.Ordinal));

        Assert.Equal(TutorialLessons.FirstPrincessKeyLevel, first);
    }

    private static void TapMiddle(PlaySession session)
    {
        session.Host.Input.Tap(new Vector2(session.Scene.Screen.Width * 0.5f, session.Scene.Screen.Height * 0.5f));
        session.Host.RunFrames(2);
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the levels are read from the source
    /// tree and not from the build output. Callers must leave the argument out.
    /// </summary>
    private static string KeyLevelsRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "Key", "Levels");

    private void StartAfterTouchDelay(int level)
    {
        world.Start(level);
        // The extra tenth of a second puts the taps that follow clearly after the delay.
        world.Host.RunSeconds(GameManager.TouchDelaySeconds + 0.1);
    }

    private (string?, string?) ShownCaption()
    {
        // A lesson step uses one of two caption pairs, and the first pair with an active upper
        // text is taken. With neither active the result is two nulls, which is how the table of
        // steps writes "no caption".
        foreach (var (above, below) in new[] { (Tut.textAbove!, Tut.textBelow!), (Tut.textAbove2!, Tut.textBelow2!) })
        {
            if (above.SceneObject.ActiveInHierarchy)
            {
                return (above.Value, below.Value);
            }
        }

        return (null, null);
    }

    private bool HandsShown()
    {
        var pool = world.Scene.Find(BoardNode.PoolRootName)!.Transform;
        // Pooled hands stay under the pool's root when unused, so finding one by name is not
        // enough; it must also be active.
        return pool.Children.Any(c => c.Name.StartsWith(BoardNode.TutorialHandPrefix, StringComparison.Ordinal) && c.SceneObject.ActiveInHierarchy);
    }

    private UiRect WindowBox(RectTransform rect) => world.Scene.Ui.ScreenRectOf(rect.SceneObject);

    /// <summary>
    /// Half a pixel of slack absorbs rounding in the layout: in a window 540 wide, a right edge at
    /// 540.4 passes and one at 540.6 does not.
    /// </summary>
    private static bool Inside(UiRect r, int width, int height) =>
        r.X >= -0.5f && r.Y >= -0.5f && r.Max.X <= width + 0.5f && r.Max.Y <= height + 0.5f;
}
