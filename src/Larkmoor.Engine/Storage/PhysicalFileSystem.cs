/*
 * Carries out the IFileSystem operations on the real disk and keeps no state, so saves can share
 * the one Instance.
 */
using Larkmoor.Engine.Storage;
namespace Larkmoor.Engine.Storage;

public sealed class PhysicalFileSystem : IFileSystem
{
    public static PhysicalFileSystem Instance { get; } = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    // CreateNew opens with O_CREAT | O_EXCL, which refuses an existing name, a dangling link included.
    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public IEnumerable<string> FilesBeside(string path)
    {
        // Making the path absolute lets a bare file name list the current folder, and yields the
        // full paths that IsTemporaryOf compares.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        return folder is not null && Directory.Exists(folder) ? Directory.EnumerateFiles(folder) : [];
    }

    public void Replace(string sourcePath, string destinationPath) =>
        File.Move(sourcePath, destinationPath, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    /// <summary>
    /// The rename has already happened by now, so a failed flush is dropped rather than reported as
    /// a failed save.
    /// </summary>
    public void FlushFolder(string folder) => _ = FolderFlush.Flush(folder);
}
