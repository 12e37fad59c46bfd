/*
 * Formats launches as one comma-separated line, each with the car's spoken name and its cell,
 * using the invariant culture for the numbers.
 */
using System.Globalization;
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Proof;

/// <summary>A line of launches for people: "green (4,6), pink (0,3), …", each car as the game offered it.</summary>
internal static class LineText
{
    public static string Of(IEnumerable<(CarType Car, Tile Cell)> launches) =>
        string.Join(", ", launches.Select(l => string.Create(CultureInfo.InvariantCulture,
            $"{Name(l.Car)} ({l.Cell.width},{l.Cell.height})")));

    /// <summary>
    /// A type with no spoken name here falls through to its enum name, so CarType.Amblulance comes
    /// out as "Amblulance".
    /// </summary>
    public static string Name(CarType car) => car switch
    {
        CarType.CarRed => "red",
        CarType.CarYelow => "yellow",
        CarType.CarGreen => "green",
        CarType.CarBlue => "blue",
        CarType.CarPink => "pink",
        CarType.RainBow => "rainbow bus",
        CarType.TowTruck => "tow truck",
        CarType.Police => "police car",
        _ => car.ToString(),
    };
}
