/*
 * Computes body and limb poses as pure functions of a motion kind and the seconds since it began,
 * so the same input gives the same pose. CharacterPoser calls KindOf when the animator's state
 * changes and At each frame, then applies the result on top of the parts' rest poses. Each motion
 * builds its pose from sine waves for loops, exponential decay for recoil, or clamped ramps for
 * movements that end and hold. The Pose arguments are positional: body offset, pitch, yaw, roll,
 * squash, left arm, right arm, left leg, right leg, arm spread.
 */
using System.Numerics;

namespace Tarvok.Game.Characters;

/// <summary>The procedural motions: a pose for every kind at every moment, with no state of its own.</summary>
public static class PoseLibrary
{
    /// <summary>
    /// Turns a rate in cycles per second into radians: t * Tau * 0.45 completes a cycle in about
    /// 2.2 s.
    /// </summary>
    private const float Tau = MathF.PI * 2f;

    /// <summary>Seconds a figure takes to fall.</summary>
    public const float FallSeconds = 0.45f;

    /// <summary>The kind of motion for an animator state name; unknown names stand idle.</summary>
    public static PoseKind KindOf(string state) => state switch
    {
        CharacterStates.Run => PoseKind.Run,
        CharacterStates.Walk => PoseKind.Walk,
        CharacterStates.Attack1 or CharacterStates.Attack2 => PoseKind.Attack,
        "Victory_1" => PoseKind.Victory1,
        "Victory_2" => PoseKind.Victory2,
        "Victory_3" => PoseKind.Victory3,
        "Victory_4" => PoseKind.Victory4,
        CharacterStates.Dead => PoseKind.Dead,
        CharacterStates.Shock => PoseKind.Shock,
        CharacterStates.Help => PoseKind.Help,
        CharacterStates.Intro => PoseKind.Intro,
        CharacterStates.Shoot2Air => PoseKind.Shoot2Air,
        CharacterStates.Thor => PoseKind.Thor,
        _ => PoseKind.Idle,
    };

    /// <summary>The pose of a motion <paramref name="t"/> seconds after it began.</summary>
    public static Pose At(PoseKind kind, float t) => kind switch
    {
        PoseKind.Run => Run(t, 2.6f, 0.18f, 40f, 8f),
        PoseKind.Walk => Run(t, 1.4f, 0.07f, 22f, 2f),
        PoseKind.Attack => Attack(t),
        PoseKind.Victory1 => Hop(t),
        PoseKind.Victory2 => Spin(t),
        PoseKind.Victory3 => Sway(t),
        PoseKind.Victory4 => Pump(t),
        PoseKind.Dead => Fall(t),
        PoseKind.Shock => Jitter(t),
        PoseKind.Help => Wave(t),
        PoseKind.Intro => Roar(t),
        PoseKind.Shoot2Air => ShootUp(t),
        PoseKind.Thor => CallLightning(t),
        _ => Breathe(t),
    };

    /// <summary>
    /// Positive squash stretches the body and negative flattens it, so the figure grows slightly as
    /// it rises.
    /// </summary>
    private static Pose Breathe(float t)
    {
        float breath = MathF.Sin(t * Tau * 0.45f);
        return new Pose(new Vector3(0f, 0.02f * breath, 0f), 0f, 0f, 0f, 0.025f * breath, 4f * breath, -4f * breath, 0f, 0f, 3f);
    }

    /// <summary>
    /// Serves both Run and Walk. One sine cycle holds two hops because of the absolute value, so a
    /// rate of 2.6 gives 5.2 hops a second. Each arm swings against the leg on its own side.
    /// </summary>
    private static Pose Run(float t, float stepsPerSecond, float bob, float swing, float lean)
    {
        float phase = t * Tau * stepsPerSecond;
        float stride = MathF.Sin(phase);
        float hop = MathF.Abs(MathF.Sin(phase)) * bob;
        return new Pose(new Vector3(0f, hop, 0f), lean, 0f, 2f * stride, 0f, -swing * stride, swing * stride, swing * stride, -swing * stride, 0f);
    }

    private static Pose Attack(float t)
    {
        // A sharp kick back at the start of every cycle, easing forward again.
        float cycle = t * 1.6f % 1f;
        // The cycle restarts every 0.625 s. The kick is 1 at its start and about 0.01 halfway, so
        // the arms jump to -65 degrees and settle back at -80.
        float kick = MathF.Exp(-cycle * 9f);
        return new Pose(new Vector3(0f, 0f, -0.25f * kick), -10f * kick, 0f, 0f, 0f, -80f + (15f * kick), -80f + (15f * kick), 10f, -10f, 0f);
    }

