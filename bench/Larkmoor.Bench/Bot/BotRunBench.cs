using System.Diagnostics;
using System.Globalization;
using Larkmoor.Bot;
using Larkmoor.Sim.Bot;

namespace Larkmoor.Bench.Bot;

/// <summary>
/// The level bot's full run: all levels on seeds 1 to 5 (or fewer), the games on threads of this
/// process. Prints the wall time and games per second, and whether every game ended as in the
/// stored run (docs/bot-run.json): won or lost, moves left and stars.
/// </summary>
internal static class BotRunBench
{
    public static void Run(TextWriter output, int jobs, int seedCount, string? storedRun, string? jsonOut)
    {
        var levels = Enumerable.Range(1, BotLevels.Count).ToList();
        var seeds = Enumerable.Range(1, seedCount).ToList();
        var clock = Stopwatch.StartNew();
        var results = BotRun.Play(levels, seeds, jobs, showProgress: false);
        var seconds = clock.Elapsed.TotalSeconds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bot, {levels.Count} levels x {seedCount} seeds on {jobs} threads: {results.Count} games in {seconds:0.0} s, {results.Count / seconds:0.00} games per second"));
        if (jsonOut is not null)
        {
            var summaries = levels.Select(n =>
            {
                var map = BotLevels.Load(n);
                return new LevelSummary(n, map.winType, map.numberOfMove, results.Where(r => r.Level == n).OrderBy(r => r.Seed).ToList());
            }).ToList();
            File.WriteAllText(jsonOut, BotJson.Summary(summaries, seeds));
        }
        if (storedRun is not null)
        {
            output.WriteLine(Compare(results, BotJson.ParseSummary(File.ReadAllText(storedRun)).Levels, storedRun));
        }
    }

    private static string Compare(IReadOnlyList<BotResult> results, List<LevelSummary> stored, string storedRun)
    {
        var differ = new List<string>();
        foreach (var result in results)
        {
            var before = stored.FirstOrDefault(l => l.Level == result.Level)?.Results.FirstOrDefault(r => r.Seed == result.Seed);
            if (before is null || before.Won != result.Won || before.MovesLeft != result.MovesLeft || before.Stars != result.Stars)
            {
                differ.Add($"level {result.Level} seed {result.Seed}");
            }
        }
        return differ.Count == 0
            ? $"every game ends as in {storedRun}"
            : $"{differ.Count} games differ from {storedRun}: {string.Join(", ", differ)}";
    }
}
