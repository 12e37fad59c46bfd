using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;

namespace Larkmoor.Bot;

/// <summary>
/// The bot's strategy. Every turn it tries each launch the game would take by replaying the game
/// from its seed with that launch added, and values the board after it (<see cref="BoardValue"/>).
/// A launch that wins is made at once. Otherwise the best few are looked at one turn further: each
/// is replayed again with every launch of the car offered next, and a candidate counts by the best
/// board that follow-up reaches; the bot makes the launch with the best count and goes on from there.
/// The game ends the loop itself: with no moves left it takes no launch.
/// </summary>
public sealed class BotPlayer(Map map, int level, int seed, BotSettings settings)
{
    // One set of resources for all the replays of this game, so each sound's length is read once.
    private readonly TextResources resources = TextResources.Default();

    /// <summary>The game's own frame step, on which a result counts.</summary>
    public const float RealFrameSeconds = 1f / 60f;

    public BotResult Play()
    {
        var line = new List<Tile>();
        List<Tile> candidates;
        using (var start = Replay(line, settings.FrameSeconds))
        {
            candidates = start.IsOver ? [] : start.Launchable();
        }
        while (candidates.Count > 0 && Choose(line, candidates) is { } chosen)
        {
            line.Add(chosen.Cell);
            candidates = chosen.Next;
        }
        // The proof: the chosen line replayed at the real frame rate decides the result.
        using var game = Replay(line, RealFrameSeconds);
        var won = game.IsWon;
        return new BotResult(level, seed, won, line.Count, won ? game.MovesLeft : 0, won ? game.SettleStars() : 0, line);
    }

    /// <summary>The launch to make, or none when the game took none of the candidates.</summary>
    private Trial? Choose(List<Tile> line, List<Tile> candidates)
    {
        var trials = new List<Trial>();
        var seen = new HashSet<string>();
        foreach (var cell in candidates)
        {
            using var game = Replay([.. line, cell], settings.FrameSeconds);
            if (game.RefusedLaunch || !seen.Add(BoardSignature.Of(game)))
            {
                continue;
            }
            var value = BoardValue.Of(game);
            trials.Add(new Trial(cell, value, game.IsOver ? [] : game.Launchable()));
        }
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
            foreach (var next in trial.Next)
            {
                using var game = Replay([.. line, trial.Cell, next], settings.FrameSeconds);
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

    private sealed record Trial(Tile Cell, double Value, List<Tile> Next);
}
