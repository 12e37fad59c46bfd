/*
 * Covers the train from its placement on the track to its exit. TrainLevel supplies a straight
 * track on which a Blocker holds the train back for good and a Leaver frees it in the first turn;
 * one test lays its own bent track instead. The tests read the train controller, the recorded
 * events, the played sounds and the score, and the last one checks the same behaviour through the
 * simulator's JSON report.
 */
using System.Text.Json;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class TrainTests
{
    /// <summary>
    /// The head stands one index before the blocked cell and four wagons follow. Blocked at 6 gives
    /// head 5 and wagons 4 to 1; blocked at 2 gives head 1, one wagon on index 0 and three at
    /// negative indexes, off the track.
    /// </summary>
    [Theory]
    [InlineData(6, 5, new[] { 4, 3, 2, 1 })]
    [InlineData(2, 1, new[] { 0, -1, -2, -3 })]
    public void TheTrainStandsBeforeTheFirstTakenTrackCellWithWagonsBehindOrWaitingHiddenBeforeTheTrack(
        int blocked, int head, int[] wagons)
    {
        using var play = new PlayHost(TrainLevel.Create().Blocker(blocked).Map);
        play.WaitReady();

        var train = play.Board.trainController!;
        Assert.Equal(head, train.IndexTrain);
        Assert.Equal(TrainLevel.Cell(head), play.Board.StartTrain);
        Assert.Equal(wagons, train.lsPartTrain.Select(w => w.IndexTrain));
        var first = play.Board.CellPosition(1, TrainLevel.Row);
        // One cell's distance along the track. Wagons at negative indexes have no track cell, so
        // their place is extended backwards from the first one: index -2 lies two steps before it.
        var step = play.Board.CellPosition(2, TrainLevel.Row) - first;
        foreach (var (wagon, index) in train.lsPartTrain.Zip(wagons))
        {
            var expected = index >= 0 ? play.Board.CellPosition(index + 1, TrainLevel.Row) : first + step * index;
            Assert.Equal(expected.X, wagon.Transform.Position.X, 3);
            Assert.Equal(expected.Y, wagon.Transform.Position.Y, 3);
            // A wagon is drawn only once it is on the track.
            Assert.Equal(index >= 0, wagon.ske.Enabled);
        }
        for (var i = 0; i < TrainLevel.TrackLength; i++)
        {
            var cell = TrainLevel.Cell(i);
            // Head plus four wagons span five indexes. With head 1 the span is -3 to 1, of which
            // the loop meets only 0 and 1.
            var takenByTrain = i <= head && i >= head - 4;
            Assert.Equal(!takenByTrain && i != blocked, play.Board.allTiles[cell.width, cell.height].isActive);
        }
    }

    [Fact]
    public void ATrackWithNothingOnItHasNoTrain()
    {
        // The walled-in car stands on row 4, off the track on row 2, so no track cell is taken and
        // no train is made. StartTrain then keeps (0, 0), and a turn must still go through without
        // a train.
        using var play = new PlayHost(TrainLevel.Create().Car(3, 4, CarType.CarRed, CarDirection.Up).Add(3, 3, TestLevel.Wall).Map);
        play.WaitReady();

        Assert.Null(play.Board.trainController);
        Assert.Equal(new Tile(0, 0), play.Board.StartTrain);
        Assert.True(play.Turn(0, 4));
    }

    [Fact]
    public void AHeadStoppedByACarStaysAndTheNextCarIsOfferedWithoutADrive()
    {
        using var play = new PlayHost(TrainLevel.Create().Blocker(6).Map);
        // The recorder is static, so it starts before the turn and is stopped in the finally
        // block; otherwise a failed assert would leave it running for later tests.
        var events = GameEvents.StartRecording();
        try
        {
            Assert.True(play.Turn(0, 4));

            var train = play.Board.trainController!;
            Assert.Equal(5, train.IndexTrain);
            Assert.Equal(new[] { 4, 3, 2, 1 }, train.lsPartTrain.Select(w => w.IndexTrain));
            Assert.DoesNotContain(events, e => e.Kind == "train");
            Assert.DoesNotContain(play.Host.Runtime.Audio.Played, s => s.Clip == "FX_TrainMove");
            // The turn still costs a move, 5 down to 4, though the train did not drive.
            Assert.Equal(4, play.Game.moveCount);
        }
        finally
        {
            GameEvents.StopRecording();
        }
    }

    [Fact]
    public void AFreedTrackLetsTheTrainDriveToTheLastCellWinTheLevelAndLeaveWithItsPoints()
    {
        using var play = new PlayHost(TrainLevel.Create(moves: 3).Leaver(6).Map);
        var events = GameEvents.StartRecording();
        try
        {
            play.Launch(0, 4);
            // The win comes only after the car has left and the train has driven, so the host runs
            // until the panel shows, for at most 60 seconds.
            play.Host.RunUntil(() => play.IsEnded, 60, "the win panel");

            var train = play.Board.trainController!;
            Assert.True(play.Game.isWin);
            Assert.True(play.Game.WinPanel.IsWin);
            Assert.Equal(TrainLevel.TrackLength - 1, train.IndexTrain);
            Assert.True(train.HasLeft);
            Assert.All(train.lsPartTrain, w => Assert.False(w.ske.Enabled));
            // The train is the level's single target, and its arrival counts it.
            Assert.Equal("1/1", play.Queue.targetNumTxt.Text);
            Assert.Contains(play.Host.Runtime.Audio.Played, s => s.Clip == "FX_TrainMove");
            // The whole drive gives one event carrying the cell where it ended, (10, 2), not one
            // event per cell.
            var trainEvent = Assert.Single(events, e => e.Kind == "train");
            Assert.Equal(TrainLevel.Cell(TrainLevel.TrackLength - 1), trainEvent["cell"]);
            // The launched car and the car that freed the track leave; the train's exit; two moves left.
            Assert.Equal(60 + 70 + TrainController.ExitPoints + 2 * GamePlayController.PointsPerMoveLeft, ScoreController.Instance!.totalScore);
        }
        finally
        {
            GameEvents.StopRecording();
        }
    }

    [Fact]
    public void WagonsFollowThroughTheCellsAheadAndTurnWithTheTrack()
    {
        // An L-shaped track: along row 1, then down column 4; a car on the corner's next cell leaves at once.
        var level = new TestLevel(7, 7, 5, WinType.Train);
        // The order of this list is the order of travel; the corner (4, 1) is index 3.
        Tile[] track = [new(1, 1), new(2, 1), new(3, 1), new(4, 1), new(4, 2), new(4, 3), new(4, 4), new(4, 5)];
        foreach (var cell in track)
        {
            level.Add(cell.width, cell.height, 3010);
            level.Map.lsTrainMove.Add(cell);
        }
        // This car stands on index 5 and faces right with nothing in its way, so it clears the
        // track.
        level.Car(4, 3, CarType.CarRed, CarDirection.Right);
        using var play = new PlayHost(level.Map);

        play.Turn(2, 0);
        play.Host.RunUntil(() => play.IsEnded, 60, "the win panel");

        var head = play.Board.trainController!;
        // The direction and sprite are those of the last stretch, which runs down column 4.
        Assert.Equal(CarDirection.Down, head.currentDirect);
        Assert.Equal("train_head_down", head.ske.Sprite);
        Assert.Equal("2", head.skin!.Skin);
        var rails = play.Board.lsAllobjInGame
            .Select(o => o.GetComponent<Larkmoor.Engine.Drawing.SpriteRenderer>()?.Sprite ?? "")
            .Where(s => s.StartsWith("track_", StringComparison.Ordinal)).ToList();
        // Objects without a sprite become empty strings and drop out. The rest must come in the
        // order the cells were added, so the curve is fourth.
        Assert.Equal(["track_h", "track_h", "track_h", "track_curve_sw", "track_v", "track_v", "track_v", "track_v"], rails);
    }

    [Fact]
    public void TheSimReportsTheHeadsCellEachTurnAndItsDriveAsAnEvent()
    {
        var blocked = SimPlayRun.Report(TrainLevel.Create().Blocker(6).Map, "0,4").GetProperty("turns")[0];
        var won = SimPlayRun.Report(TrainLevel.Create().Leaver(6).Map, "0,4");

        // Track index 5 is reported as its cell, (6, 2).
        Assert.Equal([6, TrainLevel.Row], SimPlayRun.Numbers(blocked.GetProperty("train")));
        Assert.Empty(SimPlayRun.Events(blocked, "train"));
        Assert.Equal("won", won.GetProperty("result").GetString());
        var turn = won.GetProperty("turns")[0];
        // After a win the train has left, so the turn has no head cell to report; the drive
        // survives only as an event.
        Assert.Equal(JsonValueKind.Null, turn.GetProperty("train").ValueKind);
        var drive = Assert.Single(SimPlayRun.Events(turn, "train"));
        Assert.Equal([TrainLevel.TrackLength, TrainLevel.Row], SimPlayRun.Numbers(drive.GetProperty("cell")));
    }
}
