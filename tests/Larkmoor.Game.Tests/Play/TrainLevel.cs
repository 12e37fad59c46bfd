using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Play;

/// <summary>
/// A 12×6 train level: a straight track of ten cells along row 2, from (1, 2) to (10, 2), so
/// track index i is cell (i + 1, 2). Row 4 is left free for launches from (0, 4).
/// </summary>
internal static class TrainLevel
{
    public const int TrackLength = 10;
    public const int Row = 2;

    public static TestLevel Create(int moves = 5)
    {
        var level = new TestLevel(12, 6, moves, WinType.Train);
        for (var i = 0; i < TrackLength; i++)
        {
            level.Add(i + 1, Row, 3010);
            level.Map.lsTrainMove.Add(Cell(i));
        }
        return level;
    }

    public static Tile Cell(int trackIndex) => new(trackIndex + 1, Row);

    /// <summary>A car standing on a track cell for good: a wall in front of it.</summary>
    public static TestLevel Blocker(this TestLevel level, int trackIndex) =>
        level.Car(trackIndex + 1, Row, CarType.CarRed, CarDirection.Up).Add(trackIndex + 1, Row - 1, TestLevel.Wall);

    /// <summary>A car on a track cell that drives off the board in the first turn.</summary>
    public static TestLevel Leaver(this TestLevel level, int trackIndex) =>
        level.Car(trackIndex + 1, Row, CarType.CarRed, CarDirection.Up);
}
