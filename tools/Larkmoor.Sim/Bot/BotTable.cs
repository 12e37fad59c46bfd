/*
 * Formats level summaries as an aligned text table or a Markdown table. Both take their cells from
 * Rows, so they show the same values and differ only in layout.
 */
using System.Globalization;
using System.Text;

namespace Larkmoor.Sim.Bot;

/// <summary>The bot's table, as plain text for the terminal and as Markdown for the docs.</summary>
internal static class BotTable
{
    /// <summary>
    /// The order must match the cells built in Rows, and the Markdown separator must have as many
    /// columns.
    /// </summary>
    private static readonly string[] Headers = ["Level", "Win type", "Moves", "Wins", "Mean moves left", "Mean stars"];

    public static string Text(IReadOnlyList<LevelSummary> levels)
    {
        var rows = Rows(levels);
        // Each column is as wide as its longest cell or its header: "10/10" widens Wins from 4 to
        // 5. The appended header length also keeps Max from failing when there are no rows.
        var widths = Headers.Select((h, i) => rows.Select(r => r[i].Length).Append(h.Length).Max()).ToArray();
        var text = new StringBuilder();
        Append(text, Headers, widths);
        foreach (var row in rows)
        {
            Append(text, row, widths);
        }
        return text.ToString();
    }

    public static string Markdown(IReadOnlyList<LevelSummary> levels)
    {
        var text = new StringBuilder();
        text.AppendLine("| " + string.Join(" | ", Headers) + " |");
        text.AppendLine("|---|---|---|---|---|---|");
        foreach (var row in Rows(levels))
        {
            text.AppendLine("| " + string.Join(" | ", row) + " |");
        }
        return text.ToString();
    }

    /// <summary>
    /// A level without wins shows a dash, which keeps it apart from one won with 0.0 moves left.
    /// </summary>
    private static List<string[]> Rows(IReadOnlyList<LevelSummary> levels) => levels.Select(l => new[]
    {
        l.Level.ToString(CultureInfo.InvariantCulture),
        l.WinType.ToString(),
        l.Moves.ToString(CultureInfo.InvariantCulture),
        $"{l.Wins}/{l.Games}",
        l.Wins == 0 ? "—" : l.MeanMovesLeft.ToString("0.0", CultureInfo.InvariantCulture),
        l.Wins == 0 ? "—" : l.MeanStars.ToString("0.0", CultureInfo.InvariantCulture),
    }).ToList();

    private static void Append(StringBuilder text, string[] cells, int[] widths)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            // The first two columns align left, the counts and means right.
            text.Append(i < 2 ? cells[i].PadRight(widths[i]) : cells[i].PadLeft(widths[i]));
            text.Append(i + 1 < cells.Length ? "  " : "");
        }
        text.AppendLine();
    }
}
