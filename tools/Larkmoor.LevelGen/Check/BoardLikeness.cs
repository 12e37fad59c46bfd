using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Check;

/// <summary>
/// How alike two level boards are: for boards of one win type and size, the share of inner cells
/// that hold the same things (the same car facing the same way, the same block, the same goals),
/// also with one board mirrored left to right or top to bottom. Boards of another win type or size
/// are not alike at all.
/// </summary>
public static class BoardLikeness
{
    /// <summary>Two boards with this share of their cells alike, or more, count as one level made twice.</summary>
    public const double Alike = 0.6;

    public static double Of(Map a, Map b)
    {
        if (a.winType != b.winType || a.width != b.width || a.height != b.height)
        {
            return 0;
        }
        var cells = Cells(a);
        return new[] { Flip.None, Flip.Across, Flip.Upright }.Max(flip => Shared(cells, Cells(b, flip), a.width, a.height));
    }

    private enum Flip
    {
        None,
        Across,
        Upright,
    }

    private static double Shared(Dictionary<Tile, string> a, Dictionary<Tile, string> b, int width, int height)
    {
        var inner = (width - 2) * (height - 2);
        var same = 0;
        for (var x = 1; x < width - 1; x++)
        {
            for (var y = 1; y < height - 1; y++)
            {
                var tile = new Tile(x, y);
                if (a.GetValueOrDefault(tile, "") == b.GetValueOrDefault(tile, ""))
                {
                    same++;
                }
            }
        }
        return same / (double)inner;
    }

    /// <summary>What each inner cell holds, as one text of its ids in order; buttons left out.</summary>
    private static Dictionary<Tile, string> Cells(Map map, Flip flip = Flip.None) =>
        map.mapIds.Where(m => !ContentIds.IsEdgeButton(m.idContent))
            .GroupBy(m => Flipped(m.tile, map, flip))
            .ToDictionary(g => g.Key, g => string.Join('+', g.Select(m => Kind(m.idContent, flip)).Order()));

    private static Tile Flipped(Tile t, Map map, Flip flip) => flip switch
    {
        Flip.Across => new Tile(map.width - 1 - t.width, t.height),
        Flip.Upright => new Tile(t.width, map.height - 1 - t.height),
        _ => t,
    };

    /// <summary>The id as the mirrored board would hold it: facings, arrows, rollers and track bends turned; barrier pieces all one kind.</summary>
    private static int Kind(int id, Flip flip)
    {
        if (ContentIds.IsBarrier(id))
        {
            return 2041;
        }
        if (flip == Flip.None)
        {
            return id;
        }
        var across = flip == Flip.Across;
        if (ContentIds.IsCar(id))
        {
            var facing = id % 10;
            return id - facing + (across ? facing switch { 1 => 2, 2 => 1, var f => f } : facing switch { 3 => 4, 4 => 3, var f => f });
        }
        return (id, across) switch
        {
            (3040, true) => 3041,
            (3041, true) => 3040,
            (3042, false) => 3043,
            (3043, false) => 3042,
            (2030, true) => 2031,
            (2031, true) => 2030,
            (2032, false) => 2033,
            (2033, false) => 2032,
            (3012, true) => 3013,
            (3013, true) => 3012,
            (3014, true) => 3015,
            (3015, true) => 3014,
            (3012, false) => 3014,
            (3014, false) => 3012,
            (3013, false) => 3015,
            (3015, false) => 3013,
            _ => id,
        };
    }
}
