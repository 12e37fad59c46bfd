/*
 * Checks the quota and cooldown arithmetic of the stored ad records without a scene. The current
 * time is passed in as seconds, so a test places a record's last showing by subtracting from a
 * fixed time and can hit each limit exactly. The collection tests cover the look-up by name.
 */
using Larkmoor.Game.Ads;

namespace Larkmoor.Game.Tests.Ads;

public sealed class PlacementQuotaTests
{
    private const double Now = 800_000_000;
    private static readonly AdsSetting ThreePerWindow = new() { adsName = "spin", adsQuota = 3, adsCooldown = 600 };

    [Theory]
    [InlineData(0, 0d, true, 0)] // never shown
    [InlineData(2, 601d, true, 2)]
    [InlineData(2, 600d, false, 2)] // the cooldown must have passed, not just ended
    [InlineData(3, 601d, false, 3)] // quota used up
    [InlineData(3, 64800d, false, 3)] // the window is still open at exactly 18 hours
    [InlineData(3, 64801d, true, 0)] // past 18 hours the count starts again
    public void CanShowAds_weighs_quota_cooldown_and_the_18_hour_window(int count, double secondsSinceLast, bool allowed, int countAfter)
    {
        var data = new AdsData("spin") { adsCount = count, adsTimeStamp = count == 0 ? 0 : Now - secondsSinceLast };

        Assert.Equal(allowed, data.CanShowAds(ThreePerWindow, Now));
        // CanShowAds also changes the record: 64801 seconds are one more than 18 * 3600, so the
        // count of 3 is set back to 0 before it is weighed.
        Assert.Equal(countAfter, data.adsCount);
    }

    [Theory]
    [InlineData(90d, 1, 90)]
    [InlineData(150d, 2, 150)]
    [InlineData(0.5d, 1, 1)]
    [InlineData(-30d, 1, 1)] // over already: still 1
    public void The_cooldown_is_reported_in_whole_units_and_never_below_1(double secondsLeft, int minutes, int seconds)
    {
        // The stamp is placed so that stamp + 600 - Now equals secondsLeft; 90 seconds left means
        // a showing 510 seconds ago.
        var data = new AdsData("spin") { adsCount = 1, adsTimeStamp = Now - ThreePerWindow.adsCooldown + secondsLeft };

        // Minutes are cut down, not rounded up: 90 seconds give 1 and 150 give 2. Anything below
        // one unit is raised to 1.
        Assert.Equal(minutes, data.GetAdsCooldown(ThreePerWindow, Now));
        Assert.Equal(seconds, data.GetAdsCooldownSecond(ThreePerWindow, Now));
    }

    [Fact]
    public void An_unknown_name_gets_a_detached_default_record_that_keeps_no_change()
    {
        var collection = new AdsDataCollection { adsCollection = [new AdsData("spin")] };

        // Each look-up of an unknown name gives a fresh record outside the collection, so both
        // completions are lost and the name stays allowed.
        collection.OnWatchAdsCompleted("nothing", Now);
        collection.OnWatchAdsCompleted("nothing", Now + 1);

        Assert.True(collection.CanShowAds("nothing", new AdsSetting(), Now + 2));
        Assert.Equal(["spin"], collection.adsCollection.Select(r => r.adsName));
        Assert.Equal(0, collection.adsCollection[0].adsCount);
    }

    [Fact]
    public void Look_ups_take_the_last_record_of_a_name()
    {
        var collection = new AdsDataCollection { adsCollection = [new AdsData("spin"), new AdsData("spin") { adsCount = 4 }] };

        Assert.Equal(4, collection.GetAdsDataByName("spin").adsCount);
    }
}
