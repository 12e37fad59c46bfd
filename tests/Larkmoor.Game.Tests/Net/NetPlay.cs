using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Tests.EndPanel;
using Larkmoor.Game.Tests.Play;

namespace Larkmoor.Game.Tests.Net;

/// <summary>Steps shared by the network tests: a level with its reports pointed somewhere, and waiting for the network.</summary>
internal static class NetPlay
{
    public const int Level = 5;

    /// <summary>The one-move level with the tracking and analytics addresses given as flags would give them.</summary>
    public static PlayHost Level5(string? trackingUrl = null, string? analyticsUrl = null, string? trackingKey = null) =>
        new(EndPanelSteps.OneMoveLevel(), Level, settings: ReportSettings.Overrides(trackingUrl, trackingKey, analyticsUrl));

    /// <summary>Waits, bounded, until the network has answered every request, then lets a frame deliver the results.</summary>
    public static void Settle(HeadlessHost host)
    {
        SpinWait.SpinUntil(() => host.Runtime.Web.InFlight == 0, TimeSpan.FromSeconds(20));
        host.Step();
    }

    /// <summary>The fields of a URL-encoded body, in order, names repeating as they came.</summary>
    public static List<KeyValuePair<string, string>> Fields(string body) => body.Split('&')
        .Select(pair => pair.Split('=', 2))
        .Select(parts => new KeyValuePair<string, string>(Decode(parts[0]), Decode(parts.Length > 1 ? parts[1] : "")))
        .ToList();

    public static string Value(this List<KeyValuePair<string, string>> fields, string name) => fields.First(f => f.Key == name).Value;

    private static string Decode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
