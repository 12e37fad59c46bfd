using System.Globalization;
using Larkmoor.Game.Core;

namespace Larkmoor.Sim.Play;

/// <summary>The launches of a play run: cells written "x,y", separated by spaces.</summary>
internal static class LaunchList
{
    public static bool TryParse(string text, out List<Tile> launches, out string error)
    {
        launches = [];
        error = "";
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var xy = part.Split(',');
            if (xy.Length != 2
                || !int.TryParse(xy[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var x)
                || !int.TryParse(xy[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var y))
            {
                error = $"--launch: '{part}' is not a cell written x,y";
                return false;
            }
            launches.Add(new Tile(x, y));
        }
        return true;
    }
}
