using System.Diagnostics;
using System.Globalization;
using Larkmoor.Bot;
using Larkmoor.Rules.Query;
using Larkmoor.Sim.Bot;

namespace Larkmoor.Bench.Rules;

/// <summary>
/// What a press costs the frame it is made in: the rules' preview of the launch (a copy of the state
/// and the launch's turn played on it, its events kept). Every open button of a level at its start,
/// on one thread.
/// </summary>
internal static class PreviewBench
{
    public static void Run(TextWriter output, IReadOnlyList<int> levels, int rounds)
    {
        foreach (var level in levels)
        {
            var state = RulesGame.Start(BotLevels.Load(level), level, seed: 1).State;
            var open = Launches.Open(state);
            // A first pass as long as the measured one lets the JIT settle on its final code.
            Time(state, open, rounds);
            var (mean, slowest, bytes) = Time(state, open, rounds);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {level}, {open.Count} buttons x {rounds}: preview {mean:0.0} us on average, slowest button {slowest:0.0} us, {bytes / 1024.0:0.0} KB allocated a press"));
        }
    }

    private static (double Mean, double Slowest, double Bytes) Time(Larkmoor.Rules.State.RulesState state, List<Tile> open, int rounds)
    {
        var perButton = new long[open.Count];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < open.Count; i++)
            {
                var started = Stopwatch.GetTimestamp();
                Launches.Preview(state, open[i]);
                perButton[i] += Stopwatch.GetTimestamp() - started;
            }
        }
        var presses = (double)open.Count * rounds;
        var perMicrosecond = Stopwatch.Frequency / 1_000_000.0;
        return (perButton.Sum() / perMicrosecond / presses, perButton.Max() / perMicrosecond / rounds,
            (GC.GetAllocatedBytesForCurrentThread() - before) / presses);
    }
}
