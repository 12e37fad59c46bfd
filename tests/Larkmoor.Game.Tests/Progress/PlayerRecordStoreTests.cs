/*
 * Covers the life of the player record in PlayerRecordStore: first start, exact file bytes,
 * restart, damaged and older files, the change of day, and the small updates that save by
 * themselves. Most tests plant a file or change Data, call Load or Save, then check both the
 * record in memory and the file read back through SaveBytes. Load must come first wherever a test
 * uses Data. A restart is played by CreateStore, whose new store shares the folder, clock and log
 * of the fixture.
 */
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

public sealed class PlayerRecordStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each starts with its own
    /// fixture and Dispose ends it.
    /// </summary>
    private readonly StoreFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void First_start_makes_a_fresh_record_and_writes_it()
    {
        Assert.False(File.Exists(fixture.DataPath));

        fixture.Store.Load();

        var data = fixture.Store.Data;
        Assert.Equal(1, data.currentLevel);
        Assert.Equal(1, fixture.Store.LevelCurrent);
        Assert.Equal(0, data.totalCoin);
        Assert.Equal(5, data.life);
        Assert.Equal(new int[StoreFixture.LevelCount], data.lsStars);
        Assert.Equal([0, 0, 0], data.lsBoosters);
        Assert.Equal(11, data.currentlevelBox);
        Assert.Equal([true], data.lsBoolUnlockLevel);
        Assert.True(data.isCanRecvGiftDaily);
        Assert.Equal(-1, data.currentWatchAdsIndex);
        Assert.Equal(fixture.Store.TodayText(), data.dayOfDaily);
        Assert.True(fixture.Log.Contains("ResetData"));
        Assert.True(fixture.Log.Contains("Game Start"));
        // Comparing the JSON of both records covers the written fields at once, and shows that
        // Load saved the fresh record without a call to Save.
        Assert.Equal(GameDataJson.Write(data), GameDataJson.Write(SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath))));
    }

    /// <summary>
    /// Guards the file layout itself. A round trip would still pass if reader and writer changed
    /// together, yet files already on players' disks would no longer load.
    /// </summary>
    [Fact]
    public void Save_writes_the_file_byte_for_byte()
    {
        fixture.Store.Load();
        var data = fixture.Store.Data;
        data.dayOfDaily = "Qom"; // equals the key at its position: three zero characters in the file
        data.totalCoin = 250;
        data.lsStars[0] = 3;
        data.lsBoosters[1] = 2;
        data.freeEnrgyTimeStamp = 795_000_000.25;

        Assert.True(fixture.Store.Save());

        // Typed out instead of taken from GameDataJson.Write, so an error in the writer cannot
        // hide in the expectation. With 160 levels the text is 706 characters long.
        var json = "{\"dayOfDaily\":\"Qom\",\"currentLevel\":1,\"totalCoin\":250,\"life\":5,\"lsStars\":[3" + string.Concat(Enumerable.Repeat(",0", StoreFixture.LevelCount - 1)) + "],"
            + "\"lsBoosters\":[0,2,0],\"currentDayDailyGift\":0,\"currentlevelBox\":11,\"isCanRecvGiftDaily\":true,"
            + "\"currentWatchAdsIndex\":-1,\"dayOfCurrent\":\"\",\"countOfFirstWin\":0,\"freeEnrgyTimeStamp\":795000000.25,"
            + "\"isStarterPackRecv\":false,\"unLimitedEnergyTime\":0,\"timeOfUnlimited\":0,\"starterPackTimeStamp\":0,"
            + "\"lsBoolUnlockLevel\":[true]}";
        // The text length is stored seven bits at a time, low part first: 0xC2 gives 66, 0x05
        // gives 5 * 128 = 640, together 706.
        var expected = new List<byte>
        {
            0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
            0x06, 0x01, 0x00, 0x00, 0x00,
            0xC2, 0x05, // 706 bytes of text
        };
        for (var i = 0; i < json.Length; i++)
        {
            // The key restarts at the first character of the text, not of the file. The text is
            // plain ASCII, so one character is one byte and the cast loses nothing.
            expected.Add((byte)(json[i] ^ "Qom"[i % 3]));
        }
        expected.Add(0x0B);
        var file = File.ReadAllBytes(fixture.DataPath);
        Assert.Equal(expected, file);
        // The text starts at byte 24, and the value of dayOfDaily at character 15 of it. As 15 is
        // a multiple of 3, "Qom" meets the key letter for letter and each XOR gives 0. Reading the
        // file back below shows that zero bytes do not end the text.
        Assert.Equal([0, 0, 0], file[(24 + 15)..(24 + 18)]);
        Assert.True(fixture.CreateStore().TryReadFile(out var read, out _));
        Assert.Equal("Qom", read.dayOfDaily);
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        fixture.Store.Load();
        fixture.Store.Data.currentLevel = 9;
        fixture.Store.Data.totalCoin = 1234;
        fixture.Store.Data.lsStars[2] = 2;
        fixture.Store.Save();

        var restarted = fixture.CreateStore();
        restarted.Load();

        Assert.Equal(9, restarted.Data.currentLevel);
        Assert.Equal(1234, restarted.Data.totalCoin);
        Assert.Equal([0, 0, 2, 0], restarted.Data.lsStars.Take(4));
        // Only the first start resets; a second line would mean that the restart had thrown the
        // progress away.
        Assert.Single(fixture.Log.Recent, line => line == "ResetData");
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new Random(31);
        var noise = new byte[200];
        random.NextBytes(noise);
        // Holds level 40 and 999 coins, values a fresh record does not have, so anything salvaged
        // from a damaged file would show in the checks.
        var valid = SaveBytes.FromJson("{\"currentLevel\":40,\"totalCoin\":999}");
        // The cases fail at different stages: some in the wrapping around the text, some in the
        // JSON, some in a value. In "not scrambled" the wrapping is sound, but undoing the XOR
        // spoils the text: its first character '{' (0x7B) with 'Q' (0x51) becomes '*' (0x2A).
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "random bytes", noise },
            { "truncated", valid[..(valid.Length - 5)] },
            { "end record lost", valid[..^1] },
            { "not JSON", SaveBytes.FromJson("currentLevel=40") },
            { "JSON but not a record", SaveBytes.FromJson("[40,999]") },
            { "not scrambled", SingleStringRecordBytes("{\"currentLevel\":40}") },
            { "number out of range", SaveBytes.FromJson("{\"currentLevel\":40,\"freeEnrgyTimeStamp\":1e400}") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_logged_and_replaced_by_a_fresh_record(string damage, byte[] file)
    {
        // No backup is planted, so the store has nothing to fall back on and must start afresh.
        File.WriteAllBytes(fixture.DataPath, file);

        fixture.Store.Load();

        Assert.True(fixture.Log.Contains("ResetData"), damage);
        Assert.Equal(1, fixture.Store.Data.currentLevel);
        Assert.Equal(0, fixture.Store.Data.totalCoin);
        Assert.Equal(1, SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath)).currentLevel);
        // The unreadable bytes are kept unchanged beside the new file, even when there are none,
        // as in the "empty" case.
        Assert.Equal(file, File.ReadAllBytes(fixture.DataPath + PlayerRecordStore.DamagedSuffix));
    }

    [Fact]
    public void Stale_bytes_after_the_end_record_are_ignored()
    {
        var older = SaveBytes.FromJson("{\"currentLevel\":3,\"totalCoin\":5,\"dayOfDaily\":\"a long text of an older save\"}");
        var current = SaveBytes.FromJson("{\"currentLevel\":12,\"totalCoin\":70}");
        // Builds a file as left by writing a shorter record over a longer one: the new record with
        // its end byte, then the tail of the old. The older text has to be the longer one, or
        // CopyTo would throw.
        var file = older.ToArray();
        current.CopyTo(file, 0);
        File.WriteAllBytes(fixture.DataPath, file);

        fixture.Store.Load();

        Assert.False(fixture.Log.Contains("ResetData"));
        Assert.Equal(12, fixture.Store.Data.currentLevel);
        Assert.Equal(70, fixture.Store.Data.totalCoin);
    }

    /// <summary>
    /// The planted records lack the flags, the box level and the boosters, which therefore read as
    /// empty or 0 and are derived from the level. The box is ten times the number of flags plus
    /// one: level 21 gives two flags and box 21, level 25 gives three and 31.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 11)]
    [InlineData(11, 1, 11)]
    [InlineData(12, 2, 21)]
    [InlineData(21, 2, 21)]
    [InlineData(25, 3, 31)]
    [InlineData(80, 8, 81)]
    [InlineData(-18, 1, 11)] // far below the first level: no panel counted, one flag kept; then the level and the box are put in range
    public void Records_of_older_versions_are_repaired(int frontier, int panelFlags, int boxLevel)
    {
        File.WriteAllBytes(fixture.DataPath, SaveBytes.FromJson($"{{\"currentLevel\":{frontier},\"totalCoin\":17,\"life\":3}}"));

        fixture.Store.Load();

        var data = fixture.Store.Data;
        Assert.Equal(Math.Max(1, frontier), data.currentLevel);
        Assert.Equal(17, data.totalCoin);
        Assert.Equal(Enumerable.Repeat(true, panelFlags), data.lsBoolUnlockLevel);
        Assert.Equal(boxLevel, data.currentlevelBox);
        Assert.Equal([0, 0, 0], data.lsBoosters);
        Assert.False(fixture.Log.Contains("ResetData"));
        // The repaired record has already been written back by Load.
        Assert.Equal(boxLevel, SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath)).currentlevelBox);
    }

    /// <summary>
    /// Flags that are present are not recounted: level 25 alone would give three, but the stored
    /// two stay. The first case lacks the box, which then becomes the lowest value, 11, and is not
    /// derived from the level. A short booster list is padded with zeros, so [4] becomes [4,0,0].
    /// </summary>
    [Theory]
    [InlineData("\"lsBoolUnlockLevel\":[true,true],\"lsBoosters\":[1,2,3]", 11, new[] { 1, 2, 3 })]
    [InlineData("\"lsBoolUnlockLevel\":[true,true],\"currentlevelBox\":21,\"lsBoosters\":[]", 21, new[] { 0, 0, 0 })]
    [InlineData("\"lsBoolUnlockLevel\":[true,true],\"currentlevelBox\":21,\"lsBoosters\":[4]", 21, new[] { 4, 0, 0 })]
    public void Repair_keeps_fields_that_are_present(string fields, int boxLevel, int[] boosters)
    {
        File.WriteAllBytes(fixture.DataPath, SaveBytes.FromJson($"{{\"currentLevel\":25,{fields}}}"));

        fixture.Store.Load();

        Assert.Equal([true, true], fixture.Store.Data.lsBoolUnlockLevel);
        Assert.Equal(boxLevel, fixture.Store.Data.currentlevelBox);
        Assert.Equal(boosters, fixture.Store.Data.lsBoosters);
    }

    [Fact]
    public void A_later_day_resets_the_ladder_and_the_gift_once()
    {
        fixture.Store.Load();
        Assert.Equal("03/15/2025", fixture.Store.TodayText());
        // The stored day is set to today, so the reload below has no reason to reset anything.
        fixture.Store.Data.dayOfDaily = "03/15/2025";
        fixture.Store.Data.currentWatchAdsIndex = 2;
        fixture.Store.Data.isCanRecvGiftDaily = false;
        fixture.Store.Save();

        var sameDay = fixture.CreateStore();
        sameDay.Load();
        Assert.Equal(2, sameDay.Data.currentWatchAdsIndex);
        Assert.False(sameDay.Data.isCanRecvGiftDaily);
        // The log line shows the stored day, then today.
        Assert.True(fixture.Log.Contains("03/15/2025---03/15/2025"));

        // The clock belongs to the fixture, so the store created next sees the following day while
        // the file still carries the old one.
        fixture.Clock.Advance(TimeSpan.FromDays(1));
        var nextDay = fixture.CreateStore();
        nextDay.Load();
        Assert.Equal(-1, nextDay.Data.currentWatchAdsIndex);
        Assert.True(nextDay.Data.isCanRecvGiftDaily);
        Assert.Equal("03/16/2025", nextDay.Data.dayOfDaily);
        Assert.True(fixture.Log.Contains("03/15/2025---03/16/2025"));
        Assert.Equal("03/16/2025", SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath)).dayOfDaily);
    }

    [Fact]
    public void Today_follows_the_local_clock()
    {
        // 22:30 UTC is already the next day on a clock two hours ahead.
        fixture.Clock.UtcNow = new DateTime(2025, 3, 15, 22, 30, 0, DateTimeKind.Utc);

        Assert.Equal("03/16/2025", fixture.Store.TodayText());
    }

    [Theory]
    [InlineData(3600, 1800, false)]
    [InlineData(1800, 3600, true)]
    [InlineData(3600, 3600, true)] // the last second of the window still counts
    [InlineData(3600, 5400, true)] // on the local clock (two hours ahead) this window would be over
    [InlineData(0, 0, false)]
    [InlineData(-100, -5, false)]
    public void Unlimited_energy_window_is_open_until_it_runs_out(int startedSecondsAgo, int length, bool open)
    {
        // Record times count seconds from the start of 2000, here taken on the UTC clock.
        var now = (StoreFixture.Start - new DateTime(2000, 1, 1)).TotalSeconds;
        fixture.Store.Load();
        fixture.Store.Data.unLimitedEnergyTime = now - startedSecondsAgo;
        fixture.Store.Data.timeOfUnlimited = length;
        fixture.Store.Save();

        // The query has a side effect: finding that the window has run out, it clears both fields
        // and saves, which the checks below read from the file.
        Assert.Equal(open, fixture.Store.IsUnLimitedEnergy());

        var saved = SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath));
        // Only a real window that ended is cleared. Start 3600 seconds ago with length 1800 ended
        // 1800 seconds ago, so both fields become 0; with length 0 or -5 there was none, and the
        // stored values stay as they are.
        var expired = !open && length > 0;
        Assert.Equal(expired ? 0 : now - startedSecondsAgo, saved.unLimitedEnergyTime);
        Assert.Equal(expired ? 0 : length, saved.timeOfUnlimited);
        Assert.Equal(saved.timeOfUnlimited, fixture.Store.Data.timeOfUnlimited);
    }

    [Fact]
    public void UpdateBooster_adds_without_clamping_and_saves()
    {
        fixture.Store.Load();

        fixture.Store.UpdateBooster(1, 2);
        fixture.Store.UpdateBooster(1, -5);
        fixture.Store.UpdateBooster(2, 4);

        // Slot 1 goes 0 + 2 - 5 = -3 and is stored like that. A later Load would raise it to 0, as
        // RecordRepairTests shows for negative boosters.
        Assert.Equal([0, -3, 4], fixture.Store.Data.lsBoosters);
        Assert.Equal([0, -3, 4], SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath)).lsBoosters);
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_the_load_ends_normally()
    {
        // Makes both reading and replacing the file fail. Load must still finish with a usable
        // record in memory and only log the failed save.
        Directory.CreateDirectory(fixture.DataPath); // a folder where the file should be

        fixture.Store.Load();

        Assert.True(fixture.Log.Contains("ResetData"));
        Assert.True(fixture.Log.Contains("SaveData: "));
        Assert.Equal(1, fixture.Store.Data.currentLevel);
    }

    /// <summary>
    /// Wraps the text without scrambling it, which SaveBytes.FromJson would do; this is what the
    /// "not scrambled" case needs.
    /// </summary>
    private static byte[] SingleStringRecordBytes(string text) => Larkmoor.Game.Core.SingleStringRecord.Write(text);
}
