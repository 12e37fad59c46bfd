/*
 * Builds the oracle command with its two subcommands, whose actions run only when the parsed
 * command line is invoked. Recording collects the games from OracleGames, has OracleRun play each
 * one twice, and passes the played games to OracleFiles once no pair of reports differs. Checking
 * starts from the files instead: it reads each group back, replays it through OracleRun and prints
 * how many games agree. Both actions answer 1 when a game differs, so a script can go by the exit
 * code.
 */
using System.CommandLine;
using System.Globalization;

namespace Larkmoor.Sim.Oracle;

/// <summary>
/// <c>oracle record</c> plays the oracle's games through the full headless game, each launched at once
/// and again after a second's rest, and writes their per-turn reports (the two must agree);
/// <c>oracle check</c> plays the recorded games again and names each whose report differs.
/// </summary>
internal static class OracleCommand
{
    /// <summary>
    /// Relative, so it resolves against the current directory: without --dir the command expects to
    /// be run from the repository root.
    /// </summary>
    public const string DefaultFolder = "tests/Larkmoor.Game.Tests/Oracle";

    public static Command Create()
    {
        var command = new Command("oracle", "Record the per-turn reports of a set of games, or check the game against the recording.");
        command.Subcommands.Add(Record());
        command.Subcommands.Add(Check());
        return command;
    }

    /// <summary>
    /// Makes a new option at each call, so record and check each own the instance they later read
    /// the value from.
    /// </summary>
    private static Option<DirectoryInfo> FolderOption() => new("--dir")
    {
        Description = $"Folder of the recording, one {OracleFiles.Extension} file per group (default {DefaultFolder}).",
        DefaultValueFactory = _ => new DirectoryInfo(DefaultFolder),
    };

    private static Option<int> JobsOption() => new("--jobs")
    {
        Description = "Games played at once, on threads of this process.",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };

    private static Command Record()
    {
        var folder = FolderOption();
        var jobs = JobsOption();
        var levels = new Option<DirectoryInfo>("--levels")
        {
            Description = "Folder of the level sources, whose stored lines are played (default levels).",
            DefaultValueFactory = _ => new DirectoryInfo("levels"),
        };
        var botRun = new Option<FileInfo>("--bot-run")
        {
            Description = "The bot table's games (a `bot --json` run) whose lines are played (default docs/bot-run.json).",
            DefaultValueFactory = _ => new FileInfo("docs/bot-run.json"),
        };
        var command = new Command("record", "Play every oracle game at once and after a rest, and write the reports when the two agree.")
        {
            folder, jobs, levels, botRun,
        };
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var error = parseResult.InvocationConfiguration.Error;
            // The job count goes in here too, because the fixture group gets its lines by having
            // the bot play those levels on threads.
            var groups = OracleGames.All(ProofLine.ReadAll(parseResult.GetValue(levels)!.FullName),
                File.ReadAllText(parseResult.GetValue(botRun)!.FullName), parseResult.GetValue(jobs));
            // Reports stay in memory until every group has been played. Writing inside the first
            // loop would replace some group files before a later group turned out to differ.
            var recorded = new Dictionary<string, List<OracleGame>>();
            var differing = new List<string>();
            foreach (var (group, games) in groups)
            {
                var (played, apart) = OracleRun.Record(games, parseResult.GetValue(jobs));
                recorded[group] = played;
                differing.AddRange(apart);
            }
            // One differing game in any group stops the whole write, so the files of an earlier
            // recording stay as they were.
            if (differing.Count > 0)
            {
                error.WriteLine($"{differing.Count} games differ when a second's rest comes before each step, nothing written: {string.Join(", ", differing)}");
                return 1;
            }
            var dir = parseResult.GetValue(folder)!.FullName;
            foreach (var (group, games) in recorded)
            {
                OracleFiles.Write(OracleFiles.PathOf(dir, group), games);
                // The size is read after Write has returned and closed its streams, so it is the
                // final compressed length.
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{group}: {games.Count} games, {new FileInfo(OracleFiles.PathOf(dir, group)).Length / 1024.0:0.0} KB"));
            }
            return SimExit.Ok;
        });
        return command;
    }

    private static Command Check()
    {
        var folder = FolderOption();
        var jobs = JobsOption();
        // Has no default factory: when left out, GetValue gives 0, and each step is played at
        // once.
        var rest = new Option<double>("--rest") { Description = "Game seconds of rest before each step (default 0)." };
        var command = new Command("check", "Play the recorded games again and name each whose per-turn report differs.") { folder, jobs, rest };
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var dir = parseResult.GetValue(folder)!.FullName;
            var failed = 0;
            // The groups come from the files found in the folder, not from OracleGames, so a
            // change to the game lists reaches the check only after a new recording.
            foreach (var group in OracleFiles.Groups(dir))
            {
                var games = OracleFiles.Read(OracleFiles.PathOf(dir, group));
                var differing = OracleRun.Check(games, parseResult.GetValue(jobs), parseResult.GetValue(rest));
                failed += differing.Count;
                // With 2 of 40 games differing, the line reads "38 of 40 agree; differ: " and then
                // both games with the place of their first difference.
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{group}: {games.Count - differing.Count} of {games.Count} agree")
                    + (differing.Count > 0 ? "; differ: " + string.Join(", ", differing) : ""));
            }
            // Decided after the loop, so a difference in one group doesn't keep the later groups
            // from being played and printed.
            return failed == 0 ? SimExit.Ok : 1;
        });
        return command;
    }
}
