namespace Tarvok.Engine.UI;

/// <summary>One property's keyframes (time in seconds, value), sorted by time.</summary>
public sealed class UiTrack
{
    private readonly (float Time, float Value)[] keys;

    /// <summary>A track over the keyframes; they are sorted by time.</summary>
    public UiTrack(UiProperty property, UiEase ease, params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one keyframe.", nameof(keys));
        }

        Property = property;
        Ease = ease;
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The driven property.</summary>
    public UiProperty Property { get; }

    /// <summary>Easing between neighbouring keyframes.</summary>
    public UiEase Ease { get; }

    /// <summary>Time of the last keyframe.</summary>
    public float Length => keys[^1].Time;

    /// <summary>The value at a time; held before the first and after the last keyframe.</summary>
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (time < next.Time)
            {
                var previous = keys[i - 1];
                float span = next.Time - previous.Time;
                float t = span <= 0f ? 1f : (time - previous.Time) / span;
                return previous.Value + ((next.Value - previous.Value) * UiEaseCurves.Evaluate(Ease, t));
            }
        }

        return keys[^1].Value;
    }
}
