/*
 * Defines the bot command: it gets level summaries either by playing games or by reading an
 * earlier run, then reports them. The action first checks the output paths, then fills the
 * summaries and seeds through one of the two branches, and from there on both sources share the
 * same printing and file writing. BotRun plays the games and Summarise groups its flat result list
 * by level. The table or JSON goes to standard output, while problems and the timing line go to
 * the error stream.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Larkmoor.Bot;
using Larkmoor.Desktop;

namespace Larkmoor.Sim.Bot;

/// <summary>
/// <c>bot (--level N | --all) [--seeds K] [--jobs J] [--json] [--chart F] [--markdown F]</c>: lets the
/// greedy bot play shipped levels on the game's rules on seeds 1 to K and prints a table of the results.
/// </summary>
internal static class BotCommand
{
    private const string Summary = "Let a greedy bot play shipped levels on several seeds and print a table of the results";

    /// <summary>The long explanation shown at the end of <c>bot --help</c>.</summary>
    public const string Strategy =
        "Plays shipped levels on the game's rules and prints, per level: win type, moves, " +
        "wins out of K seeds, mean moves left and mean stars of the won games.\n\n" +
        "Strategy: a greedy bot with one turn of lookahead. Each turn it tries every launch the game " +
        "would take on a copy of the rules' state of the game as it stands, plays that launch's whole turn " +
        "on it, and values the board " +
        "after it: a win first, then the level's target (cars cleared, ambulances out, snow, grass or " +
        "wrecks counted by the game, free pad cells and helicopters, the train's way along its track), " +
        "then the cars (a car with no car of its colour beside it costs more than one of a pair), cars in " +
        "an ambulance's way, bare snow and free buttons. The two best are " +
        "tried once more with every launch of the car offered next; each counts by the best board " +
        "its follow-up reaches, and the bot makes the launch with the best count. A turn plays on the " +
        "game's own 1/60 s frames until the board rests, so the bot's game is the game a player making " +
        "the same launches gets. It uses no boosters and takes no " +
        "extra moves when the moves run out. Games run side by side on a pool of threads.";

    /// <summary>
    /// Upper limits for the options below and, for MostRunBytes, the size passed to the reader of
    /// an earlier run: 64 MiB.
    /// </summary>
    private const int MostSeeds = 1000;
    private const int MostJobs = 256;
    private const long MostRunBytes = 64L * 1024 * 1024;

    public static Command Create()
    {
        var levelOption = WholeNumberOption.Create("--level", 1, () => BotLevels.Count);
        levelOption.Description = "Play only this level.";
        var allOption = new Option<bool>("--all") { Description = $"Play all {BotLevels.Count} levels." };
        var seedsOption = WholeNumberOption.Create("--seeds", 1, MostSeeds, 5);
        seedsOption.Description = "Play on seeds 1 to K.";
        // The default is capped as well, so a machine with 300 processors starts from 256 and the
        // default stays within the option's own range.
        var jobsOption = WholeNumberOption.Create("--jobs", 1, MostJobs, Math.Min(Environment.ProcessorCount, MostJobs));
        jobsOption.Description = "Games played at once, on threads of this process.";
        var jsonOption = new Option<bool>("--json") { Description = "Print the results as JSON instead of a table." };
        var chartOption = new Option<FileInfo?>("--chart") { Description = "Also draw the difficulty curve as a PNG to this file." };
        var markdownOption = new Option<FileInfo?>("--markdown") { Description = "Also write the table as Markdown to this file." };
        var fromOption = new Option<FileInfo?>("--from") { Description = "Read the games of an earlier run (its --json output) instead of playing." };
        var command = new Command("bot", Summary)
        {
            levelOption, allOption, seedsOption, jobsOption, jsonOption, chartOption, markdownOption, fromOption,
        };
        // Only which options were given is looked at here: a value that did not parse has its own error.
        command.Validators.Add(result =>
        {
            // The two sides are equal when both options are given or when neither is, and both
            // cases are errors. With --from the levels come from the file, so the check is
            // skipped.
            if ((result.GetResult(levelOption) is not null) == (result.GetResult(allOption) is not null) && result.GetResult(fromOption) is null)
            {
                result.AddError("Give exactly one of --level or --all.");
            }
        });
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var error = parseResult.InvocationConfiguration.Error;
            // Both output paths are checked before anything is played, so a long run is not lost
            // to a path that cannot be written. The ?? means only the first problem found is
            // reported.
            if ((SimFiles.OutputProblem(parseResult.GetValue(chartOption), "the chart") ?? SimFiles.OutputProblem(parseResult.GetValue(markdownOption), "the table")) is { } unwritable)
            {
                error.WriteLine(unwritable);
                return SimExit.BadPath;
            }
            var level = parseResult.GetValue(levelOption);
            List<LevelSummary> summaries;
            List<int> seeds;
            // With --from nothing is played: levels and seeds are those of the file, and --level,
            // --seeds and --jobs have no effect.
            if (parseResult.GetValue(fromOption) is { } earlier)
            {
                if (!SimFiles.TryRead(earlier, MostRunBytes, out var run, out var problem) || !BotJson.TryParseSummary(run, out summaries, out seeds, out problem))
                {
                    // A reading problem may already begin with the file's name, while a parsing
                    // problem does not; the name is added only where it is missing, so it is not
                    // printed twice.
                    error.WriteLine(problem.StartsWith(earlier.ToString(), StringComparison.Ordinal) ? problem : $"{earlier}: {problem}");
                    return SimExit.BadPath;
                }
            }
            else
            {
                // No --level value means --all here, since the validator has already refused a
                // command with neither.
                var levels = level is { } one ? [one] : Enumerable.Range(1, BotLevels.Count).ToList();
                seeds = Enumerable.Range(1, parseResult.GetValue(seedsOption)).ToList();
                var clock = Stopwatch.StartNew();
                // The progress bar is drawn only when a table goes to a real terminal. JSON,
                // redirected output or a writer supplied by the caller would otherwise get bar
                // drawing mixed in or shown elsewhere.
                var showProgress = !parseResult.GetValue(jsonOption) && !Console.IsOutputRedirected && output == Console.Out;
                var results = BotRun.Play(levels, seeds, parseResult.GetValue(jobsOption), showProgress);
                summaries = Summarise(levels, results);
                // Timing goes to the error stream so that redirected --json output stays pure JSON
                // and can be read back with --from.
                parseResult.InvocationConfiguration.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{results.Count} games on seeds {seeds[0]}-{seeds[^1]} in {clock.Elapsed.TotalSeconds:0} s"));
            }
            output.WriteLine(parseResult.GetValue(jsonOption) ? BotJson.Summary(summaries, seeds) : BotTable.Text(summaries));
            if (parseResult.GetValue(markdownOption) is { } markdown)
            {
                File.WriteAllText(markdown.FullName, BotTable.Markdown(summaries));
            }
            if (parseResult.GetValue(chartOption) is { } chart)
            {
                CurveChart.Save(summaries, chart.FullName);
            }
            // Lost games do not change the exit code; the command succeeds once the results are
            // printed and written.
            return SimExit.Ok;
        });
        return command;
    }

    /// <summary>
    /// Builds one row per requested level, in the order of the levels, with its games sorted by
    /// seed. The level is loaded again because a game result does not carry the win type or the
    /// move count that the row needs.
    /// </summary>
    private static List<LevelSummary> Summarise(IReadOnlyList<int> levels, IReadOnlyList<BotResult> results) =>
        levels.Select(n =>
        {
            var map = BotLevels.Load(n);
            return new LevelSummary(n, map.winType, map.numberOfMove, results.Where(r => r.Level == n).OrderBy(r => r.Seed).ToList());
        }).ToList();
}
