namespace Larkmoor.Desktop;

/// <summary>
/// A second start on a data folder in use asks the running window to come to the front by touching
/// "larkmoor.raise" in the folder. The running game watches for it off the frame loop, and the frame
/// loop only reads a flag.
/// </summary>
internal sealed class RaiseRequests : IDisposable
{
    public const string FileName = "larkmoor.raise";
    private readonly FileSystemWatcher watcher;
    private volatile bool asked;

    public RaiseRequests(string folder)
    {
        watcher = new FileSystemWatcher(folder, FileName) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
        watcher.Created += (_, _) => asked = true;
        watcher.Changed += (_, _) => asked = true;
        watcher.EnableRaisingEvents = true;
    }

    /// <summary>Asks the game running on <paramref name="folder"/> to come to the front; false when the request could not be written.</summary>
    public static bool Ask(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, FileName), DateTime.UtcNow.ToString("O"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True once for each time a second start has asked since the last call.</summary>
    public bool Take()
    {
        if (!asked)
        {
            return false;
        }
        asked = false;
        return true;
    }

    public void Dispose() => watcher.Dispose();
}
