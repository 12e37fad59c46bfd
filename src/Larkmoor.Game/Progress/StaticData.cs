namespace Larkmoor.Game.Progress;

/// <summary>Cross-scene values that live only as long as the process.</summary>
public static class StaticData
{
    public const string MainScene = "MainScene";
    public const string GameScene = "Game";

    /// <summary>Where the player came from: <see cref="MainScene"/> or <see cref="GameScene"/>.</summary>
    public static string lastScene = "";

    /// <summary>The level being played now; the frontier is GameData.currentLevel.</summary>
    public static int LevelCurrent = 1;

    /// <summary>Set when a level is won, so the map opens the next level's popup on return.</summary>
    public static bool isNextLevel;

    /// <summary>Back to the values of a new process (tests).</summary>
    public static void Reset()
    {
        lastScene = "";
        LevelCurrent = 1;
        isNextLevel = false;
    }
}
