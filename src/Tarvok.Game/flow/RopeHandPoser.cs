using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>
/// The rope hand's gesture: it hovers over the end its controller holds, presses, drags the fingertip over the ground to the
/// lesson's peg, and lets go there, which is the drop.
/// </summary>
/// <remarks>The gesture's clock runs only while the controller drags, so nothing moves before the board takes drags.</remarks>
public sealed class RopeHandPoser : Component
{
    /// <summary>Seconds the hand presses on the end before it drags.</summary>
    public const float PressSeconds = 1f;

    /// <summary>Seconds the fingertip takes from the end to the peg.</summary>
    public const float DragSeconds = 1.6f;

    /// <summary>Seconds the fingertip rests on the peg before it lets go.</summary>
    public const float HoldSeconds = 0.3f;

    /// <summary>The whole gesture up to the drop.</summary>
    public const float GestureSeconds = PressSeconds + DragSeconds + HoldSeconds;

    // How far the fingertip stands out of the ground along the view, pressing and hovering: far enough to pass in front of the
    // bubbles over the board, and still right over its ground point on the screen.
    private const float PressLift = 8f;
    private const float HoverLift = 9.5f;
    private const float BobLift = 0.3f;
    private const float BobSeconds = 1.1f;

    private TutRopeController? controller;
    private Transform? hand;
    private Transform? tip;
    private RopeLesson? shown;
    private Vector3 from;
    private Vector3 to;
    private float clock;
    private float idle;
    private bool dropped;

    /// <summary>Seconds of the gesture played so far.</summary>
    public float Clock => clock;

    /// <inheritdoc/>
    protected override void Awake()
    {
        controller = GetComponent<TutRopeController>();
        if (Transform.ChildCount > 0 && Transform.GetChild(0) is { ChildCount: > 1 } first)
        {
            hand = first;
            tip = first.GetChild(1);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        shown = null;
        clock = 0f;
        idle = 0f;
        dropped = false;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (controller is null || hand is null || tip is null || Scene.MainCamera is not { } camera)
        {
            return;
        }

        idle += Scene.Time.DeltaTime;
        float bob = BobLift * MathF.Sin(idle / BobSeconds * MathF.Tau);
        if (controller.Lesson is { } lesson && lesson != shown)
        {
            shown = lesson;
            from = lesson.End.Position;
            to = lesson.Peg.Transform.Position;
            clock = 0f;
            dropped = false;
        }

        if (shown is null)
        {
            PlaceTip(camera.Transform.Position, Transform.Position, HoverLift + bob);
            return;
        }

        if (!dropped && controller.IsDragging)
        {
            clock += Scene.Time.DeltaTime;
        }

        if (dropped || clock <= 0f)
        {
            // After the drop the hand waits over the end, on the peg that took it or back on its own.
            PlaceTip(camera.Transform.Position, dropped ? shown.End.Position : from, HoverLift + bob);
            return;
        }

        float press = Math.Clamp(clock / PressSeconds, 0f, 1f);
        float along = Smooth(Math.Clamp((clock - PressSeconds) / DragSeconds, 0f, 1f));
        PlaceTip(camera.Transform.Position, Vector3.Lerp(from, to, along), HoverLift + ((PressLift - HoverLift) * Smooth(press)));
        if (clock >= GestureSeconds)
        {
            dropped = true;
            controller.OnNoteChange();
        }
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    // The fingertip sits on the line of sight to the ground point, so the ray through it meets the ground right there.
    private void PlaceTip(Vector3 eye, Vector3 ground, float lift)
    {
        var toEye = eye - ground;
        float length = toEye.Length();
        var wanted = length > 1e-4f ? ground + (toEye * (lift / length)) : ground;
        hand!.Position += wanted - tip!.Position;
    }
}
