using System.CommandLine;
using Larkmoor.Bot;
using Larkmoor.Game.Core;
using Larkmoor.LevelGen.Draft;
using Larkmoor.LevelGen.Proof;
using Larkmoor.LevelGen.Source;
using Larkmoor.Sim;
using Larkmoor.Sim.Bot;
using Larkmoor.Sim.Play;

namespace Larkmoor.LevelGen.Verbs;

/// <summary>
/// <c>prove [level...] [--from RUN] [--seeds N] [--jobs J]</c>: stores in each drafted level's source a
/// won game of the real game (its seed, launches and moves left): the level bot's game on the lowest
/// seed it won, read from an earlier bot run or played now. A hand-made level whose line is written in
/// words keeps its own proof.
/// </summary>
internal static class ProveVerb
{
    /// <summary>A level outside the plan with its line in words: its launches were written by hand too.</summary>
    private static bool IsHandMade(int number, LevelSource source) =>
        !LevelPlans.All.Any(p => p.Number == number) && source.Line.Length > 0;

    private const long MostRunBytes = 64L * 1024 * 1024;

    public static Command Create()
    {
        var levels = LevelArguments.Levels("Levels to prove (all drafted levels when none is given).");
        var from = new Option<FileInfo?>("--from") { Description = "Take the games from an earlier `larkmoor-sim bot --json` run instead of playing." };
        var seeds = LevelArguments.Count("--seeds", LevelArguments.MostSeeds, 5, "Play on seeds 1 to N until a game is won.");
        var jobs = LevelArguments.Jobs();
        var command = new Command("prove", "Write a won game of the real game into each drafted level's source (seed:, launches:, left:).")
        {
            levels, from, seeds, jobs,
        };
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            List<LevelSummary>? earlier = null;
            if (parseResult.GetValue(from) is { } file)
            {
                if (!SimFiles.TryRead(file, MostRunBytes, out var run, out var problem) || !BotJson.TryParseSummary(run, out earlier, out _, out problem))
                {
                    parseResult.InvocationConfiguration.Error.WriteLine(problem.StartsWith(file.ToString(), StringComparison.Ordinal) ? problem : $"{file}: {problem}");
                    return LevelGenCli.Failed;
                }
            }
            var failed = 0;
            foreach (var (number, path) in LevelArguments.Pick(LevelArguments.Repo(), parseResult.GetValue(levels)!))
            {
                var source = SourceParser.Parse(Path.GetFileName(path), File.ReadAllText(path));
                if (IsHandMade(number, source))
                {
                    output.WriteLine($"level {number}: its line is made by hand and kept");
                    continue;
                }
                var map = LevelCompiler.Compile(source);
                var games = earlier?.FirstOrDefault(l => l.Level == number)?.Results
                    ?? BotRun.Play(new Dictionary<int, Map> { [number] = map }, Enumerable.Range(1, parseResult.GetValue(seeds)).ToList(), parseResult.GetValue(jobs), false);
                if (games.Where(g => g.Won && g.Line.Count > 0).OrderBy(g => g.Seed).FirstOrDefault() is not { } won)
                {
                    output.WriteLine($"level {number}: the bot won no game, nothing stored");
                    failed++;
                    continue;
                }
                // Stored only as the game plays it now, so a run from before a change cannot slip in.
                var replay = LineReplay.Play(map, number, won.Seed, won.Line);
                if (!replay.Won)
                {
                    output.WriteLine($"level {number}: the game on seed {won.Seed} no longer wins, nothing stored");
                    failed++;
                    continue;
                }
                File.WriteAllText(path, ProofText.With(File.ReadAllText(path), won.Seed, won.Line, replay.MovesLeft, dropLine: true));
                output.WriteLine($"level {number}: seed {won.Seed}, {won.Line.Count} launches, {replay.MovesLeft} moves left");
            }
            return failed == 0 ? LevelGenCli.Ok : LevelGenCli.Failed;
        });
        return command;
    }
}
