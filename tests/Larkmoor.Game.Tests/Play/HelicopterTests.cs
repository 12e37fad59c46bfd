/*
 * Checks that helicopters land on pads once the cars covering them have left, and that a level is
 * won when no pad remains. TwoPads builds the shared level, with an optional third pad that stays
 * covered and so holds off the win. One test samples the helicopters while the game runs to time
 * their descents, one waits for the win panel, and one reads the same turn from the SimPlayRun
 * report.
 */
using System.Numerics;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class HelicopterTests
{
    /// <summary>
    /// Two pads in the top rows, each with a car on it that drives off in the first turn; a third
    /// pad stays covered by a held car unless <paramref name="thirdPad"/> is false.
    /// </summary>
    private static TestLevel TwoPads(bool thirdPad)
    {
        // The red car covers (2, 2) of the first pad and the blue car covers (4, 1) of the second.
        // Neither has a wall ahead, so both can drive off and free their pads.
        var level = new TestLevel(8, 7, 5, WinType.HelicopterPark)
            .Car(2, 2, CarType.CarRed, CarDirection.Down)
            .Car(4, 1, CarType.CarBlue, CarDirection.Up);
        // Every four consecutive tiles make one pad, so the order here sets the pad index: tiles 0
        // to 3 are pad 0 and tiles 4 to 7 are pad 1. The first tile of a group is the cell that
        // the "pad" event reports.
        Tile[] pads = [new(1, 1), new(2, 1), new(1, 2), new(2, 2), new(4, 1), new(5, 1), new(4, 2), new(5, 2)];
        level.Map.lsGoalsHelicopter.AddRange(pads);
        if (thirdPad)
        {
            level.Map.lsGoalsHelicopter.AddRange([new(5, 3), new(6, 3), new(5, 4), new(6, 4)]);
            // The wheel lock keeps the green car on the last tile of the third pad, so that pad is
            // never freed.
            level.Car(6, 4, CarType.CarGreen, CarDirection.Up).Add(6, 4, ContentIds.WheelLock);
        }
        return level;
    }

    /// <summary>
    /// Objects without a Helicopter component yield null, which OfType drops. The list keeps the
    /// order of the board's object list.
    /// </summary>
    private static List<Helicopter> Helicopters(PlayHost play) =>
        play.Board.lsAllobjInGame.Select(o => o.GetComponent<Helicopter>()).OfType<Helicopter>().ToList();

    [Fact]
    public void TwoPadsFreedInOneTurnAreServedInPadOrderEachApproachingFromUpLeftAndSettlingInOneSecond()
    {
        using var play = new PlayHost(TwoPads(thirdPad: true).Map);
        var events = GameEvents.StartRecording();
        try
        {
            play.Launch(0, 5);
            var descentStart = new Dictionary<Helicopter, (double Time, Vector2 At)>();
            var landed = new Dictionary<Helicopter, double>();
            play.Host.RunUntil(() =>
            {
                foreach (var heli in Helicopters(play))
                {
                    // The first frame in the "idle" state is taken as the start of the descent.
                    // ContainsKey keeps that first time and position from being overwritten on
                    // later frames.
                    if (heli.anim.CurrentState == "idle" && !descentStart.ContainsKey(heli))
                    {
                        descentStart[heli] = (play.Now, heli.Transform.Position);
                    }
                    if (heli.IsLanded && !landed.ContainsKey(heli))
                    {
                        landed[heli] = play.Now;
                    }
                }
                return landed.Count == 2;
            }, 30, "two landings");

            var helicopters = Helicopters(play);
            Assert.Equal([0, 1], helicopters.Select(h => h.PadIndex));
            foreach (var heli in helicopters)
            {
                var pad = play.Board.lsParkPosition[heli.PadIndex].Position;
                Assert.Equal(pad, heli.Transform.Position);
                var (time, at) = descentStart[heli];
                // The start is compared with a small tolerance, since it is sampled on a frame,
                // whereas the final position above must equal the pad exactly.
                Assert.True(Vector2.Distance(pad + Helicopter.ApproachOffset, at) < 0.05f, $"descent began at {at}, not up-left of {pad}");
                Assert.InRange(landed[heli] - time, 1.0 - 0.02, 1.0 + 0.02);
            }
            Assert.Equal(2, play.Queue.currentTarNum);
            Assert.Equal([0, 1], events.Where(e => e.Kind == "pad").Select(e => (int)e["pad"]!));
            Assert.Equal([new Tile(1, 1), new Tile(4, 1)], events.Where(e => e.Kind == "pad").Select(e => (Tile)e["cell"]!));
            Assert.Equal(2, events.Count(e => e.Kind == "score" && (int)e["points"]! == (int)ScoreGoals.Helicopter));
            // TwoPads(false) lists only the eight tiles of the served pads. They must all be taken
            // again, now by the helicopters.
            Assert.All(TwoPads(false).Map.lsGoalsHelicopter, cell => Assert.False(play.Board.allTiles[cell.width, cell.height].isActive));
            Assert.False(play.Game.isWin);
        }
        finally
        {
            // Recording is static state, so it is stopped even when an assertion fails; otherwise
            // it would still be running for later tests.
            GameEvents.StopRecording();
        }
    }

    [Fact]
    public void TheLevelIsWonOnceEveryPadIsServed()
    {
        using var play = new PlayHost(TwoPads(thirdPad: false).Map);

        play.Launch(0, 5);
        play.Host.RunUntil(() => play.IsEnded, 30, "the win panel");

        Assert.True(play.Game.WinPanel.IsWin);
        Assert.All(Helicopters(play), h => Assert.True(h.IsLanded));
        Assert.Equal(2, play.Queue.currentTarNum);
    }

    [Fact]
    public void TheSimTurnWaitsForTheLandingsAndReportsTheLandedPads()
    {
        // The text "0,5" is the same launch as in the tests above, and the first reported turn
        // must already contain both landings.
        var turn = SimPlayRun.Report(TwoPads(thirdPad: true).Map, "0,5").GetProperty("turns")[0];

        Assert.Equal([0, 1], SimPlayRun.Numbers(turn.GetProperty("pads")));
        Assert.Equal([0, 1], SimPlayRun.Events(turn, "pad").Select(e => e.GetProperty("pad").GetInt32()));
        Assert.Equal([4, 1], SimPlayRun.Numbers(SimPlayRun.Events(turn, "pad").Last().GetProperty("cell")));
    }
}
