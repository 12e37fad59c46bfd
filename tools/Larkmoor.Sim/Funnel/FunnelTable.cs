/*
 * Renders a filled FunnelCounts without changing it. Text puts the level table, the ad table and a
 * line of totals into one StringBuilder, with Table measuring the columns and Row padding the
 * cells. Json shapes the same counts into an anonymous object and serializes that. Both list
 * levels by rising number and ad sources in ordinal order, because the dictionaries they read are
 * sorted. Text rounds shares to whole percents, while Json keeps them as fractions with four
 * decimals.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Larkmoor.Sim.Funnel;

/// <summary>The funnel as text tables for the terminal, or as JSON.</summary>
internal static class FunnelTable
{
    /// <summary>
    /// The headers pair with the cells by position: a row built in Text needs as many cells as
    /// there are headers, in the same order, or Table or Row runs past an array's end.
    /// </summary>
    private static readonly string[] LevelHeaders = ["Level", "Starts", "Wins", "Losses", "Quits", "Win rate", "Players", "Reached"];
    private static readonly string[] AdHeaders = ["Ad source", "Shows", "Views"];

    public static string Text(FunnelCounts counts)
    {
        var text = new StringBuilder();
        Table(text, LevelHeaders, counts.Levels.Values.Select(l => new[]
        {
            Number(l.Level), Number(l.Starts), Number(l.Wins), Number(l.Losses), Number(l.Quits),
            Percent(l.WinRate), Number(l.Players.Count), Percent(counts.Reached(l)),
        }));
        text.AppendLine();
        Table(text, AdHeaders, counts.Ads.Values.Select(a => new[] { a.Source, Number(a.Shows), Number(a.Views) }));
        text.AppendLine();
        var files = counts.Files.Count == 1 ? "file" : "files";
        // No line break follows, since FunnelCommand prints the result with WriteLine.
        text.Append(CultureInfo.InvariantCulture, $"{counts.Lines} lines read from {counts.Files.Count} {files}, {counts.Damaged} damaged and skipped");
        return text.ToString();
    }

    public static string Json(FunnelCounts counts)
    {
        // The property names become the JSON keys as they are spelled here, so renaming one
        // changes the output.
        var report = new
        {
            files = counts.Files,
            lines = counts.Lines,
            damaged = counts.Damaged,
            levels = counts.Levels.Values.Select(l => new
            {
                level = l.Level,
                starts = l.Starts,
                wins = l.Wins,
                losses = l.Losses,
                quits = l.Quits,
                winRate = Math.Round(l.WinRate, 4),
                players = l.Players.Count,
                reached = Math.Round(counts.Reached(l), 4),
            }),
            ads = counts.Ads.Values.Select(a => new { source = a.Source, shows = a.Shows, views = a.Views }),
        };
        // The levels and ads are lazy queries that run only now, while the serializer walks them.
        return JsonSerializer.Serialize(report);
    }

    private static void Table(StringBuilder text, string[] headers, IEnumerable<string[]> rows)
    {
        // The rows are walked once per column for the widths and once more for printing; the list
        // keeps the cells from being formatted anew each time.
        var all = rows.ToList();
        // A column is as wide as its longest cell or its header. The header's length also gives
        // Max a value when there are no rows, so an empty table still prints its headers.
        var widths = headers.Select((h, i) => all.Select(r => r[i].Length).Append(h.Length).Max()).ToArray();
        Row(text, headers, widths);
        foreach (var row in all)
        {
            Row(text, row, widths);
        }
    }

    // The first column is a name or a number read as a name; the counts line up on the right.
    private static void Row(StringBuilder text, string[] cells, int[] widths)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            // With a width of 6, "12" becomes four spaces and "12" in a count column, but "12" and
            // four spaces in the first.
            text.Append(i == 0 ? cells[i].PadRight(widths[i]) : cells[i].PadLeft(widths[i]));
            text.Append(i + 1 < cells.Length ? "  " : "");
        }
        text.AppendLine();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shares are fractions of 1: 0.256 prints as "26%" and 0.004 as "0%".
    /// </summary>
    private static string Percent(double share) => (share * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
}
