/*
 * Plays train levels in a PlayHost and checks the train controller, its wagons and the rail
 * sprites against the track. The straight-track tests take their levels from TrainLevel, where a
 * Blocker car holds its cell and a Leaver car frees it; the last test lays its own bent track.
 */
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Play;

/// <summary>The train as the board shows it: where its pieces stand, which show, and how it leaves.</summary>
public sealed class TrainTests
{
    [Theory]
    [InlineData(6, new[] { 4, 3, 2, 1 })]
    [InlineData(2, new[] { 0, -1, -2, -3 })]
    public void WagonsStandOnTheTrackBehindTheHeadOrWaitHiddenInLineBeforeIt(int blocked, int[] wagons)
    {
        // In both rows the first wagon is expected two indices before the blocked cell, and each
        // later one a further index back.
        using var play = new PlayHost(TrainLevel.Create().Blocker(blocked).Map);
        play.WaitReady();

        var train = play.Board.trainController!;
        var first = play.Board.CellPosition(1, TrainLevel.Row);
        var step = play.Board.CellPosition(2, TrainLevel.Row) - first;
        foreach (var (wagon, index) in train.lsPartTrain.Zip(wagons))
        {
            // A negative index continues the track's line backwards from its first cell: index -2
            // lies two cell steps before cell (1, 2).
            var expected = index >= 0 ? play.Board.CellPosition(index + 1, TrainLevel.Row) : first + step * index;
            Assert.Equal(expected.X, wagon.Transform.Position.X, 3);
            Assert.Equal(expected.Y, wagon.Transform.Position.Y, 3);
            Assert.Equal(index >= 0, wagon.ske.Enabled);
        }
    }

    [Fact]
    public void ATrainThatReachesTheEndOfItsTrackLeavesWithEveryWagonAndTheTargetShowsOneOfOne()
    {
        // Index 6 is cell (7, 2). Its car has no wall ahead, so it drives off and leaves the track
        // open to its end.
        using var play = new PlayHost(TrainLevel.Create(moves: 3).Leaver(6).Map);

        play.Launch(0, 4);
        play.Host.RunUntil(() => play.IsEnded, 60, "the win panel");

        var train = play.Board.trainController!;
        Assert.True(play.Game.WinPanel.IsWin);
        Assert.True(train.HasLeft);
        Assert.All(train.lsPartTrain, w => Assert.False(w.ske.Enabled));
        Assert.Equal("1/1", play.Queue.targetNumTxt.Text);
        Assert.Contains(play.Host.Runtime.Audio.Played, s => s.Clip == "FX_TrainMove");
    }

    [Fact]
    public void WagonsFollowThroughTheCellsAheadAndTurnWithTheTrack()
    {
        // An L-shaped track: along row 1, then down column 4; a car on the corner's next cell leaves at once.
        var level = new TestLevel(7, 7, 5, WinType.Train);
        Tile[] track = [new(1, 1), new(2, 1), new(3, 1), new(4, 1), new(4, 2), new(4, 3), new(4, 4), new(4, 5)];
        foreach (var cell in track)
        {
            // The rail item and the path in lsTrainMove are separate data, so both are filled here
            // in the same order.
            level.Add(cell.width, cell.height, 3010);
            level.Map.lsTrainMove.Add(cell);
        }
        level.Car(4, 3, CarType.CarRed, CarDirection.Right);
        using var play = new PlayHost(level.Map);

        play.Turn(2, 0);
        play.Host.RunUntil(() => play.IsEnded, 60, "the win panel");

        var head = play.Board.trainController!;
        Assert.Equal(CarDirection.Down, head.currentDirect);
        Assert.Equal("train_head_down", head.ske.Sprite);
        Assert.Equal("2", head.skin!.Skin);
        // Objects without a sprite renderer become an empty string and drop out. The rest keep
        // board order, so the fourth rail is the corner cell (4, 1).
        var rails = play.Board.lsAllobjInGame
            .Select(o => o.GetComponent<Larkmoor.Engine.Drawing.SpriteRenderer>()?.Sprite ?? "")
            .Where(s => s.StartsWith("track_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["track_h", "track_h", "track_h", "track_curve_sw", "track_v", "track_v", "track_v", "track_v"], rails);
    }
}
