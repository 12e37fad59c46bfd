/*
 * Computes which cells a wall motif fills, leaving the outer ring of the board free. Of picks one
 * generator for the motif, then filters and deduplicates what it yields; an unlisted motif gives
 * no cells. Only pillars and the diagonal draw from the shared random, and they do so when Of is
 * called, not when the cells are enumerated, which keeps later draws in a fixed order.
 */
namespace Larkmoor.LevelGen.Draft;

/// <summary>The inner cells each <see cref="WallMotif"/> walls up on a board of a given size.</summary>
internal static class MotifCells
{
    public static IEnumerable<(int X, int Y)> Of(WallMotif motif, int width, int height, Random random)
    {
        var cells = motif switch
        {
            WallMotif.Pillars => Pillars(width, height, random.Next(2)),
            WallMotif.Cross => Cross(width, height),
            WallMotif.Corners => Corners(width, height),
            WallMotif.Diagonal => Diagonal(width, height, random.Next(2) == 0),
            WallMotif.Gate => Gate(width, height),
            _ => [],
        };
        return cells.Where(c => c.X >= 1 && c.Y >= 1 && c.X <= width - 2 && c.Y <= height - 2).Distinct();
    }

    private static IEnumerable<(int X, int Y)> Pillars(int width, int height, int offset)
    {
        // On a 10 by 11 board with offset 0, pillars stand at x 2 and 7 in rows 2, 5 and 8.
        for (var y = 2 + offset; y <= height - 3; y += 3)
        {
            for (var x = 2; x <= width / 2 - 1; x += 3)
            {
                yield return (x, y);
                yield return (width - 1 - x, y);
            }
        }
    }

    private static IEnumerable<(int X, int Y)> Cross(int width, int height)
    {
        var (cx, cy) = (width / 2, height / 2);
        for (var k = 1; k <= 2; k++)
        {
            yield return (cx, cy - k);
            yield return (cx, cy + k);
            yield return (cx - k, cy);
            yield return (cx + k, cy);
        }
    }

    private static IEnumerable<(int X, int Y)> Corners(int width, int height)
    {
        foreach (var (x, y, dx, dy) in new[] { (2, 2, 1, 1), (width - 3, 2, -1, 1), (2, height - 3, 1, -1), (width - 3, height - 3, -1, -1) })
        {
            yield return (x, y);
            yield return (x + dx, y);
            yield return (x, y + dy);
        }
    }

    private static IEnumerable<(int X, int Y)> Diagonal(int width, int height, bool falling)
    {
        // On an 11 by 12 board steps is 7, so i runs 0, 2, 4, 6 and a falling line takes (2,2),
        // (4,4), (5,6) and (7,8).
        var steps = Math.Max(width, height) - 5;
        for (var i = 0; i <= steps; i += 2)
        {
            var x = 2 + (int)Math.Round(i * (width - 5) / (double)steps);
            var y = 2 + (int)Math.Round(i * (height - 5) / (double)steps);
            yield return (x, falling ? y : height - 1 - y);
        }
    }

    private static IEnumerable<(int X, int Y)> Gate(int width, int height)
    {
        var (cx, cy) = (width / 2, height / 2);
        for (var x = 2; x <= width - 3; x++)
        {
            if (Math.Abs(x - cx) > 1)
            {
                yield return (x, cy);
            }
        }
    }
}
