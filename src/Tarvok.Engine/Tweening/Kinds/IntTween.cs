/*
 * Interpolates between two whole numbers settled in Begin, the start being read from a getter or
 * given up front depending on the Bind overload, and hands the setter a rounded result.
 */
namespace Tarvok.Engine.Tweening;

/// <summary>Drives a whole number through a setter, rounding each step (counters on screen).</summary>
internal sealed class IntTween : TweenCore
{
    private Func<int>? getter;
    private Action<int> setter = null!;
    private int start;
    private int end;
    private bool fixedStart;

    internal int To { get; set; }

    internal void Bind(Func<int> read, Action<int> write)
    {
        getter = read;
        setter = write;
        fixedStart = false;
    }

    internal void Bind(int from, Action<int> write)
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
    /// Halves round away from zero: 0 to 5 at 0.5 gives 2.5 and writes 3. Double holds each int
    /// exactly, which float does not.
    /// </summary>
    protected override void Apply(float eased, long loop, bool forward) =>
        setter((int)Math.Round(start + ((double)(end - start) * eased), MidpointRounding.AwayFromZero));

    protected override void OnRecycle()
    {
        getter = null;
        setter = null!;
    }
}
