/*
 * Throws random and slightly damaged input at the readers of the save record, the ads record, the
 * settings, the reward ladder and the single-string envelope. CsCheck draws the samples: pure
 * noise, small edits of a sound input or, for the save record, well-formed JSON with odd field
 * values. A reader passes if it gives a value that holds its basic rules or refuses with a reason,
 * and an exception fails the sample. The save test works on an in-memory disk, while the ads and
 * settings tests rewrite one real file per sample.
 */
using System.Globalization;
using CsCheck;
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Economy;
using Larkmoor.Game.Tests.Progress;

namespace Larkmoor.Game.Tests.Properties;

/// <summary>For any bytes in the files the game reads, the reader refuses them cleanly or gives a sound value.</summary>
public sealed class RecordReaderPropertyTests : IDisposable
{
    private static readonly string[] Keys =
    [
        "dayOfDaily", "currentLevel", "totalCoin", "life", "lsStars", "lsBoosters", "currentDayDailyGift", "currentlevelBox",
        "isCanRecvGiftDaily", "currentWatchAdsIndex", "dayOfCurrent", "countOfFirstWin", "freeEnrgyTimeStamp", "isStarterPackRecv",
        "unLimitedEnergyTime", "timeOfUnlimited", "starterPackTimeStamp", "lsBoolUnlockLevel",
    ];

    /// <summary>
    /// The weights add up to 9, so about six draws in nine are a bare number, two are a list and
    /// one is a boolean list, a text or false. Items that are themselves lists or objects are
    /// filtered out of a list, so it can end up shorter than the length drawn, or empty.
    /// </summary>
    private static readonly Gen<string> Values = Gen.Frequency(
        (6, Fuzz.Numbers),
        (2, Fuzz.Numbers.Array[0, 90].Select(items => "[" + string.Join(",", items.Where(n => !n.StartsWith('[') && !n.StartsWith('{'))) + "]")),
        (1, Gen.OneOf("[true,false,true]", "\"\"", "\"Qom\"", "false")));

    /// <summary>Records whose every field may hold anything a JSON number, list or text can.</summary>
    private static readonly Gen<string> Records =
        Gen.Select(Gen.OneOf(Keys), Values).Array[0, 24].Select(fields =>
            "{" + string.Join(",", fields.DistinctBy(f => f.Item1).Select(f => $"\"{f.Item1}\":{f.Item2}")) + "}");

    /// <summary>
    /// xunit builds a new instance of the class for each test, so the Guid gives each test its own
    /// folder and tests running side by side can't overwrite each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-fuzz-" + Guid.NewGuid().ToString("N"));

    public RecordReaderPropertyTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static byte[] SoundSave()
    {
        var record = new GameData(80) { currentLevel = 23, totalCoin = 410, life = 2, freeEnrgyTimeStamp = 790_000_000 };
        return SaveBytes.FromJson(GameDataJson.Write(record));
    }

    [Fact]
    public void AnyDataDatLoadsWithoutAnExceptionAsASoundRecord()
    {
        // Noise mostly tests the outer format, edits test near misses, and the generated records
        // arrive properly wrapped, so that their odd values get as far as the field checks.
        var files = Gen.OneOf(Fuzz.AnyBytes, Fuzz.Edited(SoundSave()), Records.Select(SaveBytes.FromJson));
        files.Sample(bytes =>
        {
            // Samples run on several threads here, so each one builds its own disk and store.
            var disk = new MemoryFileSystem();
            using var fixture = new StoreFixture(disk);
            disk.Files[fixture.DataPath] = bytes;

            fixture.Store.Load();

            var now = Utils.ConvertToUnixTime(StoreFixture.Start);
            Assert.True(RecordRepair.IsSound(fixture.Store.Data, StoreFixture.LevelCount, now, now + 7200), GameDataJson.Write(fixture.Store.Data));
            Assert.Equal(StoreFixture.LevelCount, fixture.Store.Data.lsStars.Count);
            // The results are discarded because the point is that formatting doesn't throw. A
            // timestamp later than now would give a negative span, so it is held at zero.
            _ = ClockTexts.MinutesSeconds(Math.Max(0, now - fixture.Store.Data.freeEnrgyTimeStamp));
            _ = ClockTexts.TotalHours(fixture.Store.Data.timeOfUnlimited);
        }, iter: 3000, print: bytes => Convert.ToHexString(bytes));
    }

    [Fact]
    public void AnyAdsDataDatIsRefusedWithAReasonOrReadWithEveryPlacementNamed()
    {
        var sound = SingleStringRecord.Write(AdsJson.Write(new AdsDataCollection { adsCollection = [new AdsData("Reward") { adsCount = 2, adsTimeStamp = 790_000_000 }] }));
        var path = Path.Combine(folder, AdsDataFile.FileName);
        // The third generator edits the JSON first and wraps it afterwards, so the envelope is
        // sound and the damage reaches the JSON reader. One thread is needed because the samples
        // all write to the same path.
        Gen.OneOf(Fuzz.AnyBytes, Fuzz.Edited(sound), Fuzz.Edited(AdsJson.Write(new AdsDataCollection())).Select(SingleStringRecord.Write)).Sample(bytes =>
        {
            File.WriteAllBytes(path, bytes);
            if (AdsDataFile.TryRead(path, out var collection, out var error))
            {
                Assert.All(collection.adsCollection, placement => Assert.NotNull(placement.adsName));
            }
            else
            {
                Assert.NotEmpty(error);
            }
        }, iter: 2000, threads: 1, print: bytes => Convert.ToHexString(bytes));
    }

    [Fact]
    public void AnySettingsFileStartsTheSettingsEmptyOrReadsThem()
    {
        var path = Path.Combine(folder, Settings.FileName);
        var sound = "{\"int\":{\"MusicOn\":1,\"SoundOn\":0},\"float\":{},\"string\":{\"DeviceId\":\"abc\"}}";
        Gen.OneOf(Fuzz.AnyText, Fuzz.Edited(sound)).Sample(text =>
        {
            File.WriteAllText(path, text);

            var settings = new Settings(path, new Log(null, false));

            _ = settings.GetInt("MusicOn");
            // A second Settings on the same path must see the 1, which shows that SetInt reached
            // the disk and left a readable file in place of the damaged one.
            settings.SetInt("SoundOn", 1);
            Assert.Equal(1, new Settings(path, new Log(null, false)).GetInt("SoundOn"));
        }, iter: 1500, threads: 1);
    }

    [Fact]
    public void AnyRewardLadderTextGivesALadderOrAReasonNeverAnException()
    {
        var sound = "{\"lsReward\":[{\"id\":1,\"count\":20},{\"id\":3,\"count\":1}]}";
        Gen.OneOf(Fuzz.AnyText, Fuzz.Edited(sound)).Sample(text =>
        {
            var ladder = ListRewards.Parse(text, out var error);
            Assert.True(ladder is not null || error.Length > 0);
        }, iter: 3000);
    }

    [Fact]
    public void AnySingleStringEnvelopeIsRefusedOrGivesTheTextItHolds()
    {
        Gen.OneOf(Fuzz.AnyBytes, Fuzz.Edited(SingleStringRecord.Write("a text of some length, to cut"))).Sample(bytes =>
        {
            if (SingleStringRecord.TryRead(bytes, out var text, out var error))
            {
                // The text came out of these bytes, so it can't have more characters than there
                // were bytes.
                Assert.True(text.Length <= bytes.Length, text.Length.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                Assert.NotEmpty(error);
            }
        }, iter: 4000);
    }
}
