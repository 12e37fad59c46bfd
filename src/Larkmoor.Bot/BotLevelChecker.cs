using Larkmoor.Game.Core;
using Larkmoor.Game.Editor;

namespace Larkmoor.Bot;

/// <summary>The editor's Check: the level bot plays the level on seeds 1 to N, each game on a thread of its own.</summary>
public sealed class BotLevelChecker : ILevelChecker
{
    /// <summary>The level number the games play under; no rule depends on it beyond the level-gated boosters.</summary>
    private const int CheckedLevelNumber = 90;

    public LevelCheckJob Start(Map map, int seeds)
    {
        var job = new LevelCheckJob(seeds);
        var text = LevelJson.Write(map);
        // The games start outside the editor's runtime, so each reaches only the game it runs.
        using var detached = ExecutionContext.SuppressFlow();
        for (var seed = 1; seed <= seeds; seed++)
        {
            var gameSeed = seed;
            job.Track(Task.Run(() =>
            {
                var won = false;
                var movesLeft = 0;
                try
                {
                    // Each game reads its own copy, so no two threads share a level record.
                    if (LevelJson.TryParse(text, "editor", out var copy, out _))
                    {
                        var result = new BotPlayer(copy, CheckedLevelNumber, gameSeed, BotSettings.Default).Play();
                        won = result.Won;
                        movesLeft = result.MovesLeft;
                    }
                }
                finally
                {
                    job.Report(won, movesLeft);
                }
            }));
        }
        return job;
    }
}
