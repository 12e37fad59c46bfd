/*
 * Stands in for the disk in the save tests, so that they can break a write at an exact byte and
 * read back the order of operations. A save runs through WriteNew to a temporary path and then
 * Replace onto the real one; the failure switches act inside those two and stay in force until a
 * test resets them.
 */
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Progress;

/// <summary>Files in a dictionary; can fail a write after a given number of bytes, or the rename.</summary>
internal sealed class MemoryFileSystem : IFileSystem
{
    /// <summary>
    /// Paths compare by ordinal, so names that differ in case are different files.
    /// </summary>
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public int? FailWriteAfterBytes { get; set; }

    /// <summary>When set, only writes of this file (to its temporary files) fail.</summary>
    public string? FailWriteOf { get; set; }

    /// <summary>Every write, rename and folder flush, in order.</summary>
    public List<string> Operations { get; } = [];

    public bool FailReplace { get; set; }

    public bool Exists(string path) => Files.ContainsKey(path);

    /// <summary>
    /// Hands out a copy, so a caller that changes the bytes does not change the stored file.
    /// </summary>
    public byte[] ReadAllBytes(string path) =>
        Files.TryGetValue(path, out var bytes) ? bytes.ToArray() : throw new FileNotFoundException("no such file", path);

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        if (Files.ContainsKey(path))
        {
            throw new IOException("the file exists: " + path);
        }
        // Recorded before the failure check, so a write that breaks off is listed too.
        Operations.Add("write " + path);
        // The limit must be below the length: with 10 bytes, limit 9 leaves nine and throws, while
        // limit 10 writes the file in full.
        if (FailWriteAfterBytes is int limit && limit < bytes.Length && (FailWriteOf is null || AtomicFileWriter.IsTemporaryOf(path, FailWriteOf)))
        {
            // The partial file stays behind, as after a real device error, and removing it is left
            // to the caller.
            Files[path] = bytes[..limit].ToArray();
            throw new IOException($"device failed after {limit} bytes");
        }
        Files[path] = bytes.ToArray();
    }

    public void Replace(string sourcePath, string destinationPath)
    {
        // Throws before anything moves, so both source and destination keep their content and no
        // rename is listed.
        if (FailReplace)
        {
            throw new IOException("rename failed");
        }
        Operations.Add($"rename {sourcePath} {destinationPath}");
        Files[destinationPath] = Files[sourcePath];
        Files.Remove(sourcePath);
    }

    public IEnumerable<string> FilesBeside(string path)
    {
        var folder = Path.GetDirectoryName(path);
        // The query is lazy and reads the dictionary when enumerated; the file at the given path
        // is included if it exists.
        return Files.Keys.Where(other => Path.GetDirectoryName(other) == folder);
    }

    public void FlushFolder(string folder) => Operations.Add("flush " + folder);

    public void Delete(string path) => Files.Remove(path);
}
