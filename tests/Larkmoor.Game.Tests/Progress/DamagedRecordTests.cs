/*
 * Writes player records with chosen damage straight to disk, loads them through the fixture's
 * store, and checks both the data in memory and the files left behind. Player is the common
 * baseline, and each case alters its JSON text before SaveBytes encodes it. The last test takes
 * the same kinds of damage through ProgressBackups, where a record is either refused or restored
 * with its frontier corrected.
 */
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Backups;

namespace Larkmoor.Game.Tests.Progress;

/// <summary>
/// A player at level 25 with 24 levels starred and a good last record beside the file: whatever
/// damage the file takes, the load never gives less progress and never spends the last good record.
/// </summary>
public sealed class DamagedRecordTests : IDisposable
{
    private readonly StoreFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>Frontier 25, levels 1 to 24 starred (1, 2 or 3 stars), three map panels open.</summary>
    public static GameData Player() => new(StoreFixture.LevelCount)
    {
        currentLevel = 25,
        totalCoin = 410,
        lsStars = [.. Enumerable.Range(0, StoreFixture.LevelCount).Select(i => i < 24 ? 1 + (i % 3) : 0)],
        currentlevelBox = 31,
        lsBoolUnlockLevel = [true, true, true],
    };

    /// <summary>
    /// Each read serialises a new Player, so a case can edit the text without touching another's.
    /// The Replace calls depend on the exact key and number text written here.
    /// </summary>
    public static string PlayerJson => GameDataJson.Write(Player());

    /// <summary>
    /// The flag is true where an unknown key stands in for a missing one, or where no key of the
    /// record is left. A missing or wrong frontier alone is false: it is corrected from the stars,
    /// and the file is not set aside.
    /// </summary>
    public static TheoryData<string, string, bool> Damages => new()
    {
        // what happened, the main file's text, whether it is set aside as damaged
        { "a key name with one bit flipped", PlayerJson.Replace("\"currentLevel\"", "\"currEntLevel\"", StringComparison.Ordinal), true },
        { "a list's key name with one bit flipped", PlayerJson.Replace("\"lsStars\"", "\"lsStaRs\"", StringComparison.Ordinal), true },
        { "no key of the record", "{}", true },
        { "only keys that are not the record's", "{\"x\":1,\"currEntLevel\":25}", true },
        { "the frontier dropped", PlayerJson.Replace("\"currentLevel\":25,", "", StringComparison.Ordinal), false },
        { "a negative frontier", PlayerJson.Replace("\"currentLevel\":25", "\"currentLevel\":-7", StringComparison.Ordinal), false },
        { "the frontier below its stars", PlayerJson.Replace("\"currentLevel\":25", "\"currentLevel\":3", StringComparison.Ordinal), false },
        { "the frontier on a starred level", PlayerJson.Replace("\"currentLevel\":25", "\"currentLevel\":24", StringComparison.Ordinal), false },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedRecordLoadsWithTheFrontierAtItsStarsAndTheLastGoodRecordKept(string damage, string json, bool setAside)
    {
        var good = SaveBytes.FromJson(PlayerJson);
        var damaged = SaveBytes.FromJson(json);
        File.WriteAllBytes(fixture.DataPath, damaged);
        File.WriteAllBytes(fixture.Store.BackupPath, good);

        fixture.Store.Load();

        // Level 24 is the last one starred, so the frontier comes back as 25 even when the file
        // says 3, 24 or -7.
        Assert.Equal(25, fixture.Store.Data.currentLevel);
        Assert.Equal(Player().lsStars, fixture.Store.Data.lsStars);
        // The main file is read again from disk to show that the corrected record was written
        // back, not only held in memory.
        Assert.Equal(25, SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath)).currentLevel);
        // The backup has to match byte for byte: the load may read it, but must not replace it
        // with what it repaired.
        Assert.True(good.SequenceEqual(File.ReadAllBytes(fixture.Store.BackupPath)), damage);
        Assert.Equal(setAside, File.Exists(fixture.DataPath + PlayerRecordStore.DamagedSuffix));
        Assert.False(fixture.Log.Contains("ResetData"), damage);
    }

    [Theory]
    [InlineData("a key that is not the record's beside all of its own", true)]
    [InlineData("a record of an older version, keys missing and none unknown", false)]
    public void OnlyAnUnknownKeyWhileOneOfTheRecordsKeysIsMissingMarksADamagedName(string record, bool extraKey)
    {
        var json = extraKey
            ? PlayerJson.Replace("{", "{\"newerField\":7,", StringComparison.Ordinal)
            : "{\"currentLevel\":25,\"totalCoin\":410}";
        // This test writes no backup record, so the expected 25 and 410 have to come from the main
        // file itself.
        File.WriteAllBytes(fixture.DataPath, SaveBytes.FromJson(json));

        fixture.Store.Load();

        Assert.Equal(25, fixture.Store.Data.currentLevel);
        Assert.Equal(410, fixture.Store.Data.totalCoin);
        Assert.False(File.Exists(fixture.DataPath + PlayerRecordStore.DamagedSuffix), record);
    }

    [Theory]
    [InlineData("a key name with one bit flipped", "\"currentLevel\"", "\"currEntLevel\"", false, 30)]
    [InlineData("the frontier below its stars", "\"currentLevel\":25", "\"currentLevel\":2", true, 25)]
    public void ABackupIsReadByTheSameRules(string damage, string from, string to, bool restored, int frontier)
    {
        // The current record has frontier 30, above its stars, and the load keeps it. A final 30
        // therefore shows a refused restore, and 25 a backup that was accepted and raised from 2
        // to match its stars.
        File.WriteAllBytes(fixture.DataPath, SaveBytes.FromJson(PlayerJson.Replace("\"currentLevel\":25", "\"currentLevel\":30", StringComparison.Ordinal)));
        fixture.Store.Load();
        var backups = new ProgressBackups(fixture.Store, fixture.Folder, fixture.Clock, new Log(null, false));
        Directory.CreateDirectory(backups.Folder);
        File.WriteAllBytes(Path.Combine(backups.Folder, "data-2025-03-01_10-00-00.dat"), SaveBytes.FromJson(PlayerJson.Replace(from, to, StringComparison.Ordinal)));

        var outcome = backups.Restore("data-2025-03-01_10-00-00.dat");

        Assert.True(restored == outcome.Succeeded, damage);
        Assert.Equal(frontier, fixture.Store.Data.currentLevel);
        // Memory and disk must agree after either outcome, so a refused restore may not leave a
        // half-changed main file.
        Assert.Equal(frontier, SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath)).currentLevel);
        Assert.Equal(Player().lsStars, fixture.Store.Data.lsStars);
    }
}
