using Larkmoor.Desktop;

namespace Larkmoor.Sim;

/// <summary>
/// Files and folders named on a command line: one that is missing, cannot be read or cannot be
/// written is one line naming it (exit code 1), found before the verb's work begins.
/// </summary>
internal static class SimFiles
{
    /// <summary>The text of an input file, at most <paramref name="maxBytes"/> long; false with the line that says why not.</summary>
    public static bool TryRead(FileInfo file, long maxBytes, out string text, out string problem)
    {
        text = "";
        problem = "";
        try
        {
            var info = new FileInfo(file.FullName);
            if (!info.Exists)
            {
                problem = $"{file}: cannot read the file: {(Directory.Exists(file.FullName) ? "it is a folder" : "no such file")}";
                return false;
            }
            if (info.Length > maxBytes)
            {
                problem = $"{file}: cannot read the file: it holds {info.Length} bytes, more than the {maxBytes} it may";
                return false;
            }
            text = File.ReadAllText(file.FullName);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"{file}: cannot read the file: {ex.Message}";
            return false;
        }
    }

    /// <summary>The line for an output file that cannot be written, or null when it can (or none was asked for).</summary>
    public static string? OutputProblem(FileInfo? file, string what) =>
        file is not null && WritablePaths.FileProblem(file.FullName) is { } reason ? $"larkmoor-sim: cannot write {what} {file}: {reason}" : null;

    /// <summary>The line for a folder the verb cannot write into, or null when it can (or none was asked for).</summary>
    public static string? FolderProblem(string? folder, string what)
    {
        if (folder is null)
        {
            return null;
        }
        var reason = File.Exists(folder) ? "it is a file" : WritablePaths.FolderProblem(folder);
        return reason is null ? null : $"larkmoor-sim: cannot use the {what} {folder}: {reason}";
    }
}
