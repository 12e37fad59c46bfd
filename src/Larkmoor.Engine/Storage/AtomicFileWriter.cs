using System.Security.Cryptography;

namespace Larkmoor.Engine.Storage;

/// <summary>
/// Replaces a file so that it always holds either its old or its new content: the bytes go to a
/// new temporary file in the same folder, are flushed to the device, and the temporary file is then
/// renamed over the target, and the folder is flushed so the rename itself is kept. The temporary
/// file has a random name and is created new, so a link put at any name beforehand never receives the
/// bytes. A crash mid-save leaves at most a stale temporary file, which the next save of the file removes.
/// Writes go through <see cref="IFileSystem"/> so tests can break a save at any byte.
/// </summary>
public static class AtomicFileWriter
{
    public const string TemporarySuffix = ".tmp";
    private const int RandomBytes = 8;

    /// <summary>Throws the file system's IOException or UnauthorizedAccessException on failure.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, IFileSystem? files = null)
    {
        files ??= PhysicalFileSystem.Instance;
        var full = Path.GetFullPath(path);
        foreach (var leftover in files.FilesBeside(full).Where(other => IsTemporaryOf(other, full)).ToList())
        {
            TryDelete(files, leftover);
        }
        var temporaryPath = TemporaryPath(path);
        try
        {
            files.WriteNew(temporaryPath, bytes);
            files.Replace(temporaryPath, path);
            files.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(files, temporaryPath);
            throw;
        }
    }

    /// <summary>A name beside the file that no one could have known: the file's name, random hex digits and ".tmp".</summary>
    public static string TemporaryPath(string path) =>
        path + "." + Convert.ToHexString(RandomNumberGenerator.GetBytes(RandomBytes)).ToLowerInvariant() + TemporarySuffix;

    /// <summary>Whether <paramref name="candidate"/> is a temporary file of a write of <paramref name="path"/>.</summary>
    public static bool IsTemporaryOf(string candidate, string path)
    {
        var middle = candidate.Length - path.Length - 1 - TemporarySuffix.Length;
        return middle == RandomBytes * 2
            && candidate.StartsWith(path + ".", StringComparison.Ordinal)
            && candidate.EndsWith(TemporarySuffix, StringComparison.Ordinal)
            && !candidate.AsSpan(path.Length + 1, middle).ContainsAnyExcept("0123456789abcdef");
    }

    // A link is removed itself; what it points at is never touched.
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
            // A leftover is removed by the next save of the file.
        }
    }
}
