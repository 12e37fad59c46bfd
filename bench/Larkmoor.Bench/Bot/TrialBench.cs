using System.Diagnostics;
using System.Globalization;
using Larkmoor.Bot;
using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;
using Larkmoor.Sim.Bot;
using TurnRules = Larkmoor.Rules.Turn.Rules;

namespace Larkmoor.Bench.Bot;

/// <summary>
/// What one bot trial costs: a copy of the rules' state and one launch played to the end of its turn
/// on it, as the bot plays it (no events kept). Measured on the game at its start and on every state
/// of the bot's line on seed 1, each open launch in turn, on one thread.
/// </summary>
internal static class TrialBench
{
    public static void Run(TextWriter output, int level, int rounds)
    {
        var map = BotLevels.Load(level);
        var start = RulesGame.Start(map, level, seed: 1);
        var line = new BotPlayer(map, level, 1, BotSettings.Default).Play().Line;
        var along = new List<RulesState> { start.State };
        var game = start;
        foreach (var cell in line.Take(line.Count - 1))
        {
            game = game.Try(cell)!;
            along.Add(game.State);
        }
        Measure(output, $"level {level} at its start", [start.State], rounds);
        Measure(output, $"level {level} along the bot's line on seed 1 ({along.Count} states)", along, rounds);
    }

    private static void Measure(TextWriter output, string what, List<RulesState> states, int rounds)
    {
        var trials = states.SelectMany(s => Larkmoor.Rules.Query.Launches.Open(s).Select(cell => (State: s, Launch: new Launch(cell)))).ToList();
        // A first pass as long as the measured one lets the JIT settle on its final code.
        Time(trials, rounds);
        var (copy, apply, bytes) = Time(trials, rounds);
        var count = (double)trials.Count * rounds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}, {trials.Count} launches x {rounds}: trial {(copy + apply) / count:0.0} us (copy {copy / count:0.0} us, apply {apply / count:0.0} us), {bytes / count / 1024.0:0.0} KB allocated"));
    }

    private static (double CopyMicroseconds, double ApplyMicroseconds, long Bytes) Time(List<(RulesState State, Launch Launch)> trials, int rounds)
    {
        long copyTicks = 0;
        long applyTicks = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < rounds; round++)
        {
            foreach (var (state, launch) in trials)
            {
                var started = Stopwatch.GetTimestamp();
                var copy = state.Clone();
                var copied = Stopwatch.GetTimestamp();
                TurnRules.Apply(copy, launch, record: false);
                applyTicks += Stopwatch.GetTimestamp() - copied;
                copyTicks += copied - started;
            }
        }
        var perMicrosecond = Stopwatch.Frequency / 1_000_000.0;
        return (copyTicks / perMicrosecond, applyTicks / perMicrosecond, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
