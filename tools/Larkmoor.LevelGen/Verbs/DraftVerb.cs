/*
 * Drafts new sources for the named levels from their plans and overwrites the old ones. All the
 * named levels are checked first, against the plan list and against the plans finished by hand, so
 * one refused level stops the run before any source changes. After that each level stands alone:
 * Drafter.Draft returns a text to save, or null, which is counted and makes the verb fail at the
 * end.
 */
using System.CommandLine;
using Larkmoor.LevelGen.Draft;

namespace Larkmoor.LevelGen.Verbs;

/// <summary><c>draft level... [--candidates N] [--jobs J]</c>: drafts the named levels anew from the level plan, overwriting their sources.</summary>
internal static class DraftVerb
{
    private const int MostCandidates = 10_000;

    public static Command Create()
    {
        var levels = LevelArguments.Levels("Levels to draft; at least one, since drafting overwrites the source.");
        // The shared argument accepts no levels at all, which other verbs read as all of them;
        // here that would overwrite every planned source.
        levels.Arity = ArgumentArity.OneOrMore;
        var candidates = LevelArguments.Count("--candidates", MostCandidates, Drafter.DefaultCandidates, "Candidate boards tried per level.");
        var jobs = LevelArguments.Jobs();
        var command = new Command("draft",
            "Draft levels anew from the level plan (tools/Larkmoor.LevelGen/Draft/LevelPlans.cs), each candidate played by the level bot "
            + "on the game's rules; overwrites levels/levelNN.txt. Levels 1, 2, 3 and 7 are made by hand and are not in the plan, "
            + "and levels finished by hand are tuned, not drafted.")
        {
            levels, candidates, jobs,
        };
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var paths = LevelArguments.Repo();
            var wanted = parseResult.GetValue(levels)!;
            var missing = wanted.Where(n => !LevelPlans.All.Any(p => p.Number == n)).ToList();
            if (missing.Count > 0)
            {
                parseResult.InvocationConfiguration.Error.WriteLine($"no plan for level {string.Join(", ", missing)}: made by hand");
                return LevelGenCli.BadInput;
            }
            var finished = LevelPlans.All.Where(p => p.FinishedByHand && wanted.Contains(p.Number)).Select(p => p.Number).ToList();
            if (finished.Count > 0)
            {
                parseResult.InvocationConfiguration.Error.WriteLine($"level {string.Join(", ", finished)} finished by hand: tune it instead of drafting it anew");
                return LevelGenCli.BadInput;
            }
            var failed = 0;
            // Walking the plans rather than the arguments drafts a level named twice only once,
            // and in plan order.
            foreach (var plan in LevelPlans.All.Where(p => wanted.Contains(p.Number)))
            {
                var text = Drafter.Draft(plan, output, parseResult.GetValue(candidates), parseResult.GetValue(jobs));
                // The old source stays as it was when no candidate passes, and the remaining
                // levels are still drafted.
                if (text is null)
                {
                    output.WriteLine($"level {plan.Number}: no candidate passed");
                    failed++;
                    continue;
                }
                // Each text is saved as soon as it is ready, so levels done earlier keep their new
                // source if a later one fails. Numbers are padded to two digits: level05.txt,
                // level120.txt.
                File.WriteAllText(Path.Combine(paths.Sources, $"level{plan.Number:00}.txt"), text);
            }
            return failed == 0 ? LevelGenCli.Ok : LevelGenCli.Failed;
        });
        return command;
    }
}
