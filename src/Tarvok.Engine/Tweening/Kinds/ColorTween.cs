/*
 * Blends from the colour read in Begin to the target and writes it on each Apply; Bind must run
 * first, since the getter and setter start out null.
 */
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Tweening;

/// <summary>Blends a colour through a getter and setter.</summary>
internal sealed class ColorTween : TweenCore
{
    private Func<Color> getter = null!;
    private Action<Color> setter = null!;
    private Color start;
    private Color end;

    internal Color To { get; set; }

    internal void Bind(Func<Color> read, Action<Color> write)
    {
        getter = read;
        setter = write;
    }

    protected override void Begin()
    {
        start = getter();
        // When relative, To is an offset for each channel, alpha included.
        end = Relative ? new Color(start.R + To.R, start.G + To.G, start.B + To.B, start.A + To.A) : To;
    }

    protected override void Apply(float eased, long loop, bool forward) => setter(Color.Lerp(start, end, eased));

    protected override void OnRecycle()
    {
        getter = null!;
        setter = null!;
    }
}
