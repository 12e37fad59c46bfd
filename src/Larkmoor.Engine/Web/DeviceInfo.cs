using Larkmoor.Engine.Storage;

namespace Larkmoor.Engine.Web;

/// <summary>Facts about the device the game runs on.</summary>
public sealed class DeviceInfo
{
    private const string DeviceIdKey = "deviceId";
    private readonly Settings settings;

    public DeviceInfo(Settings settings)
    {
        this.settings = settings;
    }

    /// <summary>A random id made on first use and kept in the stored settings.</summary>
    public string DeviceId
    {
        get
        {
            var id = settings.GetString(DeviceIdKey);
            if (id.Length == 0)
            {
                id = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
                settings.SetString(DeviceIdKey, id);
            }
            return id;
        }
    }

    public string AppVersion { get; set; } = UserAgent.Version;

    public string Platform { get; set; } = UserAgent.Platform;

    /// <summary>Whether the network can be reached; hosts and tests may switch it off.</summary>
    public bool IsNetworkReachable { get; set; } = true;
}
