namespace Tarvok.Engine.UI;

/// <summary>A named UI animation: tracks over alpha, scale, position offset and rotation, played by <see cref="UiAnimation"/>.</summary>
public sealed class UiClip
{
    private readonly List<UiTrack> tracks = [];

    /// <summary>An empty clip.</summary>
    public UiClip(string name)
    {
        Name = name;
    }

    /// <summary>The name the clip is played by.</summary>
    public string Name { get; }

    /// <summary>The clip's tracks.</summary>
    public IReadOnlyList<UiTrack> Tracks => tracks;

    /// <summary>Seconds until the last keyframe of any track.</summary>
    public float Length { get; private set; }

    /// <summary>Adds a track; returns the clip for chaining.</summary>
    public UiClip Add(UiProperty property, UiEase ease, params (float Time, float Value)[] keys)
    {
        var track = new UiTrack(property, ease, keys);
        tracks.Add(track);
        Length = MathF.Max(Length, track.Length);
        return this;
    }
}
