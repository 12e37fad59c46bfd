using Larkmoor.Engine.Storage;

namespace Larkmoor.Sim;

/// <summary>Keeps a verb off a data folder it cannot write into, or that a running game holds, as a second window would be kept off.</summary>
internal static class FolderInUse
{
    public const int ExitCode = SimExit.BadPath;

    /// <summary>The folder's lock for the verb's run, or null after saying in one line why the verb may not use it.</summary>
    public static bool TryHold(string? dataDir, TextWriter error, out DataFolderLock? held)
    {
        held = null;
        if (dataDir is null)
        {
            return true;
        }
        var folder = DataFolder.Resolve(dataDir);
        if (SimFiles.FolderProblem(folder.Path, "data folder") is { } problem)
        {
            error.WriteLine(problem);
            return false;
        }
        held = DataFolderLock.TryTake(folder);
        if (held is null)
        {
            error.WriteLine($"larkmoor-sim: the data folder {folder.Path} is in use by a running game");
            return false;
        }
        return true;
    }
}
