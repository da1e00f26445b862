/*
 * Plays levels and small built scenes in a real window and checks that drawing still shapes from a
 * kept layer gives the picture that drawing everything afresh gives. The playing helpers and loops
 * advance frames through LayerChecker.Step, which regularly draws the current scene both ways and
 * compares the pixels. Its AssertLayerWasUsed comes last, since equal pictures prove nothing if
 * the layer was not in use. The test of a changed shape works without the checker: it lets the
 * layer fill, changes one shape and looks at captured pictures.
 */
using System.Numerics;
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;
using Tarvok.Window.Tests.Support;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Tarvok.Window.Tests;

/// <summary>The static layer of still shapes never changes a picture: played levels' worlds look the same with it and without it, and what moves shows where it is now.</summary>
[Collection(WindowCollection.Name)]
public sealed class StaticLayerTests
{
    private const int PathMenuMode = 1;
    private const int KeyMenuMode = 3;
    private const int RopeMenuMode = 2;
    private const int RopeLevel = 49;

    // Frames between two comparisons: long enough for the layer to be rebuilt after each one drops it.
    private const int CheckEvery = 40;

    // Where two surfaces cross, a pixel can be exactly as near on both, and the one drawn later shows; the layer is
    // drawn first, so such a pixel may go the other way. A shape left behind would differ over far more pixels.
    private const int DepthTies = 4;

    [WindowFact]
    public void The_busiest_path_level_played_to_its_win_looks_the_same_with_the_layer_and_without()
    {
        var line = SolverLine.Busiest(LevelFileKind.Path);
        using var game = Open(line.Level, PathMenuMode);
        var checker = new LayerChecker(game.Host);
        // The helpers advance frames themselves while they wait, so they get the checked step too;
        // given the bare game step, those frames would go by uncounted and uncompared.
        Func<bool> step = () => checker.Step(game.Step);
        var moves = new PlaySessionMoves(game.Game, Input(game), step);
        var play = new SolverPlay(game.Game, Input(game), moves, new PlaySessionPulls(game.Game, Input(game), moves), new PlaySessionRopeMoves(game.Game, Input(game), step), line);
        moves.WaitUntilReady();
        play.Begin();
        while (!play.IsOver)
        {
            play.Frame(() => checker.Step(game.Step));
        }

        checker.AssertLayerWasUsed();
    }

    [WindowFact]
    public void The_busiest_key_level_played_along_its_solver_line_looks_the_same_with_the_layer_and_without()
    {
        var content = ContentStore.BesideExecutable();
        int level = PlaySessionLevels.Busiest(content, LevelFileKind.Key) ?? throw new InvalidOperationException("No shipped key level.");
        // The taps are solved from the level's own file, so the test follows whichever shipped key
        // level is the busiest.
        var keys = KeySolver.Solve(KeyPuzzleReader.Read(LevelLoader.Load(content, LevelFileKind.Key, level).Level!)).WinningTaps;
        using var game = Open(level, KeyMenuMode);
        var checker = new LayerChecker(game.Host);
        var moves = new PlaySessionMoves(game.Game, Input(game), () => checker.Step(game.Step));
        var pulls = new PlaySessionPulls(game.Game, Input(game), moves);

        pulls.PullAll(keys);
        // Four more game seconds let what the last pull set off play out under comparison.
        moves.RunGameSeconds(4);

        checker.AssertLayerWasUsed();
    }

    [WindowFact]
    public void A_rope_level_played_along_its_solver_line_looks_the_same_with_the_layer_and_without()
    {
        IReadOnlyList<RopeDrop> line;
        // The solver plays in a session of its own, closed before the window opens, so the drops
        // it tries leave the measured game untouched. Both use seed 1.
        using (var session = PlaySession.Open(seed: 1, content: ContentStore.BesideExecutable()))
        {
            line = RopeSolver.Solve(session, RopeLevel)?.Line ?? throw new InvalidOperationException($"Rope level {RopeLevel} has no winning line.");
        }

        using var game = Open(RopeLevel, RopeMenuMode);
        var checker = new LayerChecker(game.Host);
        var drops = new PlaySessionRopeMoves(game.Game, Input(game), () => checker.Step(game.Step));

        drops.WaitUntilReady();
        drops.PlayAll(line);
        drops.RunGameSeconds(4);

        checker.AssertLayerWasUsed();
    }

