/*
 * Converts launches to and from text such as "3,4 0,2", where a Tile's width holds x and its
 * height holds y.
 */
using System.Globalization;
using Larkmoor.Game.Core;

namespace Larkmoor.Sim.Bot;

/// <summary>A line of launches as text: button cells "x,y" separated by spaces, as the level sources write cells.</summary>
internal static class LaunchCells
{
    public static string Write(IEnumerable<Tile> cells) =>
        string.Join(' ', cells.Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.width},{c.height}")));

    /// <summary>
    /// Empty text gives an empty list. NumberStyles.None allows digits only, so "3,-1", "3, 4" and
    /// "3" all end in a FormatException that quotes the offending part.
    /// </summary>
    public static List<Tile> Parse(string text)
    {
        var cells = new List<Tile>();
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var xy = part.Split(',');
            if (xy.Length != 2
                || !int.TryParse(xy[0], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
                || !int.TryParse(xy[1], NumberStyles.None, CultureInfo.InvariantCulture, out var y))
            {
                throw new FormatException($"a launch cell is written \"x,y\", found \"{part}\"");
            }
            cells.Add(new Tile(x, y));
        }
        return cells;
    }
}
