namespace Larkmoor.Game.Progress;

/// <summary>
/// The persisted player record. Field names are the keys of the save file and its JSON field
/// order is the order below; other code changes the fields in place and then saves.
/// </summary>
public sealed class GameData
{
    public string dayOfDaily = "";
    public int currentLevel = 1;
    public int totalCoin;
    public int life = 5;
    public List<int> lsStars = [];
    public int[] lsBoosters = [0, 0, 0];
    public int currentDayDailyGift;
    public int currentlevelBox = 11;
    public bool isCanRecvGiftDaily = true;
    public int currentWatchAdsIndex = -1;
    public string dayOfCurrent = "";
    public int countOfFirstWin;
    public double freeEnrgyTimeStamp;
    public bool isStarterPackRecv;
    public double unLimitedEnergyTime;
    public double timeOfUnlimited;
    public double starterPackTimeStamp;
    public List<bool> lsBoolUnlockLevel = [true];

    /// <summary>A fresh record: the defaults, with one zero star count per level file.</summary>
    public GameData(int levelCount)
    {
        lsStars = [.. new int[Math.Max(0, levelCount)]];
    }

    public GameData()
        : this(0)
    {
    }

    /// <summary>What a reader starts from: every field at the zero value of its type.</summary>
    internal static GameData WithZeroValues() => new()
    {
        currentLevel = 0,
        life = 0,
        lsBoosters = [],
        currentlevelBox = 0,
        isCanRecvGiftDaily = false,
        currentWatchAdsIndex = 0,
        lsBoolUnlockLevel = [],
    };
}
