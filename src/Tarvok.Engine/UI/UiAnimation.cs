using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>Plays named <see cref="UiClip"/>s on its object, in unscaled time by default so popups animate while the game is paused.</summary>
public sealed class UiAnimation : Component
{
    private readonly List<UiClip> clips = [];
    private UiClip? current;
    private float time;
    private Vector2 appliedOffset;

    /// <summary>Runs on real time (default) rather than game time.</summary>
    public bool UnscaledTime { get; set; } = true;

    /// <summary>The registered clips.</summary>
    public IReadOnlyList<UiClip> Clips => clips;

    /// <summary>A clip is running.</summary>
    public bool IsPlaying => current is not null;

    /// <summary>The name of the running clip, or null.</summary>
    public string? CurrentClip => current?.Name;

    /// <summary>Registers a clip under its name, replacing one of the same name.</summary>
    public void AddClip(UiClip clip)
    {
        // A clip that fades needs the group: made with the clip, so playing it allocates nothing.
        if (Fades(clip) && SceneObject.GetComponent<CanvasGroup>() is null)
        {
            SceneObject.AddComponent<CanvasGroup>();
        }

        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == clip.Name)
            {
                clips[i] = clip;
                return;
            }
        }

        clips.Add(clip);
    }

    /// <summary>The clip registered under the name, or null.</summary>
    public UiClip? GetClip(string name)
    {
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == name)
            {
                return clips[i];
            }
        }

        return null;
    }

    /// <summary>Seconds the named clip lasts; 0 when it is not registered.</summary>
    public float ClipLength(string name) => GetClip(name)?.Length ?? 0f;

    /// <summary>Whether the named clip is the one running.</summary>
    public bool IsPlayingClip(string name) => current is not null && current.Name == name;

    /// <summary>Starts the named clip from its beginning (its first frame shows at once); false when it is not registered.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip is null)
        {
            Scene.Log.Line($"UI clip '{name}' not found on '{Name}'.");
            return false;
        }

        current = clip;
        time = 0f;
        Apply(clip, 0f);
        if (clip.Length <= 0f)
        {
            current = null;
        }

        return true;
    }

    /// <summary>Stops the running clip where it is.</summary>
    public void Stop() => current = null;

    /// <summary>Shows the named clip at a time without playing it.</summary>
    public void Sample(string name, float at)
    {
        var clip = GetClip(name);
        if (clip is not null)
        {
            Apply(clip, at);
        }
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        var clip = current;
        if (clip is null)
        {
            return;
        }

        time += UnscaledTime ? Scene.Time.UnscaledDeltaTime : Scene.Time.FrameDeltaTime;
        if (time >= clip.Length)
        {
            current = null;
            Apply(clip, clip.Length);
            return;
        }

        Apply(clip, time);
    }

    private static bool Fades(UiClip clip)
    {
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Property == UiProperty.Alpha)
            {
                return true;
            }
        }

        return false;
    }

    private void Apply(UiClip clip, float at)
    {
        var offset = appliedOffset;
        bool moves = false;
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            float value = track.Evaluate(at);
            switch (track.Property)
            {
                case UiProperty.Alpha:
                    (SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>()).Alpha = value;
                    break;
                case UiProperty.Scale:
                    Transform.LocalScale = new Vector3(value, value, Transform.LocalScale.Z);
                    break;
                case UiProperty.ScaleX:
                    Transform.LocalScale = Transform.LocalScale with { X = value };
                    break;
                case UiProperty.ScaleY:
                    Transform.LocalScale = Transform.LocalScale with { Y = value };
                    break;
                case UiProperty.OffsetX:
                    offset.X = value;
                    moves = true;
                    break;
                case UiProperty.OffsetY:
                    offset.Y = value;
                    moves = true;
                    break;
                case UiProperty.Rotation:
                    Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
                    break;
            }
        }

        var rect = SceneObject.GetComponent<RectTransform>();
        if (moves && rect is not null)
        {
            rect.AnchoredPosition += offset - appliedOffset;
            appliedOffset = offset;
        }
    }
}
