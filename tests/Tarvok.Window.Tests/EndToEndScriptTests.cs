/*
 * Checks the script parser and runner without a window or a separate process. Parser tests compare
 * steps and line numbers; runner tests build a World, a small scene with two buttons whose game
 * loop takes its input from the runner. World.Run plays simulated time in frames of a sixtieth of
 * a second, so timeouts and waits are exact and cost no real waiting. Failures are read from the
 * runner's exit code and message.
 */
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Scripting;

namespace Tarvok.Window.Tests;

/// <summary>The script runner without a window: parsing, and steps driven through the same input path as the mouse.</summary>
public sealed class EndToEndScriptTests
{
    public static TheoryData<string, int> BadLines => new()
    {
        { "jump okBtn", 1 },
        { "# setup\nclick", 2 },
        { "wait soon", 1 },
        { "wait -1", 1 },
        { "timeout 0", 1 },
        { "tap-node three", 1 },
        { "pull-key first", 1 },
        { "click a\n\nwait 99999", 3 },
    };

    [Fact]
    public void A_script_reads_one_step_a_line_and_skips_comments_and_blank_lines()
    {
        var steps = ScriptParser.Parse("# home\nclick tarvokBtn\r\n\nwait 2.5\ntap-node 3\nexpect-log gamePlay: run to node = Node 3\ntimeout 20\nshot out/home.png\npull-key 1\n");

        Assert.Equal(
            [ScriptStepKind.Click, ScriptStepKind.Wait, ScriptStepKind.TapNode, ScriptStepKind.ExpectLog, ScriptStepKind.Timeout, ScriptStepKind.Shot, ScriptStepKind.PullKey],
            steps.Select(s => s.Kind));
        Assert.Equal("tarvokBtn", steps[0].Argument);
        Assert.Equal(2.5, steps[1].Number);
        Assert.Equal(3, steps[2].Number);
        // The argument is the whole rest of the line, with its spaces and equals sign, so an
        // expectation can quote log text as it is.
        Assert.Equal("gamePlay: run to node = Node 3", steps[3].Argument);
        Assert.Equal(1, steps[6].Number);
        Assert.Equal([2, 4, 5, 6, 7, 8, 9], steps.Select(s => s.Line));
    }

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_line_that_is_not_a_step_is_refused_with_its_number(string script, int line)
    {
        var error = Assert.Throws<ScriptFormatException>(() => ScriptParser.Parse(script));

        Assert.Equal(line, error.Line);
    }

    [Fact]
    public void A_click_presses_the_named_button_through_the_pointer_and_the_expectation_sees_its_line()
    {
        var world = new World("click okBtn\nexpect-log ok pressed\nwait 0.5");

        // Five seconds is an upper bound: Run returns as soon as the script has finished.
        world.Run(5);

        Assert.True(world.Runner.IsFinished);
        Assert.Equal(0, world.Runner.ExitCode);
        Assert.Equal(1, world.Presses);
    }

    [Fact]
    public void An_expectation_that_never_comes_fails_the_run_after_its_timeout()
    {
        var world = new World("timeout 1\nexpect-log never said");

        // The two runs straddle the one-second timeout: at 0.9 seconds the step must still be
        // waiting, at 1.2 it must have failed.
        world.Run(0.9);
        Assert.False(world.Runner.IsFinished);
        world.Run(0.3);

        Assert.True(world.Runner.IsFinished);
        Assert.Equal(1, world.Runner.ExitCode);
        Assert.Contains("never said", world.Runner.Failure, StringComparison.Ordinal);
    }

    [Fact]
    public void The_runners_own_lines_never_satisfy_an_expectation()
    {
        var world = new World("timeout 1\nclick hiddenBtn\nexpect-log click hiddenBtn", hideSecond: false);

        world.Run(3);

        Assert.Equal(1, world.Runner.ExitCode);
        Assert.StartsWith("line 3: expect-log", world.Runner.Failure, StringComparison.Ordinal);
    }

    [Fact]
    public void A_click_waits_for_its_element_to_appear_and_fails_if_it_never_does()
    {
        // The button appears after one of the two seconds allowed, so the click must go on looking
        // until then. The second world never shows it and must fail with the name it looked for.
        var world = new World("timeout 2\nclick hiddenBtn\nexpect-log hidden pressed");
        world.Run(1);
        world.Second.SetActive(true);
        world.Run(1);
        Assert.Equal(0, world.Runner.ExitCode);
        Assert.True(world.Runner.IsFinished);

        var never = new World("timeout 1\nclick hiddenBtn");
        never.Run(2);
        Assert.Equal(1, never.Runner.ExitCode);
        Assert.Contains("no active object named 'hiddenBtn'", never.Runner.Failure, StringComparison.Ordinal);
    }

