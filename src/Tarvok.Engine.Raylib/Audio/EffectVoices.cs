using Raylib_cs;
using Tarvok.Engine.Audio;

namespace Tarvok.Engine.Raylib.Audio;

/// <summary>One effect clip loaded on the device with a few aliases, so the same effect can sound several times at once.</summary>
internal sealed unsafe class EffectVoices : IDisposable
{
    private readonly Sound[] voices;
    private int next;

    public EffectVoices(PcmClip clip, int count)
    {
        Sound source;
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };

            // The device copies the frames into its own format, so the pin may end here (the field named SampleCount counts frames).
            source = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }

        voices = new Sound[count];
        voices[0] = source;
        for (int i = 1; i < count; i++)
        {
            voices[i] = Raylib_cs.Raylib.LoadSoundAlias(source);
        }
    }

    /// <summary>Starts the clip on a free voice, or on the one started longest ago when all are busy.</summary>
    public void Play(float volume, bool paused)
    {
        int chosen = next;
        for (int i = 0; i < voices.Length; i++)
        {
            int candidate = (next + i) % voices.Length;
            if (!Raylib_cs.Raylib.IsSoundPlaying(voices[candidate]))
            {
                chosen = candidate;
                break;
            }
        }

        next = (chosen + 1) % voices.Length;
        var voice = voices[chosen];
        Raylib_cs.Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib_cs.Raylib.PlaySound(voice);
        if (paused)
        {
            Raylib_cs.Raylib.PauseSound(voice);
        }
    }

    /// <summary>Holds every voice where it is.</summary>
    public void Pause()
    {
        foreach (var voice in voices)
        {
            Raylib_cs.Raylib.PauseSound(voice);
        }
    }

    /// <summary>Lets every held voice go on; voices that had finished stay quiet.</summary>
    public void Resume()
    {
        foreach (var voice in voices)
        {
            Raylib_cs.Raylib.ResumeSound(voice);
        }
    }

    public void Dispose()
    {
        for (int i = voices.Length - 1; i >= 1; i--)
        {
            Raylib_cs.Raylib.UnloadSoundAlias(voices[i]);
        }

        Raylib_cs.Raylib.UnloadSound(voices[0]);
    }
}
