namespace Larkmoor.Engine.Storage;

/// <summary>
/// Held by the one game that uses a data folder, for as long as it runs, so two games never write
/// one record. It is an exclusive lock on "larkmoor.lock" in the folder, which the system lets go
/// when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "larkmoor.lock";
    private readonly FileStream file;

    private DataFolderLock(FileStream file)
    {
        this.file = file;
    }

    /// <summary>The lock, or null while another process holds it.</summary>
    public static DataFolderLock? TryTake(DataFolder folder)
    {
        try
        {
            return new DataFolderLock(new FileStream(folder.File(FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
