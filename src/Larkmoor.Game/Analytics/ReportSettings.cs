namespace Larkmoor.Game.Analytics;

/// <summary>
/// The stored settings that say where reports go. Empty by default: a build that names no address
/// sends nothing. Hosts pass their command-line flags as overrides, which win.
/// </summary>
public static class ReportSettings
{
    public const string TrackingUrl = "trackingUrl";
    public const string TrackingKey = "trackingKey";
    public const string AnalyticsUrl = "analyticsUrl";

    /// <summary>The flags that were given, as setting overrides; a flag left out keeps the stored value.</summary>
    public static Dictionary<string, string> Overrides(string? trackingUrl, string? trackingKey, string? analyticsUrl)
    {
        var given = new Dictionary<string, string>(StringComparer.Ordinal);
        Add(given, TrackingUrl, trackingUrl);
        Add(given, TrackingKey, trackingKey);
        Add(given, AnalyticsUrl, analyticsUrl);
        return given;
    }

    private static void Add(Dictionary<string, string> given, string key, string? value)
    {
        if (value is not null)
        {
            given[key] = value;
        }
    }
}
