using Spectre.Console;

namespace Larkmoor.Sim.Bot;

/// <summary>Plays every (level, seed) game of a run over worker processes, with a progress bar on a terminal.</summary>
internal static class BotRun
{
    public static IReadOnlyList<BotResult> Play(IReadOnlyList<int> levels, IReadOnlyList<int> seeds, int jobs, bool showProgress)
    {
        var games = levels.SelectMany(level => seeds.Select(seed => (Level: level, Seed: seed))).ToList();
        var results = new BotResult[games.Count];
        if (!showProgress)
        {
            RunAll(games, results, jobs, () => { }).GetAwaiter().GetResult();
            return results;
        }
        AnsiConsole.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask($"bot: {games.Count} games", maxValue: games.Count);
                RunAll(games, results, jobs, () => task.Increment(1)).GetAwaiter().GetResult();
            });
        return results;
    }

    private static async Task RunAll(List<(int Level, int Seed)> games, BotResult[] results, int jobs, Action done)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) };
        // Long levels first, so the last worker does not start the slowest game alone.
        var order = Enumerable.Range(0, games.Count).OrderByDescending(i => games[i].Level).ToList();
        await Parallel.ForEachAsync(order, options, async (i, cancel) =>
        {
            results[i] = await BotJob.RunAsync(games[i].Level, games[i].Seed, cancel);
            lock (results)
            {
                done();
            }
        });
    }
}
