using System.Globalization;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Editor;

/// <summary>Saving the edited level: a stored draft, and a level file the game plays.</summary>
public sealed partial class GenMap
{
    public const string DraftPrefix = "map";

    public static string DraftKey(int level) => DraftPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Stores the level's text under "map" + level, and writes its level file when the level is
    /// sound, so the game never meets a file it refuses. False (with the reason said) otherwise.
    /// </summary>
    public bool SaveMap() => Accepted(Save());

    private bool Save()
    {
        if (level <= 0)
        {
            Say("Type a level number from 1 up before saving.");
            return false;
        }
        if (myMap.width == 0 || myMap.height == 0)
        {
            Say("Build or load a grid first.");
            return false;
        }
        var json = LevelJson.Write(myMap);
        Runtime.Settings.SetString(DraftKey(level), json);
        var problems = LevelValidator.Validate(myMap, mapData.Facts, "Level " + level.ToString(CultureInfo.InvariantCulture));
        if (problems.Count > 0)
        {
            Say("Kept as a draft, not playable yet: " + problems[0].Field + ": " + problems[0].Reason);
            return false;
        }
        try
        {
            var path = MadeLevels.Write(Runtime, level, json);
            Say($"Saved level {level.ToString(CultureInfo.InvariantCulture)} to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Editor: saving level {level}: {e.Message}");
            Say($"Could not write the level file: {e.Message}");
            return false;
        }
    }

    /// <summary>Writes the level's text to a new file; an existing file is left as it is.</summary>
    public void Create(string path)
    {
        if (File.Exists(path))
        {
            return;
        }
        try
        {
            File.WriteAllText(path, LevelJson.Write(myMap));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Editor: creating {path}: {e.Message}");
        }
    }
}
