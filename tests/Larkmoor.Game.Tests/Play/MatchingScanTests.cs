/*
 * Checks which cars the match scan picks and in what order they are cleared. Boards are built so
 * that cars stand against walls, then either a launch completes a line or the test calls
 * FindAllMatchesCo directly. Tests that read isMatched or currentMatches straight after that call
 * step no frame in between, so they see the marks before the clearing runs. The last test plays
 * the first test's board through the simulator and expects the same match in its JSON report.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class MatchingScanTests
{
    [Fact]
    public void ALaunchedCarCompletingALineOfThreeClearsTheLineOneCarPerFrameInTheOrderFound()
    {
        // Two red cars stand in row 2; the launched red car stops at (1, 2), in front of them.
        var level = new TestLevel(7, 6, 3).StandingRow(2, 2, 2).Add(4, 2, TestLevel.Wall).Car(5, 4, CarType.CarRed, CarDirection.Up).Add(5, 3, TestLevel.Wall);
        using var log = new EventLog();
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        // The expected order runs left to right, starting with the cell where the launched car
        // stops.
        var line = new[] { (1, 2), (2, 2), (3, 2) };
        var gone = new Dictionary<(int, int), long>();
        var cars = new Dictionary<(int, int), CarController>();

        play.Launch(0, 2);
        play.Host.RunUntil(() =>
        {
            foreach (var cell in line)
            {
                // A car is remembered only once it has stopped in its cell, so the launched car is
                // not taken while still driving. Keeping the object lets the next step notice when
                // it leaves the board's list.
                if (!cars.ContainsKey(cell) && play.CarAt(cell.Item1, cell.Item2) is { IsDriving: false } car)
                {
                    cars[cell] = car;
                }
                if (cars.TryGetValue(cell, out var seen) && !gone.ContainsKey(cell) && !play.Board.cars.Contains(seen))
                {
                    gone[cell] = play.Host.Frames;
                }
            }
            return play.IsReady;
        }, 30);

        Assert.Equal([(CarType.CarRed, CarDirection.Up, 5, 4)], play.Cars());
        // Each car must go exactly one frame after the one before: frames 100, 101 and 102, for
        // instance, give the gaps 1 and 1.
        Assert.Equal([1L, 1L], [gone[line[1]] - gone[line[0]], gone[line[2]] - gone[line[1]]]);
        Assert.All(line, cell => Assert.True(play.Board.allTiles[cell.Item1, cell.Item2].isActive));
        var match = Assert.Single(log.Events.OfKind("match"));
        Assert.Equal(3, match["size"]);
        Assert.Equal(line.Select(c => new Tile(c.Item1, c.Item2)), (IEnumerable<Tile>)match["cars"]!);
        // The filter picks out the award for the match, so other scores in the same turn would not
        // disturb the check.
        var score = Assert.Single(log.Events.OfKind("score"), e => (string)e["award"]! == "match3");
        Assert.Equal(300, score["points"]);
        Assert.Equal(0, play.Game.countOfNoMatch);
    }

    /// <summary>
    /// The rows give one standing car in each of the three places, then all three, two neighbours,
    /// and none; one or three match, two or none do not.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)]
    public void ATripleMatchesOnlyWhenOneOrAllThreeOfItsCarsStand(bool left, bool middle, bool right, bool matched)
    {
        var level = new TestLevel(7, 6, 3).StandingRow(2, 2, 3);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var row = new[] { play.CarAt(2, 2)!, play.CarAt(3, 2)!, play.CarAt(4, 2)! };
        // All three cars really stand still here. The flags are overwritten by hand to make the
        // scan take some of them as moving.
        row[0].isMoveComplete = left;
        row[1].isMoveComplete = middle;
        row[2].isMoveComplete = right;

        play.Game.findMatch.FindAllMatchesCo(null);

        Assert.Equal(matched, play.Game.findMatch.isMatched);
        // The scan must list the three cars themselves, left to right, or nothing at all.
        Assert.Equal(matched ? row.Select(c => c.GameObject) : [], play.Game.findMatch.currentMatches);
        Assert.All(row, c => Assert.Equal(matched, c.car.isMatched));
    }

    /// <summary>
    /// The ambulance row shows that a line need not be of coloured cars, only of one kind.
    /// </summary>
    [Theory]
    [InlineData(CarType.CarRed, false)]
    [InlineData(CarType.Amblulance, false)]
    [InlineData(CarType.CarBlue, true)]
    public void ThreeCarsOfAnyOneKindInARowOrAColumnMatch(CarType kind, bool vertical)
    {
        // A column of three facing left into walls, or a row of three facing up.
        var level = new TestLevel(7, 7, 3);
        if (vertical)
        {
            for (var y = 2; y <= 4; y++)
            {
                // The column stands at x = 3, y = 2 to 4, each car held by a wall at x = 2.
                level.Add(2, y, TestLevel.Wall).Car(3, y, kind, CarDirection.Left);
            }
        }
        else
        {
            level.StandingRow(2, 3, 3, kind);
        }
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.ScanAndClear();

        Assert.Empty(play.Board.cars);
    }

    /// <summary>
    /// 3022 is tried on each of the three cells, columns 2 to 4, since one such cell must block the
    /// triple wherever it lies. 3021 is tried on the middle cell.
    /// </summary>
    [Theory]
    [InlineData(3022, 2)]
    [InlineData(3022, 3)]
    [InlineData(3022, 4)]
    [InlineData(3021, 3)]
    public void ATripleTouchingASleepingCellIsNeverMatchedWhileAWheelLockDoesNotStopIt(int lockId, int lockedX)
    {
        var level = new TestLevel(7, 6, 3).Add(lockedX, 2, lockId).StandingRow(2, 2, 3);
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.Game.findMatch.FindAllMatchesCo(null);

        Assert.Equal(lockId == 3021, play.Game.findMatch.isMatched);
    }

    [Fact]
    public void TwoCarsOfOneKindBesideACarOfAnotherDoNotMatch()
    {
        // The blue car also faces a wall and stands, so its kind is the one thing that can prevent
        // the match.
        var level = new TestLevel(7, 6, 3).StandingRow(2, 2, 2).Add(4, 1, TestLevel.Wall).Car(4, 2, CarType.CarBlue, CarDirection.Up);
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.Game.findMatch.FindAllMatchesCo(null);

        Assert.False(play.Game.findMatch.isMatched);
        Assert.Empty(play.Game.findMatch.currentMatches);
    }

    [Fact]
    public void TheSimReportsTheTurnsMatchWithItsCarsAndScore()
    {
        var level = new TestLevel(7, 6, 3).StandingRow(2, 2, 2).Add(4, 2, TestLevel.Wall).Car(5, 4, CarType.CarRed, CarDirection.Up).Add(5, 3, TestLevel.Wall);

        var turn = SimPlayRun.Report(level.Map, "0,2").GetProperty("turns")[0];

        var match = Assert.Single(SimPlayRun.Events(turn, "match"));
        Assert.Equal(3, match.GetProperty("size").GetInt32());
        // Cells are reported as [x, y] pairs in the order the cars were found, the same order the
        // first test expects from the event.
        Assert.Equal([[1, 2], [2, 2], [3, 2]], match.GetProperty("cars").EnumerateArray().Select(SimPlayRun.Numbers));
        var score = Assert.Single(SimPlayRun.Events(turn, "score"), e => e.GetProperty("award").GetString() == "match3");
        Assert.Equal(300, score.GetProperty("points").GetInt32());
    }
}
