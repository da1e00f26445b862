using System.Numerics;
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Tweening;

/// <summary>Runs the scene's tweens once per frame after the routines, on game time unless a tween asks for real time.</summary>
/// <remarks>
/// A tween made during a frame first moves in that frame's tween update (one made by a tween callback waits for the
/// next frame), so a zero-length tween completes there, paused game or not. Callbacks that throw are logged to the
/// scene log and the other tweens go on; a getter or setter that throws ends its own tween.
/// Tweens whose target object is destroyed are killed without their completion callback; tweens of an inactive
/// object keep running, because pooled objects are moved while switched off.
/// </remarks>
public sealed class TweenRunner
{
    private readonly List<TweenCore> running = [];
    private readonly TweenPool<Vector3Tween> vectors = new();
    private readonly TweenPool<RotationTween> rotations = new();
    private readonly TweenPool<PathTween> paths = new();
    private readonly TweenPool<ShakeTween> shakes = new();
    private readonly TweenPool<PunchTween> punches = new();
    private readonly TweenPool<FloatTween> floats = new();
    private readonly TweenPool<IntTween> ints = new();
    private readonly TweenPool<ColorTween> colors = new();
    private readonly TweenPool<SequenceTween> sequences = new();

    internal TweenRunner(Scene.Scene scene)
    {
        Scene = scene;
    }

    /// <summary>Ease of new tweens that do not set one; shakes, punches and sequences start linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens running now (sequences count once).</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (var tween in running)
            {
                if (tween is { IsAlive: true, Parent: null })
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal Scene.Scene Scene { get; }

    /// <summary>
    /// Makes ahead the tweens of <paramref name="figures"/> figures moving and turning at once, and a few shakes, so the
    /// busiest moment of a play makes none.
    /// </summary>
    public void Reserve(int figures)
    {
        vectors.Reserve(figures);
        rotations.Reserve(figures);
        shakes.Reserve(Math.Min(figures, 4));
        running.EnsureCapacity(running.Count + (2 * figures) + 4);
    }

    /// <summary>Tweens a float through a getter and setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null)
    {
        var tween = floats.Rent();
        tween.Bind(getter, setter);
        tween.To = end;
        return Start(tween, target, duration);
    }

    /// <summary>Tweens a whole number through a getter and setter, rounding each step.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int end, float duration, object? target = null)
    {
        var tween = ints.Rent();
        tween.Bind(getter, setter);
        tween.To = end;
        return Start(tween, target, duration);
    }

    /// <summary>Tweens a vector through a getter and setter.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        StartVector(Vector3Channel.Of(getter, setter), end, duration, target);

    /// <summary>Tweens a colour through a getter and setter.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null)
    {
        var tween = colors.Rent();
        tween.Bind(getter, setter);
        tween.To = end;
        return Start(tween, target, duration);
    }

    /// <summary>Counts a float from one value to another, handing each value to <paramref name="onValue"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onValue, object? target = null)
    {
        var tween = floats.Rent();
        tween.Bind(from, onValue);
        tween.To = to;
        return Start(tween, target, duration);
    }

    /// <summary>Counts a whole number from one value to another, handing each rounded value to <paramref name="onValue"/>.</summary>
    public Tween Value(int from, int to, float duration, Action<int> onValue, object? target = null)
    {
        var tween = ints.Rent();
        tween.Bind(from, onValue);
        tween.To = to;
        return Start(tween, target, duration);
    }

    /// <summary>Shakes a vector through a getter and setter and puts it back at the end; see <see cref="TransformTweens.ShakePosition(Scene.Transform, float, Vector3, int, float, bool, bool)"/>.</summary>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true, object? target = null) =>
        StartShake(Vector3Channel.Of(getter, setter), duration, strength, vibrato, randomness, snapping, fadeOut, target);

    /// <summary>An empty sequence to fill with <see cref="Sequence.Append"/> and its siblings.</summary>
    public Sequence CreateSequence(object? target = null)
    {
        var sequence = sequences.Rent();
        Start(sequence, target, 0f);
        sequence.Ease = Ease.Linear;
        return new Sequence(sequence);
    }

    /// <summary>Ends every tween whose target is <paramref name="target"/>; completes them first when asked. Returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        // Tweens that completion callbacks start now are new moves of the target and stay.
        int count = 0;
        int existing = running.Count;
        for (int i = 0; i < existing; i++)
        {
            var tween = running[i];
            if (!tween.IsAlive || tween.Parent is not null || !ReferenceEquals(tween.Target, target))
            {
                continue;
            }

            count++;
            if (complete)
            {
                tween.CompleteNow();
            }

            tween.Kill();
        }

        return count;
    }

