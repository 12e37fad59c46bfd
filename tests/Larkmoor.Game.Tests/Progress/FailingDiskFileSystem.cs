/*
 * Passes its calls to the physical disk, except that a write longer than the limit stores only its
 * first bytes and then throws, so callers meet both the error and the partial file.
 */
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Progress;

/// <summary>The real disk, except that a write stops with an error after a given number of bytes.</summary>
internal sealed class FailingDiskFileSystem(int failWriteAfterBytes) : IFileSystem
{
    private readonly PhysicalFileSystem disk = PhysicalFileSystem.Instance;

    public bool Exists(string path) => disk.Exists(path);

    public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        // The limit applies to each write, not to a running total: with a limit of 10, ten bytes
        // succeed and eleven fail.
        if (failWriteAfterBytes >= bytes.Length)
        {
            disk.WriteNew(path, bytes);
            return;
        }
        disk.WriteNew(path, bytes[..failWriteAfterBytes]);
        throw new IOException($"device failed after {failWriteAfterBytes} bytes");
    }

    public IEnumerable<string> FilesBeside(string path) => disk.FilesBeside(path);

    public void Replace(string sourcePath, string destinationPath) => disk.Replace(sourcePath, destinationPath);

    public void Delete(string path) => disk.Delete(path);
}
