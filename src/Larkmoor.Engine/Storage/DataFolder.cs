namespace Larkmoor.Engine.Storage;

/// <summary>
/// The persistent data folder. Order of precedence: an explicit folder (command line),
/// the LARKMOOR_DATA_DIR environment variable, then "Larkmoor" in the user's local application
/// data folder: %LOCALAPPDATA% on Windows, ~/Library/Application Support on macOS, and on Linux
/// $XDG_DATA_HOME or ~/.local/share, where earlier versions kept it.
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "LARKMOOR_DATA_DIR";

    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    public static DataFolder Resolve(string? explicitPath = null)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath))
        {
            return new DataFolder(explicitPath);
        }
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return new DataFolder(fromEnvironment);
        }
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return new DataFolder(System.IO.Path.Combine(local, "Larkmoor"));
    }

    /// <summary>Full path of a file in the folder; the folder is created on first use.</summary>
    public string File(string name)
    {
        Directory.CreateDirectory(Path);
        return System.IO.Path.Combine(Path, name);
    }
}
