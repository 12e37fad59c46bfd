/*
 * Covers how the ads controller loads, merges, repairs and saves its per-placement records, and
 * how quota and cooldown use them. A test first puts a file in place if it needs one, then calls
 * scene.Start, since the controller reads the file at its start. Results are compared in two
 * places, the controller's memory and the file on disk, because several rules make the two differ
 * on purpose. Time is the scene's manual clock and moves only when a test advances it.
 */
using System.Text;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Ads;

public sealed class AdsDataFileTests : IDisposable
{
    /// <summary>
    /// Each setting is a name, a quota and a cooldown in seconds. The three entries matter for the
    /// merge cases, which depend on the stored count being below, equal to or above 3.
    /// </summary>
    private readonly AdsScene scene = new(("freecoin", 2, 600), ("spin", 1, 1800), ("energy", 3, 900));

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The records in the controller's memory, shaped like StoredRecords so that both can be
    /// compared with the same expected array.
    /// </summary>
    private (string name, int count, double stamp)[] Records =>
        [.. scene.Controller.adsDataCollection.adsCollection.Select(r => (r.adsName, r.adsCount, r.adsTimeStamp))];

    [Fact]
    public void A_missing_file_is_written_at_once_with_a_fresh_record_per_setting()
    {
        scene.Start();

        (string, int, double)[] fresh = [("freecoin", 0, 0d), ("spin", 0, 0d), ("energy", 0, 0d)];
        Assert.Equal(fresh, Records);
        Assert.Equal(fresh, scene.StoredRecords());
        Assert.True(SingleStringRecord.TryRead(File.ReadAllBytes(scene.DataPath), out var text, out _));
        Assert.StartsWith("{\"adsCollection\":[{\"adsName\":\"freecoin\",\"adsCount\":0,\"adsTimeStamp\":0}", text);
    }

    /// <summary>
    /// Only the number of stored records decides: fewer than the three settings causes a rebuild by
    /// name, three or more are taken over untouched, whatever their names are.
    /// </summary>
    public static TheoryData<string, (string, int, double)[], (string, int, double)[]> StoredCollections => new()
    {
        {
            "fewer: rebuilt in settings order, known states kept, unknown names dropped",
            [("energy", 2, 500d), ("retired", 5, 9d)],
            [("freecoin", 0, 0d), ("spin", 0, 0d), ("energy", 2, 500d)]
        },
        {
            "fewer, a name twice: the last stored match wins",
            [("spin", 1, 10d), ("spin", 3, 30d)],
            [("freecoin", 0, 0d), ("spin", 3, 30d), ("energy", 0, 0d)]
        },
        {
            "as many: kept as stored even though the names differ",
            [("a", 1, 1d), ("b", 2, 2d), ("c", 3, 3d)],
            [("a", 1, 1d), ("b", 2, 2d), ("c", 3, 3d)]
        },
        {
            "more: kept as stored",
            [("spin", 1, 1d), ("freecoin", 1, 2d), ("energy", 0, 0d), ("old", 7, 7d)],
            [("spin", 1, 1d), ("freecoin", 1, 2d), ("energy", 0, 0d), ("old", 7, 7d)]
        },
    };

    [Theory]
    [MemberData(nameof(StoredCollections))]
    public void The_stored_records_meet_the_settings_and_the_merge_is_not_written_back(string why,
        (string, int, double)[] stored, (string, int, double)[] expected)
    {
        scene.WriteAdsData(stored);
        var bytes = File.ReadAllBytes(scene.DataPath);

        scene.Start();

        Assert.True(expected.SequenceEqual(Records), why);
        // Even in the rebuilt cases the file keeps its old bytes, so the merged records exist only
        // in memory after the start.
        Assert.Equal(bytes, File.ReadAllBytes(scene.DataPath));
    }

