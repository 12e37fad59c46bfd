namespace Larkmoor.Bot;

/// <summary>
/// A fresh data folder for one game, deleted afterwards. Every trial game saves its player record,
/// so the folder sits in RAM where the system has a RAM folder.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    private const string RamFolder = "/dev/shm";

    public string Path { get; } = System.IO.Path.Combine(
        Directory.Exists(RamFolder) ? RamFolder : System.IO.Path.GetTempPath(), "larkmoor-bot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
        catch (IOException)
        {
        }
    }
}
