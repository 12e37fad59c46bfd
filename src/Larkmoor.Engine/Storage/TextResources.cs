using System.Collections.Concurrent;
using Larkmoor.Engine.Audio;

namespace Larkmoor.Engine.Storage;

/// <summary>
/// Read-only game resources under one root folder, addressed by path without extension
/// ("Levels/Level12" reads "Levels/Level12.json"). A missing resource is reported as absent.
/// </summary>
public sealed class TextResources
{
    private static readonly string[] TextExtensions = [".json", ".txt"];
    private static readonly string[] SoundExtensions = [".wav"];
    private readonly ConcurrentDictionary<string, double> clipSeconds = new(StringComparer.Ordinal);

    public TextResources(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The resources shipped beside the running program.</summary>
    public static TextResources Default() => new(Path.Combine(AppContext.BaseDirectory, "Resources"));

    /// <summary>
    /// The length of the sound clip "Sounds/" + <paramref name="clip"/>; half a second when it is missing.
    /// Read once per clip: the files do not change while the game runs.
    /// </summary>
    public double ClipSeconds(string clip) => clipSeconds.GetOrAdd(clip, name =>
        FindFile("Sounds/" + name, SoundExtensions) is { } file ? WavInfo.Seconds(file) : 0.5);

    public string? LoadText(string path)
    {
        var file = FindFile(path, TextExtensions);
        if (file is null)
        {
            return null;
        }
        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Full path of a resource file with one of the given extensions, or null.</summary>
    public string? FindFile(string path, IReadOnlyList<string> extensions)
    {
        var basePath = Resolve(path);
        if (basePath is null)
        {
            return null;
        }
        foreach (var extension in extensions)
        {
            var candidate = basePath + extension;
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>How many files with the given extension a resource folder holds (0 when absent).</summary>
    public int CountFiles(string folder, string extension = ".json")
    {
        var dir = Resolve(folder);
        if (dir is null || !Directory.Exists(dir))
        {
            return 0;
        }
        return Directory.GetFiles(dir, "*" + extension).Length;
    }

    // Resource paths come from level data and code; keep them inside the root.
    private string? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path))
        {
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(Root, path));
        var rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }
}
