/*
 * Holds the one table that saving, loading and editing share. GameDataJson walks it to write the
 * record and looks up each key it reads, while GameDataEditor looks up the keys it is given and
 * lists them in its error text. A record field without an entry here is neither saved nor loaded.
 */
namespace Larkmoor.Game.Progress;

/// <summary>The keys of the player record in file order.</summary>
internal static class GameDataFields
{
    /// <summary>
    /// Static initializers run in textual order, so both list codecs must stay above the table that
    /// captures them.
    /// </summary>
    private static readonly ListCodec<int> IntList = new(IntCodec.Instance);
    private static readonly ListCodec<bool> BoolList = new(BoolCodec.Instance);

    /// <summary>
    /// Moving an entry moves its key in the saved text, but loading finds keys by name and so
    /// accepts either order. The booster array passes through a list in both directions because its
    /// codec handles lists.
    /// </summary>
    public static IReadOnlyList<GameDataField> All { get; } =
    [
        new GameDataField<string>("dayOfDaily", TextCodec.Instance, d => d.dayOfDaily, (d, v) => d.dayOfDaily = v),
        new GameDataField<int>("currentLevel", IntCodec.Instance, d => d.currentLevel, (d, v) => d.currentLevel = v),
        new GameDataField<int>("totalCoin", IntCodec.Instance, d => d.totalCoin, (d, v) => d.totalCoin = v),
        new GameDataField<int>("life", IntCodec.Instance, d => d.life, (d, v) => d.life = v),
        new GameDataField<List<int>>("lsStars", IntList, d => d.lsStars, (d, v) => d.lsStars = v),
        new GameDataField<List<int>>("lsBoosters", IntList, d => [.. d.lsBoosters], (d, v) => d.lsBoosters = [.. v]),
        new GameDataField<int>("currentDayDailyGift", IntCodec.Instance, d => d.currentDayDailyGift, (d, v) => d.currentDayDailyGift = v),
        new GameDataField<int>("currentlevelBox", IntCodec.Instance, d => d.currentlevelBox, (d, v) => d.currentlevelBox = v),
        new GameDataField<bool>("isCanRecvGiftDaily", BoolCodec.Instance, d => d.isCanRecvGiftDaily, (d, v) => d.isCanRecvGiftDaily = v),
        new GameDataField<int>("currentWatchAdsIndex", IntCodec.Instance, d => d.currentWatchAdsIndex, (d, v) => d.currentWatchAdsIndex = v),
        // Never used by the game; kept so the key stays in the file.
        new GameDataField<string>("dayOfCurrent", TextCodec.Instance, _ => "", (d, v) => d.dayOfCurrent = v),
        new GameDataField<int>("countOfFirstWin", IntCodec.Instance, d => d.countOfFirstWin, (d, v) => d.countOfFirstWin = v),
        new GameDataField<double>("freeEnrgyTimeStamp", DoubleCodec.Instance, d => d.freeEnrgyTimeStamp, (d, v) => d.freeEnrgyTimeStamp = v),
        new GameDataField<bool>("isStarterPackRecv", BoolCodec.Instance, d => d.isStarterPackRecv, (d, v) => d.isStarterPackRecv = v),
        new GameDataField<double>("unLimitedEnergyTime", DoubleCodec.Instance, d => d.unLimitedEnergyTime, (d, v) => d.unLimitedEnergyTime = v),
        new GameDataField<double>("timeOfUnlimited", DoubleCodec.Instance, d => d.timeOfUnlimited, (d, v) => d.timeOfUnlimited = v),
        new GameDataField<double>("starterPackTimeStamp", DoubleCodec.Instance, d => d.starterPackTimeStamp, (d, v) => d.starterPackTimeStamp = v),
        new GameDataField<List<bool>>("lsBoolUnlockLevel", BoolList, d => d.lsBoolUnlockLevel, (d, v) => d.lsBoolUnlockLevel = v),
    ];

    /// <summary>
    /// Must stay below the table it is built from. A repeated name would throw here, during type
    /// initialization.
    /// </summary>
    private static readonly Dictionary<string, GameDataField> ByName = All.ToDictionary(field => field.Name, StringComparer.Ordinal);

    /// <summary>
    /// Case matters: "life" is found, "Life" gives null, which the JSON reader skips and the editor
    /// rejects.
    /// </summary>
    public static GameDataField? Find(string name) => ByName.GetValueOrDefault(name);
}
