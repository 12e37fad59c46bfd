using System.Diagnostics;
using System.Globalization;
using Larkmoor.Bot;
using Larkmoor.Sim.Bot;

namespace Larkmoor.Bench.Bot;

/// <summary>
/// What one bot trial costs: copying a level's game at rest, and the launch played on the copy.
/// Prints the mean of each over many copies on one thread.
/// </summary>
internal static class GameCopyBench
{
    public static void Run(TextWriter output, int level, int copies)
    {
        var map = BotLevels.Load(level);
        using var game = new BotGame(map, level, seed: 1, BotSettings.Default.FrameSeconds);
        var cells = game.Launchable();
        var copyTicks = 0L;
        var launchTicks = 0L;
        var allocated = 0L;
        for (var i = 0; i < copies; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            using var copy = game.Copy();
            var copied = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            copy.Launch(cells[i % cells.Count]);
            launchTicks += Stopwatch.GetTimestamp() - copied;
            copyTicks += copied - start;
        }
        double perCopy = Stopwatch.Frequency / 1000.0 * copies;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}, {copies} copies: copy {copyTicks / perCopy:0.00} ms ({allocated / copies / 1024.0:0} KB), launch on the copy {launchTicks / perCopy:0.00} ms"));
    }
}
