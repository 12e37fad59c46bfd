using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>Once a turn one virus spreads to a free cell next to it.</summary>
public sealed partial class Board
{
    private static readonly (int Dx, int Dy)[] SpreadOrder = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>
    /// At most one new virus per turn, and none in a turn in which one was cleared. Each virus
    /// looks only at its first free neighbour (right, left, down, up); a corner there stops it.
    /// </summary>
    public void CheckGenViruss()
    {
        if (isVirussMatched)
        {
            isVirussMatched = false;
            return;
        }
        // Spreading appends to the list, but it stops right after, so a plain count is safe.
        var count = lsViruss.Count;
        for (var i = 0; i < count; i++)
        {
            var source = lsViruss[i].tile;
            if (FirstFreeNeighbour(source) is not { } target || BoardGeometry.IsCorner(target.width, target.height, width, height))
            {
                continue;
            }
            GenTile(target, ContentIds.Virus, false);
            GameEvents.Record("virus", ("cell", target));
            return;
        }
    }

    private Tile? FirstFreeNeighbour(Tile cell)
    {
        foreach (var (dx, dy) in SpreadOrder)
        {
            var x = cell.width + dx;
            var y = cell.height + dy;
            if (IsInside(x, y) && allTiles[x, y].isActive)
            {
                return new Tile(x, y);
            }
        }
        return null;
    }
}
