/*
 * Draws small scenes in a real window and checks pixels of the captured picture. Each test turns
 * the world points Left and Right into pixels with RenderProbe.ScreenOf, then compares one spot,
 * where something must show, with the other, which must stay background. The text and glow tests
 * let the probe render; the pose test runs its own DesktopHost, so that it can register ArmPose
 * before the window opens.
 */
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Raylib.Animation;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Rendering;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>World text, particles and animation poses on screen.</summary>
[Collection(WindowCollection.Name)]
public sealed class WorldExtrasTests
{
    /// <summary>
    /// Left and Right mirror each other at the same height and depth, so one can serve as the
    /// control for the other.
    /// </summary>
    private static readonly Vector3 Left = new(-1.5f, 0f, 6f);
    private static readonly Vector3 Right = new(1.5f, 0f, 6f);

    [WindowFact]
    public void World_text_is_drawn_at_its_projected_point_and_nowhere_else()
    {
        var probe = new RenderProbe();
        var label = probe.Scene.CreateObject("Label");
        label.Transform.Position = Left;
        label.AddComponent(new TextMesh { Text = "88", Color = Color.White, Outline = Color.Black, Size = 1f });
        var at = probe.ScreenOf(Left);
        var mirror = probe.ScreenOf(Right);

        var png = probe.Render();

        // The limits differ on purpose: text needs over 100 pixels clearly off the background
        // (30), while at the mirror point not one may be even slightly off (3).
        Assert.True(png.CountDifferent(at.X, at.Y, 20, RenderProbe.Background, 30) > 100, "No text where the label stands.");
        Assert.Equal(0, png.CountDifferent(mirror.X, mirror.Y, 20, RenderProbe.Background, 3));
    }

    [WindowFact]
    public void A_playing_glow_lights_its_spot_and_a_stopped_one_does_not()
    {
        var probe = new RenderProbe();
        AddGlow(probe, Left, play: true);
        AddGlow(probe, Right, play: false);
        var lit = probe.ScreenOf(Left);
        var dark = probe.ScreenOf(Right);

        var png = probe.Render(frames: 30);

        Assert.True(Png.Brightness(png.At(lit.X, lit.Y)) > Png.Brightness(png.At(dark.X, dark.Y)) + 25f);
        // Being darker than the lit spot is not enough, as a faint glow would pass; the stopped
        // effect must leave the background as it was.
        Assert.InRange(Png.Distance(png.At(dark.X, dark.Y), RenderProbe.Background), 0, 3);
    }

    [WindowFact]
    public void Poses_move_figure_parts_before_the_frame_is_drawn()
    {
        var probe = new RenderProbe();
        var figure = probe.Scene.CreateObject("Figure");
        figure.Transform.Position = new Vector3(0f, 0f, 6f);
        var animator = figure.AddComponent<Animator>();
        // The material is unlit so that the pixel can be compared with its plain colour. The arm
        // must stay the figure's first child, because ArmPose moves child 0.
        var arm = probe.Add(Shape.Cube, Vector3.Zero, new Vector3(0.8f), new Material("Arm", new Color(0.9f, 0.1f, 0.1f)) { Unlit = true }, figure.Transform);
        // With the figure at (0, 0, 6) this puts the arm at Left; the pose's local x of 1.5 takes
        // it to Right.
        arm.Transform.LocalPosition = new Vector3(-1.5f, 0f, 0f);
        var pose = new ArmPose();
        using var folder = new TempFolder();
        // Declared after the folder, the host is disposed first, so it is closed before the folder
        // goes.
        using var host = new DesktopHost(probe.Scene, RenderProbe.Settings);
        host.Poses.Add(pose);
        host.Open();

        var png = Png.Load(host.StepAndCapture(folder.File("pose.png")));

        Assert.Same(animator, pose.Posed);
        var posed = probe.ScreenOf(Right);
        var before = probe.ScreenOf(Left);
        // One step is captured, so red at Right and background at Left show that the pose was
        // applied before that frame was drawn.
        Assert.InRange(Png.Distance(png.At(posed.X, posed.Y), new Color(0.9f, 0.1f, 0.1f)), 0, 3);
        Assert.InRange(Png.Distance(png.At(before.X, before.Y), RenderProbe.Background), 0, 3);
    }

    private static void AddGlow(RenderProbe probe, Vector3 at, bool play)
    {
        var obj = probe.Scene.CreateObject("Glow");
        obj.Transform.Position = at;
        // The two glows differ only in PlayOnEnable, which is set before the component joins the
        // object; Loop keeps the playing one going past its one-second duration.
        obj.AddComponent(new ParticleEffect
        {
            Style = ParticleStyle.Glow, Loop = true, PlayOnEnable = play, Duration = 1f, Lifetime = 1f, Count = 6,
            Color = Color.White, SecondaryColor = Color.White, Size = 0.6f, Radius = 0.5f,
        });
    }

    /// <summary>Swings the figure's first child to the right of the figure.</summary>
    private sealed class ArmPose : IAnimatedPose
    {
        /// <summary>
        /// Null until a host calls TryApply, which is how the test can tell that the pose was run
        /// for its animator.
        /// </summary>
        public Animator? Posed { get; private set; }

        public bool TryApply(Animator animator)
        {
            Posed = animator;
            // The position is set outright and not added to, so applying the pose again leaves the
            // arm in the same place.
            animator.Transform.GetChild(0).LocalPosition = new Vector3(1.5f, 0f, 0f);
            return true;
        }
    }
}
