/*
 * Compares partial drawing of the 3D view with whole drawing, both with the static layer switched
 * on. The first test plays a solver's line through a path level twice and keeps one hash per
 * frame; the second moves or hides a single figure in a small scene and keeps full pictures. Each
 * run opens its own window, sets up the same content and input, and returns its frames with the
 * count of those drawn in part. Frames are matched by index, so both runs must step identically.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Rendering;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>
/// Frames of the 3D view drawn and sent only where they changed over the static layer leave the window showing the
/// same pixels, frame for frame, as frames drawn whole: through a stretch of the busiest path level, and where a figure
/// moves away or is hidden.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlayPartTests
{
    private const int PathMenuMode = 1;
    private const int PathFrames = 700;
    private const int ProbeFrames = 90;
    private const int StopsAt = 60;

    [WindowFact]
    public void A_stretch_of_the_busiest_path_level_shows_the_same_pixels_drawn_in_part_as_drawn_whole()
    {
        var (whole, wholeInPart) = PlayPath(partial: false);
        var (parted, inPart) = PlayPath(partial: true);

        // The reference run must have drawn nothing in part, and the other more than 175 frames,
        // or equal hashes would say little about partial drawing.
        Assert.Equal(0, wholeInPart);
        Assert.True(inPart > PathFrames / 4, $"only {inPart} of {PathFrames} frames were drawn in part");
        // Collects the indices of all differing frames, so a failure shows whether one frame or a
        // whole stretch is wrong.
        var differing = Enumerable.Range(0, PathFrames).Where(i => whole[i] != parted[i]).ToArray();
        Assert.True(differing.Length == 0, $"{differing.Length} frames differ drawn in part, the first {string.Join(", ", differing.Take(8))}");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_figure_that_moves_away_or_is_hidden_leaves_no_trail(bool hide)
    {
        var (whole, _) = Probe(partial: false, hide);
        var (parted, inPart) = Probe(partial: true, hide);

        Assert.True(inPart > StopsAt / 2, $"only {inPart} of {ProbeFrames} frames were drawn in part");
        for (int i = 0; i < ProbeFrames; i++)
        {
            int differing = Differing(whole[i], parted[i]);
            Assert.True(differing == 0, $"frame {i}: {differing} pixels differ drawn in part");
        }

        // Where the figure stood at first shows the wall behind it again.
        var start = parted[0];
        var end = parted[^1];
        Assert.True(start.CountChanged(end, Start.X, Start.Y, 3) > 0, "the figure never showed where it started");
        Assert.Equal(0, end.CountDifferent(Start.X, Start.Y, 3, Wall, 8));
    }

    /// <summary>
    /// The wall's material is unlit, so the colour on screen can be compared with this one
    /// directly.
    /// </summary>
    private static readonly Color Wall = new(0.35f, 0.55f, 0.3f);

    /// <summary>
    /// Screen position of a point on the figure's starting place, written by each Probe run. The
    /// runs use the same camera and point, so a later run does not move it.
    /// </summary>
    private static Vector2 Start { get; set; }

    private static (long[] Frames, long InPart) PlayPath(bool partial)
    {
        var line = SolverLine.Busiest(LevelFileKind.Path);
        var options = new LaunchOptions { Verb = LaunchVerb.Shot, Level = line.Level, Mode = PathMenuMode, Seed = 1 };
        var settings = new WindowSettings { Width = options.Width, Height = options.Height, Resizable = false, VSync = false, TargetFps = 0, FixedFrameSeconds = 1f / 60f, PartialRedraw = partial };
        using var game = DesktopGame.OpenForShot(options, settings);
        game.Host.Renderer.UsesStaticLayer = true;
        var input = (ScriptedInput)game.Host.Input;
        var seen = new long[PathFrames];
        int frame = 0;
        // Every step of the game goes through this function, whether the play loop or one of the
        // move helpers asks for it, so no frame escapes recording. The bound check matters because
        // steps may continue once the array is full.
        Func<bool> step = () =>
        {
            bool running = game.Step();
            if (frame < PathFrames)
            {
                seen[frame++] = Fingerprint(WindowGrab.Shown());
            }

            return running;
        };
        var moves = new PlaySessionMoves(game.Game, input, step);
        var play = new SolverPlay(game.Game, input, moves, new PlaySessionPulls(game.Game, input, moves), new PlaySessionRopeMoves(game.Game, input, step), line);
        moves.WaitUntilReady();
        // Waiting for the game to be ready already ran steps and recorded them. Resetting the
        // index makes recording start over at the first frame of play, and the count of partial
        // frames is taken here so that the waiting is left out of the result.
        frame = 0;
        long before = game.Host.FramesDrawnInPart;
        play.Begin();
        while (frame < PathFrames && !play.IsOver)
        {
            play.Frame(() => step());
        }

        // The loop also ends when the play is over; a line too short to fill all 700 frames fails
        // here instead of leaving zeros that would match in both runs.
        Assert.Equal(PathFrames, frame);
        return (seen, game.Host.FramesDrawnInPart - before);
    }

    /// <summary>
    /// Steps the small scene for 90 frames. The figure moves for the first 60, from x -1.5 to 0.9
    /// and from z 8 to 9.2, then either stands still or is hidden.
    /// </summary>
    private static (Png[] Frames, long InPart) Probe(bool partial, bool hide)
    {
        var probe = new RenderProbe();
        probe.Add(Shape.Cube, new Vector3(0f, 0f, 14f), new Vector3(30f, 30f, 0.2f), new Material("Wall", Wall) { Unlit = true });
        probe.Add(Shape.Cylinder, new Vector3(1.5f, 0f, 10f), new Vector3(0.6f, 3f, 0.6f), new Material("Pillar", new Color(0.6f, 0.6f, 0.65f)));
        var figure = probe.Add(Shape.Capsule, new Vector3(-1.5f, -1.2f, 8f), new Vector3(0.5f, 1.4f, 0.5f), new Material("Figure", new Color(0.85f, 0.2f, 0.2f)));
        var spark = probe.Add(Shape.Sphere, new Vector3(0f, 1.5f, 12f), new Vector3(0.3f, 0.3f, 0.3f), new Material("Spark", new Color(0.95f, 0.9f, 0.2f, 0.6f)));
        // The figure's centre is at y -1.2 and it is 1.4 tall, so y -1.5 lies on its body.
        Start = probe.ScreenOf(new Vector3(-1.5f, -1.5f, 8f));
        using var host = new DesktopHost(probe.Scene, RenderProbe.Settings with { TargetFps = 0, VSync = false, PartialRedraw = partial }, new ScriptedInput());
        host.Open();
        host.Renderer.UsesStaticLayer = true;
        var seen = new Png[ProbeFrames];
        for (int frame = 0; frame < ProbeFrames; frame++)
        {
            // A translucent spark far off keeps moving, so every frame is drawn.
            spark.Transform.Position = new Vector3(MathF.Sin(frame * 0.2f), 1.5f, 12f);
            if (frame < StopsAt)
            {
                figure.Transform.Position += new Vector3(0.04f, 0f, 0.02f);
            }
            else if (hide)
            {
                figure.SceneObject.SetActive(false);
            }

            host.Step();
            seen[frame] = WindowGrab.Shown();
        }

        return (seen, host.FramesDrawnInPart);
    }

    /// <summary>
    /// Hashes the colours of all pixels in row order, leaving alpha out, so 700 frames need not be
    /// held as pictures. HashCode is seeded per process: the values can be compared between the two
    /// runs here but must not be stored as expected results.
    /// </summary>
    private static long Fingerprint(Png png)
    {
        var hash = default(HashCode);
        for (int y = 0; y < png.Height; y++)
        {
            for (int x = 0; x < png.Width; x++)
            {
                var p = png.At(x, y);
                hash.Add(p.R | (p.G << 8) | (p.B << 16));
            }
        }

        return hash.ToHashCode();
    }

    /// <summary>
    /// Counts pixels that are not exactly equal, with the size taken from a.
    /// </summary>
    private static int Differing(Png a, Png b)
    {
        int count = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                count += a.At(x, y).Equals(b.At(x, y)) ? 0 : 1;
            }
        }

        return count;
    }
}
