using Raylib_cs;
using Tarvok.Engine.Audio;

namespace Tarvok.Engine.Raylib.Audio;

/// <summary>Feeds one clip at a time into a device stream in fixed chunks, wrapping round when it loops.</summary>
internal sealed unsafe class MusicStreamer : IDisposable
{
    private const int ChunkFrames = 8192;

    private readonly short[] chunk = new short[ChunkFrames * 2];
    private AudioStream stream;
    private bool hasStream;
    private int streamRate;
    private int streamChannels;
    private PcmClip? clip;
    private bool loop;
    private int cursor;
    private int silentChunks;

    /// <summary>True while a clip is on the stream and has not run out.</summary>
    public bool IsActive => clip is not null;

    /// <summary>Starts a clip from its beginning.</summary>
    public void Start(PcmClip next, bool looping, float volume, bool paused)
    {
        Stop();
        EnsureStream(next);
        clip = next;
        loop = looping;
        cursor = 0;
        silentChunks = 0;
        Feed();
        Raylib_cs.Raylib.SetAudioStreamVolume(stream, volume);
        Raylib_cs.Raylib.PlayAudioStream(stream);
        if (paused)
        {
            Raylib_cs.Raylib.PauseAudioStream(stream);
        }
    }

    /// <summary>Stops the stream and forgets the clip.</summary>
    public void Stop()
    {
        clip = null;
        if (hasStream)
        {
            Raylib_cs.Raylib.StopAudioStream(stream);
        }
    }

    public void SetVolume(float volume)
    {
        if (hasStream)
        {
            Raylib_cs.Raylib.SetAudioStreamVolume(stream, volume);
        }
    }

    public void Pause()
    {
        if (clip is not null)
        {
            Raylib_cs.Raylib.PauseAudioStream(stream);
        }
    }

    public void Resume()
    {
        if (clip is not null)
        {
            Raylib_cs.Raylib.ResumeAudioStream(stream);
        }
    }

    /// <summary>Refills whichever half of the stream the device has played.</summary>
    public void Update()
    {
        if (clip is not null)
        {
            Feed();
        }
    }

    public void Dispose()
    {
        Stop();
        if (hasStream)
        {
            Raylib_cs.Raylib.UnloadAudioStream(stream);
            hasStream = false;
        }
    }

    private void EnsureStream(PcmClip next)
    {
        if (hasStream && streamRate == next.SampleRate && streamChannels == next.Channels)
        {
            return;
        }

        if (hasStream)
        {
            Raylib_cs.Raylib.UnloadAudioStream(stream);
        }

        // The stream's halves must match the chunk size, or every chunk would be padded with silence.
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib_cs.Raylib.LoadAudioStream((uint)next.SampleRate, 16, (uint)next.Channels);
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(0);
        hasStream = true;
        streamRate = next.SampleRate;
        streamChannels = next.Channels;
    }

    private void Feed()
    {
        while (clip is not null && Raylib_cs.Raylib.IsAudioStreamProcessed(stream))
        {
            if (!FillChunk(clip))
            {
                // Both halves have now played past the clip's last frame.
                Stop();
                return;
            }

            fixed (short* data = chunk)
            {
                Raylib_cs.Raylib.UpdateAudioStream(stream, data, ChunkFrames);
            }
        }
    }

    // Copies the next chunk of frames; false once a one-shot clip has been fully heard.
    private bool FillChunk(PcmClip source)
    {
        var samples = source.Samples;
        int channels = source.Channels;
        int filled = 0;
        while (filled < ChunkFrames)
        {
            if (cursor >= source.FrameCount)
            {
                if (!loop)
                {
                    break;
                }

                cursor = 0;
            }

            int frames = Math.Min(ChunkFrames - filled, source.FrameCount - cursor);
            samples.Slice(cursor * channels, frames * channels).CopyTo(chunk.AsSpan(filled * channels));
            filled += frames;
            cursor += frames;
        }

        chunk.AsSpan(filled * channels, (ChunkFrames - filled) * channels).Clear();
        if (filled > 0)
        {
            return true;
        }

        silentChunks++;
        return silentChunks < 2;
    }
}
