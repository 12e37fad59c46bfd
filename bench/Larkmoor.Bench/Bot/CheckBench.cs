using System.Diagnostics;
using System.Globalization;
using Larkmoor.Desktop;
using Larkmoor.Game.Editor;
using Larkmoor.Sim.Editor;

namespace Larkmoor.Bench.Bot;

/// <summary>
/// The editor's Check as a designer presses it: a shipped level loaded into the headless editor,
/// then Check, timed from the press until the level bot's games on its seeds have all ended.
/// </summary>
internal static class CheckBench
{
    public static void Run(TextWriter output, int level, int runs)
    {
        using var session = new EditorSession(seed: 0, dataDir: null, levelsDir: null, new BotLevelChecker());
        if (!session.Do(new EditorStep("level", level.ToString(CultureInfo.InvariantCulture))).Accepted || !session.Do(new EditorStep("load", "")).Accepted)
        {
            throw new InvalidOperationException($"the editor did not load level {level}");
        }
        var seconds = new List<double>();
        var said = "";
        for (var run = 0; run <= runs; run++)
        {
            var clock = Stopwatch.StartNew();
            var turn = session.Do(new EditorStep("check", ""));
            clock.Stop();
            if (!turn.Accepted)
            {
                throw new InvalidOperationException($"Check of level {level} did not finish: {turn.Message}");
            }
            // The first run warms the code paths up and does not count.
            if (run > 0)
            {
                seconds.Add(clock.Elapsed.TotalSeconds);
            }
            said = turn.Message;
        }
        seconds.Sort();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"editor Check of level {level} on {GenMap.CheckSeeds} seeds, {runs} runs: median {seconds[seconds.Count / 2]:0.000} s, slowest {seconds[^1]:0.000} s; {said}"));
    }
}
