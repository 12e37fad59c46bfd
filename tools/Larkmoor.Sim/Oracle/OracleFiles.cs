/*
 * Maps group names to files and streams games in and out of them, one OracleGame JSON line each.
 * Write and Read must keep to the same framing: a newline ends each game, so a game's JSON may
 * hold no raw line break.
 */
using System.IO.Compression;
using System.Text;

namespace Larkmoor.Sim.Oracle;

/// <summary>The recording: one gzip-compressed file of JSON lines per group of games, named after the group.</summary>
internal static class OracleFiles
{
    public const string Extension = ".jsonl.gz";

    /// <summary>
    /// The group "stored" becomes "stored.jsonl.gz"; Groups cuts the same extension off again.
    /// </summary>
    public static string PathOf(string folder, string group) => Path.Combine(folder, group + Extension);

    /// <summary>The groups recorded in the folder, in name order.</summary>
    public static List<string> Groups(string folder) =>
        [.. Directory.GetFiles(folder, "*" + Extension).Select(f => Path.GetFileName(f)[..^Extension.Length]).Order(StringComparer.Ordinal)];

    public static List<OracleGame> Read(string path)
    {
        using var file = File.OpenRead(path);
        using var unzip = new GZipStream(file, CompressionMode.Decompress);
        using var reader = new StreamReader(unzip, Encoding.UTF8);
        var games = new List<OracleGame>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length > 0)
            {
                games.Add(OracleGame.FromJsonLine(line));
            }
        }
        return games;
    }

    public static void Write(string path, IEnumerable<OracleGame> games)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Replaces an existing file. The three usings close in reverse order: the writer flushes
        // into the gzip stream, which then writes its end into the file.
        using var file = File.Create(path);
        using var zip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var writer = new StreamWriter(zip, new UTF8Encoding(false));
        foreach (var game in games)
        {
            writer.Write(game.ToJsonLine());
            // A fixed '\n' instead of WriteLine keeps the text the same on every platform.
            writer.Write('\n');
        }
    }
}
