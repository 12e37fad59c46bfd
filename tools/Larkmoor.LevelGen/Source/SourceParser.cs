/*
 * Turns the text of one level into a LevelSource in a single pass over its lines: header lines up
 * to "grid:", then each line that is not blank or a comment as a grid row. Parse drives the pass
 * and shares one LevelSource with ReadHeader, which fills its fields, and ParseRow, which takes
 * the next row number from it. Once the lines are read, Parse checks that the required keys are
 * present. The first fault throws a SourceException and ends the parse. Line and column numbers
 * count from 1, and a column of 0 leaves the column out of the message.
 */
using System.Globalization;
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Source;

/// <summary>
/// Reads the text of a level source: "key: value" header lines, then "grid:" and one line per
/// row of whitespace-separated cells. Lines starting with "//" are comments.
/// </summary>
public static class SourceParser
{
    public const string CommentStart = "//";
    public const string GridKey = "grid";

    private static readonly string[] RequiredKeys = ["win", "moves"];
    /// <summary>
    /// These go together: Parse accepts none of them or all 3, so a key added here also changes the
    /// count it must test for.
    /// </summary>
    private static readonly string[] ProofKeys = ["seed", "launches", "left"];

    public static LevelSource Parse(string file, string text)
    {
        var source = new LevelSource { File = file };
        // Every "\n" starts a new entry, so index + 1 is the line number in the file, with
        // comments and blank lines counted too.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var inGrid = false;
        for (var i = 0; i < lines.Length; i++)
        {
            var lineNumber = i + 1;
            var line = lines[i];
            var trimmed = line.Trim();
            // Tested before the grid check, so blank and comment lines may also stand between rows
            // without using up a row number.
            if (trimmed.Length == 0 || trimmed.StartsWith(CommentStart, StringComparison.Ordinal))
            {
                continue;
            }
            if (inGrid)
            {
                // Gets the untrimmed line, since trimming would shift each reported column by the
                // indent.
                source.Rows.Add(ParseRow(source, line, lineNumber));
                continue;
            }
            var colon = line.IndexOf(':');
            if (colon < 0)
            {
                throw new SourceException(file, lineNumber, 1, $"expected \"key: value\" or \"{GridKey}:\", found \"{trimmed}\"");
            }
            var key = line[..colon].Trim();
            var value = line[(colon + 1)..].Trim();
            // The key is recorded before it is known to be valid, and "grid" is recorded too, so
            // the required-key check below can find it. Keys are case-sensitive.
            if (!source.GivenKeys.TryAdd(key, lineNumber))
            {
                throw new SourceException(file, lineNumber, 1, $"\"{key}\" is given twice");
            }
            if (key == GridKey)
            {
                inGrid = true;
                source.GridLine = lineNumber;
                continue;
            }
            // The search starts at the colon so that a value which also occurs in the key is not
            // matched there. For "moves: 12" the colon is at index 5 and the value at 7, which
            // gives column 8.
            ReadHeader(source, key, value, lineNumber, line.IndexOf(value, colon, StringComparison.Ordinal) + 1);
        }
        foreach (var key in RequiredKeys.Append(GridKey))
        {
            if (!source.GivenKeys.ContainsKey(key))
            {
                throw new SourceException(file, lines.Length, 0, $"the header has no \"{key}:\"");
            }
        }
        if (source.Rows.Count == 0)
        {
            throw new SourceException(file, source.GridLine, 0, "the grid has no rows");
        }
        // LevelSource.HasProof looks at "seed" alone, and this check is what makes that enough.
        // The error points at the earliest proof key given.
        var proofKeys = ProofKeys.Count(source.GivenKeys.ContainsKey);
        if (proofKeys is not 0 and not 3)
        {
            throw new SourceException(file, source.GivenKeys.Where(k => ProofKeys.Contains(k.Key)).Min(k => k.Value), 0,
                "a proven line needs all of \"seed:\", \"launches:\" and \"left:\"");
        }
        return source;
    }

