/*
 * Measures repeated calls of the matcher's FindAllMatchesCo on generated boards. Start gives the
 * level, boots a headless game and runs it until it waits for a launch; the measuring methods then
 * reach the matcher through GamePlayController.Instance. They therefore need an open session, and
 * sessions must follow one another, because the controller and level data are static. The scans
 * run back to back with no frame stepped between them.
 */
using System.Diagnostics;
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Bench.Play;

/// <summary>
/// The match scan on boards whose every inner cell holds a car: bytes per scan after warm-up
/// (no match, and re-finding a match while its clearing runs) and time per scan by board size.
/// </summary>
public static class MatchScanBench
{
    private const int WarmUpScans = 5_000;
    private const int MeasuredScans = 20_000;
    private static readonly (int Width, int Height)[] Sizes = [(7, 7), (11, 13), (15, 17), (21, 23), (31, 33)];

    public static int Run(TextWriter output)
    {
        using (Start(11, 13, withMatch: false))
        {
            output.WriteLine($"scan 11x13, no match: {BytesPerScan():F2} bytes per scan");
        }
        using (Start(11, 13, withMatch: true))
        {
            var matcher = GamePlayController.Instance!.findMatch;
            // This scan finds the match before measuring starts. No frame is stepped afterwards,
            // so the measured scans meet the board with the clearing still unfinished.
            matcher.FindAllMatchesCo(null);
            output.WriteLine($"scan 11x13, a match being cleared: {BytesPerScan():F2} bytes per scan, {matcher.currentMatches.Count} cars matched");
        }
        foreach (var (width, height) in Sizes)
        {
            // The session is disposed at the end of each pass, so the next size boots only after
            // this host is gone.
            using var session = Start(width, height, withMatch: false);
            var perScan = SecondsPerScan();
            var cells = width * height;
            // The outer ring holds no cars: an 11x13 board has 143 cells but 9 * 11 = 99 cars.
            var cars = (width - 2) * (height - 2);
            output.WriteLine($"scan {width}x{height} ({cells} cells, {cars} cars): {perScan * 1e9:F0} ns per scan, "
                + $"{perScan * 1e9 / cells:F2} ns per cell, {perScan * 1e9 / cars:F2} ns per car");
        }
        return 0;
    }

    private static double BytesPerScan()
    {
        var matcher = GamePlayController.Instance!.findMatch;
        // Warm-up scans keep one-time costs, such as JIT work and first growth of buffers, out of
        // the byte count.
        for (var i = 0; i < WarmUpScans; i++)
        {
            matcher.FindAllMatchesCo(null);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredScans; i++)
        {
            matcher.FindAllMatchesCo(null);
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredScans;
    }

    private static double SecondsPerScan()
    {
        var matcher = GamePlayController.Instance!.findMatch;
        for (var i = 0; i < WarmUpScans; i++)
        {
            matcher.FindAllMatchesCo(null);
        }
        var best = double.MaxValue;
        // Takes the fastest of five rounds of 4,000 scans each, since other work on the machine
        // can only make a round slower.
        for (var round = 0; round < 5; round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < MeasuredScans / 5; i++)
            {
                matcher.FindAllMatchesCo(null);
            }
            best = Math.Min(best, watch.Elapsed.TotalSeconds / (MeasuredScans / 5));
        }
        return best;
    }

    /// <summary>The gameplay scene of a board full of cars, once the level accepts a launch.</summary>
    private static HeadlessHost Start(int width, int height, bool withMatch)
    {
        LevelSource.Give(FullBoard(width, height, withMatch), "scan bench");
        StaticData.Reset();
        // Set after the reset so that the reset cannot undo it, and before Boot, which is given
        // the same level number.
        StaticData.LevelCurrent = 5;
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1, WriteLogFile = false });
        GameApp.Boot(host.Runtime, 5);
        host.Step();
        host.RunUntil(() => GamePlayController.Instance is { IsGameStart: true, gameState: GameState.wait }, 600);
        return host;
    }

    /// <summary>Colours (x + 2y) mod 5 never repeat next to each other; the match variant repaints a triple.</summary>
    private static Map FullBoard(int width, int height, bool withMatch)
    {
        var map = new Map { width = width, height = height, numberOfMove = 10, winType = WinType.ClearAllCar };
        int[] colourIds = [1003, 1013, 1023, 1033, 1053];
        for (var x = 1; x < width - 1; x++)
        {
            for (var y = 1; y < height - 1; y++)
            {
                // Without a match, neighbours differ by 1 along x and by 2 along y, modulo 5. The
                // variant paints x = 2 to 4 of row 2 with colour 0; the cell at x = 1 already has
                // it, as (1 + 4) % 5 = 0, so the row holds four equal cars.
                var colour = withMatch && y == 2 && x is >= 2 and <= 4 ? 0 : (x + 2 * y) % 5;
                map.mapIds.Add(new MapID(new Tile(x, y), colourIds[colour]));
            }
        }
        return map;
    }
}
