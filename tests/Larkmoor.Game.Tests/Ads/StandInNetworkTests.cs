using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Ads.StandIn;

namespace Larkmoor.Game.Tests.Ads;

[Collection(SerialCollection.Name)]
public sealed class StandInNetworkTests : IDisposable
{
    private readonly AdsScene scene = new(("No_Moves", 3, 300));
    /// <summary>
    /// Callbacks are noted in the order they arrive, so a test can check the order as well as the
    /// number.
    /// </summary>
    private readonly List<string> calls = [];
    /// <summary>
    /// Null until StartAds has run, so no test may touch it earlier.
    /// </summary>
    private MediationAdsController adapter = null!;

    public void Dispose() => scene.Dispose();

    private AdsController Ads => scene.Controller;

    private void StartAds() => scene.Start(o => adapter = o.AddComponent<MediationAdsController>());

    private void AskForVideo() => Ads.ShowVideoReward(() => calls.Add("reward"), () => calls.Add("closed"));

    /// <summary>
    /// 4.95 and 5.02 seconds lie on either side of the five-second end. Before it only the skip
    /// button works and gives no reward; after it the reward comes first and the close callback
    /// second.
    /// </summary>
    [Theory]
    [InlineData(5.02, "CloseAd", new[] { "reward", "closed" })]
    [InlineData(2.0, "SkipAd", new[] { "closed" })]
    [InlineData(4.95, "SkipAd", new[] { "closed" })]
    public void A_rewarded_video_rewards_only_when_watched_to_the_end(double watchedSeconds, string button, string[] expected)
    {
        StartAds();
        AskForVideo();

        scene.Host.RunSeconds(watchedSeconds);
        Assert.Equal(watchedSeconds >= BubbleOrchardNetwork.RewardedSeconds, scene.Host.Get("CloseAd").ActiveSelf);
        scene.Host.Tap(scene.Host.Get(button));

        Assert.Equal(expected, calls);
        // The ad object is gone only after a further frame, so the search for it waits one step.
        scene.Host.Step();
        Assert.Null(scene.Host.Find("BubbleOrchardAd"));
        Assert.True(Ads.IsRewardVideoAdsReady());
    }

