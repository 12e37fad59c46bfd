namespace Larkmoor.Engine.Storage;

/// <summary>
/// The persistent data folder. Order of precedence: an explicit folder (command line),
/// the LARKMOOR_DATA_DIR environment variable, then the user's XDG data folder.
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
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
        {
            xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return new DataFolder(System.IO.Path.Combine(xdg, "Larkmoor"));
    }

    /// <summary>Full path of a file in the folder; the folder is created on first use.</summary>
    public string File(string name)
    {
        Directory.CreateDirectory(Path);
        return System.IO.Path.Combine(Path, name);
    }
}
