/*
 * Carries out the storage operations on the real disk through System.IO; the class holds no state,
 * and AtomicFileWriter.Write uses the shared Instance when its caller passes no file system.
 */
using Larkmoor.Engine.Storage;
namespace Larkmoor.Engine.Storage;

public sealed class PhysicalFileSystem : IFileSystem
{
    public static PhysicalFileSystem Instance { get; } = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteDurable(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string sourcePath, string destinationPath) =>
        File.Move(sourcePath, destinationPath, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    /// <summary>
    /// A false result is dropped, so a save whose rename went through still counts as done.
    /// </summary>
    public void FlushFolder(string folder) => _ = FolderFlush.Flush(folder);
}
