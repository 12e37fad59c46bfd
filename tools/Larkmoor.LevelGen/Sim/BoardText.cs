/*
 * Draws a practice board as text, one line per row from y = 0 downwards, with Code choosing the
 * symbol for each cell. A car hides whatever else is in its cell, and a block hides the flags
 * under it.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Sim;

/// <summary>The practice board drawn in the source legend, for following a game by eye.</summary>
internal static class BoardText
{
    public static string Draw(SimGame game)
    {
        var lines = new List<string>();
        for (var y = 0; y < game.Height; y++)
        {
            var row = new List<string>();
            for (var x = 0; x < game.Width; x++)
            {
                row.Add(Code(game.Cell(x, y)).PadRight(3));
            }
            lines.Add(string.Concat(row).TrimEnd());
        }
        return string.Join('\n', lines);
    }

    private static string Code(SimCell cell)
    {
        if (cell.Car is { } car)
        {
            // Swaps two letters because the enum order differs from the string: type 4 reads index
            // 5, "p", and type 5 reads index 4, "a".
            var kind = "rygbapctu"[(int)car.Type switch { 4 => 5, 5 => 4, var k => k }];
            var facing = "><^v"[(int)car.Direction];
            // The mark needs Lock: "z" for a locked and sleeping cell, "@" for a lock alone.
            return $"{kind}{facing}" + (cell.Lock ? (cell.Sleep ? "z" : "@") : "");
        }
        return cell.Block?.Kind switch
        {
            BlockKind.Wall => "#",
            BlockKind.Obstacle => "O",
            BlockKind.Cone => $"C{cell.Block.Hits}",
            BlockKind.Virus => "V",
            BlockKind.Wreck => $"X{cell.Block.Hits}",
            BlockKind.Roller => "R",
            BlockKind.BarrierHead => "B0",
            BlockKind.BarrierPiece => "B",
            _ => cell.Taken ? "T" : cell.Snow ? "*" : cell.Arrow != CarDirection.None ? "A" : cell.Grass ? "%" : ".",
        };
    }
}
