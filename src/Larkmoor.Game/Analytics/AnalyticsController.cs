using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Analytics;

/// <summary>
/// The one door to the analytics service. For now every event goes to the debug log as
/// "Analytics &lt;report&gt;: &lt;event&gt; &lt;name=value ...&gt;"; the transport comes later.
/// </summary>
public sealed class AnalyticsController : SingleInstance<AnalyticsController>
{
    public void SetUserProperty(string name, string property) => Runtime.Log.Debug($"Analytics SetUserProperty {name}={property}");

    public void LogEvent(string name, EventParameter nameParameter) => Send("LogEvent", new AnalyticsEvent(name, [nameParameter]));

    public void LogEvent(string name, EventParameter[] nameParameter) => Send("LogEvent", new AnalyticsEvent(name, nameParameter));

    public void AdsShow(AdsSource source) => Send($"AdsShow {source}", AnalyticsEvents.AdsShow(source));

    public void AdsViewed(AdsSource source) => Send($"AdsViewed {source}", AnalyticsEvents.AdsViewed(source));

    public void EarnGold(Earn_gold earnSource, int value, TypeOfMethod type) =>
        Send($"EarnGold {earnSource}", AnalyticsEvents.EarnGold(earnSource, value, type));

    public void SpendGold(Spent_gold spentOn, int value, TypeOfMethod type) =>
        Send($"SpendGold {spentOn}", AnalyticsEvents.SpendGold(spentOn, value, type));

    public void EarnGem(Earn_gem earnSource, int value, TypeOfMethod type) =>
        Send($"EarnGem {earnSource}", AnalyticsEvents.EarnGem(earnSource, value, type));

    public void SpendGem(Spent_gem spentOn, int value, TypeOfMethod type) =>
        Send($"SpendGem {spentOn}", AnalyticsEvents.SpendGem(spentOn, value, type));

    /// <summary>A level report ("start", "quit", ...) for the event-tracking service, with the player's segment.</summary>
    public void SendTrackingEvent(string level, string action) =>
        PylonAPIController.Instance?.TrackingEvent(level, action, PylonAPIController.Segment);

    private void Send(string report, AnalyticsEvent analyticsEvent) => Runtime.Log.Debug($"Analytics {report}: {analyticsEvent}");
}
