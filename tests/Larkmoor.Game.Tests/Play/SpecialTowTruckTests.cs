/*
 * Checks what a tow truck does where it stops: it clears the neighbouring cars, spares an
 * ambulance and then leaves. The truck is put into the slot through LaunchVehicle, and the results
 * are read from the board and from the recorded "special" event. One test lets it drive and times
 * its stay, the other blocks it on its edge cell.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class SpecialTowTruckTests : IDisposable
{
    private readonly List<GameEvent> events = GameEvents.StartRecording();

    public void Dispose() => GameEvents.StopRecording();

    [Fact]
    public void ATowTruckClearsItsNeighboursButNotAnAmbulanceAndLeavesThreeTenthsOfASecondAfterItStopped()
    {
        // The truck drives right along row 2 and stops at (3, 2) against the blue car.
        var level = new TestLevel(7, 6, 3).Parked(5, 4)
            .Car(4, 2, CarType.CarBlue, CarDirection.Up).Add(4, 1, TestLevel.Wall)
            .Car(3, 1, CarType.CarRed, CarDirection.Left).Add(2, 1, TestLevel.Wall)
            .Car(3, 3, CarType.Amblulance, CarDirection.Left).Add(2, 3, TestLevel.Wall);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        CarController? truck = null;
        double stoppedAt = -1, goneAt = -1;

        play.LaunchVehicle(CarType.TowTruck, 0, 2);
        play.Host.RunUntil(() =>
        {
            truck ??= play.Board.cars.FirstOrDefault(c => c.car.carType == CarType.TowTruck);
            // A direction of None is the sign that the truck has stopped, and its absence from the
            // board's list that it has left. Only the first frame of each is kept.
            if (truck is not null && stoppedAt < 0 && truck.direction == CarDirection.None)
            {
                stoppedAt = play.Now;
            }
            if (truck is not null && goneAt < 0 && !play.Board.cars.Contains(truck))
            {
                goneAt = play.Now;
            }
            return play.IsReady;
        }, 30);

        Assert.Equal([(CarType.Amblulance, CarDirection.Left, 3, 3), (CarType.CarPink, CarDirection.Down, 5, 4)], play.Cars());
        Assert.Equal(3, truck!.X);
        Assert.Equal(0.3, goneAt - stoppedAt, 1);
        Assert.True(play.Board.allTiles[3, 2].isActive);
        Assert.True(play.Board.allTiles[4, 2].isActive);
        Assert.True(play.Board.allTiles[3, 1].isActive);
        Assert.Equal(0, ScoreController.Instance!.totalScore);
        // Around (3, 2) the right cell holds the blue car, the left one is empty, the one below
        // holds the ambulance and the one above the red car, so two tiles remain, in that order.
        var special = Assert.Single(events.EventsOf("special"));
        Assert.Equal(CarType.TowTruck, special["vehicle"]);
        // Right, left, below, above.
        Assert.Equal([new Tile(4, 2), new Tile(3, 1)], (IEnumerable<Tile>)special["cleared"]!);
    }

    /// <summary>
    /// The blocker stands right in front of the button, so the truck stays on the border, where one
    /// neighbour would be off the board: x = -1 for (0, 2), x = 7 for (6, 1), y = -1 for (3, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 2)]
    [InlineData(6, 1, 5, 1)]
    [InlineData(3, 0, 3, 1)]
    public void ATowTruckThatCannotLeaveItsEdgeCellWorksThereCheckingOnlyTheNeighboursOnTheBoard(int buttonX, int buttonY, int blockerX, int blockerY)
    {
        var level = new TestLevel(7, 6, 3).Parked(2, 3)
            .Car(blockerX, blockerY, CarType.CarGreen, CarDirection.Down).Add(blockerX, blockerY + 1, TestLevel.Wall);
        using var play = new PlayHost(level.Map);

        Assert.True(play.LaunchVehicle(CarType.TowTruck, buttonX, buttonY));
        play.WaitReady();

        Assert.Equal([(CarType.CarPink, CarDirection.Down, 2, 3)], play.Cars());
        Assert.True(play.Board.allTiles[buttonX, buttonY].isActive);
        var special = Assert.Single(events.EventsOf("special"));
        Assert.Equal([new Tile(blockerX, blockerY)], (IEnumerable<Tile>)special["cleared"]!);
    }
}
