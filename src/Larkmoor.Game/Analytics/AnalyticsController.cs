using System.Globalization;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Web;

namespace Larkmoor.Game.Analytics;

/// <summary>
/// The one door to analytics. There is no platform SDK on the desktop, so this is the sink: every
/// event and user property goes, with its time, as a JSON line to "analytics.jsonl" in the data
/// folder, and with an "analyticsUrl" setting also to that address in batches, at most one a second.
/// Tracking reports are written to the same file so the level funnel can be read from it.
/// </summary>
public sealed class AnalyticsController : SingleInstance<AnalyticsController>
{
    private readonly AnalyticsBatches batches = new();
    private AnalyticsFile? file;
    private ReportAddress? address;
    private string analyticsUrl = "";
    private string? device;
    private bool batchInFlight;
    private double nextBatchAt;
    private bool fileFailureLogged;

    /// <summary>Events kept for the next batch to the analytics address.</summary>
    public int WaitingEvents => batches.Waiting;

    public void SetUserProperty(string name, string property)
    {
        Runtime.Log.Debug($"Analytics SetUserProperty {name}={property}");
        Record(AnalyticsLine.UserProperty(Runtime.WallClock.UtcNow, Device, name, property), send: true);
    }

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

    /// <summary>Keeps a tracking report's own fields in the file; they are not part of the analytics batches.</summary>
    public void RecordTracking(IReadOnlyList<KeyValuePair<string, string>> fields) =>
        Record(AnalyticsLine.Tracking(Runtime.WallClock.UtcNow, Device, fields), send: false);

    protected override void OnRegistered()
    {
        analyticsUrl = Runtime.Settings.GetString(ReportSettings.AnalyticsUrl);
        address = new ReportAddress("Analytics", Runtime.Log);
        file = new AnalyticsFile(Runtime.Data.File(AnalyticsFile.FileName));
    }

    // Runs every frame: a few comparisons, nothing allocated, unless a batch is due.
    protected override void Update()
    {
        if (!fileFailureLogged && file?.Failure is { } failure)
        {
            fileFailureLogged = true;
            Runtime.Log.Error(failure);
        }
        if (batches.Waiting == 0 || batchInFlight || Runtime.Clock.RealTime < nextBatchAt)
        {
            return;
        }
        SendBatch();
    }

    // What is still waiting leaves with the last batch; the runtime's exit wait bounds how long it may take.
    protected override void OnApplicationQuit()
    {
        if (batches.Waiting > 0)
        {
            SendBatch();
        }
        CloseFile();
    }

    protected override void OnDestroy()
    {
        CloseFile();
        base.OnDestroy();
    }

    private string Device => device ??= Runtime.Device.DeviceId;

    private void Send(string report, AnalyticsEvent analyticsEvent)
    {
        Runtime.Log.Debug($"Analytics {report}: {analyticsEvent}");
        Record(AnalyticsLine.Event(Runtime.WallClock.UtcNow, Device, analyticsEvent), send: true);
    }

    private void Record(string line, bool send)
    {
        file?.Write(line);
        if (send && address is not null && address.IsUsable(analyticsUrl) && batches.Add(line))
        {
            Runtime.Log.Debug($"Analytics: {AnalyticsBatches.MaxWaiting.ToString(CultureInfo.InvariantCulture)} events waiting; the oldest are dropped");
        }
    }

    private void SendBatch()
    {
        var dropped = batches.Dropped;
        var (body, count) = batches.TakeBatch();
        if (dropped > 0)
        {
            Runtime.Log.Debug($"Analytics: {dropped.ToString(CultureInfo.InvariantCulture)} waiting events were dropped");
        }
        batchInFlight = true;
        nextBatchAt = Runtime.Clock.RealTime + AnalyticsBatches.SecondsBetween;
        Runtime.Web.PostRaw(analyticsUrl, body, "application/json", result => BatchDone(result, count), this, readReply: false);
    }

    private void BatchDone(WebResult result, int count)
    {
        batchInFlight = false;
        if (!result.IsSuccess)
        {
            Runtime.Log.Debug($"Analytics batch of {count.ToString(CultureInfo.InvariantCulture)} events failed: {result.Error}");
        }
    }

    private void CloseFile()
    {
        file?.Dispose();
        file = null;
    }
}
