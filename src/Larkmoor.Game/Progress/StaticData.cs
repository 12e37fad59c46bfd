using Larkmoor.Engine;

namespace Larkmoor.Game.Progress;

/// <summary>
/// Cross-scene values that live as long as the runtime (the game that runs on this thread of
/// control); a value set before the game starts is the one it starts with.
/// </summary>
public static class StaticData
{
    public const string MainScene = "MainScene";
    public const string GameScene = "Game";

    /// <summary>Where the player came from: <see cref="MainScene"/> or <see cref="GameScene"/>.</summary>
    public static string lastScene
    {
        get => Values.lastScene;
        set => Values.lastScene = value;
    }

    /// <summary>The level being played now; the frontier is GameData.currentLevel.</summary>
    public static int LevelCurrent
    {
        get => Values.LevelCurrent;
        set => Values.LevelCurrent = value;
    }

    /// <summary>Set when a level is won, so the map opens the next level's popup on return.</summary>
    public static bool isNextLevel
    {
        get => Values.isNextLevel;
        set => Values.isNextLevel = value;
    }

    /// <summary>Levels started in this run so far, restarts included; a replay of a later game of a run sets it first.</summary>
    public static int Plays
    {
        get => Values.plays;
        set => Values.plays = value;
    }

    /// <summary>Counts one more level started; answers its place in the run, from 0.</summary>
    public static int StartPlay() => Values.plays++;

    private static StaticDataValues Values => Runtime.CurrentState.Get<StaticDataValues>();

    /// <summary>Back to the values of a new game (tests).</summary>
    public static void Reset() => Runtime.CurrentStateIfAny?.Set<StaticDataValues>(null);
}

/// <summary>The values behind <see cref="StaticData"/>, one set per runtime.</summary>
internal sealed class StaticDataValues
{
    public string lastScene = "";
    public int LevelCurrent = 1;
    public bool isNextLevel;
    public int plays;
}
