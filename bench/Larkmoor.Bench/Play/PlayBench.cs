/*
 * Measures a scripted level in two ways: wall time for the whole level, and bytes allocated in
 * each frame of one turn. Both open a PlayHostSession through Start, wait until the game takes a
 * launch, and tap direction buttons. The game is reached through static state
 * (GamePlayController.Instance, LevelSource, StaticData), so one session must be disposed before
 * the next starts.
 */
using System.Diagnostics;
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Bench.Play;

/// <summary>
/// Speed of a headless level and allocations of a frame while a turn runs. Prints its figures;
/// run it with <see cref="Run"/>.
/// </summary>
public static class PlayBench
{
    private const int Rounds = 20;

    public static int Run(TextWriter output)
    {
        var (best, gameSeconds) = Fastest(null);
        // Speed is game time over wall time: 40 s of game time played in 0.02 s would print 2000x.
        output.WriteLine($"20-launch level: {gameSeconds:F1} s of game time in {best * 1000:F1} ms, {gameSeconds / best:F0}x real time");
        // Every report goes to an address where nothing listens: the frames must not notice.
        var (down, downSeconds) = Fastest(DownReports());
        output.WriteLine($"20-launch level, reports to a service that is down: {downSeconds:F1} s of game time in {down * 1000:F1} ms, {downSeconds / down:F0}x real time");
        var turn = MeasureTurn();
        output.WriteLine($"running turn: {turn.Frames} frames; {turn.DrivingFrames} frames of driving, most bytes in one: {turn.WorstDriving}; "
            + $"{turn.FramesAllocating} frames allocate at all (events), most bytes in one: {turn.Worst}");
        return 0;
    }

    private static (double Best, double GameSeconds) Fastest(IReadOnlyDictionary<string, string>? settings)
    {
        // An untimed first play takes the JIT and other first-use costs, which would otherwise
        // fall on round one.
        PlayLevel(settings, out _, out _);
        var best = double.MaxValue;
        var gameSeconds = 0.0;
        for (var i = 0; i < Rounds; i++)
        {
            // The wall time kept is the fastest round's, while the game time is the last round's.
            // Pairing them relies on the rounds playing alike, which is why seed, map and launches
            // are the same each time.
            PlayLevel(settings, out var wall, out gameSeconds);
            best = Math.Min(best, wall);
        }
        return (best, gameSeconds);
    }

    private static Dictionary<string, string> DownReports()
    {
        // Port 0 lets the system pick a free port. It is read while the listener still runs, then
        // the listener is stopped, so connections to that port find nobody there.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return ReportSettings.Overrides($"http://127.0.0.1:{port}/track", null, $"http://127.0.0.1:{port}/analytics");
    }

    private static PlayHostSession Start(Map map, IReadOnlyDictionary<string, string>? settings = null)
    {
        LevelSource.Give(map, "bench level");
        // The reset comes before LevelCurrent is set, so it cannot wipe the value, and both come
        // before Boot.
        StaticData.Reset();
        StaticData.LevelCurrent = 5;
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1, WriteLogFile = false, SettingOverrides = settings });
        GameApp.Boot(host.Runtime, 5);
        host.Step();
        return new PlayHostSession(host);
    }

    private static void PlayLevel(IReadOnlyDictionary<string, string>? settings, out double wallSeconds, out double gameSeconds)
    {
        // The clock starts before the host is built, so booting counts towards the wall time.
        // Disposal does not, because the results are taken before the session closes.
        var watch = Stopwatch.StartNew();
        using var session = Start(BenchLevel.Build(), settings);
        foreach (var (x, y) in BenchLevel.Launches())
        {
            session.WaitReady();
            session.Tap(x, y);
        }
        // Waits out the last launch too, so that its turn is part of both times.
        session.WaitReady();
        wallSeconds = watch.Elapsed.TotalSeconds;
        gameSeconds = session.Host.Runtime.Clock.Time;
    }

    /// <summary>
    /// Bytes allocated by each frame of the second turn, from the tap until the next car is
    /// ready: frames of pure driving, and the frames where something happens (a car is created,
    /// arrives, a sweep phase or the end of the turn runs).
    /// </summary>
    private static TurnAllocations MeasureTurn()
    {
        using var session = Start(BenchLevel.Build());
        // A first turn warms every path of a turn: flight, creation, drive, sweep, next car.
        session.WaitReady();
        session.Tap(0, 5);
        session.WaitReady();
        var host = session.Host;
        session.Tap(0, 6);
        var result = new TurnAllocations();
        while (!session.IsReady)
        {
            // Sampled before and after the step: a frame counts as driving only if a car drives at
            // both ends. The check stays outside the byte readings, so its own cost is not
            // counted.
            var driving = AnyDriving();
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            result.Add(spent, driving && AnyDriving());
        }
        return result;
    }

    private static bool AnyDriving() => GamePlayController.Instance!.board.cars.Exists(c => c.IsDriving);

    private sealed class TurnAllocations
    {
        public int Frames;
        public int DrivingFrames;
        public long WorstDriving;
        public int FramesAllocating;
        public long Worst;

        public void Add(long bytes, bool drivingThroughout)
        {
            Frames++;
            if (drivingThroughout)
            {
                DrivingFrames++;
                WorstDriving = Math.Max(WorstDriving, bytes);
            }
            // Applies to driving frames as well: Add(48, true) on a fresh object sets both Worst
            // and WorstDriving to 48 and raises all three counters.
            if (bytes > 0)
            {
                FramesAllocating++;
                Worst = Math.Max(Worst, bytes);
            }
        }
    }

    private sealed class PlayHostSession(HeadlessHost host) : IDisposable
    {
        public HeadlessHost Host { get; } = host;

        /// <summary>
        /// A shown win panel also counts as ready; otherwise a level won before the last launch
        /// would keep WaitReady waiting for a car that is not offered.
        /// </summary>
        public bool IsReady => GamePlayController.Instance is { } g
            && ((g.IsGameStart && g.gameState == GameState.wait && g.moveControll.currentCar != -1) || g.WinPanel.IsShown);

        public void WaitReady() => Host.RunUntil(() => IsReady, 600);

        public void Tap(int x, int y)
        {
            var cell = GamePlayController.Instance!.board.allTiles[x, y];
            var button = cell.objContent.Find(o => o.GetComponent<ButtonDirection>() is not null);
            // A cell without a direction button is passed over, and no launch is made.
            if (button is not null)
            {
                Host.Tap(button);
            }
        }

        public void Dispose()
        {
            // The host goes first, then the level it was given, so the level stays in place for as
            // long as the game exists.
            Host.Dispose();
            LevelSource.Clear();
        }
    }
}
