using Larkmoor.Engine.Storage;
namespace Larkmoor.Engine.Storage;

/// <summary>
/// Replaces a file so that it always holds either its old or its new content: the bytes go to a
/// temporary file in the same folder, are flushed to the device, and the temporary file is then
/// renamed over the target, and the folder is flushed so the rename itself is kept. A crash
/// mid-save leaves at most a stale temporary file behind.
/// Writes go through <see cref="IFileSystem"/> so tests can break a save at any byte.
/// </summary>
public static class AtomicFileWriter
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Throws the file system's IOException or UnauthorizedAccessException on failure.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, IFileSystem? files = null)
    {
        files ??= PhysicalFileSystem.Instance;
        var temporaryPath = path + TemporarySuffix;
        try
        {
            files.WriteDurable(temporaryPath, bytes);
            files.Replace(temporaryPath, path);
            files.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(files, temporaryPath);
            throw;
        }
    }

    private static void TryDelete(IFileSystem files, string path)
    {
        try
        {
            if (files.Exists(path))
            {
                files.Delete(path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The leftover is overwritten by the next save.
        }
    }
}
