using Larkmoor.Bot;
using Larkmoor.Game.Core;
using Spectre.Console;

namespace Larkmoor.Sim.Bot;

/// <summary>Plays every (level, seed) game of a run on a pool of threads, with a progress bar on a terminal.</summary>
internal static class BotRun
{
    public static IReadOnlyList<BotResult> Play(IReadOnlyList<int> levels, IReadOnlyList<int> seeds, int jobs, bool showProgress) =>
        Play(levels.ToDictionary(level => level, BotLevels.Load), seeds, jobs, showProgress);

    /// <summary>Plays the given boards (a level number each) on every seed; results in level, then seed order.</summary>
    public static IReadOnlyList<BotResult> Play(IReadOnlyDictionary<int, Map> maps, IReadOnlyList<int> seeds, int jobs, bool showProgress)
    {
        var games = maps.Keys.Order().SelectMany(level => seeds.Select(seed => (Level: level, Seed: seed))).ToList();
        var results = new BotResult[games.Count];
        if (!showProgress)
        {
            RunAll(maps, games, results, jobs, () => { });
            return results;
        }
        AnsiConsole.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask($"bot: {games.Count} games", maxValue: games.Count);
                RunAll(maps, games, results, jobs, () => task.Increment(1));
            });
        return results;
    }

    private static void RunAll(IReadOnlyDictionary<int, Map> maps, List<(int Level, int Seed)> games, BotResult[] results, int jobs, Action done)
    {
        // Long levels first, so the last thread does not start the slowest game alone.
        var order = Enumerable.Range(0, games.Count).OrderByDescending(i => games[i].Level).ToList();
        // One game per thread at a time: each game is its own runtime, so games never share state.
        GameThreads.Run(order.Count, jobs, k =>
        {
            var i = order[k];
            var (level, seed) = games[i];
            results[i] = new BotPlayer(maps[level], level, seed, BotSettings.Default).Play();
            lock (results)
            {
                done();
            }
        });
    }
}
