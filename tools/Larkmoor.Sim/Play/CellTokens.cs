using System.Globalization;
using System.Text;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Play;

namespace Larkmoor.Sim.Play;

/// <summary>
/// The rule state of the board's cells as short tokens, one string per row (row 0 first), the
/// tokens of a row separated by one space. A token is the cell's state, then its parts joined by "+":
/// <code>
/// token  = state [part ("+" part)*]
/// state  = "." free (a car may drive in) | ":" taken
/// part, in this order:
///   "*" snow   "%" grass   "A" facing  arrow   "L" lock cell   "S" sleep cell
///   car: colour letter, facing, then "!" while the car is held
///        r red  y yellow  g green  b blue  p pink  a ambulance  c police  t tow truck  u rainbow bus
///   "#" wall   "T" "H" "N" "I" "F" "U" "K" "E" "O" tree, house, bench, lamp post, fountain, bush, kiosk, fence, rock
///   "C" hits   traffic cones with the hits they have left          "V" virus
///   "X" hits   wreck car with its hits left (1: repaired)           "B" n  barrier piece n (0 the head)
///   "?" id     any other block
///   "R" facing road roller
///   "@" wheel lock   "z" sleep lock
/// facing = ">" right | "&lt;" left | "^" up | "v" down | "o" none
/// </code>
/// For example ":*+r>!+@" is a red car facing right on snow, held by a wheel lock; ".A^" a free arrow
/// cell turning cars up; ":" a cell taken by what the token does not name (the train, a landed helicopter).
/// </summary>
internal static class CellTokens
{
    private const string CarLetters = "rygbpactu";
    private const string BlockLetters = "#THNIFUKEO";

    public static List<string> Rows(Board board)
    {
        var rows = new List<string>(board.height);
        var row = new StringBuilder();
        var parts = new List<string>();
        for (var y = 0; y < board.height; y++)
        {
            row.Clear();
            for (var x = 0; x < board.width; x++)
            {
                if (x > 0)
                {
                    row.Append(' ');
                }
                var cell = board.allTiles[x, y];
                parts.Clear();
                AddParts(board, cell, parts);
                row.Append(cell.isActive ? '.' : ':').AppendJoin('+', parts);
            }
            rows.Add(row.ToString());
        }
        return rows;
    }

    private static void AddParts(Board board, TileBackground cell, List<string> parts)
    {
        if (cell.isSnow)
        {
            parts.Add("*");
        }
        if (cell.isGrass)
        {
            parts.Add("%");
        }
        if (cell.directionChange != CarDirection.None)
        {
            parts.Add("A" + Facing(cell.directionChange));
        }
        if (cell.isBoardLock)
        {
            parts.Add("L");
        }
        if (cell.isBoardSleep)
        {
            parts.Add("S");
        }
        foreach (var car in board.cars)
        {
            if (car.X == cell.tile.width && car.Y == cell.tile.height)
            {
                parts.Add($"{CarLetters[(int)car.car.carType]}{Facing(car.direction)}{(car.isLockWheel ? "!" : "")}");
            }
        }
        foreach (var entry in cell.lsMapId)
        {
            if (Block(cell, entry.idContent) is { } block)
            {
                parts.Add(block);
            }
        }
        foreach (var roller in board.lsRoadRoller)
        {
            if (roller.currentTile == cell.tile)
            {
                parts.Add("R" + Facing(roller.direction));
            }
        }
        if (cell.isLock && !cell.isSleep)
        {
            parts.Add("@");
        }
        if (cell.isSleep)
        {
            parts.Add("z");
        }
    }

    /// <summary>The block of an entry while it still works; none for cars, overlays and blocks already cleared.</summary>
    private static string? Block(TileBackground cell, int id) => id switch
    {
        _ when !ContentIds.IsBlock(id) => null,
        >= ContentIds.Wall and < ContentIds.Wall + 10 => BlockLetters[id - ContentIds.Wall].ToString(),
        ContentIds.Virus => "V",
        _ when ContentIds.IsConeFamily(id) => cell.isTrafficConner ? "C" + cell.trafficNumber.ToString(CultureInfo.InvariantCulture) : null,
        ContentIds.WreckCar => cell.WreckCar > 0 ? "X" + cell.WreckCar.ToString(CultureInfo.InvariantCulture) : null,
        _ when ContentIds.IsBarrier(id) => "B" + (id % 10).ToString(CultureInfo.InvariantCulture),
        _ => "?" + id.ToString(CultureInfo.InvariantCulture),
    };

    private static char Facing(CarDirection facing) => facing switch
    {
        CarDirection.Right => '>',
        CarDirection.Left => '<',
        CarDirection.Up => '^',
        CarDirection.Down => 'v',
        _ => 'o',
    };
}
