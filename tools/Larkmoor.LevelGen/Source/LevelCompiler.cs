/*
 * Builds a Map from a parsed LevelSource, or throws a SourceException for the first rule found
 * broken. Compile works in a fixed order: the grid's shape, each cell alone, then buttons, track,
 * pads and items are put into the map, and last the win type and the game's validator judge the
 * filled map. CheckTrack and Pads check and build in one go: the first returns the piece id of
 * each track tile, which AddItems looks up later, and the second hands out pad tiles as it proves
 * them. Nothing is kept between calls, so a compile depends on its source alone.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Source;

/// <summary>
/// Turns a parsed source into the level record and checks it as a board: size, corners,
/// layers per cell, pads, track and what the win type needs.
/// </summary>
public static class LevelCompiler
{
    /// <summary>
    /// The limits count the edge ring as well, so the cells inside it span 5 to 9 columns and 5 to
    /// 11 rows.
    /// </summary>
    public const int MinSize = 7;
    public const int MaxColumns = 11;
    public const int MaxRows = 13;

    public static Map CompileFile(string path) =>
        Compile(SourceParser.Parse(Path.GetFileName(path), File.ReadAllText(path)));

    public static Map Compile(LevelSource source)
    {
        var height = source.Rows.Count;
        // The first row sets the width the others are held to, so the source must have at least
        // one row.
        var width = source.Rows[0].Count;
        var file = source.File;
        // The throw ends the loop at the first odd row. The grid has to be a rectangle before the
        // edge and corner tests below mean anything.
        foreach (var row in source.Rows.Where(r => r.Count != width))
        {
            throw new SourceException(file, RowLine(row, source), 0, $"row has {row.Count} cells, the first row has {width}");
        }
        if (width is < MinSize or > MaxColumns || height is < MinSize or > MaxRows)
        {
            // Column 0 means no column is known, and the exception then leaves it out of the
            // message.
            throw new SourceException(file, source.GridLine, 0,
                $"the grid is {width}x{height}; it needs {MinSize} to {MaxColumns} columns and {MinSize} to {MaxRows} rows");
        }

        var map = new Map
        {
            width = width,
            height = height,
            numberOfMove = source.Moves,
            numberTarget = source.Target,
            winType = source.WinType,
        };
        // Cells run row by row from the top, which fixes both the order of entries in mapIds and
        // which fault is reported first.
        var cells = source.Rows.SelectMany(r => r).ToList();
        foreach (var cell in cells)
        {
            CheckCell(source, cell, width, height);
        }
        // Every button goes into mapIds before the first item, since this pass finishes before
        // AddItems starts.
        AddButtons(map, cells);
        var trackPieces = CheckTrack(source, cells);
        map.lsTrainMove.AddRange(source.Track);
        // Pads is an iterator, so its checks run only because AddRange walks it here.
        map.lsGoalsHelicopter.AddRange(Pads(source, cells));
        foreach (var cell in cells)
        {
            AddItems(map, cell, trackPieces);
        }
        // This needs the filled map, so it stays after the item loop.
        WinCheck.Require(source, map);
        // The check the game runs on every level it loads: a source it would refuse never compiles.
        if (LevelValidator.Validate(map, Catalogue.Shipped, file).FirstOrDefault() is { } problem)
        {
            // A validator problem carries no grid position, so it is reported at the line of the
            // grid, with the field's name in front when there is one.
            throw new SourceException(file, source.GridLine, 0, problem.Field.Length == 0 ? problem.Reason : $"{problem.Field}: {problem.Reason}");
        }
        return map;
    }

    /// <summary>
    /// An empty row has no cell to take a line from, so the grid's line stands in.
    /// </summary>
    private static int RowLine(List<SourceCell> row, LevelSource source) => row.Count > 0 ? row[0].Line : source.GridLine;

    /// <summary>
    /// Corners count as part of the ring; callers that must leave them out test IsCorner too.
    /// </summary>
    private static bool OnRing(int x, int y, int width, int height) =>
        x == 0 || y == 0 || x == width - 1 || y == height - 1;

    private static bool IsCorner(int x, int y, int width, int height) =>
        (x == 0 || x == width - 1) && (y == 0 || y == height - 1);

    /// <summary>
    /// Checks what one cell can show without its neighbours. The later steps rely on it: AddItems
    /// on a cell never having both a car and a block, Pads on a cell belonging to one pad only.
    /// </summary>
    private static void CheckCell(LevelSource source, SourceCell cell, int width, int height)
    {
        var file = source.File;
        if (IsCorner(cell.X, cell.Y, width, height) && cell.Layers.Count > 0)
        {
            throw new SourceException(file, cell.Line, cell.Column, "a corner cell holds nothing; write \".\"");
        }
        var noButton = cell.Layers.FirstOrDefault(l => l.Entry.Kind == LayerKind.NoButton);
        if (noButton is not null && (!OnRing(cell.X, cell.Y, width, height) || cell.Layers.Count > 1))
        {
            throw new SourceException(file, noButton.Line, noButton.Column, "\"x\" stands alone, on an edge cell");
        }
        // Overlays are left out of this list because several may share a cell, as long as their
        // ids differ.
        foreach (var kind in new[] { LayerKind.Car, LayerKind.Block, LayerKind.Pad, LayerKind.Track })
        {
            // Skipping the first match makes the error point at the second, surplus layer.
            var twice = cell.Layers.Where(l => l.Entry.Kind == kind).Skip(1).FirstOrDefault();
            if (twice is not null)
            {
                throw new SourceException(file, twice.Line, twice.Column, $"a cell holds at most one {kind.ToString().ToLowerInvariant()}");
            }
        }
        var car = cell.Layers.FirstOrDefault(l => l.Entry.Kind == LayerKind.Car);
        var block = cell.Layers.FirstOrDefault(l => l.Entry.Kind == LayerKind.Block);
        if (car is not null && block is not null)
        {
            throw new SourceException(file, car.Line, car.Column, $"a car cannot stand on a {block.Entry.Meaning}");
        }
        // Grouping is by id rather than by written code, so two codes with one id would also count
        // as a repeat.
        var twiceOverlay = cell.Layers.Where(l => l.Entry.Kind == LayerKind.Overlay)
            .GroupBy(l => l.Entry.Id).FirstOrDefault(g => g.Count() > 1);
        if (twiceOverlay is not null)
        {
            var second = twiceOverlay.Skip(1).First();
            throw new SourceException(file, second.Line, second.Column, $"\"{second.Entry.Code}\" is given twice in one cell");
        }
        var wheelLock = cell.Layers.FirstOrDefault(l => l.Entry.Kind == LayerKind.Overlay && ContentIds.IsWheelLock(l.Entry.Id));
        if (wheelLock is not null && car is null)
        {
            throw new SourceException(file, wheelLock.Line, wheelLock.Column, $"a {wheelLock.Entry.Meaning} needs a car in its cell");
        }
    }

    private static void AddButtons(Map map, List<SourceCell> cells)
    {
        foreach (var cell in cells)
        {
            // Corners and inner cells give 0 and get no button; an edge cell marked NoButton is
            // passed over too.
            var button = ButtonId(cell.X, cell.Y, map.width, map.height);
            if (button != 0 && !cell.Layers.Any(l => l.Entry.Kind == LayerKind.NoButton))
            {
                map.mapIds.Add(new MapID(new Tile(cell.X, cell.Y), button));
            }
        }
    }

    /// <summary>The button of an edge cell that is not a corner, or 0.</summary>
    public static int ButtonId(int x, int y, int width, int height)
    {
        // Corners must be ruled out first, since (0, 0) would otherwise match the x == 0 case
        // below and get a button.
        if (IsCorner(x, y, width, height))
        {
            return 0;
        }
        // The side decides the id. On a 7x9 grid (0, 3) gives 4000, (6, 3) gives 4001, (3, 0)
        // gives 4002, (3, 8) gives 4003 and (3, 3) gives 0.
        return x == 0 ? 4000 : x == width - 1 ? 4001 : y == 0 ? 4002 : y == height - 1 ? 4003 : 0;
    }

    /// <summary>
    /// Holds the track line and the marked cells against each other in both directions, then
    /// returns the piece id by tile; the result is empty for a level without a track.
    /// </summary>
    private static Dictionary<Tile, int> CheckTrack(LevelSource source, List<SourceCell> cells)
    {
        var marked = cells.Where(c => c.Layers.Any(l => l.Entry.Kind == LayerKind.Track)).ToList();
        var track = source.Track;
        if (track.Count == 0)
        {
            if (marked.Count > 0)
            {
                throw new SourceException(source.File, marked[0].Line, marked[0].Column, "a track cell \"=\" but no \"track:\" line");
            }
            return [];
        }
        var line = source.TrackLine;
        if (track.Count < 2)
        {
            throw new SourceException(source.File, line, 0, "a track needs at least two cells");
        }
        // Besides refusing a crossing track, this keeps the tiles unique, which ToDictionary at
        // the end needs for its keys.
        if (track.Distinct().Count() != track.Count)
        {
            throw new SourceException(source.File, line, 0, "the track passes a cell twice");
        }
        for (var i = 1; i < track.Count; i++)
        {
            // A Tile's width is its column and its height its row. From (2, 3) to (3, 3) the step
            // is 1; a diagonal to (3, 4) gives 2 and is refused.
            var step = Math.Abs(track[i].width - track[i - 1].width) + Math.Abs(track[i].height - track[i - 1].height);
            if (step != 1)
            {
                throw new SourceException(source.File, line, 0, $"track cells {track[i - 1]} and {track[i]} are not neighbours");
            }
        }
        var markedTiles = marked.Select(c => new Tile(c.X, c.Y)).ToHashSet();
        var stray = marked.FirstOrDefault(c => !track.Contains(new Tile(c.X, c.Y)));
        if (stray is not null)
        {
            throw new SourceException(source.File, stray.Line, stray.Column, "this \"=\" cell is not on the \"track:\" line");
        }
        // The fallback has a negative width, so a width of 0 or more below means an unmarked track
        // tile was found.
        var missing = track.FirstOrDefault(t => !markedTiles.Contains(t), new Tile(-1, -1));
        if (missing.width >= 0)
        {
            throw new SourceException(source.File, line, 0, $"track cell {missing} is not marked \"=\" in the grid");
        }
        var pieces = TrackPieces.Pieces(track);
        // Piece i belongs to track cell i, so the two lists are paired by index.
        return track.Select((t, i) => (t, i)).ToDictionary(p => p.t, p => pieces[p.i]);
    }

    private static IEnumerable<Tile> Pads(LevelSource source, List<SourceCell> cells)
    {
        // Sorted by pad number, the group at index i must have key i + 1. With pads 1 and 3 only,
        // index 1 holds key 3 and pad 2 is reported missing.
        var byPad = cells
            .SelectMany(c => c.Layers.Where(l => l.Entry.Kind == LayerKind.Pad).Select(l => (Cell: c, Layer: l)))
            .GroupBy(p => p.Layer.Entry.Number)
            .OrderBy(g => g.Key)
            .ToList();
        for (var i = 0; i < byPad.Count; i++)
        {
            var pad = byPad[i].ToList();
            var first = pad[0].Layer;
            if (byPad[i].Key != i + 1)
            {
                throw new SourceException(source.File, first.Line, first.Column, $"pads are numbered from 1 without gaps; pad {i + 1} is missing");
            }
            var tiles = pad.Select(p => new Tile(p.Cell.X, p.Cell.Y)).ToList();
            var left = tiles.Min(t => t.width);
            var top = tiles.Min(t => t.height);
            // The square is built from the smallest column and row, then yielded left to right and
            // top to bottom, so each pad's four tiles follow one another in the same order however
            // the cells were written.
            Tile[] square = [new(left, top), new(left + 1, top), new(left, top + 1), new(left + 1, top + 1)];
            // Both tests are needed: the count refuses extra cells, and the corner test refuses
            // four cells in a line or an L.
            if (tiles.Count != Map.PadSize || !square.All(tiles.Contains))
            {
                throw new SourceException(source.File, first.Line, first.Column, $"pad {byPad[i].Key} must be a 2x2 square of four cells");
            }
            foreach (var tile in square)
            {
                yield return tile;
            }
        }
    }

    /// <summary>
    /// Adds one cell's entries in a set order: overlays that go first, pad, track piece, the
    /// remaining overlays, then block or car. A pad cell with snow and a block gives pad, snow,
    /// block.
    /// </summary>
    private static void AddItems(Map map, SourceCell cell, Dictionary<Tile, int> trackPieces)
    {
        var tile = new Tile(cell.X, cell.Y);
        var padOrTrack = cell.Layers.Any(l => l.Entry.Kind == LayerKind.Pad) || trackPieces.ContainsKey(tile);
        // A goal joins only a cell whose overlays are wheel locks, so snow or an arrow on a pad or track comes after it.
        bool After(SourceLayer layer) => padOrTrack && layer.Entry.Id != ContentIds.WheelLock;
        var overlays = cell.Layers.Where(l => l.Entry.Kind == LayerKind.Overlay).ToList();
        // Without a pad or track After is false for every overlay, so they are all added here and
        // the later overlay loop adds none.
        foreach (var layer in overlays.Where(l => !After(l)))
        {
            map.mapIds.Add(new MapID(tile, layer.Entry.Id));
        }
        if (cell.Layers.Any(l => l.Entry.Kind == LayerKind.Pad))
        {
            map.mapIds.Add(new MapID(tile, ContentIds.HelicopterPad));
        }
        if (trackPieces.TryGetValue(tile, out var piece))
        {
            map.mapIds.Add(new MapID(tile, piece));
        }
        foreach (var layer in overlays.Where(After))
        {
            map.mapIds.Add(new MapID(tile, layer.Entry.Id));
        }
        foreach (var layer in cell.Layers.Where(l => l.Entry.Kind is LayerKind.Block or LayerKind.Car))
        {
            map.mapIds.Add(new MapID(tile, layer.Entry.Id));
        }
    }
}
