/*
 * Walks the chunks of a RIFF/WAVE file up to the data chunk and divides its size by the byte rate
 * read from the fmt chunk. A wrong header, a missing data chunk, or an I/O or access error gives 0
 * instead of an exception.
 */
namespace Larkmoor.Engine.Audio;

/// <summary>Reads the length of a PCM WAV file from its header.</summary>
public static class WavInfo
{
    public static double Seconds(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var reader = new BinaryReader(stream);
            if (new string(reader.ReadChars(4)) != "RIFF")
            {
                return 0;
            }
            reader.ReadInt32();
            if (new string(reader.ReadChars(4)) != "WAVE")
            {
                return 0;
            }
            var byteRate = 0;
            // Each chunk starts with a 4-byte id and a 4-byte size, so fewer than 8 remaining
            // bytes cannot hold another one.
            while (stream.Position + 8 <= stream.Length)
            {
                var id = new string(reader.ReadChars(4));
                var size = reader.ReadInt32();
                if (id == "fmt ")
                {
                    reader.ReadInt16();
                    reader.ReadInt16();
                    reader.ReadInt32();
                    byteRate = reader.ReadInt32();
                    // The four reads above took 2 + 2 + 4 + 4 = 12 bytes; a 16-byte chunk leaves 4
                    // to skip.
                    stream.Position += size - 12;
                }
                else if (id == "data")
                {
                    // With 176400 bytes at 88200 per second this gives 2.0. The rate is still 0 if
                    // no fmt chunk came first.
                    return byteRate > 0 ? size / (double)byteRate : 0;
                }
                else
                {
                    stream.Position += size;
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return 0;
    }
}
