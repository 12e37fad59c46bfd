/*
 * Builds the command-line pieces that several verbs use, so that level numbers and counts are
 * checked alike in each. Bad values become parse errors, reported by the command line. Pick and
 * Repo then turn the parsed values into source files and paths.
 */
using System.CommandLine;
using System.Globalization;

namespace Larkmoor.LevelGen.Verbs;

/// <summary>The options the verbs share: which levels, and how many games at once.</summary>
internal static class LevelArguments
{
    public const int LevelCount = 80;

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

    public static Option<int> Jobs() => AtLeastOne(new Option<int>("--jobs")
    {
        Description = "Games played at once, on threads of this process.",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    });

    /// <summary>
    /// Adds the check to the option it is given and returns that same option, so a call can wrap
    /// the declaration.
    /// </summary>
    public static Option<int> AtLeastOne(Option<int> option)
    {
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
            {
                result.AddError($"{option.Name} must be at least 1");
            }
        });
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
