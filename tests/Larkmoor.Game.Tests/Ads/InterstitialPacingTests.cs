/*
 * Checks how often the ads controller lets an interstitial through, using fake sources whose
 * readiness the tests set. Events 0 to 3 each fill a counter of their own, and the event that
 * finds its counter full asks the sources in order; other codes ask at once. A showing clears the
 * counters and stores the game time, and a further attempt at that same time shows nothing. Tests
 * therefore step the host between attempts that are meant to count separately.
 */
using Larkmoor.Game.Ads;

namespace Larkmoor.Game.Tests.Ads;

public sealed class InterstitialPacingTests : IDisposable
{
    private readonly AdsScene scene = new(("freecoin", 1, 60));

    private AdsController Ads => scene.Controller;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The order follows the trigger codes 0 to 3, since the tests index this array with the
    /// trigger itself.
    /// </summary>
    private int[] Counters => [Ads.adsFullConditionPauseCount, Ads.adsFullConditionWinCount, Ads.adsFullConditionFailCount, Ads.adsFullConditionGiveUpCount];

    [Theory]
    [InlineData(InterstitialTrigger.Pause)]
    [InlineData(InterstitialTrigger.Win)]
    [InlineData(InterstitialTrigger.Lose)]
    [InlineData(InterstitialTrigger.GiveUp)]
    [InlineData(9)]
    public void Below_level_20_nothing_is_counted_or_shown(int type)
    {
        // 19 is the last level without interstitials. Even code 9, which skips the counters from
        // level 20 on, does nothing here.
        scene.SetPlayerLevel(19);
        var source = scene.StartWithFakes(1)[0];
        source.InterstitialReady = true;

        // Ten events are more than the largest counter of 5 takes, and the step after each moves
        // the clock, so only the level can be holding the ads back.
        for (var i = 0; i < 10; i++)
        {
            Ads.ShowInterstitial(type);
            scene.Host.Step();
        }

        Assert.Equal(0, source.InterstitialsShown);
        Assert.Equal([0, 0, 0, 0], Counters);
    }

    [Theory]
    [InlineData(InterstitialTrigger.Pause, 5)]
    [InlineData(InterstitialTrigger.Win, 5)]
    [InlineData(InterstitialTrigger.Lose, 5)]
    [InlineData(InterstitialTrigger.GiveUp, 1)]
    public void From_level_20_the_event_after_a_full_counter_shows_one_and_every_counter_restarts(int type, int counted)
    {
        scene.SetPlayerLevel(20);
        var source = scene.StartWithFakes(1)[0];
        source.InterstitialReady = true;
        // One Win and one Pause are counted beforehand so that counters other than the tested one
        // are above 0 and their restart can be seen.
        Ads.ShowInterstitial(InterstitialTrigger.Win);
        Ads.ShowInterstitial(InterstitialTrigger.Pause);

        // Win and Pause already have one count from above and need four more to reach 5; Lose
        // starts from 0 and needs all five.
        for (var i = type is InterstitialTrigger.Win or InterstitialTrigger.Pause ? 1 : 0; i < counted; i++)
        {
            Ads.ShowInterstitial(type);
        }
        scene.Host.Step();
        // A full counter does not show by itself: after five events it stands at 5, and the sixth
        // shows the ad.
        Assert.Equal(0, source.InterstitialsShown);
        Assert.Equal(counted, Counters[type]);

        Ads.ShowInterstitial(type);

        Assert.Equal(1, source.InterstitialsShown);
        Assert.Equal([0, 0, 0, 0], Counters);
    }

    [Fact]
    public void A_code_outside_0_to_3_tries_at_once_and_the_first_ready_source_shows()
    {
        scene.SetPlayerLevel(40);
        var sources = scene.StartWithFakes(3);
        sources[1].InterstitialReady = true;
        sources[2].InterstitialReady = true;

        Ads.ShowInterstitial(7);

        Assert.Equal([0, 1, 0], sources.Select(s => s.InterstitialsShown));
        // The single line comes from the first source, which is not ready; the search ends at the
        // second.
        Assert.Equal(1, scene.LogCount(AdsController.NoInterstitialLine));
        Assert.Equal((float)scene.Host.Runtime.Clock.Time, Ads.adsFullTimestamp);
    }

    [Fact]
    public void With_no_source_ready_each_source_is_logged_and_the_full_counter_tries_again()
    {
        scene.SetPlayerLevel(20);
        var sources = scene.StartWithFakes(2);
        // The first event only raises the counter to 1. The next one finds it full and tries the
        // sources.
        Ads.ShowInterstitial(InterstitialTrigger.GiveUp);
        scene.Host.Step();

        Ads.ShowInterstitial(InterstitialTrigger.GiveUp);
        Assert.Equal(2, scene.LogCount(AdsController.NoInterstitialLine));
        // A failed attempt leaves the counter full, so the next event tries again without counting
        // anew.
        Assert.Equal(1, Ads.adsFullConditionGiveUpCount);

        sources[1].InterstitialReady = true;
        scene.Host.Step();
        Ads.ShowInterstitial(InterstitialTrigger.GiveUp);

        Assert.Equal(1, sources[1].InterstitialsShown);
        // Two lines come from the failed attempt and one from the first source, still not ready,
        // in the second: 2 + 1 = 3.
        Assert.Equal(3, scene.LogCount(AdsController.NoInterstitialLine));
    }

    [Fact]
    public void Two_attempts_while_the_game_clock_stands_still_show_one_ad()
    {
        scene.SetPlayerLevel(20);
        var source = scene.StartWithFakes(1)[0];
        source.InterstitialReady = true;
        scene.Host.Runtime.Clock.TimeScale = 0f;
        scene.Host.Step();

        Ads.ShowInterstitial(9);
        Ads.ShowInterstitial(9);
        // Ten frames at scale 0 leave the game time where it was, so the third attempt still falls
        // on the time of the showing.
        scene.Host.RunFrames(10);
        Ads.ShowInterstitial(9);

        Assert.Equal(1, source.InterstitialsShown);
        scene.Host.Runtime.Clock.TimeScale = 1f;
        scene.Host.Step();
        Ads.ShowInterstitial(9);
        Assert.Equal(2, source.InterstitialsShown);
    }
}