    /// <summary>Ends every running tween without completing it (a scene change).</summary>
    public int KillAll()
    {
        int count = 0;
        foreach (var tween in running)
        {
            if (tween is { IsAlive: true, Parent: null })
            {
                tween.Kill();
                count++;
            }
        }

        return count;
    }

    /// <summary>True while a tween with this target runs.</summary>
    public bool IsTweening(object target)
    {
        foreach (var tween in running)
        {
            if (tween is { IsAlive: true, Parent: null } && ReferenceEquals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Advances every tween by the frame's game seconds, or its real seconds for unscaled tweens.</summary>
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made by callbacks during this pass wait for the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.IsAlive || tween.Parent is not null)
            {
                continue;
            }

            if (tween.IsTargetDestroyed)
            {
                tween.Kill();
                continue;
            }

            tween.Advance(tween.Unscaled ? unscaledDeltaTime : deltaTime);
        }

        Compact();
    }

    internal Tween MoveVector(Scene.Transform transform, Vector3Target kind, Vector3 end, float duration) =>
        StartVector(Vector3Channel.Of(transform, kind), end, duration, transform);

    internal Tween Rotate(Scene.Transform transform, RotationGoal goal, Vector3 to, float duration)
    {
        var tween = rotations.Rent();
        tween.Bind(transform);
        tween.Goal = goal;
        tween.To = to;
        return Start(tween, transform, duration);
    }

    internal Tween FollowPath(Scene.Transform transform, IReadOnlyList<Vector3> waypoints, float? duration, float speed, bool faceTravel)
    {
        var tween = paths.Rent();
        tween.Bind(transform, waypoints);
        tween.FaceTravel = faceTravel;
        float seconds = duration ?? (speed > 0f ? tween.LengthFrom(transform.Position) / speed : 0f);
        return Start(tween, transform, seconds);
    }

    internal Tween ShakeTransform(Scene.Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut) =>
        StartShake(Vector3Channel.Of(transform, Vector3Target.LocalPosition), duration, strength, vibrato, randomness, snapping, fadeOut, transform);

    internal Tween Punch(Scene.Transform transform, Vector3Target kind, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var tween = punches.Rent();
        tween.Bind(Vector3Channel.Of(transform, kind));
        tween.Punch = punch;
        tween.Vibrato = Math.Max(0, vibrato);
        tween.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        var handle = Start(tween, transform, duration);
        tween.Ease = Ease.Linear;
        return handle;
    }

    private Tween StartVector(Vector3Channel channel, Vector3 end, float duration, object? target)
    {
        var tween = vectors.Rent();
        tween.Bind(channel);
        tween.To = end;
        return Start(tween, target, duration);
    }

    private Tween StartShake(Vector3Channel channel, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut, object? target)
    {
        var tween = shakes.Rent();
        tween.Bind(channel);
        tween.Strength = strength;
        tween.Vibrato = Math.Max(0, vibrato);
        tween.Randomness = Math.Clamp(randomness, 0f, 180f);
        tween.Snapping = snapping;
        tween.FadeOut = fadeOut;
        var handle = Start(tween, target, duration);
        tween.Ease = Ease.Linear;
        return handle;
    }

    private Tween Start(TweenCore tween, object? target, float duration)
    {
        tween.Setup(this, target, duration, DefaultEase);
        running.Add(tween);
        return new Tween(tween);
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var tween = running[read];
            if (tween.Parent is not null)
            {
                continue;
            }

            if (!tween.IsAlive)
            {
                tween.Recycle();
                continue;
            }

            running[write++] = tween;
        }

        running.RemoveRange(write, running.Count - write);
    }
}
