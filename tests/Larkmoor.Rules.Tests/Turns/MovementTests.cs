using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Turns;

/// <summary>How far a car drives, what it does at the edge, on an arrow and on a lock or sleep cell.</summary>
public sealed class MovementTests
{
    [Fact]
    public void ALaunchedCarStopsBeforeTheFirstTakenCell()
    {
        var state = Games.Start("""
            .  .   .  .  .  .
            .  .   .  .  .  .
            .  .   .  .  #  .
            .  .   .  .  .  .
            .  #   r< .  .  .
            .  .   .  .  .  .
            """, moves: 3);

        state.Launch(0, 2);

        Games.AssertBoard("""
            .  .   .  .  .  .
            .  .   .  .  .  .
            .  .   .  r> #  .
            .  .   .  .  .  .
            .  #   r< .  .  .
            .  .   .  .  .  .
            """, state);
        Assert.False(state.CellAt(3, 2).Free);
        Assert.True(state.CellAt(1, 2).Free && state.CellAt(0, 2).Free);
    }

    [Fact]
    public void ACarReachingTheEdgeLeavesWithItsScoreWhileAFollowerDrivesIntoTheFreedCell()
    {
        // Two red cars in a row face the right edge; the launched one stops behind a wall below them.
        var state = Games.Start("""
            .  .  .   .   .   .  .
            .  .  .   .   .   .  .
            .  .  r>  r>  .   .  .
            .  .  .   .   .   .  .
            .  .  .   #   b<  .  .
            .  .  .   .   .   .  .
            """, moves: 3);
        var follower = state.CarOn(2, 2)!.Id;
        var leader = state.CarOn(3, 2)!.Id;

        var turn = state.Launch(0, 4);

        var leaderGone = Assert.Single(turn.Events.All<Removed>(), r => r.Car == leader);
        Assert.Contains(turn.Events.All<Drove>(), d => d.Car == follower && d.To == new Tile(6, 2) && d.Frame <= leaderGone.Frame);
        Assert.DoesNotContain(state.Cars, car => car.Type == CarType.CarRed);
        Assert.True(state.CellAt(6, 2).Free);
        Assert.Equal(60 + 70, state.Score.Total);
        Assert.Equal([0, 1], turn.Events.All<Sound>().Where(s => s.Kind == TurnSound.Points).Select(s => s.Step));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 3)]
    public void ACarCrossingAnArrowIsReplacedByOneFacingTheArrowAfterTheTurnDelay(int buttonX, int framesToReplace)
    {
        // An up arrow in the middle of row 3; a wall above it keeps the turned car on the board.
        var state = Games.Start("""
            .  .   .  .  .  .  .
            .  pv  .  #  .  .  .
            .  #   .  .  .  .  .
            .  .   .  ↑  .  .  .
            .  .   .  .  .  .  .
            .  .   .  .  .  .  .
            """, moves: 3);

        var turn = state.Launch(buttonX, 3);

        var turned = Assert.Single(turn.Events.All<Turned>());
        Assert.Equal(new Tile(3, 3), turned.Cell);
        var removed = Assert.Single(turn.Events.All<Removed>(), r => r.Car == turned.Car);
        var replacement = Assert.Single(turn.Events.All<Placed>(), p => p.Direction == CarDirection.Up);
        Assert.Equal(framesToReplace, replacement.Frame - removed.Frame);
        var car = state.Cars.Single(c => c.Id == replacement.Car);
        Assert.Equal((CarType.CarPink, 3, 2), (car.Type, car.X, car.Y));
    }

    [Theory]
    [InlineData("l")]
    [InlineData("z")]
    public void ACarStoppingOnALockOrSleepCellIsHeldThere(string cell)
    {
        var state = Games.Start($"""
            .  .   .  .  .  .  .
            .  .   .  .  .  .  .
            .  .   .  {cell}  .  .  .
            .  .   .  .  .  .  .
            .  pv  .  .  .  .  .
            .  #   .  .  .  .  .
            """, moves: 3);

        state.Launch(0, 2);
        state.Launch(6, 3);

        var held = state.CarOn(3, 2)!;
        Assert.True(held.Held);
        Assert.True(state.CellAt(3, 2).Lock);
        Assert.Equal(cell == "z", state.CellAt(3, 2).Sleep);
    }
}
