/*
 * Writes a clip's samples uncompressed after a 44-byte header, in one forward pass, so sizes are
 * computed first.
 */
using System.Runtime.InteropServices;
using Wendra.Engine.Audio;

namespace Wendra.Sheets;

/// <summary>Saves a clip for any audio player.</summary>
internal static class WaveFile
{
    /// <summary>
    /// Bytes between the RIFF size field and the samples: 4 for WAVE, 24 for the format chunk, 8
    /// for the data chunk's header.
    /// </summary>
    private const int HeaderRest = 36;
    private const int FormatLength = 16;
    private const short Pcm = 1;

    public static void Write(string file, SoundClip clip)
    {
        // Views the samples in place, in the machine's byte order.
        var data = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
        var frameBytes = clip.Channels * sizeof(short);
        using var writer = new BinaryWriter(File.Create(file));
        writer.Write("RIFF"u8);
        writer.Write(HeaderRest + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatLength);
        writer.Write(Pcm);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 44100 * 4 = 176400.
        writer.Write(clip.SampleRate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }
}
