using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Larkmoor.Game.Analytics;

/// <summary>
/// The event the encrypted tracking form carries. Its fields are its JSON keys, in this order.
/// The device fields come from the tracking controller when one is running.
/// </summary>
public sealed partial class PylonEvent
{
    private static readonly PylonEventJson Json = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    public string appId;
    public string deviceId;
    public string lastTime;
    public int os;
    public string name;
    public string value;
    public string iapType;
    public string numstr;
    public int num;

    public PylonEvent(string name, string value, string iapType)
        : this(name, value, iapType, 0, "")
    {
    }

    public PylonEvent(string name, string value, string iapType, string numstr)
        : this(name, value, iapType, 0, numstr)
    {
    }

    public PylonEvent(string name, string value, string iapType, int num, string numstr)
    {
        var controller = PylonAPIController.Instance;
        var device = controller?.Runtime.Device;
        appId = controller?.appId ?? PylonAPIController.AppId;
        deviceId = device?.DeviceId ?? "";
        lastTime = controller?.Runtime.WallClock.LocalNow.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture) ?? "";
        os = PylonAPIController.OsCode(device?.Platform ?? "");
        this.name = name;
        this.value = value;
        this.iapType = iapType;
        this.numstr = numstr;
        this.num = num;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json.PylonEvent);

    // Generated ahead of time, so a trimmed build keeps what the serializer needs.
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(PylonEvent))]
    private sealed partial class PylonEventJson : JsonSerializerContext;
}
