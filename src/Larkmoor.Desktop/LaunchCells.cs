/*
 * Turns the text of --launches into tiles, refusing the whole text at the first malformed item;
 * LarkmoorCommand uses it both to validate and to read.
 */
using System.Globalization;
using Larkmoor.Rules.Level;

namespace Larkmoor.Desktop;

/// <summary>The cells of a line of launches as the level sources write them: "4,6 0,3 0,4".</summary>
internal static class LaunchCells
{
    public static bool TryParse(string? text, out List<Tile> cells)
    {
        cells = [];
        if (text is null)
        {
            // An absent option succeeds with an empty list, unlike empty text, which fails at the
            // end.
            return true;
        }
        foreach (var item in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "4,6" gives x 4 and y 6; signs are refused.
            var parts = item.Split(',');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var y))
            {
                return false;
            }
            cells.Add(new Tile(x, y));
        }
        return cells.Count > 0;
    }
}
