using System.Reflection;

namespace Larkmoor.Engine.Web;

/// <summary>How the game names itself to every server it talks to: "Larkmoor/VERSION (OS)".</summary>
public static class UserAgent
{
    public static string Version { get; } =
        typeof(UserAgent).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    public static string Platform { get; } =
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static string Value { get; } = $"Larkmoor/{Version} ({Platform})";

    /// <summary>Names the game on <paramref name="request"/>.</summary>
    public static HttpRequestMessage Named(this HttpRequestMessage request)
    {
        request.Headers.TryAddWithoutValidation("User-Agent", Value);
        return request;
    }
}
