/*
 * Writes a number interpolated between two ends that Begin settles once the delay is over; the
 * Bind overload used decides whether the start is read from a getter then or was given up front.
 */
namespace Tarvok.Engine.Tweening;

/// <summary>Drives a number through a setter, from a getter's value or from a given start.</summary>
internal sealed class FloatTween : TweenCore
{
    private Func<float>? getter;
    private Action<float> setter = null!;
    private float start;
    private float end;
    private bool fixedStart;

    internal float To { get; set; }

    internal void Bind(Func<float> read, Action<float> write)
    {
        getter = read;
        setter = write;
        fixedStart = false;
    }

    internal void Bind(float from, Action<float> write)
    {
        getter = null;
        setter = write;
        start = from;
        fixedStart = true;
    }

    protected override void Begin()
    {
        if (!fixedStart)
        {
            start = getter!();
        }

        end = Relative ? start + To : To;
    }

    /// <summary>
    /// Eased is not clamped here: from 0 to 10, an eased value of 1.1 writes 11.
    /// </summary>
    protected override void Apply(float eased, long loop, bool forward) => setter(start + ((end - start) * eased));

    protected override void OnRecycle()
    {
        getter = null;
        setter = null!;
    }
}
