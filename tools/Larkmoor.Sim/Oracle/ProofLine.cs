using System.Globalization;
using System.Text.RegularExpressions;

namespace Larkmoor.Sim.Oracle;

/// <summary>A level's stored line, as its source keeps it: the seed and the launches, "x,y" separated by spaces.</summary>
internal sealed partial record ProofLine(int Level, int Seed, string Launches)
{
    /// <summary>The stored lines of the level sources in the folder (levelNN.txt), in level order.</summary>
    public static List<ProofLine> ReadAll(string folder)
    {
        var lines = new List<ProofLine>();
        foreach (var path in Directory.GetFiles(folder, "level*.txt"))
        {
            var name = SourceName().Match(Path.GetFileName(path));
            var text = File.ReadAllText(path);
            var seed = Key(text, "seed");
            var launches = Key(text, "launches");
            if (name.Success && seed is not null && launches is not null)
            {
                lines.Add(new ProofLine(int.Parse(name.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(seed, CultureInfo.InvariantCulture), launches));
            }
        }
        return [.. lines.OrderBy(l => l.Level)];
    }

    private static string? Key(string text, string key) =>
        Regex.Match(text, "^" + key + @":[ \t]*(.+?)[ \t]*$", RegexOptions.Multiline) is { Success: true } match ? match.Groups[1].Value : null;

    [GeneratedRegex(@"^level(\d+)\.txt$")]
    private static partial Regex SourceName();
}
