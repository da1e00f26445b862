using System.Diagnostics.CodeAnalysis;

namespace Tarvok.Engine.Audio;

/// <summary>Named sound recipes whose clips are made on first use or on a background warm-up, then kept.</summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly List<string> musicNames = [];
    private readonly List<string> effectNames = [];
    private volatile bool sealedForUse;

    /// <summary>Names of the music clips, in the order they were added.</summary>
    public IReadOnlyList<string> MusicNames => musicNames;

    /// <summary>Names of the effect clips, in the order they were added.</summary>
    public IReadOnlyList<string> EffectNames => effectNames;

    /// <summary>Adds a music recipe; every recipe must be added before the first clip is asked for.</summary>
    public void AddMusic(string name, Func<PcmClip> recipe) => Add(name, recipe, isMusic: true);

    /// <summary>Adds an effect recipe; every recipe must be added before the first clip is asked for.</summary>
    public void AddEffect(string name, Func<PcmClip> recipe) => Add(name, recipe, isMusic: false);

    /// <summary>True when a recipe has exactly this name (case-sensitive).</summary>
    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>True when the name is a music recipe.</summary>
    public bool IsMusic(string name) => entries.TryGetValue(name, out var entry) && entry.IsMusic;

    /// <summary>True once the clip of that name has been made.</summary>
    public bool IsReady(string name) => entries.TryGetValue(name, out var entry) && entry.Clip.IsValueCreated;

    /// <summary>The clip of that name, made now when it is not yet; throws for an unknown name.</summary>
    public PcmClip Get(string name)
    {
        sealedForUse = true;
        if (!entries.TryGetValue(name, out var entry))
        {
            throw new KeyNotFoundException($"No sound clip named '{name}'.");
        }

        return entry.Clip.Value;
    }

    /// <summary>The clip when it is already made, without waiting for it.</summary>
    public bool TryGetReady(string name, [NotNullWhen(true)] out PcmClip? clip)
    {
        sealedForUse = true;
        clip = entries.TryGetValue(name, out var entry) && entry.Clip.IsValueCreated ? entry.Clip.Value : null;
        return clip is not null;
    }

    /// <summary>Makes every clip on worker threads (each music clip on its own, the effects together) so start-up does not wait.</summary>
    public Task WarmUpInBackground()
    {
        sealedForUse = true;
        var tasks = new List<Task>();
        foreach (string name in musicNames)
        {
            tasks.Add(Task.Run(() => Get(name)));
        }

        tasks.Add(Task.Run(() =>
        {
            foreach (string name in effectNames)
            {
                Get(name);
            }
        }));
        return Task.WhenAll(tasks);
    }

    /// <summary>Writes the clip of that name as a 16-bit wave file, to listen to it outside the game.</summary>
    public void ExportWav(string name, string path) => WavFile.Write(Get(name), path);

    private void Add(string name, Func<PcmClip> recipe, bool isMusic)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        if (sealedForUse)
        {
            throw new InvalidOperationException("Sound recipes must all be added before the first clip is used.");
        }

        if (!entries.TryAdd(name, new Entry(new Lazy<PcmClip>(recipe, LazyThreadSafetyMode.ExecutionAndPublication), isMusic)))
        {
            throw new ArgumentException($"A sound clip named '{name}' already exists.", nameof(name));
        }

        (isMusic ? musicNames : effectNames).Add(name);
    }

    private sealed record Entry(Lazy<PcmClip> Clip, bool IsMusic);
}
