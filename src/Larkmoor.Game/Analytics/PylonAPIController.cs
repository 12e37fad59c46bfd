using System.Globalization;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Analytics;

/// <summary>
/// Reports game events to the event-tracking service as forms. For now the finished form goes
/// to the debug log as "Tracking &lt;kind&gt; &lt;name&gt;: &lt;body&gt;"; posting it comes later.
/// One instance, kept across scene loads.
/// </summary>
public sealed class PylonAPIController : SingleInstance<PylonAPIController>
{
    public const string AppId = "3e91c4b7d25a08f6e1b3c7d9";

    public string EventTrackingAPIUrl = "";
    public string appId = "";
    public string encryptKey = "";

    /// <summary>The player segment every report carries, from the scene's segment setting.</summary>
    public static int Segment => (int)(ConfigUser.instance?.userConfig ?? UserConfig.normal);

    protected override void OnRegistered() => appId = AppId;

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
        form.AddField("num", num.ToString(CultureInfo.InvariantCulture));
        PostData(form, EventTrackingAPIUrl);
    }

    /// <summary>Adds the fields every report carries and hands the form on.</summary>
    public void PostData(TrackingForm form, string url)
    {
        var device = Runtime.Device;
        form.AddField("appId", appId);
        form.AddField("deviceId", device.DeviceId);
        form.AddField("version", device.AppVersion);
        form.AddField("os", device.Platform.ToLowerInvariant() == "android" ? "1" : "2");
        var kind = Find(form, "value");
        var subject = Find(form, "name");
        Runtime.Log.Debug($"Tracking {kind} {subject}: {form.ToUrlEncoded()}" + (url.Length == 0 ? "" : " -> " + url));
    }

    private static TrackingForm StartForm(string name, string value, int iapType)
    {
        var form = new TrackingForm();
        form.AddField("name", name);
        form.AddField("value", value);
        form.AddField("iapType", iapType.ToString(CultureInfo.InvariantCulture));
        return form;
    }

    private static string Find(TrackingForm form, string field) =>
        form.Fields.FirstOrDefault(pair => pair.Key == field).Value ?? "";
}
