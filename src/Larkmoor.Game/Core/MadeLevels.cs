using System.Globalization;
using System.Text;
using Larkmoor.Engine;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Game.Core;

/// <summary>
/// Level files made in the editor, kept in the runtime's levels folder; a level found there is
/// played instead of the shipped one of the same number.
/// </summary>
public static class MadeLevels
{
    public static string FileName(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture) + ".json";

    public static string PathOf(Runtime runtime, int level) => Path.Combine(runtime.LevelsFolder, FileName(level));

    public static bool IsMade(Runtime runtime, int level) => level > 0 && File.Exists(PathOf(runtime, level));

    /// <summary>
    /// The level's text and where it came from: the levels folder first, then the shipped resource.
    /// Null when there is none (<paramref name="refusal"/> empty), or when the levels folder's file is
    /// too large to be a level, which is never read (<paramref name="refusal"/> says so).
    /// </summary>
    public static string? ReadText(Runtime runtime, int level, out string source, out string refusal)
    {
        refusal = "";
        if (level > 0)
        {
            var path = PathOf(runtime, level);
            try
            {
                var file = new FileInfo(path);
                if (file.Exists)
                {
                    source = path;
                    if (file.Length > LevelValidator.MaxFileBytes)
                    {
                        refusal = $"{path} holds {file.Length} bytes; a level file holds at most {LevelValidator.MaxFileBytes}";
                        return null;
                    }
                    return File.ReadAllText(path);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                runtime.Log.Error($"Level {level}: {path}: {e.Message}");
            }
        }
        source = LevelPaths.ResourcePath(level);
        return runtime.Resources.LoadText(source);
    }

    /// <summary>Replaces the level's file atomically; the folder is made when missing.</summary>
    public static string Write(Runtime runtime, int level, string json)
    {
        Directory.CreateDirectory(runtime.LevelsFolder);
        var path = PathOf(runtime, level);
        AtomicFileWriter.Write(path, Encoding.UTF8.GetBytes(json));
        return path;
    }
}
