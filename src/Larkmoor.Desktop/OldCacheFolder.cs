using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Desktop;

/// <summary>
/// Earlier versions kept the window's caches in the data folder's "cache"; where the cache now has
/// a home of its own, they move there once and the old folder goes when it is empty.
/// </summary>
internal static class OldCacheFolder
{
    public static void MoveInto(DataFolder data, Log log)
    {
        var old = Path.Combine(data.Path, "cache");
        if (Path.GetFullPath(old) == data.CachePath || !Directory.Exists(old))
        {
            return;
        }
        foreach (var file in Directory.GetFiles(old))
        {
            FileMove.Once(file, Path.Combine(data.CachePath, Path.GetFileName(file)), log);
        }
        if (Directory.EnumerateFileSystemEntries(old).Any())
        {
            return;
        }
        try
        {
            Directory.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Debug($"Could not remove the old cache folder {old}: {e.Message}");
        }
    }
}
