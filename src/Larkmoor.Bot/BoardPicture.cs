/*
 * Draws a rules state as fixed-width text by walking the cells row by row, from y = 0 at the top,
 * and turning each into at most two characters. It only reads the state.
 */
using System.Text;
using Larkmoor.Rules.State;

namespace Larkmoor.Bot;

/// <summary>The board of a game as text, one row per line: cars as colour and facing, blocked cells as #.</summary>
public static class BoardPicture
{
    public static string Of(RulesState state)
    {
        var text = new StringBuilder();
        for (var y = 0; y < state.Height; y++)
        {
            for (var x = 0; x < state.Width; x++)
            {
                // Padding to three keeps columns aligned: "r>" gains one space, "." two.
                text.Append(Cell(state, x, y).PadRight(3));
            }
            // Cuts the last cell's padding; every cell prints a visible character, so trimming
            // stops within this row.
            text.Length = text.ToString().TrimEnd().Length;
            text.AppendLine();
        }
        return text.ToString();
    }

    private static string Cell(RulesState state, int x, int y)
    {
        // The car is looked up first, so an occupied cell shows its car whatever Free says.
        if (state.CarOn(x, y) is { } car)
        {
            return Colour(car.Type) + Facing(car.Direction);
        }
        return state.CellAt(x, y).Free ? "." : "#";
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
