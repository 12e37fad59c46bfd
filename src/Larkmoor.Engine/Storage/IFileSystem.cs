using Larkmoor.Engine.Storage;
namespace Larkmoor.Engine.Storage;

/// <summary>
/// The few file operations the record files need. Tests put a memory-backed or failing
/// implementation here to damage files and interrupt saves without touching the disk.
/// </summary>
public interface IFileSystem
{
    bool Exists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>
    /// Creates the file, which must not exist yet, writes the bytes and flushes them to the device.
    /// Anything already at the name, a link included, makes it fail: nothing is written through it.
    /// </summary>
    void WriteNew(string path, ReadOnlySpan<byte> bytes);

    /// <summary>The paths of the files in the folder that holds <paramref name="path"/>.</summary>
    IEnumerable<string> FilesBeside(string path);

    /// <summary>Moves the file over the destination in one step (rename with overwrite).</summary>
    void Replace(string sourcePath, string destinationPath);

    void Delete(string path);

    /// <summary>Makes a rename inside the folder survive a power cut; a no-op where there is no disk.</summary>
    void FlushFolder(string folder)
    {
    }
}
