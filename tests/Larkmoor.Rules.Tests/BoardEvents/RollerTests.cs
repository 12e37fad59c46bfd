/*
 * Tests how rollers move at the end of a turn: direction, turning back at walls, crushing, order
 * and timing. Each test draws a small board, launches from (0, 5) through an empty row to make a
 * turn pass, and then reads the rollers, the cells and the Rolled or Crushed events. A blue car
 * held below a wall at the right stays on the board, so the level is not over after the launch.
 * Coordinates are column first, then row, counted from the top left.
 */
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.BoardEvents;

/// <summary>Road rollers: one cell a turn once the cars stand, turning at walls, crushing what they roll onto.</summary>
public sealed class RollerTests
{
    /// <summary>
    /// Both cases crush a locked car; only the ambulance, in a level that asks for ambulances,
    /// raises the progress, and it does so without a GoalCounted event.
    /// </summary>
    [Theory]
    [InlineData("r", WinType.ClearAllCar, 0)]
    [InlineData("a", WinType.Ambulance, 1)]
    public void ARollerTurnsAtAWallAndCrushesAHeldCarWithItsLockForNoPointsOrGoal(string crushed, WinType win, int progress)
    {
        // Row 5 is free for launches from (0, 5); the blue car held by a wall keeps the level going.
        var state = Games.Start($"""
            .  .  .     .   .  .   .
            .  .  #     .   .  .   .
            .  .  {crushed}^L  R>  #  .   .
            .  .  .     .   .  #   .
            .  .  .     .   .  b^  .
            .  .  .     .   .  .   .
            .  .  .     .   .  .   .
            """, win: win);
        // Fetched before the launch, because the cell no longer leads to the car once it is
        // crushed.
        var car = state.CarOn(2, 2)!;

        // The roller at (3, 2) faces right into the wall at (4, 2), so it turns left and rolls
        // onto the car at (2, 2) within this one turn.
        var turn = state.Launch(0, 5);

        Games.AssertBoard("""
            .  .  .   .  .  .   .
            .  .  #   .  .  .   .
            .  .  R<  .  #  .   .
            .  .  .   .  .  #   .
            .  .  .   .  .  b^  .
            .  .  .   .  .  .   .
            .  .  .   .  .  .   .
            """, state);
        Assert.DoesNotContain(car, state.Cars);
        Assert.Equal(0, state.Dots[state.Index(2, 2)]);
        // The roller now occupies the crushed car's cell, and the cell it came from is free. The
        // empty entries show that the lock went with the car.
        Assert.False(state.CellAt(2, 2).Free);
        Assert.True(state.CellAt(3, 2).Free);
        Assert.Empty(state.CellAt(2, 2).Entries);
        Assert.Equal(progress, state.TargetProgress);
        var rolled = Assert.Single(turn.Events.All<Crushed>());
        Assert.Equal((new Tile(2, 2), CarDirection.Left), (rolled.Cell, rolled.Direction));
        Assert.Empty(turn.Events.All<GoalCounted>());
        // Only the launched car, leaving the board, scored.
        Assert.Equal(60, state.Score.Total);

        // A second turn moves the roller one more cell to the left, to (1, 2), which shows that it
        // keeps its new direction and frees the cell behind it.
        state.Launch(0, 5);

        Assert.Equal(new Tile(1, 2), Assert.Single(state.Rollers).Cell);
        Assert.True(state.CellAt(2, 2).Free);
    }

    /// <summary>
    /// In the first case the roller at (3, 3) faces down to a wall at (3, 4), so it turns up and
    /// ends at (3, 2).
    /// </summary>
    [Theory]
    [InlineData("Rv", 3, 4, CarDirection.Up, 3, 2)]
    [InlineData("R^", 3, 2, CarDirection.Down, 3, 4)]
    [InlineData("R<", 2, 3, CarDirection.Right, 4, 3)]
    public void ARollerFacingAWallRollsTheOtherWayInTheSameStep(string roller, int wallX, int wallY, CarDirection after, int endX, int endY)
    {
        // Each row is an array of its own, so setting a cell changes one row only. The row index
        // comes first, which is why the wall is written at [wallY][wallX].
        var cells = Enumerable.Range(0, 7).Select(_ => Enumerable.Repeat(".", 7).ToArray()).ToArray();
        cells[3][3] = roller;
        cells[wallY][wallX] = "#";
        // This wall at (5, 3) holds the blue car below it. It also lies just past (4, 3), where
        // the third case ends, so it does not get in the way of that roll.
        cells[3][5] = "#";
        cells[4][5] = "b^";
        var state = Games.Start(string.Join('\n', cells.Select(row => string.Join(' ', row))));

        var turn = state.Launch(0, 5);

        var moved = Assert.Single(state.Rollers);
        Assert.Equal((after, new Tile(endX, endY)), (moved.Direction, moved.Cell));
        // One Rolled event, already with the new direction: the turn at the wall is not reported
        // as a step of its own.
        Assert.Equal(after, Assert.Single(turn.Events.All<Rolled>()).Direction);
    }

    [Fact]
    public void ARollerBoxedInByWallsOnBothSidesStaysPut()
    {
        var state = Games.Start("""
            .  .  .  .   .  .   .
            .  .  .  .   .  .   .
            .  .  #  R>  #  .   .
            .  .  .  .   .  #   .
            .  .  .  .   .  b^  .
            .  .  .  .   .  .   .
            .  .  .  .   .  .   .
            """);

        var turn = state.Launch(0, 5);

        var roller = Assert.Single(state.Rollers);
        Assert.Equal((new Tile(3, 2), CarDirection.Right), (roller.Cell, roller.Direction));
        // The roller counts as done for the turn although it did not move, and no Rolled event is
        // sent. It also keeps facing right after finding both sides blocked.
        Assert.True(roller.MoveDone);
        Assert.False(state.CellAt(3, 2).Free);
        Assert.Empty(turn.Events.All<Rolled>());
    }

    [Fact]
    public void RollersFacingDownMoveFirstThenLeftUpAndRightAThirdOfASecondApart()
    {
        // One roller of each way, each with room to roll.
        var state = Games.Start("""
            .  .   .  .   .  .   .
            .  Rv  .  R<  .  .   .
            .  .   .  .   .  .   .
            .  .   .  R>  .  #   .
            .  R^  .  .   .  b^  .
            .  .   .  .   .  .   .
            .  .   .  .   .  .   .
            """);

        var turn = state.Launch(0, 5);

        var rolled = turn.Events.All<Rolled>();
        // The order follows the direction and not the place on the board: the roller facing up at
        // (1, 4) goes before the one facing right at (3, 3), though it stands in a lower row.
        Assert.Equal([CarDirection.Down, CarDirection.Left, CarDirection.Up, CarDirection.Right], rolled.Select(r => r.Direction));
        // Pairs each event with the next, giving three gaps for four rollers. Each gap is 0.3
        // seconds, with one frame of tolerance because events fall on whole frames.
        Assert.All(rolled.Zip(rolled.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 0.3 - Games.Frame, 0.3 + Games.Frame));
        Assert.All(state.Rollers, r => Assert.True(r.MoveDone));
    }
}
