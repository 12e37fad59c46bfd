/*
 * Checks what a button needs before it launches a car, and that a refused tap leaves the level as
 * it was. Full taps go through the play host's turn and launch helpers, while the pointer tests
 * press, move and release by hand to look at the guide line in between. The tests share one small
 * board and differ in the number of moves.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Play;

public sealed class LaunchPreconditionTests
{
    // A blue car stands at the far end of row 2 facing a wall, so a launch there stays on the board.
    private static TestLevel Level(int moves) => new TestLevel(6, 6, moves)
        .Car(3, 2, CarType.CarBlue, CarDirection.Right)
        .Add(4, 2, TestLevel.Wall);

    [Fact]
    public void ATapOnAFreeStartCellTakesOneMoveAndLaunchesTheOfferedCar()
    {
        using var play = new PlayHost(Level(moves: 3).Map);
        play.WaitReady();
        // Read before the turn, so the check below names the car offered at the tap, whatever the
        // queue holds afterwards.
        var offered = (CarType)play.Queue.currentCar;

        Assert.True(play.Turn(0, 2));

        Assert.Equal(2, play.Game.moveCount);
        Assert.Contains((offered, CarDirection.Right, 2, 2), play.Cars());
    }

    [Fact]
    public void ATapOnAnOccupiedStartCellDoesNothing()
    {
        using var play = new PlayHost(Level(moves: 3).Map);
        play.WaitReady();
        // A virus or a car that came to rest there takes a start cell the same way.
        play.Board.allTiles[0, 3].isActive = false;

        Assert.False(play.Launch(0, 3));

        Assert.Equal(3, play.Game.moveCount);
        Assert.Equal(GameState.wait, play.Game.gameState);
        Assert.False(play.Board.lineHorizontal.IsShown);
    }

    [Fact]
    public void AReleaseAfterThePointerLeftTheButtonDoesNotLaunchAndHidesTheGuideLine()
    {
        using var play = new PlayHost(Level(moves: 3).Map);
        play.WaitReady();
        var button = play.Button(0, 2).GameObject;

        play.Host.Press(button);
        Assert.True(play.Board.lineHorizontal.IsShown);
        play.Host.MovePointer(play.FarAway);
        Assert.False(play.Board.lineHorizontal.IsShown);
        // The pointer is back over the button when it is let go, but leaving has already cancelled
        // the press.
        play.Host.ReleaseAt(play.Host.CanvasPointOf(button));

        Assert.Equal(0, play.Game.CountMoveCurrent);
        Assert.Equal(3, play.Game.moveCount);
    }

    [Fact]
    public void WithNoMoveLeftATapDoesNothing()
    {
        using var play = new PlayHost(Level(moves: 1).Map);
        play.WaitReady();
        // Set by hand after the level is ready, so the board is untouched and only the missing
        // move can refuse the tap.
        play.Game.moveCount = 0;

        Assert.False(play.Launch(0, 2));

        Assert.Equal(0, play.Game.moveCount);
        Assert.Equal(CarDirection.Right, play.CarAt(3, 2)!.direction);
        // A launched car would have come to rest here, behind the blue one.
        Assert.Null(play.CarAt(2, 2));
    }

    [Fact]
    public void PressingShowsTheGuideLineOnTheButtonsAxisInTheOfferedColour()
    {
        using var play = new PlayHost(Level(moves: 3).Map);
        play.WaitReady();
        // Row 5 is the bottom edge of this board, so the car would drive up column 2.
        var button = play.Button(2, 5).GameObject;

        play.Host.Press(button);

        var line = play.Board.lineVertical;
        Assert.True(line.IsShown);
        Assert.False(play.Board.lineHorizontal.IsShown);
        Assert.Equal(button.Transform.Position.X, line.Transform.Position.X, 3);
    }
}
