using Larkmoor.Rules.Sim;
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Specials;

/// <summary>The police car races its whole row or column and clears what stands in its way.</summary>
public sealed class PoliceTests
{
    /// <summary>Frames the run takes from its button across a board six cells wide and one unit beyond.</summary>
    private static readonly int RunFrames = (int)Math.Ceiling((5 * BoardGeometry.CellPitch + 1f) / CarActor.PoliceSpeed * 60 - 1e-4);

    private static TurnResult LaunchPolice(RulesState state, int x, int y)
    {
        Assert.True(Turn.Rules.Apply(state, new FreeVehicle(CarType.Police)).Accepted);
        return state.Launch(x, y);
    }

    [Fact]
    public void APoliceCarRacesTheWholeRowClearingEachCarOneStepBeforeItGetsThereAndEndsPastTheEdge()
    {
        // Five cars on row 2, each kept still by a wall above it; a parked car keeps the level going.
        var state = Games.Start("""
            .  .   .   .   .   .
            .  #   #   #   #   #
            .  y^  g^  r^  y^  g^
            .  .   .   .   .   .
            .  .   .   .   pv  .
            .  .   .   .   #   .
            """, moves: 3);
        var victims = Enumerable.Range(1, 5).Select(x => state.CarOn(x, 2)!.Id).ToList();

        var turn = LaunchPolice(state, 0, 2);

        Games.AssertBoard("""
            .  .   .   .   .   .
            .  #   #   #   #   #
            .  .   .   .   .   .
            .  .   .   .   .   .
            .  .   .   .   pv  .
            .  .   .   .   #   .
            """, state);
        var run = Assert.Single(turn.Events.All<PoliceRan>());
        Assert.Equal(Enumerable.Range(1, 5).Select(x => new Tile(x, 2)), run.Path);
        Assert.Equal(RunFrames, run.Frames);
        // The car on cell x goes as the police car reaches cell x − 1: 0.88 / 13 s a cell.
        var cleared = victims.Select(id => Assert.Single(turn.Events.All<Removed>(), r => r.Car == id).Time - run.Time).ToList();
        for (var x = 1; x <= 5; x++)
        {
            Assert.InRange(cleared[x - 1], (x - 1) * BoardGeometry.CellPitch / CarActor.PoliceSpeed, x * BoardGeometry.CellPitch / CarActor.PoliceSpeed);
        }
        var policeGone = Assert.Single(turn.Events.All<Removed>(), r => r.Car == run.Car);
        Assert.Equal(run.Frames, policeGone.Frame - run.Frame);
        Assert.Equal(0, state.Score.Total);
        var special = Assert.Single(turn.Events.All<SpecialDone>());
        Assert.Equal(CarType.Police, special.Vehicle);
        Assert.Equal(Enumerable.Range(1, 5).Select(x => new Tile(x, 2)), special.Cells);
    }

    [Theory]
    [InlineData(0, 2, 1, 2, CarDirection.Right)]
    [InlineData(5, 3, 4, 3, CarDirection.Left)]
    [InlineData(2, 0, 2, 1, CarDirection.Down)]
    [InlineData(3, 5, 3, 4, CarDirection.Up)]
    public void APoliceCarRunsFromTheButtonAcrossTheWholeLineWhateverItsStartCell(int buttonX, int buttonY, int carX, int carY, CarDirection way)
    {
        var cells = Enumerable.Range(0, 6).Select(_ => Enumerable.Repeat(".", 6).ToArray()).ToArray();
        cells[4][4] = "pv";
        cells[5][4] = "#";
        cells[carY][carX] = way is CarDirection.Left or CarDirection.Right ? "b^" : "b<";
        var state = Games.Start(string.Join('\n', cells.Select(row => string.Join(' ', row))), moves: 3);
        var (dx, dy) = CarActor.Step(way);
        var start = (X: dx > 0 ? 1 : dx < 0 ? 4 : buttonX, Y: dy > 0 ? 1 : dy < 0 ? 4 : buttonY);

        var turn = LaunchPolice(state, buttonX, buttonY);

        var run = Assert.Single(turn.Events.All<PoliceRan>());
        Assert.Equal(Enumerable.Range(0, 5).Select(i => new Tile(start.X + dx * i, start.Y + dy * i)), run.Path);
        Assert.Equal(RunFrames, run.Frames);
        Assert.DoesNotContain(state.Cars, car => car.Type == CarType.CarBlue);
    }

    [Fact]
    public void APoliceCarPassesAnAmbulanceReleasesAHeldCarAndWakesASleepingOne()
    {
        // Walls above row 2 keep every car that stays from driving away.
        var state = Games.Start("""
            .  .   .    .    .   .  .
            .  #   #    #    #   #  .
            .  a^  g^L  y^Z  b^  .  .
            .  .   .    .    .   .  .
            .  .   .    .    .   .  .
            .  .   .    .    .   .  .
            """, moves: 3);
        var held = state.CarOn(2, 2)!;
        var sleeper = state.CarOn(3, 2)!;

        var turn = LaunchPolice(state, 0, 2);

        Games.AssertBoard("""
            .  .   .    .    .   .  .
            .  #   #    #    #   #  .
            .  a^  g^   y^   .   .  .
            .  .   .    .    .   .  .
            .  .   .    .    .   .  .
            .  .   .    .    .   .  .
            """, state);
        Assert.False(held.Held);
        Assert.False(sleeper.Held);
        Assert.False(Assert.Single(state.CellAt(3, 2).Entries, entry => entry.Id == 3022).Shown);
        Assert.Equal(0, state.TargetProgress);
        Assert.Equal([new(2, 2), new(3, 2), new(4, 2)], Assert.Single(turn.Events.All<SpecialDone>()).Cells);
    }

    [Fact]
    public void AVirusThePoliceCarRunsOverIsClearedForGoodAndNoVirusSpreadsThatTurn()
    {
        // The run along row 3 hits the virus at (2, 3); the second virus would spread if none were cleared.
        var state = Games.Start("""
            .  .   .  .  .  .
            .  pv  .  .  .  .
            .  #   .  .  .  .
            .  .   x  .  .  .
            .  .   .  .  .  .
            .  x   .  .  .  .
            """, win: WinType.Snow);

        var turn = LaunchPolice(state, 0, 3);

        Games.AssertBoard("""
            .  .   .  .  .  .
            .  pv  .  .  .  .
            .  #   .  .  .  .
            .  .   .  .  .  .
            .  .   .  .  .  .
            .  x   .  .  .  .
            """, state);
        Assert.Equal([state.Index(1, 5)], state.Viruses);
        Assert.Empty(turn.Events.All<VirusSpread>());
        Assert.Equal([100], turn.Events.All<Scored>().Where(s => s.Award == ScoreAwardNames.Goal).Select(s => s.Points));
        Assert.DoesNotContain(state.CellAt(2, 3).Entries, e => e.Id == ContentIds.Virus);
    }
}