    [WindowFact]
    public void A_moving_shape_behind_and_in_front_of_still_ones_is_hidden_and_shown_as_without_the_layer()
    {
        // Still shapes only in the upper half, the lower half left empty: a picture turned over would show at once.
        var probe = new RenderProbe();
        var grey = new Engine.Rendering.Material("Grey", new Color(0.3f, 0.3f, 0.3f));
        probe.Add(Shape.Cube, new Vector3(-1f, 1.5f, 8f), new Vector3(2.5f, 2f, 0.5f), grey);
        probe.Add(Shape.Cylinder, new Vector3(1.5f, 2f, 10f), new Vector3(1f, 3f, 1f), new Engine.Rendering.Material("Red", new Color(0.9f, 0.1f, 0.1f)));
        var spinner = probe.Add(Shape.Cube, new Vector3(0f, 1.5f, 9f), new Vector3(4f, 1f, 1f), new Engine.Rendering.Material("Blue", new Color(0.1f, 0.1f, 0.9f)));
        using var host = new DesktopHost(probe.Scene, RenderProbe.Settings);
        host.Open();
        // Forces the layer on, so the test does not depend on which graphics driver the machine
        // has.
        host.Renderer.UsesStaticLayer = true;
        var checker = new LayerChecker(host);
        // 120 frames with a comparison after every 40th, so three comparisons.
        for (int i = 0; i < 3 * CheckEvery; i++)
        {
            // Through the wall in front and the pillar behind, so every frame is drawn.
            spinner.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f)), 0.05f);
            checker.Step(host.Step);
        }

        checker.AssertLayerWasUsed();
    }

    [WindowFact]
    public void Shapes_that_come_to_rest_one_after_another_join_the_layer_and_look_as_without_it()
    {
        var probe = new RenderProbe();
        var spinner = probe.Add(Shape.Cube, new Vector3(0f, -2.5f, 8f), new Vector3(0.5f, 0.5f, 0.5f), new Engine.Rendering.Material("Blue", new Color(0.1f, 0.1f, 0.9f)));
        probe.Add(Shape.Cube, new Vector3(0f, 2.5f, 9f), new Vector3(4f, 0.5f, 1f), new Engine.Rendering.Material("Grey", new Color(0.3f, 0.3f, 0.3f)));
        var walkers = new[]
        {
            probe.Add(Shape.Sphere, new Vector3(-2f, 0f, 8f), Vector3.One, new Engine.Rendering.Material("Red", new Color(0.9f, 0.1f, 0.1f))),
            probe.Add(Shape.Capsule, new Vector3(2f, 0f, 8.5f), Vector3.One, new Engine.Rendering.Material("Green", new Color(0.1f, 0.8f, 0.1f))),
        };
        using var host = new DesktopHost(probe.Scene, RenderProbe.Settings);
        host.Open();
        host.Renderer.UsesStaticLayer = true;
        var checker = new LayerChecker(host);

        // The second walker stops after the layer was last drawn anew, so it can only come in by joining it.
        int[] stops = [CheckEvery, (3 * CheckEvery) + 10];
        int fromLayerBeforeLastCheck = 0;
        for (int i = 0; i < 4 * CheckEvery; i++)
        {
            for (int w = 0; w < walkers.Length; w++)
            {
                if (i < stops[w])
                {
                    walkers[w].Transform.Position += new Vector3(w == 0 ? 0.03f : -0.03f, 0.02f, 0.01f);
                }
            }

            spinner.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f);
            checker.Step(host.Step);
            // Frame 158 is the last one before the closing comparison, which switches the layer
            // off and on again. Reading the count after the loop would show the state that
            // comparison left behind.
            fromLayerBeforeLastCheck = i == (4 * CheckEvery) - 2 ? host.Renderer.ShapesFromLayer : fromLayerBeforeLastCheck;
        }

        checker.AssertLayerWasUsed();
        // The grey block and both walkers; the spinner turns in every frame and so must stay out.
        Assert.Equal(3, fromLayerBeforeLastCheck);
    }

    [WindowTheory]
    [InlineData("moved")]
    [InlineData("hidden")]
    [InlineData("recoloured")]
    public void A_shape_changed_after_the_layer_took_it_shows_as_it_is_now(string change)
    {
        var probe = new RenderProbe();
        // Unlit, so the block shows its flat colour and Expect can compare pixels with it
        // directly, without working out any shading.
        var red = new Engine.Rendering.Material("Red", new Color(0.9f, 0.1f, 0.1f)) { Unlit = true };
        var spinner = probe.Add(Shape.Cube, new Vector3(0f, -2.5f, 8f), new Vector3(0.5f, 0.5f, 0.5f), new Engine.Rendering.Material("Blue", new Color(0.1f, 0.1f, 0.9f)));
        var block = probe.Add(Shape.Cube, new Vector3(-1.5f, 1f, 8f), Vector3.One, red);
        probe.Add(Shape.Cube, new Vector3(0f, 2.5f, 8f), new Vector3(3f, 0.5f, 1f), new Engine.Rendering.Material("Grey", new Color(0.3f, 0.3f, 0.3f)));
        // Both places are worked out before the change, because the old one can no longer be read
        // from the block once it has moved.
        var oldPlace = probe.ScreenOf(block.Transform.Position);
        var newPlace = probe.ScreenOf(new Vector3(1.5f, 1f, 8f));
        using var folder = new TempFolder();
        using var host = new DesktopHost(probe.Scene, RenderProbe.Settings);
        host.Open();
        host.Renderer.UsesStaticLayer = true;
        void Step()
        {
            // Something always moves, so every frame is drawn.
            spinner.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f);
            host.Step();
        }

        for (int i = 0; i < 40; i++)
        {
            Step();
        }

        // Without this the test could pass with an empty layer, where a change has nothing stale
        // to show.
        Assert.True(host.Renderer.ShapesFromLayer > 0, "The layer never took the still shapes.");
        switch (change)
        {
            case "moved":
                block.Transform.Position = new Vector3(1.5f, 1f, 8f);
                break;
            case "hidden":
                block.SceneObject.SetActive(false);
                break;
            default:
                block.SharedMaterial = new Engine.Rendering.Material("Green", new Color(0.1f, 0.8f, 0.1f)) { Unlit = true };
                break;
        }

        // The frame right after the change and one after the layer has been built again.
        for (int pass = 0; pass < 2; pass++)
        {
            // StepAndCapture runs a frame of its own outside Step, so the spinner has to be turned
            // here as well.
            spinner.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f);
            var picture = Png.Load(host.StepAndCapture(folder.File($"after{pass}.png")));
            Expect(picture, change, oldPlace, newPlace, red.Color);
            for (int i = 0; i < 40; i++)
            {
                Step();
            }

            Assert.True(host.Renderer.ShapesFromLayer > 0, "The layer was not built again.");
        }
    }

    /// <summary>
    /// Demands that no pixel near a checked place differs from the expected colour by more than the
    /// tolerance. A moved block is checked at both ends: the old place must be background again,
    /// which catches a copy left in the layer, and the new place must be red.
    /// </summary>
    private static void Expect(Png picture, string change, Vector2 oldPlace, Vector2 newPlace, Color red)
    {
        var green = new Color(0.1f, 0.8f, 0.1f);
        switch (change)
        {
            case "moved":
                Assert.Equal(0, picture.CountDifferent(oldPlace.X, oldPlace.Y, 4, RenderProbe.Background, 6));
                Assert.Equal(0, picture.CountDifferent(newPlace.X, newPlace.Y, 4, red, 6));
                break;
            case "hidden":
                Assert.Equal(0, picture.CountDifferent(oldPlace.X, oldPlace.Y, 4, RenderProbe.Background, 6));
                break;
            default:
                Assert.Equal(0, picture.CountDifferent(oldPlace.X, oldPlace.Y, 4, green, 6));
                break;
        }
    }

    private static DesktopGame Open(int level, int mode)
    {
        var options = new LaunchOptions { Verb = LaunchVerb.Shot, Level = level, Mode = mode, Seed = 1 };
        // Each frame counts as a sixtieth of a second however long it takes to draw, so a played
        // level does not depend on the machine's speed, and 40 frames are two thirds of a game
        // second.
        var settings = new WindowSettings { Width = options.Width, Height = options.Height, Resizable = false, VSync = false, TargetFps = 0, FixedFrameSeconds = 1f / 60f };
        var game = DesktopGame.OpenForShot(options, settings);
        game.Host.Renderer.UsesStaticLayer = true;
        return game;
    }

    /// <summary>
    /// The helpers play by scripting this input. The cast throws at once if the window was opened
    /// with any other kind.
    /// </summary>
    private static ScriptedInput Input(DesktopGame game) => (ScriptedInput)game.Host.Input;

    /// <summary>Every <see cref="CheckEvery"/> frames draws the picture once with the layer and once without, and compares them.</summary>
    private sealed class LayerChecker(DesktopHost host)
    {
        /// <summary>
        /// Counts the frames stepped, not the pictures drawn: the two extra draws of a comparison
        /// leave it alone.
        /// </summary>
        private int frames;
        private int checks;
        private int fromLayer;

        /// <summary>
        /// Passes on the result of the wrapped step, so it can stand wherever a plain step is
        /// expected. The comparison comes after the step and only draws, so it does not move the
        /// game on.
        /// </summary>
        public bool Step(Func<bool> step)
        {
            bool running = step();
            if (++frames % CheckEvery == 0)
            {
                Compare();
            }

            return running;
        }

        public void AssertLayerWasUsed()
        {
            Assert.True(checks > 0, "No frame was compared.");
            // At least half of the comparisons must have used the layer, as it may rightly be
            // missing while much of the scene is moving. Of three comparisons two are needed: 2 *
            // 2 >= 3 holds, 1 * 2 >= 3 does not.
            Assert.True(fromLayer * 2 >= checks, $"Only {fromLayer} of {checks} compared frames drew from the layer.");
        }

        private void Compare()
        {
            var renderer = host.Renderer;
            var with = Draw();
            // Has to be read between the two draws, since the second one runs without the layer
            // and would change the count.
            bool used = renderer.ShapesFromLayer > 0;
            renderer.UsesStaticLayer = false;
            var without = Draw();
            // Switched back on before anything can fail, so the following frames can build the
            // layer again.
            renderer.UsesStaticLayer = true;
            try
            {
                checks++;
                fromLayer += used ? 1 : 0;
                var (count, largest) = Differences(with, without);
                Assert.True(count <= DepthTies, $"Frame {frames}: {count} pixels differ with the layer (by up to {largest}); it drew {(used ? "from" : "without")} the layer.");
            }
            finally
            {
                // The pictures are unmanaged memory that the garbage collector does not free, so
                // they are released even when the assertion above throws.
                UnloadImage(with);
                UnloadImage(without);
            }
        }

        // The world of the frame drawn again, read back before it is shown; the UI over it is left out, as the layer
        // has no part in it and its labels may be drawn from a cache the second time.
        private RlImage Draw()
        {
            BeginDrawing();
            host.Renderer.Draw(host.Scene);
            // Must come before EndDrawing, which swaps the buffers; after that the frame just
            // drawn could no longer be read reliably. The caller owns the image and has to unload
            // it.
            var image = LoadImageFromScreen();
            EndDrawing();
            return image;
        }

        /// <summary>
        /// Counts the pixels that differ at all and finds the largest difference in one channel.
        /// Pixels (10, 20, 30) and (12, 20, 25) add one to the count and give a largest difference
        /// of 5.
        /// </summary>
        private static unsafe (int Count, int Largest) Differences(RlImage a, RlImage b)
        {
            // The loop takes its length from the first picture alone, so a smaller second one
            // would be read past its end.
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            var p = (byte*)a.Data;
            var q = (byte*)b.Data;
            int count = 0;
            int largest = 0;
            int pixels = a.Width * a.Height;
            for (int i = 0; i < pixels; i++)
            {
                int d = 0;
                // A pixel takes four bytes, hence the step of 4, but only the three colour bytes
                // are compared; alpha does not show on the screen.
                for (int c = 0; c < 3; c++)
                {
                    d = Math.Max(d, Math.Abs(p[(i * 4) + c] - q[(i * 4) + c]));
                }

                count += d > 0 ? 1 : 0;
                largest = Math.Max(largest, d);
            }

            return (count, largest);
        }
    }
}
