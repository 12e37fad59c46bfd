/*
 * Writes the header and samples in one forward pass, with sizes computed from the clip length up
 * front, so no seeking back is needed.
 */
using System.Text;

namespace Larkmoor.SoundGen;

/// <summary>Writes a clip as a 16-bit PCM mono RIFF/WAVE file.</summary>
internal static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    public static void Write(Clip clip, string path)
    {
        using var stream = File.Create(path);
        Write(clip, stream);
    }

    public static void Write(Clip clip, Stream stream)
    {
        const int bytesPerSample = BitsPerSample / 8;
        var dataBytes = clip.Length * bytesPerSample * Channels;

        // Leaves the caller's stream open; disposing the writer only flushes it.
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for "WAVE", 24 for the fmt chunk, 8 for the data
        // header, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);

        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * bytesPerSample * Channels);
        writer.Write((short)(bytesPerSample * Channels));
        writer.Write(BitsPerSample);

        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples)
        {
            writer.Write(ToPcm16(sample));
        }
    }

    /// <summary>
    /// 1.0 maps to 32767 and -1.0 to -32767; louder samples clip instead of wrapping round.
    /// </summary>
    private static short ToPcm16(double sample) =>
        (short)Math.Clamp(Math.Round(sample * short.MaxValue), short.MinValue, short.MaxValue);
}