    [Fact]
    public void The_countdown_runs_on_real_time_while_the_game_is_halted()
    {
        StartAds();
        scene.Host.Runtime.Clock.TimeScale = 0f;
        AskForVideo();
        var countdown = scene.Host.Get("Countdown").GetComponent<TextLabel>()!;
        // The label is read once before time moves and once after each second, six readings in
        // all. Only the first five are compared, because by the sixth the countdown is hidden.
        var shown = new List<string> { countdown.Text };

        for (var second = 0; second < 5; second++)
        {
            scene.Host.RunSeconds(1);
            shown.Add(countdown.Text);
        }

        Assert.Equal(["5", "4", "3", "2", "1"], shown[..5]);
        Assert.True(scene.Host.Get("CloseAd").ActiveSelf);
        Assert.False(countdown.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_second_request_replaces_the_callbacks_even_with_none()
    {
        StartAds();
        adapter.ShowVideoAds(() => calls.Add("reward"), () => calls.Add("closed"));
        // Null callbacks overwrite the earlier ones instead of leaving them in place, so closing
        // the finished ad calls nothing.
        adapter.ShowVideoAds(null, null);

        scene.Host.RunSeconds(BubbleOrchardNetwork.RewardedSeconds + 0.1);
        scene.Host.Tap(scene.Host.Get("CloseAd"));

        Assert.Empty(calls);
        Assert.Null(adapter.onUserEarnedReward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_fill_leaves_every_ad_unready(bool bySetting)
    {
        if (bySetting)
        {
            // Both switches are set before StartAds so that the network's very first fetches
            // already come back empty.
            scene.Host.Runtime.Settings.SetInt(BubbleOrchardNetwork.NoFillSetting, 1);
        }
        else
        {
            // The variable belongs to the whole process, so tests running at the same time would
            // also lose their ads.
            Environment.SetEnvironmentVariable(BubbleOrchardNetwork.NoFillVariable, "1");
        }
        try
        {
            scene.SetPlayerLevel(30);
            StartAds();

            AskForVideo();
            Ads.ShowInterstitial(9);
            adapter.ShowBanner();
            // Twenty seconds take in the 15-second interstitial check, so a repeated fetch must
            // come back empty too.
            scene.Host.RunSeconds(20);

            Assert.False(Ads.IsRewardVideoAdsReady());
            Assert.False(adapter.IsInterstitialAdsReady());
            Assert.Null(scene.Host.Find("BubbleOrchardAd"));
            Assert.Null(scene.Host.Find("BubbleOrchardBanner"));
            Assert.True(scene.Host.Runtime.Log.Contains(AdsController.NoInterstitialLine));
        }
        finally
        {
            // Null removes the variable even when an assertion failed, so later tests in the
            // process get ads again.
            Environment.SetEnvironmentVariable(BubbleOrchardNetwork.NoFillVariable, null);
        }
    }

    [Fact]
    public void A_shown_interstitial_is_fetched_again_only_by_the_15_second_check_on_game_time()
    {
        scene.SetPlayerLevel(20);
        StartAds();
        Assert.True(adapter.IsInterstitialAdsReady());

        Ads.ShowInterstitial(9);
        scene.Host.RunSeconds(BubbleOrchardNetwork.InterstitialSeconds + 0.05);
        scene.Host.Tap(scene.Host.Get("CloseAd"));
        Assert.False(adapter.IsInterstitialAdsReady());

        scene.Host.Runtime.Clock.TimeScale = 0f;
        // Thirty seconds are twice the check interval, but at scale 0 no game time passes and
        // nothing is fetched.
        scene.Host.RunSeconds(30);
        Assert.False(adapter.IsInterstitialAdsReady());

        scene.Host.Runtime.Clock.TimeScale = 1f;
        // With the clock running, a little more than one full interval is enough for the check to
        // fetch the next interstitial.
        scene.Host.RunSeconds(MediationAdsController.InterstitialCheckSeconds + 0.1);
        Assert.True(adapter.IsInterstitialAdsReady());
    }

    [Fact]
    public void The_banner_is_a_strip_across_the_bottom_that_outlives_the_scene()
    {
        scene.Host.Runtime.Scenes.Register("Next", _ => { });
        StartAds();
        var banner = scene.Host.Get("BubbleOrchardBanner");
        Assert.False(banner.ActiveSelf);

        Ads.ShowBanner();
        // Loading another scene clears the objects of the old one, so a banner that is still
        // active has been kept across scenes, as has the controller checked below.
        scene.Host.LoadScene("Next");

        var strip = scene.Host.Get("Strip");
        Assert.True(banner.ActiveSelf);
        Assert.Equal(new Vector2(1080f, 150f), strip.Transform.Size);
        // The strip is 150 high, so its centre at -885 puts the lower edge at -885 - 75 = -960,
        // the bottom of a canvas 1920 high with its origin in the middle.
        Assert.Equal(new Vector2(0f, -885f), scene.Host.CanvasPointOf(strip));
        Assert.True(scene.Host.Runtime.Log.Contains(MediationAdsController.ShowBannerLine));
        Assert.Same(Ads, AdsController.Instance);

        Ads.HideBanner();
        Assert.False(banner.ActiveSelf);
    }

    [Theory]
    [InlineData(null, MediationAdsController.DefaultAppKey)]
    [InlineData("5c0ffee5", "5c0ffee5")]
    public void The_application_key_is_a_stored_setting(string? stored, string expected)
    {
        if (stored is not null)
        {
            // Stored before StartAds, since the adapter takes its key from the settings as it
            // starts. Without a stored value the default key is used.
            scene.Host.Runtime.Settings.SetString(MediationAdsController.AppKeySetting, stored);
        }

        StartAds();

        Assert.Equal(expected, adapter.appKey);
        Assert.Equal(expected, adapter.Network.AppKey);
    }

    [Fact]
    public void Asking_the_adapter_to_load_a_video_changes_nothing_and_is_noted()
    {
        StartAds();

        adapter.LoadRewardedVideo();

        Assert.True(scene.Host.Runtime.Log.Contains("LoadRewardedVideo is not implemented"));
        Assert.True(adapter.IsVideoRewardAdsReady());
    }

    [Fact]
    public void The_setup_gives_the_controller_the_in_house_source_then_the_adapter()
    {
        var ads = AdsSetup.AddAds(scene.Host.Runtime);
        scene.Host.Step();

        // The order is the order of asking: the first ready source serves, so the in-house ads go
        // before the network's.
        Assert.Collection(ads.adsController,
            source => Assert.IsType<Game.Ads.InHouse.ZephyrAdsController>(source),
            source => Assert.IsType<MediationAdsController>(source));
        // With no campaigns the in-house source is not ready, so the adapter serves.
        Assert.True(ads.IsRewardVideoAdsReady());
    }

    [Fact]
    public void A_second_ads_controller_removes_itself_with_its_network()
    {
        StartAds();
        var second = scene.Host.Runtime.Create("AdsController2");
        second.AddComponent<AdsController>();
        // The second controller brings an adapter of its own, whose network would add a second
        // banner if it were left running.
        second.CreateChild("Source").AddComponent<MediationAdsController>();
        // Two frames let the second controller start and its removal take effect before the
        // objects are counted.
        scene.Host.RunFrames(2);

        Assert.Single(scene.Host.Runtime.FindObjectsOfType<AdsController>());
        Assert.Single(scene.Host.Runtime.Roots, r => r.Name == "BubbleOrchardBanner");
    }
}
