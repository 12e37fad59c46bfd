using System.Globalization;
using Larkmoor.Bot;
using Larkmoor.LevelGen.Tune;
using Larkmoor.Sim.Play;

namespace Larkmoor.LevelGen.Draft;

/// <summary>
/// Drafts a level whose moves are tuned to a share of won games: each candidate board is played on
/// the tuning seeds with room to spare, its moves chosen for the plan's share, and the candidate
/// nearest that share and the plan's length is played again with its moves and stored with a won game.
/// </summary>
internal static class TunedDraft
{
    private const int MostMoves = 50;
    private const double Spread = 0.5;

    public static string? Draft(LevelPlan plan, TextWriter log, int candidates, int jobs)
    {
        var rejected = new Dictionary<string, int>();
        void Reject(string why) => rejected[why] = rejected.GetValueOrDefault(why) + 1;
        (DraftBoard Board, int Moves, double Score)? best = null;
        var bestLosing = 0.0;
        for (var candidate = 0; candidate < candidates; candidate++)
        {
            var board = new DraftBoard(plan, plan.Number * 1000 + candidate);
            board.Fill();
            if (Drafter.Compile(plan, board, TunedMoves.Roomy) is not { } map)
            {
                Reject("does not compile");
                continue;
            }
            if (!StartCheck.Of(map, plan.Number).IsStill)
            {
                Reject("unstable");
                continue;
            }
            var needs = TunedMoves.Needs(map, plan.Number, jobs);
            var roomyShare = MoveNeeds.Share(needs, TunedMoves.Roomy);
            if (roomyShare < (plan.Breather ? WinBand.Breather : WinBand.Lowest))
            {
                Reject("bot loses");
                bestLosing = Math.Max(bestLosing, roomyShare);
                continue;
            }
            var moves = MoveNeeds.Choose(needs, plan.WinShare, plan.Breather);
            var share = MoveNeeds.Share(needs, moves);
            var needed = needs.OfType<int>().Order().ToList();
            var median = needed[needed.Count / 2];
            // Moves far above the typical game leave a player the bot's slowest games as room to spare.
            var score = 100 * Math.Abs(share - plan.WinShare) + Math.Abs(median - plan.Length) + Spread * Math.Max(0, moves - median)
                + (WinBand.Holds(share, plan.Breather) ? 0 : 1000) + (moves > MostMoves ? 100 : 0);
            log.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  level {plan.Number} candidate {candidate}: moves {moves} win {share:P0} (aim {plan.WinShare:P0}), median need {median} (plan {plan.Length})"));
            if (best is null || score < best.Value.Score)
            {
                best = (board, moves, score);
            }
        }
        if (rejected.Count > 0)
        {
            log.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  level {plan.Number} rejected: {string.Join(", ", rejected.Select(r => $"{r.Key} {r.Value}"))} (the best of those lost won {bestLosing:P0} with {TunedMoves.Roomy} moves)"));
        }
        if (best is not { } chosen)
        {
            return null;
        }
        var (finalMoves, games) = TunedMoves.Settle(Drafter.Compile(plan, chosen.Board, chosen.Moves)!, plan.Number, chosen.Moves, plan.Breather, jobs);
        var tuned = Drafter.Compile(plan, chosen.Board, finalMoves)!;
        log.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  level {plan.Number}: moves {finalMoves}, bot wins {games.Count(g => g.Won)}/{games.Count}"));
        var won = games.Where(g => g.Won).ToList();
        var proof = won.FirstOrDefault(g => LineReplay.Play(tuned, plan.Number, g.Seed, g.Line) is { Won: true } replay
            && replay.MovesLeft == g.MovesLeft);
        if (proof is null && won.Count > 0)
        {
            // Stored all the same, so the tests and `prove` name the game the full game plays otherwise.
            log.WriteLine($"  level {plan.Number}: no won game of the rules ends the same in the full game; seed {won[0].Seed} stored");
            proof = won[0];
        }
        return proof is null ? null : SourceText.Write(plan, chosen.Board, finalMoves, plan.GrassTarget, proof);
    }
}
