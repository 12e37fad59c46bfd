using Larkmoor.Engine.Storage;

namespace Larkmoor.Sim;

/// <summary>Keeps a verb off a data folder that a running game holds, as a second window would be kept off.</summary>
internal static class FolderInUse
{
    public const int ExitCode = 1;

    /// <summary>The folder's lock for the verb's run, or null after saying in one line that a game holds it.</summary>
    public static bool TryHold(string? dataDir, TextWriter error, out DataFolderLock? held)
    {
        held = null;
        if (dataDir is null)
        {
            return true;
        }
        var folder = DataFolder.Resolve(dataDir);
        held = DataFolderLock.TryTake(folder);
        if (held is null)
        {
            error.WriteLine($"larkmoor-sim: the data folder {folder.Path} is in use by a running game");
            return false;
        }
        return true;
    }
}
