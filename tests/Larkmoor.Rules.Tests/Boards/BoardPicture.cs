/*
 * Turns a live state into text that a plain string comparison can check. Draw goes through the
 * cells row by row from the top and asks Word for each, which joins what holds the cell (Thing) to
 * what lies on it (Overlays). Normalize brings the expected picture into the same shape, one space
 * between words and a line feed after each row, so a picture has to pass through it before it is
 * compared with Draw's result.
 */
using System.Text;

namespace Larkmoor.Rules.Tests.Boards;

/// <summary>A game's board drawn in the words of <see cref="Legend"/>, to compare with a picture a test expects.</summary>
internal static class BoardPicture
{
    public static string Draw(RulesState state)
    {
        var text = new StringBuilder();
        for (var y = 0; y < state.Height; y++)
        {
            var words = Enumerable.Range(0, state.Width).Select(x => Word(state, x, y));
            text.Append(string.Join(' ', words)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The same picture with every cell one space apart, however the test lined its words up.</summary>
    public static string Normalize(string picture) =>
        string.Concat(TextBoard.Rows(picture).Select(row => string.Join(' ', row) + "\n"));

    private static string Word(RulesState state, int x, int y)
    {
        var word = Thing(state, x, y) + Overlays(state, x, y);
        return word.Length == 0 ? Legend.Empty : word;
    }

    /// <summary>
    /// The first check that fits names the holder, so their order decides what a cell with several
    /// shows. Empty text means that nothing holds the cell.
    /// </summary>
    private static string Thing(RulesState state, int x, int y)
    {
        if (state.CarOn(x, y) is { } car)
        {
            return $"{Legend.CarGlyph(car.Type)}{Legend.FacingGlyph(car.Direction)}";
        }
        if (state.Rollers.Find(r => r.Cell == new Tile(x, y)) is { } roller)
        {
            return $"{Legend.Roller}{Legend.FacingGlyph(roller.Direction)}";
        }
        // Wagons waiting before the track have negative indices, which would throw on the array.
        // With the head at index 1 and wagons at 0, -1, -2 and -3, two pieces are drawn.
        if (state.Train.Find(piece => piece.TrackIndex >= 0 && state.Level.Track[piece.TrackIndex] == new Tile(x, y)) is { } piece)
        {
            return piece.Piece == 0 ? Legend.TrainHead.ToString() : Legend.Wagon.ToString();
        }
        ref readonly var cell = ref state.CellAt(x, y);
        if (cell.Cones)
        {
            // A virus cell has Cones set as well, so without this test it would be drawn as a
            // number.
            return cell.Holds(ContentIds.Virus) ? "x" : cell.ConeHits.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // The fourth hit leaves 1 while the repaired car is in its goal sequence, and from then on
        // the cell no longer shows a wreck.
        if (cell.Wreck > 1)
        {
            return "w";
        }
        if (cell.BarrierHead)
        {
            return "H";
        }
        foreach (var entry in cell.Entries)
        {
            if (ContentIds.IsBarrier(entry.Id))
            {
                return entry.Shown ? "=" : Legend.OpenBarrier.ToString();
            }
            if (ContentIds.IsWall(entry.Id))
            {
                return "#";
            }
            if (ContentIds.IsPlainObstacle(entry.Id))
            {
                return "o";
            }
        }
        return "";
    }

    /// <summary>
    /// The glyphs come out in this fixed order whatever order the test wrote: "r&gt;~*" parses, but
    /// is drawn as "r&gt;*~" and would not compare equal.
    /// </summary>
    private static string Overlays(RulesState state, int x, int y)
    {
        ref readonly var cell = ref state.CellAt(x, y);
        var word = new StringBuilder();
        // A sleeping cell may have Lock set too; it shows Z alone, so "yvZ" does not come back as
        // "yvLZ".
        if (cell.Lock && !cell.Sleep)
        {
            word.Append('L');
        }
        if (cell.Sleep)
        {
            word.Append('Z');
        }
        if (cell.BoardLock)
        {
            word.Append('l');
        }
        if (cell.BoardSleep)
        {
            word.Append('z');
        }
        if (cell.Snow)
        {
            word.Append('*');
        }
        if (cell.Grass)
        {
            word.Append('~');
        }
        if (cell.Arrow != CarDirection.None)
        {
            word.Append(Legend.ArrowGlyph(cell.Arrow));
        }
        var track = Array.IndexOf(state.Level.Track, new Tile(x, y));
        if (track >= 0)
        {
            word.Append(track == 0 ? Legend.TrackStart : Legend.Track);
        }
        var pad = Array.IndexOf(state.Level.Pads, new Tile(x, y));
        if (pad >= 0)
        {
            // The digit comes from the cell's place in the pad list, so the cells of one pad must
            // stand together there.
            word.Append(Legend.Pad).Append(pad / Map.PadSize);
        }
        return word.ToString();
    }
}
