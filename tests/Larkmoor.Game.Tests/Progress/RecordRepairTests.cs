/*
 * Checks the repair of records that parse well but hold impossible values, and the saturating sums
 * that keep balances from overflowing in play. The table test takes a sound record, spoils one
 * field, plants it as the save file and lets Load repair it; the result must show one repaired
 * field, one log line and all else unchanged, in memory and on disk. Two tests go through the main
 * screen instead, to show the effect on the running game.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Tests.MainScreen;

namespace Larkmoor.Game.Tests.Progress;

/// <summary>A loaded record whose fields lie outside what the game can hold is put back in range, field by field.</summary>
public sealed class RecordRepairTests : IDisposable
{
    private readonly StoreFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    // Now on the fixture's clocks, in record seconds.
    private static readonly double UtcNow = Utils.ConvertToUnixTime(StoreFixture.Start);
    /// <summary>
    /// The local clock runs two hours ahead. Static initializers run in textual order, so this line
    /// has to stay below UtcNow; above it, the sum would be 7200 alone.
    /// </summary>
    private static readonly double LocalNow = UtcNow + 7200;

    /// <summary>
    /// Each row gives the field name as logged, the damage, a reader that turns the field into
    /// text, and the expected text. Upper limits follow from the 160 levels: the level may be one
    /// past the last, 161, and there are 16 flags, one per ten levels. A box of 17 goes to 21,
    /// which is nearer than 11. Stamps in the future fall back to now, the starter pack's on the
    /// local clock and the two energy stamps on UTC.
    /// </summary>
    public static TheoryData<string, Action<GameData>, Func<GameData, string>, string> Damaged => new()
    {
        // Level 1 holds stars, so the frontier lies above it.
        { "currentLevel", d => d.currentLevel = 0, d => $"{d.currentLevel}", "2" },
        { "currentLevel", d => d.currentLevel = 500, d => $"{d.currentLevel}", "161" },
        { "totalCoin", d => d.totalCoin = -40, d => $"{d.totalCoin}", "0" },
        { "life", d => d.life = -1, d => $"{d.life}", "0" },
        { "lsStars", d => d.lsStars = [3, 9, -2], d => $"{d.lsStars.Count} {string.Join(",", d.lsStars.Take(4))}", "160 3,3,0,0" },
        { "lsStars", d => d.lsStars = [.. new int[195]], d => $"{d.lsStars.Count}", "160" },
        { "lsBoosters", d => d.lsBoosters = [-5, 2, int.MinValue], d => string.Join(",", d.lsBoosters), "0,2,0" },
        { "lsBoosters", d => d.lsBoosters = [1, 2, 3, 4], d => string.Join(",", d.lsBoosters), "1,2,3" },
        { "currentDayDailyGift", d => d.currentDayDailyGift = -3, d => $"{d.currentDayDailyGift}", "0" },
        { "currentlevelBox", d => d.currentlevelBox = 17, d => $"{d.currentlevelBox}", "21" },
        { "currentlevelBox", d => d.currentlevelBox = 4000, d => $"{d.currentlevelBox}", "171" },
        { "currentWatchAdsIndex", d => d.currentWatchAdsIndex = -9, d => $"{d.currentWatchAdsIndex}", "-1" },
        { "countOfFirstWin", d => d.countOfFirstWin = -2, d => $"{d.countOfFirstWin}", "0" },
        { "freeEnrgyTimeStamp", d => d.freeEnrgyTimeStamp = 1e300, d => $"{d.freeEnrgyTimeStamp}", $"{UtcNow}" },
        { "freeEnrgyTimeStamp", d => d.freeEnrgyTimeStamp = -60, d => $"{d.freeEnrgyTimeStamp}", "0" },
        { "unLimitedEnergyTime", d => d.unLimitedEnergyTime = UtcNow + 86400, d => $"{d.unLimitedEnergyTime}", $"{UtcNow}" },
        { "timeOfUnlimited", d => d.timeOfUnlimited = 1e12, d => $"{d.timeOfUnlimited}", $"{RecordRepair.LongestUnlimitedSeconds}" },
        { "starterPackTimeStamp", d => d.starterPackTimeStamp = double.MaxValue, d => $"{d.starterPackTimeStamp}", $"{LocalNow}" },
        { "lsBoolUnlockLevel", d => d.lsBoolUnlockLevel = [.. Enumerable.Repeat(true, 20)], d => $"{d.lsBoolUnlockLevel.Count}", "16" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void EachFieldOutsideItsRangeIsRepairedToTheNearestSoundValueWithOneLogLineAndTheRestKept(
        string field, Action<GameData> spoil, Func<GameData, string> read, string repaired)
    {
        var record = SoundRecord();
        spoil(record);
        File.WriteAllBytes(fixture.DataPath, SaveBytes.FromJson(GameDataJson.Write(record)));

        fixture.Store.Load();

        var data = fixture.Store.Data;
        Assert.Equal(repaired, read(data));
        // Exactly one line: a second would mean that repairing one field had disturbed another.
        var line = Assert.Single(fixture.Log.Recent, l => l.Contains("Repaired ", StringComparison.Ordinal));
        Assert.Contains($"Repaired {field}: ", line, StringComparison.Ordinal);
        Assert.False(fixture.Log.Contains("ResetData"));
        // Load has changed only its own record, so the expectation is built anew with the same
        // damage. Leaving the field out of both texts compares everything else.
        var kept = SoundRecord();
        spoil(kept);
        Assert.Equal(Without(kept, field), Without(data, field));
        Assert.Equal(repaired, read(SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath))));
    }

    /// <summary>
    /// Marks where repair must stop: large values can be earned or bought, so life, coins and
    /// boosters are not cut down to a gauge or a cap.
    /// </summary>
    [Fact]
    public void EnergyAboveTheGaugeAndLargeBalancesAreSoundAndLoadUnrepaired()
    {
        var record = SoundRecord();
        record.life = 40;
        record.totalCoin = int.MaxValue;
        record.lsBoosters = [int.MaxValue, 0, 7];
        File.WriteAllBytes(fixture.DataPath, SaveBytes.FromJson(GameDataJson.Write(record)));

        fixture.Store.Load();

        Assert.DoesNotContain(fixture.Log.Recent, l => l.Contains("Repaired ", StringComparison.Ordinal));
        Assert.Equal(40, fixture.Store.Data.life);
        Assert.Equal(int.MaxValue, fixture.Store.Data.totalCoin);
    }

    [Fact]
    public void AFarFutureEnergyStampNoLongerStopsTheMainScreen()
    {
        var folder = Path.Combine(Path.GetTempPath(), "larkmoor-stamp-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The file is planted before the host is created, because the host gets its record
            // from this folder.
            var record = new GameData(80) { currentLevel = 3, life = 2, freeEnrgyTimeStamp = 1e300 };
            File.WriteAllBytes(Path.Combine(folder, PlayerRecordStore.FileName), SaveBytes.FromJson(GameDataJson.Write(record)));
            // Declared inside the try block, so the host is disposed before the finally block
            // deletes its folder.
            using var main = new MainScreenHost(dataFolder: folder);

            main.Open();
            main.Seconds(2);

            // Precision 0 compares the two after rounding to whole seconds.
            Assert.Equal(main.Now, main.Data.freeEnrgyTimeStamp, 0);
            Assert.Equal(3, main.Data.currentLevel);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// In the first case the true sum is 13 above int.MaxValue, and plain int arithmetic would wrap
    /// to -2147483636, turning a full purse into a debt. The second case is the same at the lower
    /// end, and the third shows an ordinary sum.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_640, 20, int.MaxValue)]
    [InlineData(int.MinValue + 3, -20, int.MinValue)]
    [InlineData(100, -30, 70)]
    public void BalancesSaturateAtTheLimitOfTheirType(int balance, int change, int result)
    {
        Assert.Equal(result, Saturating.Add(balance, change));
    }

    [Fact]
    public void ACoinRewardOnAFullPurseKeepsItFull()
    {
        // Starts 7 below the limit, so a reward of 20 cannot fit in full.
        using var main = new MainScreenHost(record => record.totalCoin = 2_147_483_640).Open();

        main.Main.UpdateCoin(20);

        Assert.Equal(int.MaxValue, main.Data.totalCoin);
        Assert.Equal(int.MaxValue, SaveBytes.ReadRecord(File.ReadAllBytes(DataController.Instance!.dataPath)).totalCoin);
    }

    /// <summary>
    /// Its values must fit together, or a second repair would add a log line: level 14 goes with
    /// two flags and box 21. The day is today's, since an older one would make Load reset
    /// currentWatchAdsIndex and break the comparison of the remaining fields.
    /// </summary>
    private GameData SoundRecord()
    {
        var record = new GameData(StoreFixture.LevelCount)
        {
            dayOfDaily = fixture.Store.TodayText(),
            currentLevel = 14,
            totalCoin = 120,
            life = 3,
            lsBoosters = [1, 0, 2],
            currentlevelBox = 21,
            currentWatchAdsIndex = 2,
            freeEnrgyTimeStamp = UtcNow - 100,
            lsBoolUnlockLevel = [true, true],
        };
        // Set after construction, so the list keeps the length the constructor gave it. This star
        // on level 1 is why a level of 0 is repaired to 2.
        record.lsStars[0] = 3;
        return record;
    }

    /// <summary>The record's JSON text without the one field.</summary>
    private static string Without(GameData data, string field)
    {
        using var document = System.Text.Json.JsonDocument.Parse(GameDataJson.Write(data));
        // Join builds the whole string before the document is disposed, so nothing reads from it
        // afterwards.
        return string.Join(",", document.RootElement.EnumerateObject().Where(p => p.Name != field).Select(p => p.ToString()));
    }
}
