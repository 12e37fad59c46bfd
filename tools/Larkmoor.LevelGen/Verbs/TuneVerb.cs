/*
 * Settles the move count of each named level by letting the bot play it, then writes that count
 * and a replayed win into the level's source file. Create builds the command, and its action
 * checks every requested number against the plans before any file is touched. It then takes the
 * levels one after another: Tuned returns the new source text, or null after printing why it gave
 * up, and only a non-null text is written. A failed level is counted and the rest still run, so a
 * failing exit code can come with levels already saved.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;
using Larkmoor.LevelGen.Draft;
using Larkmoor.LevelGen.Proof;
using Larkmoor.LevelGen.Source;
using Larkmoor.LevelGen.Tune;
using Larkmoor.Sim.Play;

namespace Larkmoor.LevelGen.Verbs;

/// <summary>
/// <c>tune level... [--jobs J]</c>: sets the moves of each named level's source so the level bot wins
/// the plan's share of the tuning seeds, and stores a won game as its proof. For a level finished or
/// changed by hand; <c>draft</c> tunes the levels it drafts itself.
/// </summary>
internal static partial class TuneVerb
{
    public static Command Create()
    {
        var levels = LevelArguments.Levels("Levels to tune; each needs a share of won games in the level plan.");
        levels.Arity = ArgumentArity.OneOrMore;
        var jobs = LevelArguments.Jobs();
        var command = new Command("tune",
            $"Set each level's moves so the level bot wins the plan's share of seeds 1 to {WinBand.Seeds} "
            + $"({WinBand.Lowest:P0} to {WinBand.Highest:P0}, breathers {WinBand.Breather:P0} or more), and store a won game; writes levels/levelNN.txt.")
        {
            levels, jobs,
        };
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var wanted = parseResult.GetValue(levels)!;
            // A level passes only with a plan whose win share is above 0. One bad number stops the
            // whole command here, which also means the Single lookup in the loop below finds a
            // plan for each level.
            var untuned = wanted.Where(n => !LevelPlans.All.Any(p => p.Number == n && p.WinShare > 0)).ToList();
            if (untuned.Count > 0)
            {
                parseResult.InvocationConfiguration.Error.WriteLine($"no share of won games in the plan for level {string.Join(", ", untuned)}: charted, not tuned");
                return LevelGenCli.BadInput;
            }
            var failed = 0;
            foreach (var (number, path) in LevelArguments.Pick(LevelArguments.Repo(), wanted))
            {
                var plan = LevelPlans.All.Single(p => p.Number == number);
                var text = Tuned(plan, path, parseResult.GetValue(jobs), output);
                if (text is null)
                {
                    failed++;
                    continue;
                }
                File.WriteAllText(path, text);
            }
            return failed == 0 ? LevelGenCli.Ok : LevelGenCli.Failed;
        });
        return command;
    }

    private static string? Tuned(LevelPlan plan, string path, int jobs, TextWriter output)
    {
        var map = LevelCompiler.CompileFile(path);
        var needs = TunedMoves.Needs(map, plan.Number, jobs);
        // The share won with the roomiest move count is tested first: if even that misses the
        // lower limit, no smaller count is worth settling on.
        var roomy = MoveNeeds.Share(needs, TunedMoves.Roomy);
        if (roomy < (plan.Breather ? WinBand.Breather : WinBand.Lowest))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {plan.Number}: the bot wins {roomy:P0} even with {TunedMoves.Roomy} moves; make it easier"));
            return null;
        }
        var (moves, games) = TunedMoves.Settle(map, plan.Number, MoveNeeds.Choose(needs, plan.WinShare, plan.Breather), plan.Breather, jobs);
        // The replays below run on this same map object, so it must carry the settled count before
        // they start; otherwise their moves left would be counted from the old number.
        map.numberOfMove = moves;
        var share = games.Count(g => g.Won) / (double)games.Count;
        if (!WinBand.Holds(share, plan.Breather))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {plan.Number}: no moves put the bot's wins in the band (nearest {share:P0} with {moves})"));
            return null;
        }
        // Replays run lazily in the order of the games and stop at the first that wins with the
        // same moves left. When none agrees, the default tuple has a null Game, which the next
        // check catches.
        var proof = games.Where(g => g.Won).Select(g => (Game: g, Replay: LineReplay.Play(map, plan.Number, g.Seed, g.Line)))
            .FirstOrDefault(p => p.Replay.Won && p.Replay.MovesLeft == p.Game.MovesLeft);
        if (proof.Game is null)
        {
            output.WriteLine($"level {plan.Number}: no won game of the rules ends the same in the full game");
            return null;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {plan.Number}: moves {moves}, bot wins {games.Count(g => g.Won)}/{games.Count} (aim {plan.WinShare:P0}), proof on seed {proof.Game.Seed}"));
        // The limit of 1 changes just the first matching line and leaves any later one as it
        // stands.
        var source = MovesLine().Replace(File.ReadAllText(path), string.Create(CultureInfo.InvariantCulture, $"moves: {moves}"), 1);
        return ProofText.With(source, proof.Game.Seed, proof.Game.Line, proof.Replay.MovesLeft, dropLine: true);
    }

    /// <summary>
    /// Multiline mode lets ^ match at each line start, so "moves:" in the middle of a line is not
    /// taken.
    /// </summary>
    [GeneratedRegex(@"(?m)^moves:\s*\d+")]
    private static partial Regex MovesLine();
}
