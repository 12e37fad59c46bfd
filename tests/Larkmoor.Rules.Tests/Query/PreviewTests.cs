using Larkmoor.Rules.Query;
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Query;

/// <summary>Where a launch would drive first, as the guide line shows it, asked without playing it.</summary>
public sealed class PreviewTests
{
    // Row 1 stops at a wall, row 2 is free to the far edge, row 3 is blocked at once, row 4 has an
    // arrow, row 5 a lock cell; the pink car stays parked so the level goes on.
    private const string Roads = """
        .  .  .  .  .  .  .
        .  .  .  #  .  .  .
        .  .  .  .  .  .  .
        .  #  .  .  .  pv .
        .  .  .  ↑  .  #  .
        .  .  .  l  .  .  .
        .  .  .  .  .  .  .
        """;

    [Theory]
    [InlineData(0, 1, 2, 1, false)]
    [InlineData(0, 2, 6, 2, true)]
    [InlineData(0, 3, 0, 3, false)]
    [InlineData(0, 4, 3, 4, false)]
    [InlineData(0, 5, 3, 5, false)]
    [InlineData(2, 0, 2, 6, true)]
    [InlineData(5, 6, 5, 5, false)]
    [InlineData(6, 2, 0, 2, true)]
    public void TheFirstDriveEndsWhereTheCarStopsOrLeaves(int x, int y, int toX, int toY, bool leaves)
    {
        var state = Games.Start(Roads);

        var path = Launches.Preview(state, new Tile(x, y));

        Assert.Equal(new LaunchPath(new Tile(x, y), new Tile(toX, toY), leaves), path);
        Assert.Equal(toX == x && toY == y, path!.Blocked);
    }

    [Fact]
    public void ACarTurningOnAnArrowDrivesOnInANewCarThatThePathLeavesOut()
    {
        var state = Games.Start(Roads);
        var path = Launches.Preview(state, new Tile(0, 4));

        var turn = state.Launch(0, 4);

        // The launched car stops on the arrow; the car that carries on upwards is another one.
        var launched = turn.Events.All<Placed>()[0].Car;
        Assert.Equal(path!.To, Assert.Single(turn.Events.All<Turned>(), t => t.Car == launched).Cell);
        Assert.Equal(CarDirection.Up, state.CarOn(3, 2)!.Direction);
    }

    [Fact]
    public void AFinalCellThatCompletesALineKeepsTheCarOnTheBoard()
    {
        var state = Games.Start("""
            .  .  .  .  .  .  .
            .  .  .  .  .  #  r<
            .  .  .  .  .  #  r<
            .  .  .  .  .  .  .
            .  .  .  .  .  .  .
            .  .  .  .  .  .  .
            """);

        Assert.Equal(new LaunchPath(new Tile(0, 3), new Tile(6, 3), false), Launches.Preview(state, new Tile(0, 3)));
        Assert.Equal(new LaunchPath(new Tile(0, 4), new Tile(6, 4), true), Launches.Preview(state, new Tile(0, 4)));
    }

    [Fact]
    public void APoliceCarRacesOutPastTheFarEdgeWhateverStandsInItsWay()
    {
        var state = Games.Start(Roads);
        Assert.True(Turn.Rules.Apply(state, new FreeVehicle(CarType.Police)).Accepted);

        Assert.Equal(new LaunchPath(new Tile(0, 3), new Tile(6, 3), true), Launches.Preview(state, new Tile(0, 3)));
    }

    [Fact]
    public void APreviewLeavesTheGameAsItWasAndALaunchNotTakenHasNone()
    {
        var state = Games.Start(Roads, moves: 1);
        var board = BoardPicture.Draw(state);
        var offered = state.Queue.Offered;

        Assert.NotNull(Launches.Preview(state, new Tile(0, 2)));

        Assert.Equal(board, BoardPicture.Draw(state));
        Assert.Equal((1, offered, PlayPhase.Ready), (state.MovesLeft, state.Queue.Offered, state.Phase));
        Assert.Null(Launches.Preview(state, new Tile(3, 3)));
        state.Launch(0, 3);
        Assert.Null(Launches.Preview(state, new Tile(0, 2)));
    }
}
