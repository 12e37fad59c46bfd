using System.Runtime.InteropServices;

namespace Larkmoor.Engine.Storage;

/// <summary>
/// Flushes a folder's entry list to the device, so a file renamed into it is still there after a
/// power cut. Unix file systems need this for the folder itself; Windows keeps renames in its journal.
/// </summary>
internal static partial class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>
    /// False when the folder could not be flushed; the rename has happened all the same, it is
    /// only not yet sure to outlive a power cut.
    /// </summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }
        var handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            return false;
        }
        var flushed = Sync(handle) == 0;
        _ = Close(handle);
        return flushed;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int handle);
}
