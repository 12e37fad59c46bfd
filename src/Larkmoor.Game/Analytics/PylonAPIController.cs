using System.Globalization;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Web;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Analytics;

/// <summary>
/// Reports game events to the event-tracking service, one URL-encoded form POST each. The address
/// and the key are settings of the build ("trackingUrl", "trackingKey"). A report that fails is
/// logged once and lost; the reply is never read. One instance, kept across scene loads.
/// </summary>
public sealed class PylonAPIController : SingleInstance<PylonAPIController>
{
    public const string AppId = "3e91c4b7d25a08f6e1b3c7d9";

    public string EventTrackingAPIUrl = "";
    public string appId = "";
    public string encryptKey = "";

    private ReportAddress? address;

    /// <summary>The player segment every report carries, from the scene's segment setting.</summary>
    public static int Segment => (int)(ConfigUser.instance?.userConfig ?? UserConfig.normal);

    /// <summary>1 on Android, 2 everywhere else.</summary>
    public static int OsCode(string platform) => platform.ToLowerInvariant() == "android" ? 1 : 2;

    protected override void OnRegistered()
    {
        appId = AppId;
        EventTrackingAPIUrl = Runtime.Settings.GetString(ReportSettings.TrackingUrl);
        encryptKey = Runtime.Settings.GetString(ReportSettings.TrackingKey);
    }

    public void TrackingEvent(string name, string value, int iapType)
    {
        var form = StartForm(name, value, iapType);
        PostData(form, EventTrackingAPIUrl);
    }

    public void TrackingEvent(string name, string value, int iapType, string numstr)
    {
        var form = StartForm(name, value, iapType);
        form.AddField("numstr", numstr);
        PostData(form, EventTrackingAPIUrl);
    }

    public void TrackingEvent(string name, string value, int iapType, string numstr, int num)
    {
        var form = StartForm(name, value, iapType);
        form.AddField("numstr", numstr);
        form.AddField("num", Number(num));
        PostData(form, EventTrackingAPIUrl);
    }

    /// <summary>The same report with the event encrypted under the build's key; the form carries "appId" twice.</summary>
    public void TrackingEventEncrypt(string name, string value, int iapType)
    {
        var json = new PylonEvent(name, value, Number(iapType)).ToJson();
        var form = new TrackingForm();
        form.AddField("data", KestrelTripleDES.Encrypt(json, encryptKey));
        form.AddField("appId", appId);
        PostData(form, EventTrackingAPIUrl);
    }

    /// <summary>Adds the fields every report carries and starts the request; the frame goes on at once.</summary>
    public void PostData(TrackingForm form, string url)
    {
        AnalyticsController.Instance?.RecordTracking(form.Fields);
        var device = Runtime.Device;
        form.AddField("appId", appId);
        form.AddField("deviceId", device.DeviceId);
        form.AddField("version", device.AppVersion);
        form.AddField("os", Number(OsCode(device.Platform)));
        var kind = Find(form, "value");
        var report = kind.Length == 0 ? "Tracking encrypted" : $"Tracking {kind} {Find(form, "name")}";
        Runtime.Log.Debug($"{report}: {form.ToUrlEncoded()}");
        address ??= new ReportAddress("Tracking", Runtime.Log);
        if (!address.IsUsable(url))
        {
            return;
        }
        Runtime.Web.PostForm(url, form.Fields, result => LogFailure(report, result), this, readReply: false);
    }

    private void LogFailure(string report, WebResult result)
    {
        if (!result.IsSuccess)
        {
            Runtime.Log.Debug($"{report} failed: {result.Error}");
        }
    }

    private static TrackingForm StartForm(string name, string value, int iapType)
    {
        var form = new TrackingForm();
        form.AddField("name", name);
        form.AddField("value", value);
        form.AddField("iapType", Number(iapType));
        return form;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Find(TrackingForm form, string field) =>
        form.Fields.FirstOrDefault(pair => pair.Key == field).Value ?? "";
}
