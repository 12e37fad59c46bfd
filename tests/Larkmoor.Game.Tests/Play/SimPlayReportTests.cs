/*
 * Checks the JSON that a simulated game reports, one entry of turns for each action in the action
 * string. SimPlayRun.Report plays a map with that string, Events picks a turn's events of one
 * kind, and Numbers reads a cell as integers. The tests compare a turn's own fields, such as
 * guide, rollers and train, with the events listed in the same turn.
 */
using System.Text.Json;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Play;

/// <summary>What <c>larkmoor-sim play</c> reports of a turn: its matches, rollers and train.</summary>
public sealed class SimPlayReportTests
{
    [Fact]
    public void TheSimReportsTheTurnsMatchWithItsCarsAndScore()
    {
        // Two red cars stand in row 2; the launched red car stops at (1, 2), in front of them.
        var level = new TestLevel(7, 6, 3)
            .Add(2, 1, TestLevel.Wall).Car(2, 2, CarType.CarRed, CarDirection.Up)
            .Add(3, 1, TestLevel.Wall).Car(3, 2, CarType.CarRed, CarDirection.Up)
            .Add(4, 2, TestLevel.Wall).Car(5, 4, CarType.CarRed, CarDirection.Up).Add(5, 3, TestLevel.Wall);

        var turn = SimPlayRun.Report(level.Map, "0,2").GetProperty("turns")[0];

        var match = Assert.Single(SimPlayRun.Events(turn, "match"));
        Assert.Equal(3, match.GetProperty("size").GetInt32());
        // The order counts here: the cells must be listed from left to right, starting with the
        // launched car at (1, 2).
        Assert.Equal([[1, 2], [2, 2], [3, 2]], match.GetProperty("cars").EnumerateArray().Select(SimPlayRun.Numbers));
        // The filter leaves out score events for other awards, so only the match of three has to
        // be unique.
        var score = Assert.Single(SimPlayRun.Events(turn, "score"), e => e.GetProperty("award").GetString() == "match3");
        Assert.Equal(300, score.GetProperty("points").GetInt32());
    }

    [Fact]
    public void APressReportsTheGuideLineItShowsAndLaunchesNothing()
    {
        // Row 2 runs into a wall, row 3 is free to the far edge, row 4 is walled in at once.
        var level = new TestLevel(7, 6, 3).Add(4, 2, TestLevel.Wall).Add(1, 4, TestLevel.Wall)
            .Car(5, 1, CarType.CarRed, CarDirection.Down).Add(5, 2, TestLevel.Wall);

        var report = SimPlayRun.Report(level.Map, "press 0,2 press 6,3 press 0,4 press 0,2");

        var turns = report.GetProperty("turns").EnumerateArray().ToList();
        Assert.Equal(["press 0,2", "press 6,3", "press 0,4", "press 0,2"], turns.Select(t => t.GetProperty("action").GetString()));
        // Only the press at (0, 4) is refused, because the wall at (1, 4) blocks its first step.
        // The last press repeats the first, to show that a refused press does not stop later ones.
        Assert.Equal([true, true, false, true], turns.Select(t => t.GetProperty("accepted").GetBoolean()));
        Assert.Equal("0,2 3,2 stops", Guide(turns[0]));
        Assert.Equal("6,3 0,3 leaves", Guide(turns[1]));
        // Guide cannot be used for this turn, as it reads properties of an object and the guide is
        // null here.
        Assert.Equal(JsonValueKind.Null, turns[2].GetProperty("guide").ValueKind);
        // A press costs nothing, so all four turns still show the 3 moves the level began with.
        Assert.All(turns, t => Assert.Equal(3, t.GetProperty("movesLeft").GetInt32()));
        Assert.All(turns, t => Assert.Empty(SimPlayRun.Events(t, "car")));
    }

    [Fact]
    public void TheSimReportsEachRollersCellAndWayAndItsStep()
    {
        // The roller at (3, 2) faces a wall: it turns and rolls to (2, 2).
        var level = new TestLevel(7, 7, 5).Car(5, 4, CarType.CarBlue, CarDirection.Up).Add(5, 3, TestLevel.Wall)
            .Add(3, 2, 2030).Add(4, 2, TestLevel.Wall);

        var turn = SimPlayRun.Report(level.Map, "0,5").GetProperty("turns")[0];

        var roller = Assert.Single(turn.GetProperty("rollers").EnumerateArray());
        // The cell is where the roller stands after its step, not its start at (3, 2).
        Assert.Equal([2, 2], SimPlayRun.Numbers(roller.GetProperty("cell")));
        Assert.Equal("Left", roller.GetProperty("direction").GetString());
        var step = Assert.Single(SimPlayRun.Events(turn, "roller"));
        Assert.Equal("Left", step.GetProperty("direction").GetString());
    }

    [Fact]
    public void TheSimReportsTheHeadsCellEachTurnAndItsDriveAsAnEvent()
    {
        // With the blocker the head stays at column 6 and no train event appears. With the leaver
        // the train drives, the level is won and the turn's train field becomes null.
        var blocked = SimPlayRun.Report(TrainLevel.Create().Blocker(6).Map, "0,4").GetProperty("turns")[0];
        var won = SimPlayRun.Report(TrainLevel.Create().Leaver(6).Map, "0,4");

        Assert.Equal([6, TrainLevel.Row], SimPlayRun.Numbers(blocked.GetProperty("train")));
        Assert.Empty(SimPlayRun.Events(blocked, "train"));
        Assert.Equal("won", won.GetProperty("result").GetString());
        var turn = won.GetProperty("turns")[0];
        Assert.Equal(JsonValueKind.Null, turn.GetProperty("train").ValueKind);
        var drive = Assert.Single(SimPlayRun.Events(turn, "train"));
        // Once the train field is null, the event is what still tells where the drive ended.
        Assert.Equal([TrainLevel.TrackLength, TrainLevel.Row], SimPlayRun.Numbers(drive.GetProperty("cell")));
    }

    /// <summary>
    /// Puts a guide into one line for comparing: from (0, 2) to (3, 2) without leaving the board
    /// gives "0,2 3,2 stops".
    /// </summary>
    private static string Guide(JsonElement turn)
    {
        var guide = turn.GetProperty("guide");
        var cell = (string name) => string.Join(",", SimPlayRun.Numbers(guide.GetProperty(name)));
        return $"{cell("from")} {cell("to")} {(guide.GetProperty("leaves").GetBoolean() ? "leaves" : "stops")}";
    }
}
