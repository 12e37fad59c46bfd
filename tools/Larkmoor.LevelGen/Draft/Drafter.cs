/*
 * Each candidate board is filled from its own seed, compiled, checked for stillness, then played
 * twice by the bot: a probe with generous moves to measure the level, and a check with the moves
 * it will ship with. Draft threads the best text and score through Consider, which hands them back
 * unchanged when a candidate is rejected or does not win. Plans with a WinShare above 0 leave at
 * once for TunedDraft. The result is null when no candidate yields a won check game.
 */
using Larkmoor.Bot;
using Larkmoor.Game.Core;
using Larkmoor.LevelGen.Source;
using Larkmoor.Sim.Bot;

namespace Larkmoor.LevelGen.Draft;

/// <summary>
/// Drafts a level source to a plan: candidate boards, each played by the level bot on the game's
/// rules; the one whose length is nearest the plan's wins, its moves are set from the bot's slower
/// games, and one of its won games is stored as its proven line.
/// </summary>
internal static class Drafter
{
    public const int DefaultCandidates = 8;
    private const int ProbeGames = 6;
    private const int CheckGames = 10;
    private const int CheckSeedsFrom = 100;
    private const int Generous = 99;
    private const int MaxMoves = 40;

    public static string? Draft(LevelPlan plan, TextWriter log, int candidates, int jobs)
    {
        if (plan.WinShare > 0)
        {
            return TunedDraft.Draft(plan, log, candidates, jobs);
        }
        string? best = null;
        var bestScore = double.MaxValue;
        var rejected = new Dictionary<string, int>();
        for (var candidate = 0; candidate < candidates; candidate++)
        {
            // The seed depends on plan number and candidate alone, so renumbering a plan changes
            // its boards.
            var board = new DraftBoard(plan, plan.Number * 1000 + candidate);
            board.Fill();
            (best, bestScore) = Consider(plan, board, rejected, log, candidate, jobs, best, bestScore);
        }
        if (rejected.Count > 0)
        {
            log.WriteLine($"  level {plan.Number} rejected: {string.Join(", ", rejected.Select(r => $"{r.Key} {r.Value}"))}");
        }
        return best;
    }

    private static (string? Best, double Score) Consider(
        LevelPlan plan, DraftBoard board, Dictionary<string, int> rejected, TextWriter log, int candidate, int jobs, string? best, double bestScore)
    {
        void Reject(string why) => rejected[why] = rejected.GetValueOrDefault(why) + 1;
        var probe = Compile(plan, board, Generous);
        if (probe is null)
        {
            Reject("does not compile");
            return (best, bestScore);
        }
        if (!StartCheck.Of(probe, plan.Number).IsStill)
        {
            Reject("unstable");
            return (best, bestScore);
        }
        var games = Play(probe, plan.Number, 1, ProbeGames, jobs);
        // With six games the limit is 5.4, so a single loss rejects the board.
        if (games.Count(g => g.Won) < ProbeGames * 0.9)
        {
            Reject("bot loses");
            return (best, bestScore);
        }
        var used = games.Where(g => g.Won).Select(g => g.MovesUsed).Order().ToList();
        // Six sorted wins give index (int)4.8 = 4, the fifth shortest game, which leaves out the
        // single longest.
        var slow = used[(int)(used.Count * 0.8)];
        // The floor of two spare moves matters for short games: slow 2 with Slack 1.4 gives max(4,
        // 3) = 4.
        var moves = Math.Max(slow + 2, (int)Math.Ceiling(slow * plan.Slack));
        var map = Compile(plan, board, moves)!;
        var checks = Play(map, plan.Number, CheckSeedsFrom, CheckGames, jobs);
        var wins = checks.Count(g => g.Won);
        var tooShort = slow < Math.Max(3, plan.Length * 0.6) ? 30 : 0;
        // Lower is better. For Length 20, a slow of 11 costs 9 + 30; eight check wins out of ten
        // add 50, nine add nothing.
        var score = Math.Abs(slow - plan.Length) + tooShort + (wins < CheckGames * 0.85 ? 50 : 0) + (moves > MaxMoves ? 100 : 0);
        // A tie keeps the earlier candidate, and a board without a won check game cannot be
        // stored, whatever its score.
        if (score < bestScore && checks.FirstOrDefault(g => g.Won) is { } proof)
        {
            bestScore = score;
            best = SourceText.Write(plan, board, moves, plan.GrassTarget, proof);
            log.WriteLine($"  level {plan.Number} candidate {candidate}: bot needs ~{slow}, moves {moves}, wins {wins}/{CheckGames}");
        }
        return (best, bestScore);
    }

    private static IReadOnlyList<BotResult> Play(Map map, int number, int firstSeed, int count, int jobs) =>
        BotRun.Play(new Dictionary<int, Map> { [number] = map }, Enumerable.Range(firstSeed, count).ToList(), jobs, showProgress: false);

    public static Map? Compile(LevelPlan plan, DraftBoard board, int moves)
    {
        var text = SourceText.Write(plan, board, moves, plan.GrassTarget, proof: null);
        try
        {
            return LevelCompiler.Compile(SourceParser.Parse($"level{plan.Number:00}.txt", text));
        }
        catch (SourceException)
        {
            return null;
        }
    }
}
