namespace Larkmoor.Engine.Storage;

/// <summary>
/// Where the game keeps its files. Progress lives in the data folder; on Linux the settings live in
/// the configuration home and what can be built again in the cache home, as the desktop's
/// conventions ask. Order of precedence: an explicit folder (command line), the LARKMOOR_DATA_DIR
/// environment variable (either keeps everything in that one folder, so a profile moves whole),
/// then "Larkmoor" in the user's folders: $XDG_DATA_HOME, $XDG_CONFIG_HOME and $XDG_CACHE_HOME (or
/// ~/.local/share, ~/.config and ~/.cache) on Linux, %LOCALAPPDATA% for all three on Windows.
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "LARKMOOR_DATA_DIR";
    private const string Name = "Larkmoor";

    /// <summary>One folder for everything, its cache in "cache" inside it.</summary>
    public DataFolder(string path)
        : this(path, path, System.IO.Path.Combine(path, "cache"))
    {
    }

    private DataFolder(string path, string configPath, string cachePath)
    {
        Path = System.IO.Path.GetFullPath(path);
        ConfigPath = System.IO.Path.GetFullPath(configPath);
        CachePath = System.IO.Path.GetFullPath(cachePath);
    }

    public string Path { get; }

    /// <summary>Where the stored settings live.</summary>
    public string ConfigPath { get; }

    /// <summary>Where files that can be built again live; safe to delete.</summary>
    public string CachePath { get; }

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
        var data = System.IO.Path.Combine(local, Name);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new DataFolder(data);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return new DataFolder(data,
            System.IO.Path.Combine(XdgHome("XDG_CONFIG_HOME", home, ".config"), Name),
            System.IO.Path.Combine(XdgHome("XDG_CACHE_HOME", home, ".cache"), Name));
    }

    /// <summary>Full path of a file in the folder; the folder is created on first use.</summary>
    public string File(string name)
    {
        Directory.CreateDirectory(Path);
        return System.IO.Path.Combine(Path, name);
    }

    /// <summary>Full path of a file in the configuration folder, created on first use.</summary>
    public string ConfigFile(string name)
    {
        Directory.CreateDirectory(ConfigPath);
        return System.IO.Path.Combine(ConfigPath, name);
    }

    // The base directory specification ignores a relative path, as if the variable were unset.
    private static string XdgHome(string variable, string home, string fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(value) && System.IO.Path.IsPathRooted(value) ? value : System.IO.Path.Combine(home, fallback);
    }
}
