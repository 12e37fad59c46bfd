using System.CommandLine;
using System.Globalization;
using Larkmoor.Desktop;

namespace Larkmoor.LevelGen.Verbs;

/// <summary>The options the verbs share: which levels, and how many games at once.</summary>
internal static class LevelArguments
{
    /// <summary>The levels of both seasons.</summary>
    public const int LevelCount = 160;

    public static Argument<int[]> Levels(string description) => new("level")
    {
        Description = description,
        Arity = ArgumentArity.ZeroOrMore,
        CustomParser = result =>
        {
            var levels = new List<int>();
            foreach (var token in result.Tokens)
            {
                if (!int.TryParse(token.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level is < 1 or > LevelCount)
                {
                    result.AddError($"a level must be a whole number from 1 to {LevelCount}, found \"{token.Value}\"");
                    // The first bad token ends the parse; the error added above is what marks the
                    // input as wrong, since an empty list alone would mean all levels to Pick.
                    return [];
                }
                levels.Add(level);
            }
            return [.. levels];
        },
    };

    public const int MostJobs = 256;
    public const int MostSeeds = 1000;

    public static Option<int> Jobs() =>
        Count("--jobs", MostJobs, Math.Min(Environment.ProcessorCount, MostJobs), "Games played at once, on threads of this process.");

    /// <summary>A count from 1 to <paramref name="most"/>; any other text is one parse error naming the range.</summary>
    public static Option<int> Count(string name, int most, int fallback, string description)
    {
        var option = WholeNumberOption.Create(name, 1, most, fallback);
        option.Description = description;
        return option;
    }

    /// <summary>The sources of the asked levels (all when none is named), in level order.</summary>
    public static IReadOnlyList<(int Number, string Path)> Pick(RepoPaths paths, int[] wanted) =>
        LevelFiles.Sources(paths.Sources).Where(s => wanted.Length == 0 || wanted.Contains(s.Number)).ToList();

    /// <summary>
    /// The search starts from the current directory, so the verbs depend on where they are run.
    /// </summary>
    public static RepoPaths Repo() => RepoPaths.Find(Directory.GetCurrentDirectory());
}
