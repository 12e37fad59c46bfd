using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.BoardEvents;

/// <summary>The train: where it starts, how it drives at the end of each turn, and its way out.</summary>
public sealed class TrainTests
{
    private const int TrackLength = 10;

    /// <summary>
    /// 12 × 6 with a straight track of ten cells along row 2, from (1, 2) to (10, 2), so track index i
    /// is cell (i + 1, 2); a red car stands on track index <paramref name="car"/>, held there by a
    /// wall above it unless it is to leave. Row 4 is free for launches from (0, 4).
    /// </summary>
    private static RulesState Level(int car, bool leaves = false, int moves = 5)
    {
        var above = Enumerable.Repeat(".", 12).ToArray();
        var track = Enumerable.Range(0, 12).Select(x => x == 1 ? "T" : x is >= 2 and <= TrackLength ? "t" : ".").ToArray();
        track[car + 1] = "r^" + track[car + 1];
        if (!leaves)
        {
            above[car + 1] = "#";
        }
        var free = string.Join(' ', Enumerable.Repeat(".", 12));
        var board = string.Join('\n', free, string.Join(' ', above), string.Join(' ', track), free, free, free);
        return Games.Start(board, moves: moves, win: WinType.Train);
    }

    private static Tile Cell(int trackIndex) => new(trackIndex + 1, 2);

    private static System.Numerics.Vector2 World(int x, int y) => BoardGeometry.CellWorld(12, 6, x, y);

    [Theory]
    [InlineData(6, 5, new[] { 4, 3, 2, 1 })]
    [InlineData(2, 1, new[] { 0, -1, -2, -3 })]
    public void TheTrainStandsBeforeTheFirstTakenTrackCellWithWagonsBehindOrWaitingBeforeTheTrack(int blocked, int head, int[] wagons)
    {
        var state = Level(blocked);

        Assert.Equal(head, state.Train[0].TrackIndex);
        Assert.Equal(wagons, state.Train.Skip(1).Select(w => w.TrackIndex));
        var first = World(1, 2);
        var step = World(2, 2) - first;
        foreach (var wagon in state.Train.Skip(1))
        {
            var index = wagon.TrackIndex;
            var expected = index >= 0 ? World(index + 1, 2) : first + step * index;
            Assert.Equal(expected.X, wagon.Position.X, 3);
            Assert.Equal(expected.Y, wagon.Position.Y, 3);
        }
        for (var i = 0; i < TrackLength; i++)
        {
            var takenByTrain = i <= head && i >= head - 4;
            Assert.Equal(!takenByTrain && i != blocked, state.CellAt(Cell(i).width, Cell(i).height).Free);
        }
    }

    [Fact]
    public void ATrackWithNothingOnItHasNoTrain()
    {
        var state = Games.Start("""
            .  .  .  .   .  .  .  .  .  .  .  .
            .  .  .  .   .  .  .  .  .  .  .  .
            .  T  t  t   t  t  t  t  t  t  t  .
            .  .  .  #   .  .  .  .  .  .  .  .
            .  .  .  r^  .  .  .  .  .  .  .  .
            .  .  .  .   .  .  .  .  .  .  .  .
            """, win: WinType.Train);

        Assert.Empty(state.Train);
        Assert.True(state.Launch(0, 4).Accepted);
    }

    [Fact]
    public void AHeadStoppedByACarStaysAndTheNextCarIsOfferedWithoutADrive()
    {
        var state = Level(6);

        var turn = state.Launch(0, 4);

        Assert.True(turn.Accepted);
        Assert.Equal([5, 4, 3, 2, 1], state.Train.Select(piece => piece.TrackIndex));
        Assert.Empty(turn.Events.All<TrainMoved>());
        Assert.DoesNotContain(turn.Events.All<Sound>(), s => s.Kind == TurnSound.TrainMove);
        Assert.Single(turn.Events.All<Offered>());
        Assert.Equal(4, state.MovesLeft);
    }

    [Fact]
    public void AFreedTrackLetsTheTrainDriveToTheLastCellWinTheLevelAndLeaveWithItsPoints()
    {
        var state = Level(6, leaves: true, moves: 3);

        var turn = state.Launch(0, 4);

        Assert.Equal(PlayPhase.Won, state.Phase);
        Assert.Equal(Cell(TrackLength - 1), Assert.Single(turn.Events.All<TrainStopped>()).Cell);
        Assert.Equal(GoalItem.Train, Assert.Single(turn.Events.All<GoalFlew>()).Item);
        Assert.Single(turn.Events.All<TrainLeft>());
        Assert.Equal(TrackLength - 1, turn.Events.All<TrainMoved>().First(m => m.Piece == 0).ToIndex);
        Assert.Contains(turn.Events.All<Sound>(), s => s.Kind == TurnSound.TrainMove);
        Assert.Single(turn.Events.All<WinShown>());
        // The launched car and the car that freed the track leave; the train's exit; two moves left.
        Assert.Equal(60 + 70 + 2500 + 2 * 500, state.Score.Total);
    }
}
