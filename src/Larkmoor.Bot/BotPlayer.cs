using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;

namespace Larkmoor.Bot;

/// <summary>
/// The bot's strategy. Every turn it tries each launch the game would take on a copy of the game at
/// rest (which ends as replaying the line from the seed with that launch added would), and values
/// the board after it (<see cref="BoardValue"/>). A launch that wins is made at once. Otherwise the
/// best few are looked at one turn further: each is tried again with every launch of the car
/// offered next, on copies of its own game, and a candidate counts by the best
/// board that follow-up reaches; the bot makes the launch with the best count and goes on from there.
/// The game ends the loop itself: with no moves left it takes no launch.
/// </summary>
public sealed class BotPlayer(Map map, int level, int seed, BotSettings settings)
{
    // One set of resources for this game and its proof replay, so each sound's length is read once.
    private readonly TextResources resources = TextResources.Default();

    /// <summary>The game's own frame step, on which a result counts.</summary>
    public const float RealFrameSeconds = 1f / 60f;

    public BotResult Play()
    {
        var line = new List<Tile>();
        // The game after the line so far, at rest; each launch is tried on a copy of it.
        using var start = new BotGame(map, level, seed, settings.FrameSeconds, resources);
        var state = start;
        var candidates = start.IsOver ? [] : start.Launchable();
        BotGame?[]? played = null;
        while (candidates.Count > 0 && Choose(state, candidates, played) is { } chosen)
        {
            line.Add(chosen.Cell);
            candidates = chosen.Next;
            // The look ahead already played every launch of the next turn on the chosen game.
            played = chosen.Followups;
            if (state != start)
            {
                state.Dispose();
            }
            state = chosen.Game!;
        }
        DisposeAll(played);
        if (state != start)
        {
            state.Dispose();
        }
        // The proof: the chosen line replayed at the real frame rate decides the result.
        using var game = Replay(line, RealFrameSeconds);
        var won = game.IsWon;
        return new BotResult(level, seed, won, line.Count, won ? game.MovesLeft : 0, won ? game.SettleStars() : 0, line);
    }

    /// <summary>
    /// The launch to make, with its game, or none when the game took none of the candidates.
    /// <paramref name="played"/> holds, by candidate, games where that launch was already made on this state.
    /// </summary>
    private Trial? Choose(BotGame state, List<Tile> candidates, BotGame?[]? played)
    {
        var trials = new List<Trial>();
        var seen = new HashSet<string>();
        Trial? chosen = null;
        try
        {
            for (var i = 0; i < candidates.Count; i++)
            {
                var game = played?[i] ?? Try(state, candidates[i]);
                if (played is not null)
                {
                    played[i] = null;
                }
                if (game.RefusedLaunch || !seen.Add(BoardSignature.Of(game)))
                {
                    game.Dispose();
                    continue;
                }
                trials.Add(new Trial(candidates[i], BoardValue.Of(game), game.IsOver ? [] : game.Launchable()) { Game = game });
                DropGamesBelowTop(trials);
            }
            chosen = Best(trials);
            return chosen;
        }
        finally
        {
            DisposeAll(played);
            foreach (var trial in trials.Where(t => t != chosen))
            {
                trial.Game?.Dispose();
                DisposeAll(trial.Followups);
            }
        }
    }

    /// <summary>
    /// Only the best few trials can be looked at further or chosen, and one that falls out of them
    /// never comes back (a later trial of equal value ranks after it), so only their games are kept.
    /// </summary>
    private void DropGamesBelowTop(List<Trial> trials)
    {
        var ranked = trials.Where(t => t.Game is not null).OrderByDescending(t => t.Value).ToList();
        foreach (var trial in ranked.Skip(Math.Max(1, settings.Lookahead)))
        {
            trial.Game!.Dispose();
            trial.Game = null;
        }
    }

    private Trial? Best(List<Trial> trials)
    {
        var best = trials.MaxBy(t => t.Value);
        if (best is null || best.Value >= BoardValue.WinThreshold || settings.Lookahead == 0)
        {
            return best;
        }
        var bestCount = double.MinValue;
        var bestTrial = best;
        foreach (var trial in trials.OrderByDescending(t => t.Value).Take(settings.Lookahead))
        {
            var count = trial.Value;
            trial.Followups = new BotGame?[trial.Next.Count];
            for (var i = 0; i < trial.Next.Count; i++)
            {
                var game = Try(trial.Game!, trial.Next[i]);
                trial.Followups[i] = game;
                if (!game.RefusedLaunch)
                {
                    count = Math.Max(count, BoardValue.Of(game) + trial.Value / 1000);
                }
            }
            if (count > bestCount)
            {
                bestCount = count;
                bestTrial = trial;
            }
        }
        return bestTrial;
    }

    private static void DisposeAll(BotGame?[]? games)
    {
        if (games is null)
        {
            return;
        }
        for (var i = 0; i < games.Length; i++)
        {
            games[i]?.Dispose();
            games[i] = null;
        }
    }

    /// <summary>A copy of the game with one more launch.</summary>
    private static BotGame Try(BotGame state, Tile cell)
    {
        var game = state.Copy();
        game.Launch(cell);
        return game;
    }

    private BotGame Replay(IReadOnlyList<Tile> launches, float frameSeconds)
    {
        var game = new BotGame(map, level, seed, frameSeconds, resources);
        foreach (var cell in launches)
        {
            if (!game.Launch(cell))
            {
                break;
            }
        }
        return game;
    }

    private sealed record Trial(Tile Cell, double Value, List<Tile> Next)
    {
        public BotGame? Game { get; set; }

        /// <summary>The look ahead's games: this trial's game with each launch of <see cref="Next"/> made.</summary>
        public BotGame?[]? Followups { get; set; }
    }
}
