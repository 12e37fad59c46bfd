/*
 * Plays levels in which a road roller moves in the first turn, then checks the state of the cells
 * it rolled onto or left. A launch along the empty row 5 spends that turn without touching the
 * roller's row. Two of the tests then send a police car along row 2, to see whether the cell
 * answers a later vehicle with the same state.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

/// <summary>What a road roller leaves of a cell: one state that every vehicle coming later sees the same.</summary>
public sealed class RollerCrushGoalTests
{
    private const int RollerRight = 2030;

    [Theory]
    [InlineData(ContentIds.Snow, WinType.Snow)]
    [InlineData(ContentIds.WreckCar, WinType.WreckCar)]
    public void AGoalTheRollerFlattensCountsAsClearedAndAPoliceCarCrossingTheCellLaterFindsNothing(int goal, WinType winType)
    {
        // The roller rolls from (1, 2) onto the goal at (2, 2); a second goal far off keeps the level going.
        var level = new TestLevel(7, 7, 5, winType).Car(5, 4, CarType.CarBlue, CarDirection.Up).Add(5, 3, TestLevel.Wall)
            .Add(1, 2, RollerRight).Add(2, 2, goal).Add(4, 2, TestLevel.Wall).Add(2, 4, goal);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        // Fetched before the turn, because the same lookup returns null once the goal is
        // flattened.
        var item = play.Board.allTiles[2, 2].CheckSnows(goal)!;

        play.Turn(0, 5);

        var cell = play.Board.allTiles[2, 2];
        Assert.Equal(new Tile(2, 2), Assert.Single(play.Board.lsRoadRoller).currentTile);
        Assert.False(cell.isSnow);
        Assert.Equal(0, cell.WreckCar);
        Assert.Null(cell.CheckSnows(goal));
        Assert.False(item.ActiveSelf);
        // One of the two goals is counted; the one at (2, 4) is still open, so the level is not
        // won.
        Assert.Equal(1, play.Queue.currentTarNum);
        Assert.False(play.Game.isWin);

        Assert.True(play.LaunchVehicle(CarType.Police, 0, 2));
        play.WaitReady();

        // Still 1, not 2: the police car crossed (2, 2) without counting the flattened goal again.
        Assert.Equal(1, play.Queue.currentTarNum);
        Assert.Equal(0, GoalsController.Instance!.GoalsCountInOneMove);
    }

    [Fact]
    public void GrassAndArrowsUnderTheRollerStaySeenAndWorking()
    {
        var level = new TestLevel(7, 7, 5).Car(5, 4, CarType.CarBlue, CarDirection.Up).Add(5, 3, TestLevel.Wall)
            .Add(1, 2, RollerRight).Add(2, 2, ContentIds.Grass).Add(2, 2, ContentIds.Arrow + (int)CarDirection.Up).Add(4, 2, TestLevel.Wall);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        // Copied with ToList, so the later comparison is against the contents before the roller
        // came and not against the same live list.
        var markings = play.Board.allTiles[2, 2].objContent.ToList();

        play.Turn(0, 5);

        var cell = play.Board.allTiles[2, 2];
        Assert.True(cell.isGrass);
        Assert.Equal(CarDirection.Up, cell.directionChange);
        Assert.Equal(markings, cell.objContent);
        Assert.All(markings, marking => Assert.True(marking.ActiveSelf));
    }

    [Fact]
    public void AVirusThatSpreadsOntoTheCellARollerStartedFromIsHitByAPoliceCarLikeAnyOther()
    {
        // The roller leaves (2, 2) in the first turn; walls leave the virus at (2, 3) that cell alone to spread to.
        var level = new TestLevel(7, 7, 5).Parked(4, 1).Add(2, 2, RollerRight)
            .Add(2, 3, ContentIds.Virus).Add(1, 3, TestLevel.Wall).Add(3, 3, TestLevel.Wall).Add(2, 4, TestLevel.Wall);
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.Turn(0, 5);
        Assert.True(play.Board.allTiles[2, 2].isTrafficConner);
        // Keeps the spread object itself, so its active state can still be read after the police
        // car has cleared the cell's flag.
        var spread = play.Board.allTiles[2, 2].CheckIDInTileBlock(ContentIds.ConeFamily, CarDirection.None);
        Assert.NotNull(spread);

        Assert.True(play.LaunchVehicle(CarType.Police, 0, 2));
        play.WaitReady();

        Assert.False(play.Board.allTiles[2, 2].isTrafficConner);
        Assert.False(spread.ActiveSelf);
    }
}
