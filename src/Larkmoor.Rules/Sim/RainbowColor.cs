namespace Larkmoor.Rules.Sim;

/// <summary>
/// The colour a rainbow bus turns into: the kind that completes a line of three with it in its
/// row, else in its column, else the kind of a neighbour, else pink.
/// </summary>
internal static class RainbowColor
{
    public static CarType Choose(BoardSim board, int x, int y, CarDirection dir) =>
        LineChoice(board, y, alongRow: true)
        ?? LineChoice(board, x, alongRow: false)
        ?? NeighbourChoice(board, x, y, dir)
        ?? CarType.CarPink;

    /// <summary>The first run of three cars on neighbouring cells, from the left or the top, that the bus completes.</summary>
    private static CarType? LineChoice(BoardSim board, int line, bool alongRow)
    {
        var length = alongRow ? board.Width : board.Height;
        for (var i = 0; i + 2 < length; i++)
        {
            var first = KindAt(board, alongRow, line, i);
            var second = KindAt(board, alongRow, line, i + 1);
            var third = KindAt(board, alongRow, line, i + 2);
            if (first is not { } a || second is not { } b || third is not { } c)
            {
                continue;
            }
            if (a == b && c == CarType.RainBow && b != CarType.Amblulance)
            {
                return b;
            }
            if (a == c && b == CarType.RainBow && c != CarType.Amblulance)
            {
                return c;
            }
            if (b == c && a == CarType.RainBow && b != CarType.Amblulance)
            {
                return b;
            }
        }
        return null;
    }

    private static CarType? NeighbourChoice(BoardSim board, int x, int y, CarDirection dir)
    {
        var left = Neighbour(board, x - 1, y);
        var right = Neighbour(board, x + 1, y);
        var above = Neighbour(board, x, y - 1);
        var below = Neighbour(board, x, y + 1);
        return dir is CarDirection.Left or CarDirection.Right
            ? left ?? right ?? below ?? above
            : below ?? above ?? left ?? right;
    }

    private static CarType? Neighbour(BoardSim board, int x, int y) =>
        board.IsInside(x, y) && CarAt(board, x, y) is { } kind && kind != CarType.Amblulance ? kind : null;

    private static CarType? KindAt(BoardSim board, bool alongRow, int line, int i) =>
        alongRow ? CarAt(board, i, line) : CarAt(board, line, i);

    /// <summary>The kind of the car on a cell, if one is there (a car that has left may linger in the grid).</summary>
    private static CarType? CarAt(BoardSim board, int x, int y) =>
        board.Dot(x, y) is { } found && board.Cars.Contains(found) ? found.Type : null;
}