    /// <summary>
    /// Stores one header value; column is where the value starts, so faults in the value point
    /// there, while an unknown key is reported at column 1.
    /// </summary>
    private static void ReadHeader(LevelSource source, string key, string value, int line, int column)
    {
        switch (key)
        {
            case "win":
                // Enum.TryParse also accepts digits, and a number could match a defined value, so
                // int.TryParse turns numbers away. IsDefined rejects a parsed value that has no
                // name of its own.
                if (!Enum.TryParse<WinType>(value, ignoreCase: false, out var win) || !Enum.IsDefined(win) || int.TryParse(value, out _))
                {
                    throw new SourceException(source.File, line, column,
                        $"\"{value}\" is not a win type (one of {string.Join(", ", Enum.GetNames<WinType>())})");
                }
                source.WinType = win;
                break;
            case "moves":
                source.Moves = ReadNumber(source, value, line, column, key);
                break;
            case "target":
                source.Target = ReadNumber(source, value, line, column, key);
                break;
            case "title":
                source.Title = value;
                break;
            case "teaches":
                source.Teaches = value;
                break;
            case "line":
                source.Line = value;
                break;
            case "track":
                source.TrackLine = line;
                source.Track.AddRange(ReadCells(source, value, line, column, "track"));
                break;
            case "seed":
                source.ProofSeed = ReadNumber(source, value, line, column, key);
                break;
            case "launches":
                source.ProofLaunches.AddRange(ReadCells(source, value, line, column, "launch"));
                break;
            case "left":
                source.ProofLeft = ReadNumber(source, value, line, column, key);
                break;
            default:
                throw new SourceException(source.File, line, 1,
                    $"unknown header key \"{key}\" (known: win, moves, target, title, teaches, line, seed, launches, left, track, grid)");
        }
    }

    private static int ReadNumber(LevelSource source, string value, int line, int column, string key)
    {
        // NumberStyles.None allows digits only, so a sign, a space inside or a separator fails, as
        // does a number too large for int. The result is therefore 0 or more; zero passes here.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            throw new SourceException(source.File, line, column, $"\"{key}\" needs a whole number, found \"{value}\"");
        }
        return number;
    }

    /// <summary>
    /// Reads "x,y" pairs in the order written; an empty value gives an empty list. Only spaces part
    /// the cells, so a tab between two pairs leaves them as one part, which is rejected.
    /// </summary>
    private static List<Tile> ReadCells(LevelSource source, string value, int line, int column, string what)
    {
        var cells = new List<Tile>();
        var offset = 0;
        foreach (var part in value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Searching from the end of the last part finds the right copy of a repeated cell: in
            // "1,2 1,2" the second is found at 4, not at 0.
            var at = value.IndexOf(part, offset, StringComparison.Ordinal);
            offset = at + part.Length;
            var xy = part.Split(',');
            if (xy.Length != 2
                || !int.TryParse(xy[0], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
                || !int.TryParse(xy[1], NumberStyles.None, CultureInfo.InvariantCulture, out var y))
            {
                throw new SourceException(source.File, line, column + at, $"a {what} cell is written \"x,y\", found \"{part}\"");
            }
            cells.Add(new Tile(x, y));
        }
        return cells;
    }

    private static List<SourceCell> ParseRow(LevelSource source, string line, int lineNumber)
    {
        var cells = new List<SourceCell>();
        // The row is added only after this method returns, so the count so far is its own index,
        // with 0 at the top.
        var y = source.Rows.Count;
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]))
            {
                i++;
            }
            // The count of cells already read is the new cell's x, so extra spaces between cells
            // do not move it.
            cells.Add(ParseCell(source.File, line[start..i], cells.Count, y, lineNumber, start + 1));
        }
        return cells;
    }

    /// <summary>
    /// Splits one token into its layers, keeping their order. The empty-cell token gives a cell
    /// with no layers rather than a legend entry.
    /// </summary>
    private static SourceCell ParseCell(string file, string token, int x, int y, int line, int column)
    {
        var layers = new List<SourceLayer>();
        if (token == Legend.Empty)
        {
            return new SourceCell(x, y, line, column, layers);
        }
        var offset = 0;
        foreach (var code in token.Split(Legend.LayerSeparator))
        {
            var codeColumn = column + offset;
            // The added 1 steps over the separator: in a token at column 5 whose first code has
            // two characters, the second layer is at 5 + 3 = 8.
            offset += code.Length + 1;
            var entry = Legend.Find(code) ?? throw new SourceException(file, line, codeColumn, code.Length == 0
                ? $"empty layer in \"{token}\""
                : $"unknown code \"{code}\" (see the legend in levels/README.md)");
            layers.Add(new SourceLayer(entry, line, codeColumn));
        }
        return new SourceCell(x, y, line, column, layers);
    }
}
