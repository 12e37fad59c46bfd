namespace Larkmoor.Bot;

/// <summary>
/// The bot's strategy. Every turn it tries each launch the game would take on a copy of the rules'
/// state and values the board after it (<see cref="BoardValue"/>). A launch that wins is made at
/// once. Otherwise the best few are looked at one turn further: each is tried again with every
/// launch of the car offered next, and a candidate counts by the best board that follow-up reaches;
/// the bot makes the launch with the best count and goes on from there. The game ends the loop
/// itself: with no moves left it takes no launch. The result is the rules' game.
/// </summary>
public sealed class BotPlayer(Map map, int level, int seed, BotSettings settings)
{
    public BotResult Play()
    {
        var line = new List<Tile>();
        var game = RulesGame.Start(map, level, seed);
        var candidates = game.Open();
        RulesGame?[]? played = null;
        while (candidates.Count > 0 && Choose(game, candidates, played) is { } chosen)
        {
            line.Add(chosen.Cell);
            candidates = chosen.Next;
            // The look ahead already played every launch of the next turn on the chosen game.
            played = chosen.Followups;
            game = chosen.Game;
        }
        var won = game.IsWon;
        return new BotResult(level, seed, won, line.Count, won ? game.MovesLeft : 0, won ? game.Stars : 0, line);
    }

    /// <summary>
    /// The launch to make, with its game, or none when the game took none of the candidates.
    /// <paramref name="played"/> holds, by candidate, games where that launch was already made on this state.
    /// </summary>
    private Trial? Choose(RulesGame state, List<Tile> candidates, RulesGame?[]? played)
    {
        var trials = new List<Trial>();
        var seen = new HashSet<string>();
        for (var i = 0; i < candidates.Count; i++)
        {
            if ((played is null ? state.Try(candidates[i]) : played[i]) is not { } game || !seen.Add(BoardSignature.Of(game)))
            {
                continue;
            }
            var next = game.Open();
            trials.Add(new Trial(candidates[i], BoardValue.Of(game, next.Count), next, game));
        }
        return Best(trials);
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
            trial.Followups = new RulesGame?[trial.Next.Count];
            for (var i = 0; i < trial.Next.Count; i++)
            {
                if (trial.Game.Try(trial.Next[i]) is { } game)
                {
                    trial.Followups[i] = game;
                    count = Math.Max(count, BoardValue.Of(game, game.Open().Count) + trial.Value / 1000);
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

    private sealed record Trial(Tile Cell, double Value, List<Tile> Next, RulesGame Game)
    {
        /// <summary>The look ahead's games: this trial's game with each launch of <see cref="Next"/> made.</summary>
        public RulesGame?[]? Followups { get; set; }
    }
}
