using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>Once a turn one virus spreads to a free cell next to it.</summary>
internal sealed partial class BoardSim
{
    private static readonly (int Dx, int Dy)[] SpreadOrder = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>
    /// At most one new virus per turn, and none in a turn in which one was cleared. Each virus
    /// looks only at its first free neighbour (right, left, down, up); a corner there stops it.
    /// </summary>
    public void CheckGenViruss()
    {
        if (state.VirusCleared)
        {
            state.VirusCleared = false;
            return;
        }
        var count = state.Viruses.Count;
        for (var i = 0; i < count; i++)
        {
            var source = state.Viruses[i];
            if (FirstFreeNeighbour(source % Width, source / Width) is not { } target
                || BoardGeometry.IsCorner(target.width, target.height, Width, Height))
            {
                continue;
            }
            GenTile(target, ContentIds.Virus, false);
            if (turn.Recording)
            {
                turn.Record(new VirusSpread(target));
            }
            return;
        }
    }

    private Tile? FirstFreeNeighbour(int x0, int y0)
    {
        foreach (var (dx, dy) in SpreadOrder)
        {
            var x = x0 + dx;
            var y = y0 + dy;
            if (IsInside(x, y) && Cell(x, y).Free)
            {
                return new Tile(x, y);
            }
        }
        return null;
    }
}
