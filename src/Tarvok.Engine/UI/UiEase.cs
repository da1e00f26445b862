namespace Tarvok.Engine.UI;

/// <summary>Easing of each segment between two keyframes.</summary>
public enum UiEase
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts slow.</summary>
    In,

    /// <summary>Ends slow.</summary>
    Out,

    /// <summary>Starts and ends slow.</summary>
    InOut,

    /// <summary>Overshoots a little, then settles (pop-ins).</summary>
    BackOut,
}

/// <summary>The easing curves on 0..1.</summary>
public static class UiEaseCurves
{
    /// <summary>The eased progress for a linear progress <paramref name="t"/>.</summary>
    public static float Evaluate(UiEase ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case UiEase.In:
                return t * t;
            case UiEase.Out:
                return 1f - ((1f - t) * (1f - t));
            case UiEase.InOut:
                return t * t * (3f - (2f * t));
            case UiEase.BackOut:
                const float overshoot = 1.70158f;
                float u = t - 1f;
                return 1f + (u * u * (((overshoot + 1f) * u) + overshoot));
            default:
                return t;
        }
    }
}
