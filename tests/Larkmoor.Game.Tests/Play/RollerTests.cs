/*
 * Checks how road rollers move at the end of a turn: one cell along their way, turning round at a
 * wall, staying put between two walls, and starting one after another by direction. The Level
 * helper leaves row 5 free, so a launch from (0, 5) passes through and merely ends the turn, while
 * a blue car held by a wall keeps the level going. Results are read from the board's roller list,
 * from recorded game events, and in the last test from the simulator's JSON.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class RollerTests
{
    /// <summary>
    /// The map id carries the way a roller faces at the start; there is one id for each of the four
    /// ways.
    /// </summary>
    private const int RollerRight = 2030;
    private const int RollerLeft = 2031;
    private const int RollerUp = 2032;
    private const int RollerDown = 2033;

    /// <summary>7×7 with row 5 free for launches from (0, 5) and a blue car held in place so the level goes on.</summary>
    private static TestLevel Level(WinType winType = WinType.ClearAllCar) =>
        new TestLevel(7, 7, 5, winType).Car(5, 4, CarType.CarBlue, CarDirection.Up).Add(5, 3, TestLevel.Wall);

    /// <summary>
    /// Besides fetching the roller, this fails the test when the board holds none or more than one.
    /// </summary>
    private static RoadRoller Roller(PlayHost play) => Assert.Single(play.Board.lsRoadRoller);

    [Theory]
    [InlineData(CarType.CarRed, WinType.ClearAllCar, 0)]
    [InlineData(CarType.Amblulance, WinType.Ambulance, 1)]
    public void ARollerTurnsAtAWallAndCrushesAHeldCarWithItsLockForNoPointsOrGoal(CarType crushed, WinType winType, int progress)
    {
        // The roller at (3, 2) faces the wall at (4, 2), so it has to turn left, onto the locked
        // car at (2, 2).
        var level = Level(winType).Add(3, 2, RollerRight).Add(4, 2, TestLevel.Wall)
            .Car(2, 2, crushed, CarDirection.Up).Add(2, 2, ContentIds.WheelLock).Add(2, 1, TestLevel.Wall);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var car = play.CarAt(2, 2)!;
        // The marker is taken before the turn, because the tile's content list is empty after the
        // crush.
        var lockMarker = play.Board.allTiles[2, 2].objContent.Single(o => o.Name == "wheel lock");
        var events = GameEvents.StartRecording();
        try
        {
            play.Turn(0, 5);

            var roller = Roller(play);
            Assert.Equal(CarDirection.Left, roller.direction);
            // A sideways turn mirrors the picture through a negative x scale.
            Assert.True(roller.Transform.LocalScale.X < 0f);
            Assert.Equal(new Tile(2, 2), roller.currentTile);
            Assert.Equal(play.Board.CellPosition(2, 2).X, roller.Transform.Position.X, 3);
            Assert.True(play.Board.allTiles[3, 2].isActive);
            var cell = play.Board.allTiles[2, 2];
            Assert.False(cell.isActive);
            Assert.DoesNotContain(car, play.Board.cars);
            // Destroying either the component or its whole object counts as gone.
            Assert.True(car.IsDestroyed || car.GameObject.IsDestroyed);
            Assert.Null(play.Board.allDots[2, 2]);
            Assert.False(lockMarker.ActiveSelf);
            Assert.False(cell.isLock);
            Assert.Empty(cell.objContent);
            Assert.Empty(cell.lsMapId);
            // Negative values are read as 0, so the red case passes with any count up to 0, while
            // the ambulance case needs exactly 1.
            Assert.Equal(progress, Math.Max(0, play.Queue.currentTarNum));
            var rolled = Assert.Single(events, e => e.Kind == "roller");
            Assert.Equal(new Tile(2, 2), rolled["cell"]);
            Assert.Equal(CarDirection.Left, rolled["direction"]);
            Assert.DoesNotContain(events, e => e.Kind == "goal");
            // Only the launched car, leaving the board, scored.
            Assert.Equal(60, ScoreController.Instance!.totalScore);

            // The second turn shows that the crushed cell is not left blocked: the roller rolls on
            // to (1, 2) and (2, 2) becomes free.
            play.Turn(0, 5);

            Assert.Equal(new Tile(1, 2), Roller(play).currentTile);
            Assert.True(play.Board.allTiles[2, 2].isActive);
        }
        finally
        {
            // Recording is switched on for the whole process, so it must be stopped even when an
            // assert fails.
            GameEvents.StopRecording();
        }
    }

    /// <summary>
    /// y grows downwards: a roller at (3, 3) facing down meets the wall at (3, 4), turns up and
    /// ends at (3, 2), all in one turn.
    /// </summary>
    [Theory]
    [InlineData(RollerDown, 3, 4, CarDirection.Up, "roadroller_up", 3, 2)]
    [InlineData(RollerUp, 3, 2, CarDirection.Down, "roadroller_down", 3, 4)]
    [InlineData(RollerLeft, 2, 3, CarDirection.Right, "roadroller_left", 4, 3)]
    public void ARollerFacingAWallRollsTheOtherWayInTheSameStepWithThatWaysPicture(
        int roller, int wallX, int wallY, CarDirection after, string picture, int endX, int endY)
    {
        using var play = new PlayHost(Level().Add(3, 3, roller).Add(wallX, wallY, TestLevel.Wall).Map);

        play.Turn(0, 5);

        var moved = Roller(play);
        Assert.Equal(after, moved.direction);
        Assert.Equal(new Tile(endX, endY), moved.currentTile);
        Assert.Equal(picture, moved.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
        // Up and down have pictures of their own, but a roller turned from left to right keeps the
        // left picture and is flipped to x scale -1.
        Assert.Equal(after == CarDirection.Right ? -1f : 1f, moved.Transform.LocalScale.X);
    }

    [Fact]
    public void ARollerBoxedInByWallsOnBothSidesStaysPut()
    {
        using var play = new PlayHost(Level().Add(3, 2, RollerRight).Add(4, 2, TestLevel.Wall).Add(2, 2, TestLevel.Wall).Map);

        play.Turn(0, 5);

        var roller = Roller(play);
        Assert.Equal(new Tile(3, 2), roller.currentTile);
        Assert.Equal(CarDirection.Right, roller.direction);
        // A roller that cannot move must still report its move as done.
        Assert.True(roller.isMoveDone);
        Assert.False(play.Board.allTiles[3, 2].isActive);
    }

    [Fact]
    public void RollersFacingDownMoveFirstThenLeftUpAndRightAThirdOfASecondApart()
    {
        // One roller of each way, each with room to roll.
        var level = Level().Add(1, 1, RollerDown).Add(3, 1, RollerLeft).Add(1, 4, RollerUp).Add(3, 3, RollerRight);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var rollers = play.Board.lsRoadRoller.ToList();
        // Positions are stored before the launch, so that any later shift can be measured against
        // them.
        var startPositions = rollers.ToDictionary(r => r, r => r.Transform.Position);
        var started = new Dictionary<RoadRoller, double>();

        // Launch is used instead of Turn because Turn would play the whole sweep before the
        // rollers could be watched.
        play.Launch(0, 5);
        play.Host.RunUntil(() =>
        {
            foreach (var roller in rollers)
            {
                // The first shift beyond a tiny tolerance counts as the start, and the time is
                // kept just once for each roller.
                if (!started.ContainsKey(roller) && Vector2.Distance(roller.Transform.Position, startPositions[roller]) > 1e-4f)
                {
                    started[roller] = play.Now;
                }
            }
            return play.IsReady;
        }, 60);

        var order = rollers.OrderBy(r => started[r]).Select(r => r.direction).ToList();
        Assert.Equal([CarDirection.Down, CarDirection.Left, CarDirection.Up, CarDirection.Right], order);
        var times = started.Values.Order().ToList();
        // Zipping the sorted times with themselves shifted by one gives neighbouring pairs: four
        // starts make three gaps, each between 0.28 and 0.32 seconds.
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.3 - 0.02, 0.3 + 0.02));
        Assert.All(rollers, r => Assert.True(r.isMoveDone));
    }

    [Fact]
    public void TheSimReportsEachRollersCellAndWayAndItsStep()
    {
        var level = Level().Add(3, 2, RollerRight).Add(4, 2, TestLevel.Wall);

        var turn = SimPlayRun.Report(level.Map, "0,5").GetProperty("turns")[0];

        var roller = Assert.Single(turn.GetProperty("rollers").EnumerateArray());
        // The report gives the state after the step: the roller has turned at (4, 2) and stands on
        // (2, 2), facing left.
        Assert.Equal([2, 2], SimPlayRun.Numbers(roller.GetProperty("cell")));
        Assert.Equal("Left", roller.GetProperty("direction").GetString());
        var step = Assert.Single(SimPlayRun.Events(turn, "roller"));
        Assert.Equal("Left", step.GetProperty("direction").GetString());
    }
}
