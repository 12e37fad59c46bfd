namespace Larkmoor.Engine.Web;

/// <summary>Addresses that come from the network are used only when they are absolute http or https addresses.</summary>
public static class WebAddress
{
    public static bool IsHttp(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var parsed))
        {
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }
        uri = parsed;
        return true;
    }

    public static bool IsHttp(string? address) => IsHttp(address, out _);
}
