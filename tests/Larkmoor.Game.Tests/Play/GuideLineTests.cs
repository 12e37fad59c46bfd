using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Play;

/// <summary>
/// Holding a button shows the drive its launch makes: to the cell the car stops on, out to the edge
/// where it leaves, nothing where it cannot move. A button under a parked car is covered by it.
/// </summary>
public sealed class GuideLineTests
{
    // Only red cars, so every offer is red. Row 1 runs into a wall, row 2 and column 3 are free to the
    // far edge, rows 3 to 5 are walled in at once; the parked car keeps the level going.
    private static TestLevel Roads() => new TestLevel(7, 7, moves: 9)
        .Add(4, 1, TestLevel.Wall)
        .Add(1, 3, TestLevel.Wall)
        .Add(1, 4, TestLevel.Wall)
        .Add(1, 5, TestLevel.Wall)
        .Car(5, 5, CarType.CarRed, CarDirection.Up)
        .Add(5, 4, TestLevel.Wall);

    [Theory]
    [InlineData(0, 1, 3, 1, false)]
    [InlineData(6, 1, 5, 1, false)]
    [InlineData(0, 2, 6, 2, true)]
    [InlineData(3, 0, 3, 6, true)]
    [InlineData(3, 6, 3, 0, true)]
    public void AHeldButtonShowsTheLineFromItselfToWhereTheCarStopsOrOutToTheEdge(int x, int y, int toX, int toY, bool leaves)
    {
        using var play = new PlayHost(Roads().Map);
        play.WaitReady();

        play.Host.Press(play.Button(x, y).GameObject);

        var board = play.Board;
        var vertical = x == toX;
        var line = vertical ? board.lineVertical : board.lineHorizontal;
        Assert.True(line.IsShown);
        Assert.False((vertical ? board.lineHorizontal : board.lineVertical).IsShown);
        var along = (Vector2 p) => vertical ? -p.Y : p.X;
        var start = along(board.allTiles[x, y].Transform.Position);
        var end = along(board.allTiles[toX, toY].Transform.Position);
        var sign = MathF.Sign(end - start);
        var dots = ShownDots(line).Select(p => (along(p) - start) * sign).ToList();
        var length = (end - start) * sign;
        Assert.All(dots, d => Assert.InRange(d, -0.01f, length + (leaves ? BoardGeometry.HalfCell : 0.01f)));
        // Dots a third of a cell apart fill the drive; a leaving car's line runs past the last cell's centre.
        Assert.InRange(dots.Count, (int)(length / BoardGeometry.CellPitch * 3), (int)(length / BoardGeometry.CellPitch * 3) + 3);
        Assert.Equal(leaves, dots.Max() > length + 0.1f);
        Assert.Equal(0, play.Game.CountMoveCurrent);
    }

    [Fact]
    public void AButtonWhoseCarCannotMoveShowsNoLine()
    {
        using var play = new PlayHost(Roads().Map);
        play.WaitReady();

        play.Host.Press(play.Button(0, 4).GameObject);

        Assert.False(play.Board.lineHorizontal.IsShown);
        Assert.False(play.Board.lineVertical.IsShown);
        play.Host.Release(play.Button(0, 4).GameObject);
        Assert.Equal(1, play.Game.CountMoveCurrent);
    }

    [Fact]
    public void AButtonUnderAParkedCarIsCoveredTakesNoTapAndShowsAgainOnceTheCarHasGone()
    {
        using var play = new PlayHost(Roads().Map);
        Assert.True(play.Turn(0, 3));
        Assert.Equal((CarType.CarRed, CarDirection.Right, 0, 3), play.Cars()[0]);
        var covered = play.Button(0, 3);
        Assert.Equal(0f, Look(covered.GameObject).Alpha);

        play.Host.Press(covered.GameObject);
        Assert.False(play.Board.lineHorizontal.IsShown);
        play.Host.Release(covered.GameObject);
        play.Host.RunSeconds(1);
        Assert.Equal(8, play.Game.moveCount);
        Assert.Equal(2, play.Board.cars.Count);

        // Two more red cars parked below it make a line of three down the edge, which is cleared.
        Assert.True(play.Turn(0, 4));
        Assert.Equal(0f, Look(play.Button(0, 4).GameObject).Alpha);
        Assert.True(play.Turn(0, 5));
        play.Host.RunSeconds(1);

        Assert.Equal([(CarType.CarRed, CarDirection.Up, 5, 5)], play.Cars());
        Assert.All(Enumerable.Range(3, 3), y => Assert.Equal(1f, Look(play.Button(0, y).GameObject).Alpha));
        Assert.True(play.Turn(0, 3));
    }

    private static SpriteRenderer Look(Larkmoor.Engine.Scene.GameObject button) => button.GetComponent<SpriteRenderer>()!;

    /// <summary>Where the line's dots show; each dot's halo lies on it.</summary>
    private static List<Vector2> ShownDots(GuideLine line) => line.Transform.Children
        .Where(dot => dot.GameObject.ActiveSelf)
        .Select(dot => dot.Position)
        .Distinct()
        .ToList();
}
