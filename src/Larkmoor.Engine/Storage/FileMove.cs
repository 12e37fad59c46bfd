using Larkmoor.Engine.Diagnostics;

namespace Larkmoor.Engine.Storage;

/// <summary>
/// Moves a file an older version kept elsewhere to where it lives now, once: only while the new
/// place is empty, so a newer file is never overwritten.
/// </summary>
public static class FileMove
{
    public static void Once(string from, string to, Log log)
    {
        if (from == to || !File.Exists(from) || File.Exists(to))
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Move(from, to);
            log.Debug($"Moved {from} to {to}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not move {from} to {to}: {e.Message}");
        }
    }
}
