/*
 * Draws a board as text from y = 0 downwards, each cell padded to three characters so that columns
 * line up. A car is drawn in preference to the state of its cell; without one, an active cell is a
 * dot and an inactive one a #.
 */
using System.Text;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Bot;

/// <summary>The board of a running game as text, one row per line: cars as colour and facing, blocked cells as #.</summary>
public static class BoardPicture
{
    public static string Of(Board board)
    {
        var text = new StringBuilder();
        for (var y = 0; y < board.height; y++)
        {
            for (var x = 0; x < board.width; x++)
            {
                text.Append(Cell(board, x, y).PadRight(3));
            }
            // Cell text is never blank, so the trim stops at the row's last cell and leaves
            // earlier line breaks alone.
            text.Length = text.ToString().TrimEnd().Length;
            text.AppendLine();
        }
        return text.ToString();
    }

    private static string Cell(Board board, int x, int y)
    {
        if (board.cars.Find(c => c.X == x && c.Y == y) is { } car)
        {
            // A red car facing right reads "r>"; a direction without a sign leaves the letter
            // alone.
            return Colour(car.car.carType) + Facing(car.direction);
        }
        return board.allTiles[x, y].isActive ? "." : "#";
    }

    private static string Colour(CarType type) => type switch
    {
        CarType.CarRed => "r",
        CarType.CarYelow => "y",
        CarType.CarGreen => "g",
        CarType.CarBlue => "b",
        CarType.CarPink => "p",
        CarType.Amblulance => "a",
        CarType.Police => "c",
        CarType.TowTruck => "t",
        CarType.RainBow => "u",
        _ => "?",
    };

    private static string Facing(CarDirection direction) => direction switch
    {
        CarDirection.Right => ">",
        CarDirection.Left => "<",
        CarDirection.Up => "^",
        CarDirection.Down => "v",
        _ => "",
    };
}
