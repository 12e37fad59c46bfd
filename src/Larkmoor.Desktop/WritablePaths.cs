namespace Larkmoor.Desktop;

/// <summary>
/// Tries the folders and files a run will write before the window opens, so a bad path is one
/// plain line instead of a failure halfway through.
/// </summary>
internal static class WritablePaths
{
    /// <summary>Why nothing can be written into <paramref name="folder"/>, or null when it can.</summary>
    public static string? FolderProblem(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (IsPathFailure(e))
        {
            return e is UnauthorizedAccessException ? "permission denied" : "the folder cannot be created";
        }
        try
        {
            var probe = Path.Combine(folder, $".larkmoor-probe-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (IsPathFailure(e))
        {
            return e is UnauthorizedAccessException ? "permission denied" : "the folder does not take new files";
        }
    }

    /// <summary>Why <paramref name="file"/> cannot be written, or null when it can; an existing file is left as it is.</summary>
    public static string? FileProblem(string file)
    {
        try
        {
            var full = Path.GetFullPath(file);
            if (Directory.Exists(full))
            {
                return "it is a folder";
            }
            if (File.Exists(full))
            {
                using (new FileStream(full, FileMode.Open, FileAccess.Write))
                {
                }
                return null;
            }
            return FolderProblem(Path.GetDirectoryName(full) ?? ".");
        }
        catch (Exception e) when (IsPathFailure(e))
        {
            return e is UnauthorizedAccessException ? "permission denied" : OneLine(e);
        }
    }

    private static bool IsPathFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static string OneLine(Exception e) => e.Message.ReplaceLineEndings(" ").Trim();
}
