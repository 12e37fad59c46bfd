using Larkmoor.Bot;
using Larkmoor.Sim.Bot;

namespace Larkmoor.LevelGen.Tune;

/// <summary>
/// Sets a board's moves so the level bot wins its share of the tuning seeds: the games are played
/// once with room to spare, the moves chosen from what each won game needed, then every game is
/// played again with those moves to see the share it really gets.
/// </summary>
internal static class TunedMoves
{
    /// <summary>The moves the bot gets while its needs are measured; more than any level gives.</summary>
    public const int Roomy = 60;

    private const int MostSteps = 6;

    /// <summary>What each tuning seed's game needed with <see cref="Roomy"/> moves: null where the game was lost.</summary>
    public static IReadOnlyList<int?> Needs(Map map, int level, int jobs)
    {
        var roomy = Copy(map, Roomy);
        var games = Play(roomy, level, jobs);
        return games.Select(g => MoveNeeds.Of(roomy, level, g)).ToList();
    }

    /// <summary>
    /// Plays the board with the chosen moves and steps them by one while the share falls outside the
    /// band; the games of the last moves tried, in seed order.
    /// </summary>
    public static (int Moves, IReadOnlyList<BotResult> Games) Settle(Map map, int level, int moves, bool breather, int jobs)
    {
        var games = Play(Copy(map, moves), level, jobs);
        for (var step = 0; step < MostSteps; step++)
        {
            var share = games.Count(g => g.Won) / (double)games.Count;
            if (WinBand.Holds(share, breather))
            {
                break;
            }
            moves += share < (breather ? WinBand.Breather : WinBand.Lowest) ? 1 : -1;
            games = Play(Copy(map, moves), level, jobs);
        }
        return (moves, games);
    }

    public static IReadOnlyList<BotResult> Play(Map map, int level, int jobs) =>
        BotRun.Play(new Dictionary<int, Map> { [level] = map }, WinBand.TuningSeeds, jobs, showProgress: false);

    private static Map Copy(Map map, int moves)
    {
        if (!LevelJson.TryParse(LevelJson.Write(map), "tuned", out var copy, out var error))
        {
            throw new InvalidOperationException(error);
        }
        copy.numberOfMove = moves;
        return copy;
    }
}
