using System.Diagnostics;
using Larkmoor.Rules.Sim;
using Larkmoor.Rules.Turn;
using RulesOfPlay = Larkmoor.Rules.Turn.Rules;

namespace Larkmoor.Bench.Rules;

/// <summary>
/// The rules' match scan on boards whose every inner cell holds a car: bytes per scan after warm-up
/// (no match, and re-finding a match while its clearing runs) and time per scan by board size.
/// </summary>
public static class MatchScanBench
{
    private const int WarmUpScans = 5_000;
    private const int MeasuredScans = 20_000;
    private static readonly (int Width, int Height)[] Sizes = [(7, 7), (11, 13), (15, 17), (21, 23), (31, 33)];

    public static int Run(TextWriter output)
    {
        output.WriteLine($"scan 11x13, no match: {BytesPerScan(Scanner.Of(11, 13, withMatch: false)):F2} bytes per scan");
        var clearing = Scanner.Of(11, 13, withMatch: true);
        clearing.Scan();
        output.WriteLine($"scan 11x13, a match being cleared: {BytesPerScan(clearing):F2} bytes per scan, {clearing.Matched} cars matched");
        foreach (var (width, height) in Sizes)
        {
            var perScan = SecondsPerScan(Scanner.Of(width, height, withMatch: false));
            var cells = width * height;
            var cars = (width - 2) * (height - 2);
            output.WriteLine($"scan {width}x{height} ({cells} cells, {cars} cars): {perScan * 1e9:F0} ns per scan, "
                + $"{perScan * 1e9 / cells:F2} ns per cell, {perScan * 1e9 / cars:F2} ns per car");
        }
        return 0;
    }

    private static double BytesPerScan(Scanner scanner)
    {
        for (var i = 0; i < WarmUpScans; i++)
        {
            scanner.Scan();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredScans; i++)
        {
            scanner.Scan();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredScans;
    }

    private static double SecondsPerScan(Scanner scanner)
    {
        for (var i = 0; i < WarmUpScans; i++)
        {
            scanner.Scan();
        }
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < MeasuredScans / 5; i++)
            {
                scanner.Scan();
            }
            best = Math.Min(best, watch.Elapsed.TotalSeconds / (MeasuredScans / 5));
        }
        return best;
    }

    /// <summary>The matcher of a turn on a board at rest.</summary>
    private sealed class Scanner(Matcher matcher)
    {
        public int Matched => matcher.CurrentMatches.Count;

        public void Scan() => matcher.FindAllMatches(null);

        public static Scanner Of(int width, int height, bool withMatch)
        {
            var state = RulesOfPlay.Start(FullBoard(width, height, withMatch), Catalogue.Shipped, new GameStart(5, 1, 1));
            return new Scanner(new TurnSim(state, record: false).Matcher);
        }
    }

    /// <summary>Colours (x + 2y) mod 5 never repeat next to each other; the match variant paints x = 2 to 4 of row 2 red, a line of four with the red car at x = 1.</summary>
    private static Map FullBoard(int width, int height, bool withMatch)
    {
        var map = new Map { width = width, height = height, numberOfMove = 10, winType = WinType.ClearAllCar };
        int[] colourIds = [1003, 1013, 1023, 1033, 1053];
        for (var x = 1; x < width - 1; x++)
        {
            for (var y = 1; y < height - 1; y++)
            {
                var colour = withMatch && y == 2 && x is >= 2 and <= 4 ? 0 : (x + 2 * y) % 5;
                map.mapIds.Add(new MapID(new Tile(x, y), colourIds[colour]));
            }
        }
        return map;
    }
}
