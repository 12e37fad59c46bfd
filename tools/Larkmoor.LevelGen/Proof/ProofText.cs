using System.Globalization;
using Larkmoor.Game.Core;
using Larkmoor.Sim.Bot;

namespace Larkmoor.LevelGen.Proof;

/// <summary>Writes a proven line into a level source's header: "seed:", "launches:" and "left:".</summary>
internal static class ProofText
{
    private static readonly string[] ProofKeys = ["seed", "launches", "left"];

    public static IEnumerable<string> Lines(int seed, IReadOnlyList<Tile> launches, int left) =>
    [
        string.Create(CultureInfo.InvariantCulture, $"seed: {seed}"),
        "launches: " + LaunchCells.Write(launches),
        string.Create(CultureInfo.InvariantCulture, $"left: {left}"),
    ];

    /// <summary>
    /// The source with its proof replaced. A drafted level's "line:" goes too: its line in the docs is
    /// read from the proof's replay, so it cannot go stale.
    /// </summary>
    public static string With(string text, int seed, IReadOnlyList<Tile> launches, int left, bool dropLine)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n').ToList();
        var grid = lines.FindIndex(l => l.TrimStart().StartsWith("grid:", StringComparison.Ordinal));
        if (grid < 0)
        {
            return text;
        }
        bool Drop(string line)
        {
            var key = line.Split(':', 2)[0].Trim();
            return ProofKeys.Contains(key) || (dropLine && key == "line");
        }
        var header = lines.Take(grid).Where(l => !Drop(l)).ToList();
        var at = header.FindIndex(l => l.TrimStart().StartsWith("track:", StringComparison.Ordinal));
        header.InsertRange(at < 0 ? header.Count : at, Lines(seed, launches, left));
        return string.Join('\n', header.Concat(lines.Skip(grid)));
    }
}
