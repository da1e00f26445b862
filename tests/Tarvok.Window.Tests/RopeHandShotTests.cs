using System.Numerics;
using Tarvok.Game.Flow;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>"shot" of rope levels 0 and 1: the hand hovers over the end of its drop, then is seen dragging it toward the peg.</summary>
[Collection(WindowCollection.Name)]
public sealed class RopeHandShotTests : IDisposable
{
    private const int Width = 360;
    private const int Height = 640;
    private const int RopeMenuMode = 2;
    private const double MidDrag = RopeHandPoser.PressSeconds + (RopeHandPoser.DragSeconds / 2f);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void Halfway_through_its_gesture_the_hand_has_left_the_rope_end_s_peg_and_drags_the_end_between_it_and_the_target(int level)
    {
        var start = Shoot($"rope{level}-start.png", level, 0);
        var dragging = Shoot($"rope{level}-drag.png", level, MidDrag);

        var (home, end, palm) = Points(level);
        Assert.True(Vector2.Distance(home, end) > 20, "The dragged end has not moved off its peg halfway through the drag.");
        Assert.True(start.CountChanged(dragging, home.X, home.Y, 12) > 40, "The end's peg looks the same halfway through the drag.");

        // The white finger can pass over a white bubble; the palm below it shows where the hand is.
        Assert.True(start.CountChanged(dragging, palm.X, palm.Y, 6) > 40, "The hand is not where the gesture has it halfway through the drag.");
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private Png Shoot(string name, int level, double after)
    {
        var path = folder.File(name);
        var result = GameProcess.Run("shot", "--mode", "rope", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--after", after.ToString(System.Globalization.CultureInfo.InvariantCulture), "--out", path, "--width", "360", "--height", "640");
        Assert.True(result.ExitCode == 0, result.Errors);
        return Png.Load(path);
    }

    // The end's peg, the dragged end and the hand's palm on the screen halfway through the gesture, from the same board and camera the window builds.
    private static (Vector2 Home, Vector2 End, Vector2 Palm) Points(int level)
    {
        using var session = PlaySession.Open(seed: 1, VerbRun.Shipped);
        session.Scene.Screen.Width = Width;
        session.Scene.Screen.Height = Height;
        session.StartLevel(level, RopeMenuMode);
        Assert.True(session.RopeMoves.WaitUntilReady());
        var hand = session.Game.Manager._tutObj!.GetComponent<TutRopeController>()!;
        var camera = session.Scene.MainCamera!;
        var home = camera.WorldToScreenPoint(hand.Lesson!.End.Position);
        session.Run(MidDrag);
        var end = camera.WorldToScreenPoint(hand.select!.Position);
        var palm = camera.WorldToScreenPoint(hand.Transform.GetChild(0).GetChild(0).Position);
        return (Flat(home), Flat(end), Flat(palm));
    }
}
