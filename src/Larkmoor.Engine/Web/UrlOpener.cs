using System.ComponentModel;
using System.Diagnostics;

namespace Larkmoor.Engine.Web;

/// <summary>Opens a web page in the system's browser or store, as a phone opens a link.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address is not http or https, or the system could not open it.</summary>
    bool Open(string address);
}

/// <summary>
/// Hands the address to the platform's opener (xdg-open, open, explorer) as one argument of its
/// own; no shell ever reads it, so nothing in it can run as a command.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(string address)
    {
        if (!WebAddress.IsHttp(address, out var uri))
        {
            return false;
        }
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}

/// <summary>Keeps the addresses it was asked to open, for hosts without a browser (tests, tools).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        if (!WebAddress.IsHttp(address, out var uri))
        {
            return false;
        }
        opened.Add(uri.AbsoluteUri);
        return true;
    }
}
