/*
 * Follows a launched police car across the board and checks its path, its timing and what it does
 * to the cars it meets. The tests put the vehicle into the slot through LaunchVehicle, then sample
 * or wait until the host is ready again. What was hit is read from the board and from the single
 * "special" event, whose recording spans the life of the test object.
 */
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class SpecialPoliceTests : IDisposable
{
    private readonly List<GameEvent> events = GameEvents.StartRecording();

    public void Dispose() => GameEvents.StopRecording();

    [Fact]
    public void APoliceCarRacesTheWholeRowClearingEachCarOneStepBeforeItGetsThereAndEndsPastTheEdge()
    {
        // Five cars on row 2 of a board six wide, each kept still by a wall above it; a parked car keeps the level going.
        var level = new TestLevel(6, 6, 3).Parked(4, 4);
        for (var x = 1; x <= 5; x++)
        {
            // The remainder cycles through three types, 1, 2, 0, 1, 2 for x = 1 to 5, so no two
            // neighbours in the row are alike.
            level.Car(x, 2, CarType.CarRed + x % 3, CarDirection.Up).Add(x, 1, TestLevel.Wall);
        }
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var board = play.Board;
        // Taken before the launch, because the cars leave the board's list as they are cleared and
        // could not be looked up afterwards.
        var victims = Enumerable.Range(1, 5).Select(x => play.CarAt(x, 2)!).ToList();
        var policeXWhenCleared = new Dictionary<int, float>();
        CarController? police = null;
        var farthest = float.MinValue;
        // Minus one means not seen yet, so only the first matching frame is kept.
        double startedAt = -1, endedAt = -1;

        play.LaunchVehicle(CarType.Police, 0, 2);
        play.Host.RunUntil(() =>
        {
            // The police car exists only after the launch, so it is searched for until found, and
            // then the same object is followed even after it has left the list.
            police ??= board.cars.FirstOrDefault(c => c.car.carType == CarType.Police);
            if (police is not null && !police.IsDestroyed)
            {
                var px = police.Transform.Position.X;
                // The clock starts on the first sampled frame where the car is past the centre of
                // its start cell, not at the press.
                if (startedAt < 0 && px > board.CellPosition(0, 2).X)
                {
                    startedAt = play.Now;
                }
                farthest = Math.Max(farthest, px);
                if (endedAt < 0 && !board.cars.Contains(police))
                {
                    endedAt = play.Now;
                }
                for (var i = 0; i < victims.Count; i++)
                {
                    // The list index is one less than the column, hence the key i + 1. The value
                    // is where the police car stood when the victim was first found missing.
                    if (!board.cars.Contains(victims[i]) && !policeXWhenCleared.ContainsKey(i + 1))
                    {
                        policeXWhenCleared[i + 1] = px;
                    }
                }
            }
            return play.IsReady;
        }, 30);

        Assert.Equal([(CarType.CarPink, CarDirection.Down, 4, 4)], play.Cars());
        for (var x = 1; x <= 5; x++)
        {
            // Car x must go while the police car is between the centres of cells x - 1 and x. The
            // upper bound lies just short of the centre, so clearing on arrival would fail.
            Assert.InRange(policeXWhenCleared[x], board.CellPosition(x - 1, 2).X - 0.001f, board.CellPosition(x, 2).X - 0.001f);
            Assert.True(board.allTiles[x, 2].isActive);
        }
        Assert.Equal(board.CellPosition(5, 2).X + 1f, farthest, 3);
        // From column 0 to column 5 is five cell pitches, plus one unit past the edge. The time is
        // compared to one decimal only, since both ends are sampled per frame.
        var runLength = 5 * BoardGeometry.CellPitch + 1f;
        Assert.Equal(runLength / CarController.PoliceSpeed, endedAt - startedAt, 1);
        Assert.Equal(0, ScoreController.Instance!.totalScore);
        var special = Assert.Single(events.EventsOf("special"));
        Assert.Equal(CarType.Police, special["vehicle"]);
        Assert.Equal(Enumerable.Range(1, 5).Select(x => new Tile(x, 2)), (IEnumerable<Tile>)special["cleared"]!);
    }

    /// <summary>
    /// Rows count downwards while world Y grows upwards, so a button on row 0 runs with dy = -1
    /// towards row 5.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 2, 1f, 0f)]
    [InlineData(5, 3, 4, 3, -1f, 0f)]
    [InlineData(2, 0, 2, 1, 0f, -1f)]
    [InlineData(3, 5, 3, 4, 0f, 1f)]
    public void APoliceCarRunsFromTheButtonAcrossToOneUnitBeyondTheFarEdge(int buttonX, int buttonY, int carX, int carY, float dx, float dy)
    {
        var level = new TestLevel(6, 6, 3).Parked(4, 4).Car(carX, carY, CarType.CarBlue, dx != 0 ? CarDirection.Up : CarDirection.Left);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var board = play.Board;
        // For the button (5, 3) with dx = -1 the far cell is (0, 3), and the end lies one unit to
        // the left of it.
        var farEnd = board.CellPosition(dx > 0 ? 5 : dx < 0 ? 0 : buttonX, dy < 0 ? 5 : dy > 0 ? 0 : buttonY)
            + new System.Numerics.Vector2(dx, dy);
        CarController? police = null;
        var closest = float.MaxValue;

        play.LaunchVehicle(CarType.Police, buttonX, buttonY);
        play.Host.RunUntil(() =>
        {
            police ??= board.cars.FirstOrDefault(c => c.car.carType == CarType.Police);
            if (police is { IsDestroyed: false })
            {
                // Keeps the smallest distance seen, so the check below passes only if the car
                // really reaches that point in some sampled frame.
                closest = Math.Min(closest, System.Numerics.Vector2.Distance(police.Transform.Position, farEnd));
            }
            return play.IsReady;
        }, 30);

        Assert.Equal(0f, closest, 3);
        Assert.DoesNotContain(play.Cars(), c => c.Type == CarType.CarBlue);
    }

    [Fact]
    public void APoliceCarPassesAnAmbulanceReleasesAHeldCarAndWakesASleepingOne()
    {
        // Walls above row 2 keep every car that stays from driving away.
        var level = new TestLevel(7, 6, 3)
            .Car(1, 2, CarType.Amblulance, CarDirection.Up)
            .Add(2, 2, 3021).Car(2, 2, CarType.CarGreen, CarDirection.Up)
            .Add(3, 2, 3022).Car(3, 2, CarType.CarYelow, CarDirection.Up)
            .Car(4, 2, CarType.CarBlue, CarDirection.Up);
        for (var x = 1; x <= 5; x++)
        {
            level.Add(x, 1, TestLevel.Wall);
        }
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        // These references are kept so that the checks after the run look at the same two cars and
        // not at replacements.
        var held = play.CarAt(2, 2)!;
        var sleeper = play.CarAt(3, 2)!;
        Assert.True(held.isLockWheel && sleeper.isLockWheel);

        play.LaunchVehicle(CarType.Police, 0, 2);
        play.WaitReady();

        Assert.Equal(
            [(CarType.Amblulance, CarDirection.Up, 1, 2), (CarType.CarGreen, CarDirection.Up, 2, 2), (CarType.CarYelow, CarDirection.Up, 3, 2)],
            play.Cars());
        Assert.False(held.isLockWheel);
        Assert.False(sleeper.isLockWheel);
        var sleepCell = play.Board.allTiles[3, 2];
        Assert.False(sleepCell.isLock || sleepCell.isSleep);
        Assert.False(sleepCell.CheckSnows(3022)!.ActiveSelf);
        Assert.Equal(0, play.Queue.currentTarNum);
        var special = Assert.Single(events.EventsOf("special"));
        // The held and the sleeping car are listed as cleared although both stay on the board;
        // only their locks went. The ambulance at (1, 2) is not listed.
        Assert.Equal([new Tile(2, 2), new Tile(3, 2), new Tile(4, 2)], (IEnumerable<Tile>)special["cleared"]!);
    }
}
