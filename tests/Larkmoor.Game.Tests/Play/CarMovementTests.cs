/*
 * Follows cars over the board: stopping, leaving at the edge, turning on an arrow and being held
 * by a cell. Tests of an end state play a whole turn with Turn and then read cars and tiles. Those
 * about timing use Launch and inspect the board inside the RunUntil condition, because what they
 * look for is gone once the turn has ended. Walls hold the standing cars in place, and a tile's
 * isActive means the cell is free.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class CarMovementTests
{
    [Fact]
    public void ALaunchedCarStopsBeforeTheFirstTakenCell()
    {
        var level = new TestLevel(6, 6, 3).Add(4, 2, TestLevel.Wall).Car(2, 4, CarType.CarRed, CarDirection.Left).Add(1, 4, TestLevel.Wall);
        using var play = new PlayHost(level.Map);

        // The car enters row 2 from the left and meets the wall at (4, 2), so it stops at (3, 2).
        play.Turn(0, 2);

        var car = play.CarAt(3, 2);
        Assert.NotNull(car);
        Assert.Equal((3, 2), (car.car.row, car.car.column));
        Assert.False(play.Board.allTiles[3, 2].isActive);
        // A cell the car only drove through is free again.
        Assert.True(play.Board.allTiles[1, 2].isActive);
        Assert.Null(play.CarAt(0, 2));
    }

    [Fact]
    public void ACarReachingTheEdgeLeavesWithItsScoreWhileAFollowerDrivesIntoTheFreedCell()
    {
        // Two red cars in a row face the right edge; the launched one stops behind a wall below them.
        var level = new TestLevel(7, 6, 3)
            .Car(3, 2, CarType.CarRed, CarDirection.Right)
            .Car(2, 2, CarType.CarRed, CarDirection.Right)
            .Car(4, 4, CarType.CarBlue, CarDirection.Left)
            .Add(3, 4, TestLevel.Wall);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var leader = play.CarAt(3, 2)!;
        var follower = play.CarAt(2, 2)!;
        // Both cars hold x = 6, the last column, only for a moment in mid-turn, so the flag is set
        // with |= and stays set once it has been seen.
        var bothHeadedForTheEdge = false;

        // Row 4 is blocked at x = 3, so the launched car stays clear of the two in row 2.
        play.Launch(0, 4);
        play.Host.RunUntil(() =>
        {
            bothHeadedForTheEdge |= !leader.IsDestroyed && leader.X == 6 && follower.X == 6;
            return play.IsReady;
        }, 60);

        Assert.True(bothHeadedForTheEdge);
        Assert.DoesNotContain(play.Cars(), c => c.Type == CarType.CarRed);
        Assert.True(play.Board.allTiles[6, 2].isActive);
        // The two cars that leave score 60 and 70, so the total is 130.
        Assert.Equal(60 + 70, ScoreController.Instance!.totalScore);
        Assert.Contains(play.Host.Runtime.Audio.Played, s => s.Clip == "FX_MovePoints_1");
    }

    /// <summary>
    /// The same arrow is reached from both sides: from x = 0 driving right the new car appears one
    /// frame after the old one goes, from x = 6 driving left three frames after.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 3)]
    public void ACarCrossingAnArrowIsReplacedByOneFacingTheArrowAfterTheTurnDelay(int buttonX, int framesToReplace)
    {
        // An up arrow in the middle of row 3; a wall above it keeps the turned car on the board.
        var level = new TestLevel(7, 6, 3).Add(3, 3, 3042).Add(3, 1, TestLevel.Wall).Parked(1, 1);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        CarController? arrived = null;
        var removedAt = -1L;
        var createdAt = -1L;

        play.Launch(buttonX, 3);
        play.Host.RunUntil(() =>
        {
            // Keeps the first car found on the arrow's cell that does not yet face up; later
            // frames cannot replace it.
            arrived ??= play.CarAt(3, 3) is { direction: not CarDirection.Up } c ? c : null;
            // The removal is dated by the frame in which the old car is first missing from the
            // board's list; -1 means not seen yet.
            if (arrived is not null && removedAt < 0 && !play.Board.cars.Contains(arrived))
            {
                removedAt = play.Host.Frames;
            }
            if (removedAt >= 0 && createdAt < 0 && play.Board.cars.Any(c => c.direction == CarDirection.Up))
            {
                createdAt = play.Host.Frames;
            }
            return play.IsReady;
        }, 60);

        Assert.Equal(framesToReplace, createdAt - removedAt);
        // The parked car at (1, 1) is filtered out. The new car keeps the old one's colour and
        // drives up from (3, 3) to (3, 2), below the wall at (3, 1).
        Assert.Equal([(arrived!.car.carType, CarDirection.Up, 3, 2)], play.Cars().Where(c => (c.X, c.Y) != (1, 1)));
    }

    [Theory]
    [InlineData(3050)]
    [InlineData(3051)]
    public void ACarStoppingOnALockOrSleepCellIsHeldThere(int cellId)
    {
        var level = new TestLevel(7, 6, 3).Add(3, 2, cellId).Parked(1, 4);
        using var play = new PlayHost(level.Map);

        play.Turn(0, 2);
        // A second turn in another row shows that the hold lasts beyond the turn in which the car
        // stopped.
        play.Turn(6, 3);

        var held = play.CarAt(3, 2)!;
        Assert.True(held.isLockWheel);
        Assert.True(play.Board.allTiles[3, 2].isLock);
        Assert.False(held.CheckCarIsCanMove());
        Assert.Contains(play.Cars(), c => (c.X, c.Y) == (3, 2));
    }
}
