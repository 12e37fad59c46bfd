using Larkmoor.Bot;

namespace Larkmoor.LevelGen.Tune;

/// <summary>
/// The fewest moves each won game would have needed. The bot weighs moves left only between wins of
/// one turn, which the moves a level gives shift all alike, so a game played with room to spare is
/// the game it plays with fewer moves, until those run out.
/// </summary>
internal static class MoveNeeds
{
    /// <summary>The moves a won game needed, or null for a game lost even with the moves it had.</summary>
    public static int? Of(Map map, int level, BotResult game)
    {
        if (!game.Won)
        {
            return null;
        }
        var played = RulesGame.Start(map, level, game.Seed);
        // A game goes on while a move is left after each launch but the last, which may use the last move.
        var lowestBefore = int.MaxValue;
        for (var i = 0; i < game.Line.Count; i++)
        {
            if (played.Try(game.Line[i]) is not { } next)
            {
                return null;
            }
            if (i < game.Line.Count - 1)
            {
                lowestBefore = Math.Min(lowestBefore, next.MovesLeft);
            }
            played = next;
        }
        return map.numberOfMove - Math.Min(lowestBefore - 1, played.MovesLeft);
    }

    /// <summary>The share of games won with <paramref name="moves"/> moves.</summary>
    public static double Share(IReadOnlyList<int?> needs, int moves) =>
        needs.Count == 0 ? 0 : needs.Count(n => n <= moves) / (double)needs.Count;

    /// <summary>
    /// The moves whose share of won games comes nearest <paramref name="target"/>; a breather takes the
    /// fewest moves that reach its share, and where a level could be won on every seed it keeps one loss.
    /// </summary>
    public static int Choose(IReadOnlyList<int?> needs, double target, bool breather)
    {
        var options = needs.OfType<int>().Distinct().Order().ToList();
        if (options.Count == 0)
        {
            return 1;
        }
        if (breather)
        {
            var reaching = options.Where(m => Share(needs, m) >= target).ToList();
            var belowAll = reaching.Where(m => Share(needs, m) < 1).ToList();
            return belowAll.Count > 0 ? belowAll[0] : reaching.Count > 0 ? reaching[0] : options[^1];
        }
        return options.MinBy(m => (Math.Abs(Share(needs, m) - target), -m));
    }
}
