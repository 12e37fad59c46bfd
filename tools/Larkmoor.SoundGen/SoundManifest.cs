using System.Text.Json;

namespace Larkmoor.SoundGen;

/// <summary>Writes sounds.json: each clip's length and whether it loops, so the game can set up
/// its voices without opening every file.</summary>
internal static class SoundManifest
{
    public static void Write(IEnumerable<(string Name, Clip Clip)> clips, string path)
    {
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (name, clip) in clips)
        {
            json.WriteStartObject(name);
            json.WriteNumber("seconds", Math.Round(clip.Seconds, 4));
            json.WriteBoolean("loop", clip.Loops);
            json.WriteEndObject();
        }

        json.WriteEndObject();
        json.Flush();
        stream.Write("\n"u8);
    }
}
