/*
 * Adds up the analytics records of a data folder into one FunnelCounts. Read goes through the
 * files in the order AnalyticsFile.OldestFirst gives and hands each non-empty line to TryAdd,
 * which parses it and picks AddTracking or AddEvent by the record's "type". The counts object is
 * made per call and passed down, so the class itself keeps no state. The bool that comes back up
 * means "this record could be read", not "it was counted": a record the funnel has no use for
 * returns true, and false makes Read count it as damaged.
 */
using System.Globalization;
using System.Text.Json;
using Larkmoor.Game.Analytics;

namespace Larkmoor.Sim.Funnel;

/// <summary>
/// Reads "analytics.jsonl" and its rotated files, oldest first. A line that is not a whole record of
/// the sink (cut short by a crash, edited by hand) is counted as damaged and skipped.
/// </summary>
internal static class FunnelReader
{
    public static FunnelCounts Read(string dataDir)
    {
        var counts = new FunnelCounts();
        foreach (var file in AnalyticsFile.OldestFirst(Path.Combine(dataDir, AnalyticsFile.FileName)))
        {
            counts.Files.Add(file);
            foreach (var line in File.ReadLines(file))
            {
                if (line.Length == 0)
                {
                    continue;
                }
                // Counted before parsing, so Lines includes the damaged ones; an empty line is in
                // neither number.
                counts.Lines++;
                if (!TryAdd(counts, line))
                {
                    counts.Damaged++;
                }
            }
        }
        return counts;
    }

    private static bool TryAdd(FunnelCounts counts, string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            // The kind is tested first because TryGetProperty throws InvalidOperationException on
            // anything but an object, and the catch below takes only JsonException. A line such as
            // 12 or [] is valid JSON and ends here.
            if (root.ValueKind != JsonValueKind.Object || Text(root, "type") is not { } type)
            {
                return false;
            }
            return type switch
            {
                AnalyticsLine.TrackingType => AddTracking(counts, root),
                AnalyticsLine.EventType => AddEvent(counts, root),
                _ => true,
            };
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool AddTracking(FunnelCounts counts, JsonElement root)
    {
        if (!root.TryGetProperty("params", out var fields) || fields.ValueKind != JsonValueKind.Object)
        {
            return false;
        }
        var kind = Text(fields, "value");
        // Tested before the level number is parsed, so a record of another kind may have any name
        // without counting as damaged.
        if (kind is not (TrackingKinds.Start or TrackingKinds.Win or TrackingKinds.Lose or TrackingKinds.Quit))
        {
            return true;
        }
        // NumberStyles.None takes digits only: "12" gives level 12, while "-1", " 12", "1.5" and a
        // missing name are refused.
        if (!int.TryParse(Text(fields, "name"), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return false;
        }
        // The first report of any of the four kinds creates the level, so one can have wins but no
        // starts; its WinRate is then 0.
        if (!counts.Levels.TryGetValue(number, out var level))
        {
            level = new LevelCounts(number);
            counts.Levels[number] = level;
        }
        switch (kind)
        {
            case TrackingKinds.Start:
                level.Starts++;
                // Players is a set: a device that starts the level three times adds 3 to Starts
                // but one player. Reports without a device string share one entry.
                level.Players.Add(Text(root, "device") ?? "");
                break;
            case TrackingKinds.Win:
                level.Wins++;
                break;
            case TrackingKinds.Lose:
                level.Losses++;
                break;
            // Only a quit gets here, because of the filter above; a kind added there needs its own
            // case, or it counts as a quit.
            default:
                level.Quits++;
                break;
        }
        return true;
    }

    private static bool AddEvent(FunnelCounts counts, JsonElement root)
    {
        var name = Text(root, "name");
        if (name is not (AnalyticsEvents.AdsShowEvent or AnalyticsEvents.AdsViewedEvent))
        {
            // An event of another name is fine and passed over; one without a name is damaged.
            return name is not null;
        }
        if (!root.TryGetProperty("params", out var parameters) || parameters.ValueKind != JsonValueKind.Object
            || Text(parameters, AnalyticsEvents.SourceParameter) is not { } source)
        {
            return false;
        }
        if (!counts.Ads.TryGetValue(source, out var ad))
        {
            ad = new AdCounts(source);
            counts.Ads[source] = ad;
        }
        if (name == AnalyticsEvents.AdsShowEvent)
        {
            ad.Shows++;
        }
        else
        {
            ad.Views++;
        }
        return true;
    }

    /// <summary>
    /// Null stands for both a missing property and one that is not a string, so a level name
    /// written as the number 12 reads as null. The element must be an object.
    /// </summary>
    private static string? Text(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
