using Larkmoor.Game.Core;
using Larkmoor.LevelGen.Sim;
using Larkmoor.LevelGen.Source;

namespace Larkmoor.LevelGen.Draft;

/// <summary>
/// Drafts a level source to a plan: many candidate boards, each played by the bot; the one
/// whose length is nearest the plan's wins, and its moves are set from the bot's slower games.
/// </summary>
internal static class Drafter
{
    public const int DefaultCandidates = 24;
    private const int ProbeGames = 16;
    private const int CheckGames = 40;
    private const int Generous = 99;
    private const int MaxMoves = 40;

    public static string? Draft(LevelPlan plan, TextWriter log, int candidates = DefaultCandidates)
    {
        string? best = null;
        var bestScore = double.MaxValue;
        var rejected = new Dictionary<string, int>();
        for (var candidate = 0; candidate < candidates; candidate++)
        {
            var board = new DraftBoard(plan, plan.Number * 1000 + candidate);
            board.Fill();
            try
            {
                (best, bestScore) = Consider(plan, board, rejected, log, candidate, best, bestScore);
            }
            catch (CircularDriveException)
            {
                rejected["arrows loop"] = rejected.GetValueOrDefault("arrows loop") + 1;
            }
        }
        if (rejected.Count > 0)
        {
            log.WriteLine($"  level {plan.Number} rejected: {string.Join(", ", rejected.Select(r => $"{r.Key} {r.Value}"))}");
        }
        return best;
    }

    private static (string? Best, double Score) Consider(
        LevelPlan plan, DraftBoard board, Dictionary<string, int> rejected, TextWriter log, int candidate, string? best, double bestScore)
    {
        var probe = Compile(plan, board, Generous, "");
        if (probe is null)
        {
            rejected["does not compile"] = rejected.GetValueOrDefault("does not compile") + 1;
            return (best, bestScore);
        }
        var start = SimGame.FromMap(probe, plan.Number);
        if (start.UnstableCars() > 0 || start.LinesWaiting() > 0)
        {
            rejected["unstable"] = rejected.GetValueOrDefault("unstable") + 1;
            return (best, bestScore);
        }
        var games = Enumerable.Range(0, ProbeGames).Select(s => PracticeBot.Play(probe, plan.Number, s)).ToList();
        if (games.Count(g => g.Won) < ProbeGames * 0.9)
        {
            var why = string.Join("/", games.Where(g => !g.Won).Select(g => g.Reason).Distinct());
            rejected[$"bot loses ({why})"] = rejected.GetValueOrDefault($"bot loses ({why})") + 1;
            return (best, bestScore);
        }
        var used = games.Where(g => g.Won).Select(g => g.MovesUsed).Order().ToList();
        var slow = used[(int)(used.Count * 0.8)];
        var moves = Math.Max(slow + 2, (int)Math.Ceiling(slow * plan.Slack));
        var winning = games.First(g => g.Won);
        var map = Compile(plan, board, moves, SourceText.Line(winning.Launches))!;
        var wins = Enumerable.Range(100, CheckGames).Count(s => PracticeBot.Play(map, plan.Number, s).Won);
        var tooShort = slow < Math.Max(3, plan.Length * 0.6) ? 30 : 0;
        var score = Math.Abs(slow - plan.Length) + tooShort + (wins < CheckGames * 0.85 ? 50 : 0) + (moves > MaxMoves ? 100 : 0);
        if (score < bestScore)
        {
            bestScore = score;
            best = SourceText.Write(plan, board, moves, plan.GrassTarget, SourceText.Line(winning.Launches));
            log.WriteLine($"  level {plan.Number} candidate {candidate}: bot needs ~{slow}, moves {moves}, wins {wins}/{CheckGames}");
        }
        return (best, bestScore);
    }

    private static Map? Compile(LevelPlan plan, DraftBoard board, int moves, string line)
    {
        var text = SourceText.Write(plan, board, moves, plan.GrassTarget, line);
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