    [Fact]
    public void A_covered_button_is_not_pressed()
    {
        // The cover stretches over the whole canvas, so the button is active and found but the
        // pointer cannot reach it. The step has to fail, not call the button directly.
        var world = new World("timeout 1\nclick okBtn", cover: true);

        world.Run(2);

        Assert.Equal(1, world.Runner.ExitCode);
        Assert.Contains("covered by 'Cover'", world.Runner.Failure, StringComparison.Ordinal);
        Assert.Equal(0, world.Presses);
    }

    [Fact]
    public void A_wait_lasts_its_seconds_and_a_shot_is_requested_once()
    {
        var world = new World("wait 1.5\nshot frame.png");

        // At 1.4 seconds the wait of 1.5 is still the current step; at 1.6 the shot is pending.
        // Taking the request clears it, so the second call gives null and one shot step cannot
        // produce two pictures.
        world.Run(1.4);
        Assert.Equal(ScriptStepKind.Wait, world.Runner.Current?.Kind);
        world.Run(0.2);

        Assert.Equal(Path.GetFullPath("frame.png"), world.Runner.TakeShotRequest());
        Assert.Null(world.Runner.TakeShotRequest());
        world.Run(0.1);
        Assert.True(world.Runner.IsFinished);
    }

    [Fact]
    public void A_click_waits_until_its_element_has_stopped_moving()
    {
        var world = new World("click okBtn\nexpect-log ok pressed");
        var ok = world.Ok.GetComponent<RectTransform>()!;
        // Moves the button 3 units before each of 20 frames, so its position differs every time
        // the runner looks. No press may happen until it rests, because a press aimed at a moving
        // button could miss it.
        for (int i = 0; i < 20; i++)
        {
            ok.AnchoredPosition = new Vector2(i * 3f, 0f);
            world.Run(1f / 60f);
        }

        Assert.Equal(0, world.Presses);
        world.Run(0.2);
        Assert.Equal(1, world.Presses);
        Assert.Equal(0, world.Runner.ExitCode);
    }

    /// <summary>A window-sized canvas with an "okBtn" and a second button, run by a game loop fed by the runner.</summary>
    private sealed class World
    {
        private readonly GameLoop loop;
        private readonly Scene scene = new();

        public World(string script, bool hideSecond = true, bool cover = false)
        {
            var canvas = UiElements.CreateCanvas(scene, "Canvas");
            var ok = UiElements.CreateButton("okBtn", canvas.Transform, Tarvok.Engine.Core.Color.White, "OK");
            ok.OnClick += () =>
            {
                Presses++;
                scene.Log.Line("ok pressed");
            };
            var second = UiElements.CreateButton("hiddenBtn", canvas.Transform, Tarvok.Engine.Core.Color.White, "HIDDEN");
            // Set 300 units above the first button so that the two do not overlap and neither
            // blocks a click on the other.
            second.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 300f);
            second.OnClick += () => scene.Log.Line("hidden pressed");
            second.SceneObject.SetActive(!hideSecond);
            Second = second.SceneObject;
            Ok = ok.SceneObject;
            if (cover)
            {
                // Created after both buttons, which puts it on top of them for the pointer.
                UiElements.CreateImage("Cover", canvas.Transform, Tarvok.Engine.Core.Color.Black).RectTransform.Stretch();
            }

            // The runner has to exist before the loop, which takes it as its source of input.
            Runner = new ScriptRunner(scene, ScriptParser.Parse(script));
            loop = new GameLoop(scene, Runner);
        }

        public ScriptRunner Runner { get; }

        public SceneObject Second { get; }

        public SceneObject Ok { get; }

        public int Presses { get; private set; }

        public void Run(double seconds)
        {
            // The end is set in the scene's own time, and the tiny subtraction absorbs rounding in
            // the summed frame times. Without it, a run of one sixtieth of a second could slip
            // into a second frame.
            double end = scene.Time.RealTime + seconds - 1e-9;
            while (scene.Time.RealTime < end && !Runner.IsFinished)
            {
                // The frame runs first, with the runner's input, and then the script advances on
                // what that frame did.
                loop.RunFrame(1f / 60f);
                Runner.Advance();
            }
        }
    }
}
