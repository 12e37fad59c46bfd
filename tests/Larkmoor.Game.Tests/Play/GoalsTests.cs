/*
 * Checks when a goal changes the cell, the score and the target count, which do not all happen at
 * the same moment. Some tests hit a cell directly through the goals controller, others start a
 * match scan and let the clearing reach the goals. The host's clock then runs while pictures fly
 * to the target, and the win is checked after the flights have landed. The controllers are reached
 * through their shared instances, which are read once the play host has been built and is ready.
 */
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class GoalsTests
{
    [Fact]
    public void ConesWithThreeHitsShowTheirPicturesCountingDownAndVanishHalfASecondAfterTheLastHit()
    {
        var level = new TestLevel(7, 6, 3).Add(3, 3, 2012).Parked(1, 1);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var cell = play.Board.allTiles[3, 3];
        var cones = cell.CheckIDInTileBlock(ContentIds.ConeFamily, CarDirection.None)!;
        var sprite = cones.GetComponent<SpriteRenderer>()!;
        var goals = GoalsController.Instance!;
        var pictures = new List<string>();

        // No time runs between the hits, so each picture has to change within the call itself.
        for (var hit = 0; hit < 3; hit++)
        {
            goals.UpdateGoals(cell, GoalsElement.TrafficCones, null, cones);
            pictures.Add(sprite.Sprite);
        }

        Assert.Equal(["cone_2", "cone_1", "cone_1"], pictures);
        // The cell is free for cars at the last hit, while the cones are still to be seen on it.
        Assert.True(cell.isActive);
        Assert.False(cell.isTrafficConner);
        // All three hits together bring 50 points.
        Assert.Equal(50, ScoreController.Instance!.totalScore);
        // The two waits bracket the half second: still visible at 0.45 s, gone by 0.55 s.
        play.Host.RunSeconds(0.45);
        Assert.True(cones.ActiveSelf);
        play.Host.RunSeconds(0.1);
        Assert.False(cones.ActiveSelf);
    }

    [Fact]
    public void AWreckCarIsRepairedByItsFourthHitAndCountsWhenItArrivesAtTheTarget()
    {
        var level = new TestLevel(7, 6, 3, WinType.WreckCar).Add(3, 3, 2020).Parked(1, 1);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var cell = play.Board.allTiles[3, 3];
        var wreck = cell.CheckIDInTileBlock(ContentIds.WreckCarFamily, CarDirection.None)!;
        var body = wreck.GetComponent<Animator>()!;
        var sprite = wreck.GetComponent<SpriteRenderer>()!;
        var goals = GoalsController.Instance!;
        var stages = new List<(int Left, string? Level, string Picture, bool InGoal)>();

        for (var hit = 1; hit <= 4; hit++)
        {
            goals.UpdateGoals(cell, GoalsElement.WreckCar, null, wreck);
            // Long enough for the next level to show, yet short enough that the mended wreck is
            // still in flight after the fourth hit.
            play.Host.RunSeconds(0.4);
            stages.Add((cell.WreckCar, body.CurrentState, sprite.Sprite, play.Game.IsInGoal));
            // Holds after the fourth hit too, because the wreck counts only on arrival.
            Assert.Equal(0, play.Queue.currentTarNum);
        }

        // Hit n leaves 5 - n on the cell and shows level n + 1, so a mended wreck stands at 1 and
        // not at 0.
        Assert.Equal([(4, "lv2", "wreck_1", false), (3, "lv3", "wreck_2", false), (2, "lv4", "wreck_3", false), (1, "lv5", "wreck_4", true)], stages);
        Assert.True(cell.isActive);
        Assert.Equal(1000, ScoreController.Instance!.totalScore);
        play.Host.RunUntil(() => !play.Game.IsInGoal, 3);
        Assert.Equal(1, play.Queue.currentTarNum);
        Assert.False(wreck.ActiveSelf);
        Assert.True(play.Game.isWin);
    }

    [Fact]
    public void AMatchTouchingGrassGrowsGrassOnItsOtherCellsAndEachCountsWhenItsCopyArrives()
    {
        var level = new TestLevel(7, 6, 3, WinType.Grass).Add(2, 2, 3030).StandingRow(2, 2, 3);
        level.Map.numberTarget = 2;
        using var log = new EventLog();
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        // -1 means not sampled yet; the progress is taken once, on the first check that finds both
        // goal events logged.
        var progressAtEnd = -1;

        play.Game.findMatch.FindAllMatchesCo(null);
        play.Host.RunUntil(() =>
        {
            if (log.Events.OfKind("goal").Count == 2 && progressAtEnd < 0)
            {
                progressAtEnd = play.Queue.currentTarNum;
            }
            return !play.Game.findMatch.isMatched;
        }, 20);
        // The clearing can be over while grass copies are still flying, so their arrival is waited
        // for separately.
        play.Host.RunUntil(() => !play.Game.IsInGoal, 3);

        Assert.Equal([new Tile(3, 2), new Tile(4, 2)], log.Events.OfKind("goal").Select(e => (Tile)e["cell"]!));
        Assert.All(log.Events.OfKind("goal"), e => Assert.Equal(GoalsElement.Grass, e["element"]));
        // Both cells had been reported as goals before the first copy arrived.
        Assert.Equal(0, progressAtEnd);
        Assert.Equal(2, play.Queue.currentTarNum);
        Assert.True(play.Board.allTiles[3, 2].isGrass && play.Board.allTiles[4, 2].isGrass);
        Assert.Single(play.Board.allTiles[3, 2].objContent, o => o.Name == "grass" && o.ActiveSelf);
        // The match writes a score event of its own, so only the goal awards are picked: 50 for
        // each new grass cell.
        Assert.Equal([50, 50], log.Events.OfKind("score").Where(e => (string)e["award"]! == "goal").Select(e => (int)e["points"]!));
        Assert.True(play.Game.isWin);
    }

    [Fact]
    public void GrassGrowingPastItsTargetStillWinsTheLevel()
    {
        var level = new TestLevel(7, 6, 3, WinType.Grass).Add(2, 2, 3030).StandingRow(2, 2, 3);
        // One less than the two cells that grow, so the count jumps to 2 and a test for exact
        // equality with the target could miss the win.
        level.Map.numberTarget = 1;
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.Game.findMatch.FindAllMatchesCo(null);
        play.Host.RunUntil(() => !play.Game.findMatch.isMatched, 20);
        play.Host.RunUntil(() => !play.Game.IsInGoal, 3);

        Assert.Equal(2, play.Queue.currentTarNum);
        Assert.True(play.Game.isWin);
        Assert.True(play.Queue.tickTarget.ActiveSelf);
    }

    [Fact]
    public void SnowClearedByAMatchCountsAtOnceAndTheLevelIsWonWhenTheLastSnowArrives()
    {
        var level = new TestLevel(7, 6, 3, WinType.Snow).Add(2, 2, 3020).Add(4, 2, 3020).StandingRow(2, 2, 3);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var goals = GoalsController.Instance!;
        var progressWhileFlying = new List<int>();

        play.Game.findMatch.FindAllMatchesCo(null);
        play.Host.RunUntil(() =>
        {
            if (goals.GoalsCountInOneMove > 0)
            {
                progressWhileFlying.Add(play.Queue.currentTarNum);
                Assert.False(play.Game.isWin);
            }
            // The count is also zero before the first snow sets off, so the wait may end only
            // after a flight has been seen.
            return goals.GoalsCountInOneMove == 0 && progressWhileFlying.Count > 0;
        }, 20);

        // Progress is already 1 when the first flight is seen, and 2 before the last one lands.
        Assert.Equal([1, 2], progressWhileFlying.Distinct());
        Assert.True(play.Game.isWin);
        Assert.False(play.Board.allTiles[2, 2].isSnow || play.Board.allTiles[4, 2].isSnow);
        // 300 for the match of three and 100 for each of the two snow covers make 500.
        Assert.Equal(300 + 2 * 100, ScoreController.Instance!.totalScore);
    }

    [Fact]
    public void AGoalFlightThatEmptiesTheMoveCountRunsTheEndTestOnceAndOneStartedAtZeroRunsNone()
    {
        var level = new TestLevel(7, 6, 3, WinType.Snow).Add(3, 3, 3020).Parked(1, 1);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var goals = GoalsController.Instance!;
        var snow = play.Board.allTiles[3, 3].CheckSnows(3020)!;

        // This flight is started without going through the goals controller, so nothing counts it
        // up. Its arrival takes the count from 0 to -1, and as that is not zero, no end test runs.
        goals.GoalsCountInOneMove = 0;
        Common.MoveToPosition(snow.Transform, 1f, null, null);
        play.Host.RunSeconds(1.2);
        Assert.Equal(-1, goals.GoalsCountInOneMove);
        Assert.False(play.Game.isWin);

        // Reset after the stray flight. UpdateGoals counts the same snow up to 1, its arrival
        // brings the count back to 0, and that runs the end test which wins the level.
        goals.GoalsCountInOneMove = 0;
        goals.UpdateGoals(play.Board.allTiles[3, 3], GoalsElement.Snow, null, snow);
        play.Host.RunSeconds(1.2);
        Assert.Equal(0, goals.GoalsCountInOneMove);
        Assert.True(play.Game.isWin);
    }
}
