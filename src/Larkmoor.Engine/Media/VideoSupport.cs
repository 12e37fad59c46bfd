namespace Larkmoor.Engine.Media;

/// <summary>
/// Where the ffmpeg and ffprobe programs are, found once when the runtime starts: in the given
/// folder, or on the PATH. Without both, videos cannot play and nothing offers them.
/// </summary>
public sealed class VideoSupport
{
    private VideoSupport(string? folder)
    {
        Folder = folder;
    }

    /// <summary>The folder holding both programs; null when they were not found.</summary>
    public string? Folder { get; }

    public bool IsAvailable => Folder is not null;

    /// <summary>The full path of ffmpeg or ffprobe in <see cref="Folder"/>.</summary>
    internal string Program(string name) =>
        Path.Combine(Folder ?? throw new InvalidOperationException("ffmpeg is not installed"), OperatingSystem.IsWindows() ? name + ".exe" : name);

    /// <summary>Looks in <paramref name="folder"/> only, or along the PATH when it is null.</summary>
    public static VideoSupport Find(string? folder = null)
    {
        var candidates = folder is not null
            ? [folder]
            : (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return new VideoSupport(candidates.FirstOrDefault(HoldsBoth));
    }

    private static bool HoldsBoth(string folder) => HasProgram(folder, "ffmpeg") && HasProgram(folder, "ffprobe");

    private static bool HasProgram(string folder, string name)
    {
        var path = Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);
        try
        {
            return File.Exists(path)
                && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