    private static Pose Hop(float t)
    {
        float jump = MathF.Abs(MathF.Sin(t * Tau * 1.1f));
        // The squash is strongest on the ground, at -0.12, and gone at the top of the jump.
        return new Pose(new Vector3(0f, 0.9f * jump, 0f), 0f, 0f, 0f, -0.12f * (1f - jump), -160f, -160f, 20f * jump, -20f * jump, 12f * jump);
    }

    private static Pose Spin(float t)
    {
        float wobble = MathF.Sin(t * Tau * 2f);
        // One turn a second; the remainder keeps the yaw below 360, so 1.25 s gives 90 degrees.
        return new Pose(new Vector3(0f, 0.1f * MathF.Abs(wobble), 0f), 0f, t * 360f % 360f, 0f, 0f, -90f, -90f, 0f, 0f, 70f);
    }

    private static Pose Sway(float t)
    {
        float side = MathF.Sin(t * Tau * 0.9f);
        return new Pose(new Vector3(0.35f * side, 0f, 0f), 0f, 15f * side, -14f * side, 0f, -150f + (25f * side), -150f - (25f * side), 8f * side, -8f * side, 0f);
    }

    private static Pose Pump(float t)
    {
        float beat = MathF.Sin(t * Tau * 1.8f);
        // Maps the beat from 1..-1 to a squat of 0..1. Standing tall puts the arms at -160
        // degrees, the full squat at -60.
        float squat = 0.5f * (1f - beat);
        return new Pose(new Vector3(0f, -0.25f * squat, 0f), 10f * squat, 0f, 0f, -0.18f * squat, -60f - (100f * (1f - squat)), -60f - (100f * (1f - squat)), 30f * squat, 30f * squat, 0f);
    }

    private static Pose Fall(float t)
    {
        // The clamp holds the final pose once FallSeconds have passed, so the body stays down.
        // Squaring makes the fall speed up: halfway through, the pitch is only -22.5 of its -90
        // degrees.
        float k = Math.Clamp(t / FallSeconds, 0f, 1f);
        float eased = k * k;
        return new Pose(new Vector3(0f, -0.35f * eased, -0.4f * eased), -90f * eased, 0f, 0f, 0f, -30f * eased, -30f * eased, 0f, 0f, 25f * eased);
    }

    private static Pose Jitter(float t)
    {
        // Incommensurate frequencies look random without a random source.
        float a = MathF.Sin(t * 97f);
        float b = MathF.Sin(t * 131f);
        float c = MathF.Sin(t * 173f);
        return new Pose(new Vector3(0.06f * a, 0.04f * b, 0.06f * c), 6f * b, 8f * c, 6f * a, 0.03f * a, -40f + (30f * b), -40f + (30f * c), 10f * a, 10f * c, 30f);
    }

    private static Pose Wave(float t)
    {
        // Only the right arm waves, between -190 and -140 degrees, while the left hangs at rest.
        float wave = MathF.Sin(t * Tau * 1.5f);
        return new Pose(new Vector3(0f, 0.05f * MathF.Abs(wave), 0f), 0f, 0f, 5f * wave, 0f, 0f, -165f + (25f * wave), 0f, 0f, 20f * wave);
    }

    private static Pose Roar(float t)
    {
        float rise = MathF.Min(1f, t / 0.4f);
        // The shake fades out linearly by 1.5 s; without the lower bound of 0 the factor would
        // turn negative and the shaking would grow again. The raised pose, reached at 0.4 s,
        // stays.
        float shake = MathF.Sin(t * 40f) * MathF.Max(0f, 1f - (t / 1.5f));
        return new Pose(new Vector3(0f, 0.2f * rise, 0f), -18f * rise, 4f * shake, 0f, 0.12f * rise, -120f * rise, -120f * rise, 0f, 0f, 45f * rise);
    }

    private static Pose ShootUp(float t)
    {
        // Four shots a second, each kick decaying almost to nothing before the next.
        float kick = MathF.Exp(-(t * 4f % 1f) * 10f);
        return new Pose(new Vector3(0f, 0f, -0.08f * kick), -20f - (6f * kick), 0f, 0f, 0f, -30f, -175f + (12f * kick), 0f, 0f, 0f);
    }

    private static Pose CallLightning(float t)
    {
        float rise = MathF.Min(1f, t / 0.3f);
        // Up to 3 degrees, added to one arm and taken from the other so they tremble in opposite
        // directions. The arms are up from the first frame; only the body and the spread ease in
        // over 0.3 s.
        float tremble = MathF.Sin(t * 60f) * 3f;
        return new Pose(new Vector3(0f, 0.3f * rise, 0f), -10f * rise, 0f, 0f, 0.05f * rise, -175f + tremble, -175f - tremble, 0f, 0f, 25f * rise);
    }
}
