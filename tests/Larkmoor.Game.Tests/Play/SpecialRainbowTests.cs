using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class SpecialRainbowTests
{
    private const int Wall = TestLevel.Wall;

    /// <summary>
    /// A 7 × 6 board, the bus's launch button and the car it should turn into, with its cell;
    /// a pair that the new car completes is matched with it.
    /// </summary>
    private sealed record BusCase(string Name, Action<TestLevel> Build, int ButtonX, int ButtonY, CarType Becomes, CarDirection Facing, int X, int Y, Tile[]? Pair = null);

    private static readonly BusCase[] Cases =
    [
        // Down column 3, stopped at (3, 3) above a red car: the blue pair in its row wins over the neighbour below.
        new("row pair", l => l.Car(3, 4, CarType.CarRed, CarDirection.Down).Add(3, 5, Wall)
                .Car(1, 3, CarType.CarBlue, CarDirection.Up).Add(1, 2, Wall).Car(2, 3, CarType.CarBlue, CarDirection.Up).Add(2, 2, Wall),
            3, 0, CarType.CarBlue, CarDirection.Down, 3, 3, [new Tile(1, 3), new Tile(2, 3)]),
        // Row 2 to the right, stopped at (3, 2) against a yellow car: the pink pair below it in its column wins.
        new("column pair", l => l.Car(4, 2, CarType.CarYelow, CarDirection.Up).Add(4, 1, Wall)
                .Car(3, 3, CarType.CarPink, CarDirection.Left).Add(2, 3, Wall).Car(3, 4, CarType.CarPink, CarDirection.Left).Add(2, 4, Wall),
            0, 2, CarType.CarPink, CarDirection.Right, 3, 2, [new Tile(3, 3), new Tile(3, 4)]),
        // Row 2 to the right against a green car, a red car below: sideways the right neighbour comes before the one below.
        new("right before below", l => l.Car(4, 2, CarType.CarGreen, CarDirection.Up).Add(4, 1, Wall)
                .Car(3, 3, CarType.CarRed, CarDirection.Left).Add(2, 3, Wall),
            0, 2, CarType.CarGreen, CarDirection.Right, 3, 2),
        // Column 3 down onto a yellow car, a red car to the left: up and down the neighbour below comes before the left one.
        new("below before left", l => l.Car(3, 3, CarType.CarYelow, CarDirection.Down).Add(3, 4, Wall)
                .Car(2, 2, CarType.CarRed, CarDirection.Up).Add(2, 1, Wall),
            3, 0, CarType.CarYelow, CarDirection.Down, 3, 2),
        // Against an ambulance, a blue car below: the ambulance never gives its kind.
        new("ambulance skipped", l => l.Car(4, 2, CarType.Amblulance, CarDirection.Up).Add(4, 1, Wall)
                .Car(3, 3, CarType.CarBlue, CarDirection.Left).Add(2, 3, Wall),
            0, 2, CarType.CarBlue, CarDirection.Right, 3, 2),
        new("no neighbour", l => l.Add(4, 2, Wall), 0, 2, CarType.CarPink, CarDirection.Right, 3, 2),
        // A bus that cannot leave its start cell on the border changes there.
        new("blocked at the start", l => l.Car(1, 2, CarType.CarGreen, CarDirection.Up).Add(1, 1, Wall),
            0, 2, CarType.CarGreen, CarDirection.Right, 0, 2),
    ];

    public static TheoryData<string> CaseNames => new(Cases.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void ARainbowBusTurnsIntoTheCarThatCompletesALineWithItsNeighbours(string name)
    {
        var bus = Cases.Single(c => c.Name == name);
        var level = new TestLevel(7, 6, 3).Parked(5, 3);
        bus.Build(level);
        using var play = new PlayHost(level.Map);
        var events = GameEvents.StartRecording();
        try
        {
            play.LaunchVehicle(CarType.RainBow, bus.ButtonX, bus.ButtonY);
            play.WaitReady();
        }
        finally
        {
            GameEvents.StopRecording();
        }

        if (bus.Pair is { } pair)
        {
            var line = pair.Append(new Tile(bus.X, bus.Y)).OrderBy(t => t.width).ThenBy(t => t.height).ToList();
            var match = Assert.Single(events.EventsOf("match"));
            Assert.Equal(line, ((IEnumerable<Tile>)match["cars"]!).OrderBy(t => t.width).ThenBy(t => t.height));
            Assert.All(line, t => Assert.Null(play.CarAt(t.width, t.height)));
        }
        else
        {
            var made = play.CarAt(bus.X, bus.Y);
            Assert.NotNull(made);
            Assert.Equal((bus.Becomes, bus.Facing), (made.car.carType, made.direction));
        }
        Assert.DoesNotContain(play.Cars(), c => c.Type == CarType.RainBow);
        Assert.Contains(play.Host.Runtime.Audio.Played, s => s.Clip == "Fx_Bus");
        Assert.Equal(CarType.RainBow, Assert.Single(events.EventsOf("special"))["vehicle"]);
    }

    [Fact]
    public void ARainbowBusThatDrivesOntoTheBorderVanishesWithoutChanging()
    {
        var level = new TestLevel(7, 6, 3).Parked(5, 3).Car(3, 3, CarType.CarRed, CarDirection.Left).Add(2, 3, Wall);
        using var play = new PlayHost(level.Map);
        var before = play.WaitReady().Cars();

        play.LaunchVehicle(CarType.RainBow, 0, 2);
        play.WaitReady();

        Assert.Equal(before, play.Cars());
        Assert.True(play.Board.allTiles[6, 2].isActive);
        Assert.Null(play.Board.allDots[6, 2]);
        Assert.DoesNotContain(play.Host.Runtime.Audio.Played, s => s.Clip == "Fx_Bus");
    }
}
