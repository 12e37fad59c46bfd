using System.Globalization;

namespace Larkmoor.Game.Core;

/// <summary>Where level texts live among the game's text resources.</summary>
public static class LevelPaths
{
    public const string LevelsFolder = "Levels";

    /// <summary>"Levels/Level12" for level 12: decimal, no leading zeros, no extension.</summary>
    public static string ResourcePath(int level) =>
        LevelsFolder + "/Level" + level.ToString(CultureInfo.InvariantCulture);
}