    /// <summary>
    /// The rows fail at different depths: the outer record, the JSON text inside it, then the shape
    /// and types of the parsed data. The first is readable JSON but lacks the record envelope.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "not an envelope", Encoding.UTF8.GetBytes("{\"adsCollection\":[]}") },
        { "cut short", SingleStringRecord.Write(AdsScene.CollectionJson(("spin", 1, 5d)))[..30] },
        { "not JSON", SingleStringRecord.Write("adsCollection: spin") },
        { "a JSON list", SingleStringRecord.Write("[1,2]") },
        { "an empty record", SingleStringRecord.Write("{\"adsCollection\":[null]}") },
        { "a wrong type", SingleStringRecord.Write("{\"adsCollection\":[{\"adsName\":\"spin\",\"adsCount\":\"many\"}]}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_logged_and_replaced_by_fresh_records(string why, byte[] damaged)
    {
        File.WriteAllBytes(scene.DataPath, damaged);

        scene.Start();

        // The log line must contain the file name. Unlike a merge, this recovery does write the
        // fresh records to disk at once.
        Assert.True(scene.Host.Runtime.Log.Recent.Any(l => l.Contains(AdsDataFile.FileName)), why);
        (string, int, double)[] fresh = [("freecoin", 0, 0d), ("spin", 0, 0d), ("energy", 0, 0d)];
        Assert.Equal(fresh, Records);
        Assert.Equal(fresh, scene.StoredRecords());
    }

    [Fact]
    public void Bytes_behind_the_end_record_are_ignored()
    {
        var record = SingleStringRecord.Write(AdsScene.CollectionJson(("freecoin", 1, 5d), ("spin", 0, 0d), ("energy", 0, 0d)));
        // A complete record followed by extra bytes must load as if the file ended with the
        // record.
        File.WriteAllBytes(scene.DataPath, [.. record, .. "leftover of a longer file"u8.ToArray()]);

        scene.Start();

        Assert.Equal(("freecoin", 1, 5d), Records[0]);
    }

    [Fact]
    public void A_watched_ad_is_saved_and_the_quota_opens_again_after_18_hours()
    {
        var ads = scene.Start();

        ads.OnWatchAdsCompleted("spin");
        Assert.False(ads.CanShowAds("spin"));
        Assert.Equal(("spin", 1, scene.Now), scene.StoredRecords()[1]);
        // The cooldown is set as 1800 seconds but reported in minutes, hence 30.
        Assert.Equal(30, ads.GetAdsCooldown("spin"));

        // One second beyond 18 hours, which is also far beyond the 30 minute cooldown, so neither
        // rule can still block the placement.
        scene.Clock.Advance(TimeSpan.FromHours(18) + TimeSpan.FromSeconds(1));

        Assert.True(ads.CanShowAds("spin"));
        Assert.Equal(0, ads.adsDataCollection.GetAdsDataByName("spin").adsCount);
        Assert.Equal(1, scene.StoredRecords()[1].count); // the reset waits for the next save
    }

    [Fact]
    public void A_placement_allows_its_quota_within_the_window_once_each_cooldown_has_passed()
    {
        var ads = scene.Start();

        ads.OnWatchAdsCompleted("energy");
        // One second more than the 900 second cooldown.
        scene.Clock.Advance(TimeSpan.FromSeconds(901));
        Assert.True(ads.CanShowAds("energy"));
        ads.OnWatchAdsCompleted("energy");
        scene.Clock.Advance(TimeSpan.FromSeconds(901));
        ads.OnWatchAdsCompleted("energy");
        // The third cooldown has passed too, and only 2703 seconds have gone by since the first
        // ad, well inside 18 hours. The used quota of 3 is therefore the only thing left that can
        // refuse.
        scene.Clock.Advance(TimeSpan.FromSeconds(901));

        Assert.False(ads.CanShowAds("energy"));
        ads.ResetAdsCount("energy");
        Assert.True(ads.CanShowAds("energy"));
        // ResetAdsCount changes the count in memory only; the file still holds the three saved
        // views.
        Assert.Equal(3, scene.StoredRecords()[2].count);
    }
}
