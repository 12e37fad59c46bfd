namespace Larkmoor.Rules.Tests.Boards;

/// <summary>
/// A level written as a picture of its board (see <see cref="Legend"/>): one row of words per
/// line, row 0 on top. Every cell of the edge ring but the corners gets its button, unless a car
/// or block stands there. Items are placed in reading order, which is the order of the board's
/// lists (cars, viruses, barriers); a cell's overlays go down before what stands on them.
/// </summary>
internal static class TextBoard
{
    public static Map Parse(string text, int moves = 5, WinType win = WinType.ClearAllCar, int target = 0)
    {
        var rows = Rows(text);
        var height = rows.Length;
        var width = rows[0].Length;
        if (rows.Any(row => row.Length != width))
        {
            throw new FormatException("every row needs the same number of cells");
        }
        var map = new Map { width = width, height = height, numberOfMove = moves, winType = win, numberTarget = target };
        var cells = new Dictionary<Tile, ParsedCell>();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                cells[new Tile(x, y)] = ParseCell(rows[y][x]);
            }
        }
        AddButtons(map, cells);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var tile = new Tile(x, y);
                var cell = cells[tile];
                foreach (var id in cell.Overlays)
                {
                    map.mapIds.Add(new MapID(tile, id));
                }
                if (cell.Base is { } placed)
                {
                    map.mapIds.Add(new MapID(tile, placed));
                }
            }
        }
        map.lsGoalsHelicopter = cells.Where(c => c.Value.Pad is not null)
            .OrderBy(c => c.Value.Pad).ThenBy(c => c.Key.height).ThenBy(c => c.Key.width)
            .Select(c => c.Key).ToList();
        map.lsTrainMove = TrackFrom(cells);
        return map;
    }

    /// <summary>The words of each row, blank lines and indentation left out.</summary>
    public static string[][] Rows(string text) =>
        text.Split('\n').Select(line => line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words.Length > 0).ToArray();

    private sealed record ParsedCell(int? Base, List<int> Overlays, int? Pad, bool TrackStart, bool Track);

    private static ParsedCell ParseCell(string word)
    {
        int? thing = null;
        var rest = word;
        if (word == Legend.Empty)
        {
            rest = "";
        }
        else if (word.Length >= 2 && FacingOf(word[1]) is { } facing && CarOf(word[0]) is { } car)
        {
            thing = Legend.CarId(car, facing);
            rest = word[2..];
        }
        else if (word.Length >= 2 && word[0] == Legend.Roller && FacingOf(word[1]) is { } way)
        {
            thing = Legend.RollerId(way);
            rest = word[2..];
        }
        else if (Array.FindIndex(Legend.Blocks, b => b.Glyph == word[0]) is var block and >= 0)
        {
            thing = Legend.Blocks[block].Id;
            rest = word[1..];
        }
        var overlays = new List<int>();
        int? pad = null;
        bool trackStart = false, track = false;
        for (var i = 0; i < rest.Length; i++)
        {
            var glyph = rest[i];
            if (Array.FindIndex(Legend.Overlays, o => o.Glyph == glyph) is var overlay and >= 0)
            {
                overlays.Add(Legend.Overlays[overlay].Id);
            }
            else if (Array.FindIndex(Legend.Arrows, a => a.Glyph == glyph) is var arrow and >= 0)
            {
                overlays.Add(Legend.ArrowId(Legend.Arrows[arrow].Way));
            }
            else if (glyph is Legend.TrackStart or Legend.Track)
            {
                overlays.Add(Legend.TrackId);
                trackStart |= glyph == Legend.TrackStart;
                track = true;
            }
            else if (glyph == Legend.Pad && i + 1 < rest.Length && char.IsAsciiDigit(rest[i + 1]))
            {
                pad = rest[++i] - '0';
            }
            else
            {
                throw new FormatException($"'{glyph}' in \"{word}\" is not in the legend");
            }
        }
        return new ParsedCell(thing, overlays, pad, trackStart, track);
    }

    private static CarType? CarOf(char glyph) => Array.FindIndex(Legend.Cars, c => c.Glyph == glyph) is var i and >= 0 ? Legend.Cars[i].Type : null;

    private static CarDirection? FacingOf(char glyph) => Array.FindIndex(Legend.Facings, f => f.Glyph == glyph) is var i and >= 0 ? Legend.Facings[i].Facing : null;

    /// <summary>Buttons in the order the editor lays them: left and right edges row by row, then top and bottom column by column.</summary>
    private static void AddButtons(Map map, Dictionary<Tile, ParsedCell> cells)
    {
        void Button(int x, int y, int id)
        {
            if (cells[new Tile(x, y)].Base is null)
            {
                map.mapIds.Add(new MapID(new Tile(x, y), id));
            }
        }
        for (var y = 1; y < map.height - 1; y++)
        {
            Button(0, y, 4000);
            Button(map.width - 1, y, 4001);
        }
        for (var x = 1; x < map.width - 1; x++)
        {
            Button(x, 0, 4002);
            Button(x, map.height - 1, 4003);
        }
    }

    /// <summary>The track from its first cell on, each cell followed by the one track cell beside it not yet passed.</summary>
    private static List<Tile> TrackFrom(Dictionary<Tile, ParsedCell> cells)
    {
        var track = new List<Tile>();
        var starts = cells.Where(c => c.Value.TrackStart).Select(c => c.Key).ToList();
        if (starts.Count == 0)
        {
            return track;
        }
        var at = starts.Single();
        while (true)
        {
            track.Add(at);
            var next = new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }
                .Select(d => new Tile(at.width + d.Item1, at.height + d.Item2))
                .Where(t => cells.TryGetValue(t, out var c) && c.Track && !track.Contains(t)).ToList();
            if (next.Count == 0)
            {
                return track;
            }
            if (next.Count > 1)
            {
                throw new FormatException($"the track forks at {at}");
            }
            at = next[0];
        }
    }
}
