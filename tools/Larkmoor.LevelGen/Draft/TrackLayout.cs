using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Draft;

/// <summary>The cells of a drafted track in driving order, for each <see cref="TrackShape"/>.</summary>
internal static class TrackLayout
{
    public static List<Tile> Lay(TrackShape shape, int width, int height, Random random) => shape switch
    {
        TrackShape.Column => Column(width, height, random),
        TrackShape.Bend => Bend(width, height, random),
        TrackShape.Zigzag => Zigzag(width, height, random),
        _ => Row(width, height, random),
    };

    private static List<Tile> Row(int width, int height, Random random)
    {
        var row = random.Next(2, height - 2);
        var leftToRight = random.Next(2) == 0;
        return Enumerable.Range(0, width - 2).Select(i => new Tile(leftToRight ? 1 + i : width - 2 - i, row)).ToList();
    }

    private static List<Tile> Column(int width, int height, Random random)
    {
        var column = random.Next(2, width - 2);
        var downwards = random.Next(2) == 0;
        return Enumerable.Range(0, height - 2).Select(i => new Tile(column, downwards ? 1 + i : height - 2 - i)).ToList();
    }

    /// <summary>In along a row from one side to a turning column, then to the top or bottom edge.</summary>
    private static List<Tile> Bend(int width, int height, Random random)
    {
        var row = random.Next(3, height - 3);
        var turn = random.Next(3, width - 3);
        var fromLeft = random.Next(2) == 0;
        var track = new List<Tile>();
        for (var x = fromLeft ? 1 : width - 2; x != turn; x += fromLeft ? 1 : -1)
        {
            track.Add(new Tile(x, row));
        }
        var down = row < height / 2;
        for (var y = row; y >= 1 && y <= height - 2; y += down ? 1 : -1)
        {
            track.Add(new Tile(turn, y));
        }
        return track;
    }

    /// <summary>Along an upper row to a middle column, down it to a lower row, and along that to the far side.</summary>
    private static List<Tile> Zigzag(int width, int height, Random random)
    {
        var upper = random.Next(2, height / 2 - 1);
        var lower = random.Next(height / 2 + 1, height - 2);
        var turn = random.Next(3, width - 3);
        var fromLeft = random.Next(2) == 0;
        var step = fromLeft ? 1 : -1;
        var track = new List<Tile>();
        for (var x = fromLeft ? 1 : width - 2; x != turn; x += step)
        {
            track.Add(new Tile(x, upper));
        }
        for (var y = upper; y < lower; y++)
        {
            track.Add(new Tile(turn, y));
        }
        for (var x = turn; x >= 1 && x <= width - 2; x += step)
        {
            track.Add(new Tile(x, lower));
        }
        return track;
    }
}
