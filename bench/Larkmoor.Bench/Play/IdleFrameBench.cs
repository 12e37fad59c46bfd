using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Play;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Bench.Play;

/// <summary>
/// Bytes a frame allocates on real levels once the board's intro has ended: ten minutes of a
/// player looking at the board (the idle moves of the cars), ten seconds of a button held with its
/// guide line showing, and the frames of a few turns in which cars only drive. All must be zero;
/// prints its figures and answers 1 when they are not.
/// </summary>
public static class IdleFrameBench
{
    private static readonly int[] Levels = [1, 42, 80];
    private const int WarmupFrames = 1800;
    private const int IdleFrames = 10 * 60 * 60;
    private const int HeldFrames = 10 * 60;
    private const int Turns = 6;

    public static int Run(TextWriter output)
    {
        var failed = false;
        foreach (var level in Levels)
        {
            var (idle, held, driving, drivingFrames, allocating) = Measure(level);
            output.WriteLine($"level {level}: idle {idle / (double)IdleFrames:F3} bytes per frame over {IdleFrames} frames; "
                + (held is { } bytes ? $"held {bytes / (double)HeldFrames:F3} bytes per frame over {HeldFrames} frames; " : "no button shows a line; ")
                + $"driving {(drivingFrames > 0 ? driving / (double)drivingFrames : 0):F3} bytes per frame over {drivingFrames} frames"
                + $" ({allocating} of them allocate)");
            failed |= idle > 0 || held is not 0 || driving > 0;
        }
        return failed ? 1 : 0;
    }

    private static (long Idle, long? Held, long Driving, int DrivingFrames, int Allocating) Measure(int level)
    {
        StaticData.Reset();
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 1, WriteLogFile = false });
        GameApp.Boot(host.Runtime, level, tutorials: TutorialMode.Off);
        host.RunUntil(IsReady, 600, "the level's first car");
        // Long enough for the JIT's tiers to settle, and every idle move to have played once.
        Frames(host, WarmupFrames);
        var idle = Frames(host, IdleFrames);
        var held = Held(host);
        long driving = 0;
        var drivingFrames = 0;
        var allocating = 0;
        for (var turn = 0; turn < Turns && Launch(host); turn++)
        {
            while (!IsReady() && !IsOver())
            {
                var before = AnyDriving();
                var spent = Frames(host, 1);
                // Frames where a car is made, arrives or a phase ends record events; pure driving must not allocate.
                if (before && AnyDriving())
                {
                    driving += spent;
                    allocating += spent > 0 ? 1 : 0;
                    drivingFrames++;
                }
            }
        }
        return (idle, held, driving, drivingFrames, allocating);
    }

    /// <summary>Holds the first button whose guide line shows, then slides off it so nothing launches; none when no line shows.</summary>
    private static long? Held(HeadlessHost host)
    {
        var board = GamePlayController.Instance!.board;
        foreach (var cell in board.allTiles)
        {
            var button = cell?.objContent.Find(o => o.GetComponent<ButtonDirection>() is not null);
            if (button is null)
            {
                continue;
            }
            host.Press(button);
            long? bytes = board.lineHorizontal.IsShown || board.lineVertical.IsShown ? Frames(host, HeldFrames) : null;
            var away = new System.Numerics.Vector2(-5000f, -5000f);
            host.MovePointer(away);
            host.ReleaseAt(away);
            if (bytes is not null)
            {
                return bytes;
            }
        }
        return null;
    }

    private static long Frames(HeadlessHost host, int count)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
        {
            host.Step();
            host.Runtime.BuildDrawListForDrawing();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Taps the first direction button that takes the offered car.</summary>
    private static bool Launch(HeadlessHost host)
    {
        if (!IsReady())
        {
            return false;
        }
        var board = GamePlayController.Instance!.board;
        foreach (var cell in board.allTiles)
        {
            var button = cell?.objContent.Find(o => o.GetComponent<ButtonDirection>() is not null);
            if (button is null)
            {
                continue;
            }
            host.Tap(button);
            if (GamePlayController.Instance.gameState == GameState.move)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsReady() => GamePlayController.Instance is { } g
        && g.IsGameStart && g.gameState == GameState.wait && g.moveControll.currentCar != -1 && !g.WinPanel.IsShown;

    private static bool IsOver() => GamePlayController.Instance is not { } g || g.WinPanel.IsShown || !g.IsGameStart;

    private static bool AnyDriving() => GamePlayController.Instance!.board.cars.Exists(c => c.IsDriving);
}
