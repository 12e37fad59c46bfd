namespace Larkmoor.Bot;

/// <summary>The editor's Check: the level bot plays an edited level on seeds 1 to N, each game on a task of its own.</summary>
public static class LevelCheck
{
    /// <summary>The level number the games play under; no rule depends on it beyond the level-gated boosters.</summary>
    public const int CheckedLevelNumber = 90;

    /// <summary>Starts the games; each reports whether it was won and its moves left as it ends, a game that failed as lost.</summary>
    public static IReadOnlyList<Task> Start(Map map, int seeds, Action<bool, int> report)
    {
        // The editor goes on changing its level, so the games read the text it has now.
        var text = LevelJson.Write(map);
        return Enumerable.Range(1, seeds).Select(seed => Task.Run(() =>
        {
            var won = false;
            var movesLeft = 0;
            try
            {
                // Each game reads its own copy, so no two threads share a level record.
                if (LevelJson.TryParse(text, "editor", out var copy, out _))
                {
                    var result = new BotPlayer(copy, CheckedLevelNumber, seed, BotSettings.Default).Play();
                    won = result.Won;
                    movesLeft = result.MovesLeft;
                }
            }
            finally
            {
                report(won, movesLeft);
            }
        })).ToList();
    }
}
