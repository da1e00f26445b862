/*
 * Builds the whole wave file in memory, a fixed header followed by the samples in the clip's own
 * order, and the file writer saves that array in one go.
 */
using System.Buffers.Binary;

namespace Tarvok.Engine.Audio;

/// <summary>Writes clips as plain 16-bit PCM RIFF wave files.</summary>
public static class WavFile
{
    /// <summary>
    /// 12 bytes of RIFF preamble, 24 of format chunk and 8 of data chunk header; the fixed offsets
    /// in Encode rely on this sum.
    /// </summary>
    private const int HeaderBytes = 44;

    /// <summary>The whole file as bytes.</summary>
    public static byte[] Encode(PcmClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        // Channels are not multiplied in, so Samples must already count the values of every
        // channel.
        int dataBytes = samples.Length * sizeof(short);
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        int blockAlign = clip.Channels * sizeof(short);

        "RIFF"u8.CopyTo(span);
        // RIFF sizes leave out the tag and the size field itself: 100 data bytes give 136 here, in
        // a file of 144.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format tag 1 means uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var data = span[HeaderBytes..];
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
        }

        return bytes;
    }

    /// <summary>Writes the clip to a file, creating its folder when missing.</summary>
    public static void Write(PcmClip clip, string path)
    {
        // The full path is taken first so that a bare file name yields the current folder; a root
        // path yields null.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, Encode(clip));
    }
}
