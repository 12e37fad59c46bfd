/*
 * Passes each roller step to the roller at that index in lsRoadRoller, ignoring an index past the
 * end, and puffs on crushed cells.
 */
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Boards;

/// <summary>The road rollers' steps and what they flatten.</summary>
public sealed partial class Board
{
    public void Roll(Rolled rolled)
    {
        if (rolled.Roller < lsRoadRoller.Count)
        {
            lsRoadRoller[rolled.Roller].RollTo(rolled.To, rolled.Direction);
        }
    }

    public void ShowCrushed(Tile cell) => PlayPuff(allTiles[cell.width, cell.height].Transform.Position);
}
