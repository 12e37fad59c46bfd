/*
 * Plays the in-house pictures, videos and icons on a headless game and checks their effect on the
 * clock, the rewards, the URL opener and the status reports. A test offers campaigns, launches,
 * shows an ad through Source and then steps frames, taps nodes by name or pauses the runtime.
 * Frames run on simulated time, while decoding and reports run on real time, so tests wait with
 * AwaitLoading, AwaitReports or a spin before they rely on either. Tests that need real video
 * frames are skipped where ffmpeg is not installed.
 */
using System.Text.Json;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Media;
using Larkmoor.Game.Ads.InHouse;

namespace Larkmoor.Game.Tests.Ads.InHouse;

/// <summary>The pictures and videos on screen: what they show, when they may close, what they pay and report.</summary>
[Collection(SerialCollection.Name)]
public sealed class InHouseShowTests : InHouseTest
{
    /// <summary>
    /// Gives each kind of showing one candidate, so the ad on screen is known; the ids return in
    /// the store addresses and the reports.
    /// </summary>
    private void OfferPictureAndVideo() => Service.Offer(
        new Campaign("pic", 1, "https://example.com/store/pic", CampaignService.PictureCreative()),
        new Campaign("vid", 2, "https://example.com/store/vid", CampaignService.VideoCreative()));

    /// <summary>
    /// Passed to VideoSupport.Find as the place to search, which makes video unavailable even on a
    /// machine that has ffmpeg.
    /// </summary>
    private static string NoFfmpegFolder => Path.Combine(AppContext.BaseDirectory, "Fixtures", "InHouse");

    [Fact]
    public void A_picture_fills_the_screen_stops_the_game_and_reports_its_showing_as_json()
    {
        OfferPictureAndVideo();
        using var game = Launch();
        Assert.True(game.Source.IsInterstitialAdsReady());

        game.Source.ShowInterstitial();
        // The picture is decoded on real time. Without the wait in each round, simulated frames
        // could use up the limit of 10 before the texture is there.
        game.Host.RunUntil(() =>
        {
            InHouseHost.AwaitLoading(game.Source.Showing);
            return game.Source.Showing is ZephyrInterstitialAds { adsImage.Texture: not null };
        }, 10, "picture decoded");
        game.AwaitReports();

        var ad = (ZephyrInterstitialAds)game.Source.Showing!;
        Assert.Equal(0f, game.Host.Runtime.Clock.TimeScale);
        Assert.Equal((192, 108), (ad.adsImage!.Texture!.Width, ad.adsImage.Texture.Height));
        Assert.True(ad.adsImage.PreserveAspect);
        // The list and the creatives are fetched from the same peer, so its requests are filtered
        // by path before one is expected.
        var arrived = Assert.Single(Service.Peer.Arrived, r => r.Path == "/status");
        Assert.Equal(("POST", "application/json"), (arrived.Method, arrived.ContentType));
        var report = JsonDocument.Parse(arrived.Body).RootElement;
        // Compares the names as a sequence, so a missing, extra or reordered field fails.
        Assert.Equal(["appId", "deviceId", "campId", "os", "act", "type"], report.EnumerateObject().Select(p => p.Name));
        Assert.Equal(("key-1", "pic", 2, 1, 4),
            (report.GetProperty("appId").GetString(), report.GetProperty("campId").GetString(), report.GetProperty("os").GetInt32(),
                report.GetProperty("act").GetInt32(), report.GetProperty("type").GetInt32()));
        Assert.Equal(game.Host.Runtime.Device.DeviceId, report.GetProperty("deviceId").GetString());
        Assert.True(game.Logged("Status Code: 200"));

        game.Host.Tap(game.Host.Get(InHouseLook.CloseName));
        Assert.Null(game.Source.Showing);
        Assert.Equal(1f, game.Host.Runtime.Clock.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_an_ad_shown_over_the_pause_panel_leaves_the_game_paused(bool video)
    {
        OfferPictureAndVideo();
        using var game = Launch();
        // Stands for the pause panel: the clock is already at 0 when the ad opens, so closing must
        // bring back that 0 and not simply set 1.
        game.Host.Runtime.Clock.TimeScale = 0f;

        if (video)
        {
            game.Source.ShowVideoAds(null, null);
            // Eight seconds outlast the seven of the countdown, so the close button is there to
            // tap. The countdown gets there although the time scale is 0.
            game.Host.RunSeconds(8);
        }
        else
        {
            game.Source.ShowInterstitial();
            game.Host.Step();
        }
        game.Host.Tap(game.Host.Get(InHouseLook.CloseName));

        Assert.Null(game.Source.Showing);
        Assert.Equal(0f, game.Host.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_tap_opens_the_store_page_and_the_click_is_reported_when_the_player_comes_back()
    {
        OfferPictureAndVideo();
        using var game = Launch();
        game.Source.ShowInterstitial();
        game.Host.Step();
        game.AwaitReports();

        game.Host.Tap(game.Host.Get(InHouseLook.PictureName));
        game.AwaitReports();
        Assert.Equal(["https://example.com/store/pic"], game.Opener.Opened);
        // The one report so far is that of the showing; the tap has opened the page but sent
        // nothing yet.
        Assert.Single(Service.Reports);

        game.Host.Runtime.SetPaused(true);
        game.Host.Step();
        game.Host.Runtime.SetPaused(false);
        game.AwaitReports();
        // A second pause and return without a new tap must add no report, so the list below stays
        // at one showing (act 1) and one click (act 2).
        game.Host.Runtime.SetPaused(true);
        game.Host.Runtime.SetPaused(false);
        game.AwaitReports();

        Assert.Equal([1, 2], Service.Reports.Select(r => r.GetProperty("act").GetInt32()));
    }

    [Fact]
    public void The_close_button_comes_only_after_seven_real_seconds_and_only_closing_then_pays_the_reward()
    {
        OfferPictureAndVideo();
        using var game = Launch();
        var rewards = 0;
        var closes = 0;

        game.Source.ShowVideoAds(() => rewards++, () => closes++);
        game.Host.Step();
        var video = Assert.IsType<ZephyrVideoAds>(game.Source.Showing);
        var shown = new List<string>();
        var fills = new List<float>();
        var close = game.Host.Find(InHouseLook.CloseName)!;
        // Samples the start of each second. After n seconds the text is 7 - n and the circle (7 -
        // n) / 7: at n = 2 that is "5" and 5/7, rounded to 0.714.
        for (var second = 0; second < 7; second++)
        {
            shown.Add(video.countDownText!.Text);
            fills.Add(MathF.Round(video.countDownCircle!.FillAmount, 3));
            Assert.False(close.ActiveInHierarchy);
            Assert.False(game.Host.Find(InHouseLook.InstallName)!.ActiveInHierarchy);
            game.Host.RunSeconds(1);
        }
        // One more frame past the seventh second, so that the end of the countdown has been
        // handled before the button is checked.
        game.Host.Step();

        Assert.Equal(0f, game.Host.Runtime.Clock.TimeScale);
        Assert.Equal(["7", "6", "5", "4", "3", "2", "1"], shown);
        Assert.Equal([1f, 0.857f, 0.714f, 0.571f, 0.429f, 0.286f, 0.143f], fills);
        Assert.True(close.ActiveInHierarchy);
        Assert.False(video.countDownCircle!.GameObject.ActiveInHierarchy);
        game.Host.Tap(close);
        // The two callbacks exclude each other: a finished video calls only the reward, one closed
        // early only the close.
        Assert.Equal((1, 0), (rewards, closes));
        Assert.Equal(1f, game.Host.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_video_closed_before_its_countdown_ends_pays_nothing()
    {
        OfferPictureAndVideo();
        using var game = Launch();
        var rewards = 0;
        var closes = 0;
        game.Source.ShowVideoAds(() => rewards++, () => closes++);
        // Stops at 5 of the 7 seconds. The close button is still hidden then, so the handler is
        // called directly instead of through a tap.
        game.Host.RunSeconds(5);

        ((ZephyrVideoAds)game.Source.Showing!).OnClickClose();

        Assert.Equal((0, 1), (rewards, closes));
    }

    [Fact]
    public void Offline_the_cached_videos_give_one_video_per_launch_and_then_none()
    {
        OfferPictureAndVideo();
        // This launch only fills the folder; the next one starts with the files already there.
        using (Launch())
        {
        }
        using var game = Launch();
        // Switched off after the start-up, so only the offer of ads is tested offline, not the
        // download of the list.
        game.Host.Runtime.Device.IsNetworkReachable = false;

        Assert.True(game.Source.IsVideoRewardAdsReady());
        Assert.True(game.Ads.IsRewardVideoAdsReady());
        // Goes through the game's own ads controller, which must fall back on the in-house source;
        // the second attempt below asks the source directly.
        game.Ads.ShowVideoReward(null, null);
        game.Host.Step();
        Assert.IsType<ZephyrVideoAds>(game.Source.Showing);
        game.Host.RunSeconds(8);
        game.Host.Tap(game.Host.Get(InHouseLook.CloseName));

        Assert.False(game.Source.IsVideoRewardAdsReady());
        // Asking for a video when none is ready must do nothing: no ad appears.
        game.Source.ShowVideoAds(null, null);
        game.Host.Step();
        Assert.Null(game.Source.Showing);
        // The pictures need no network.
        Assert.True(game.Source.IsInterstitialAdsReady());
    }

    [Fact]
    public void Without_ffmpeg_no_video_is_offered_though_the_files_are_there()
    {
        OfferPictureAndVideo();
        using var game = Launch(VideoSupport.Find(NoFfmpegFolder));

        // Creatives are downloaded whether or not they can be played; it is the readiness check
        // that holds the video back.
        Assert.Contains("promo.mp4", game.AvailableNames());
        Assert.False(game.Source.IsVideoRewardAdsReady());
        game.Source.ShowVideoAds(null, null);
        game.Host.Step();
        Assert.Null(game.Source.Showing);
        Assert.True(game.Source.IsInterstitialAdsReady());
    }

    [SkippableFact]
    public void A_video_plays_its_frames_into_the_screen_picture()
    {
        Skip.IfNot(VideoSupport.Find().IsAvailable, "ffmpeg is not installed");
        OfferPictureAndVideo();
        using var game = Launch();

        game.Source.ShowVideoAds(null, null);
        game.Host.Step();
        var video = (ZephyrVideoAds)game.Source.Showing!;
        // Collects the texture's version after each frame. A set drops repeats, so its size is the
        // number of different pictures shown.
        var versions = new HashSet<int>();
        game.Host.RunUntil(() =>
        {
            // The decoder runs on real time; each frame waits for it, so no decoded frame comes late.
            Assert.True(SpinWait.SpinUntil(() => !video.videoPlayer!.IsWaitingForFrame, TimeSpan.FromSeconds(10)), "no frame decoded");
            if (video.videoImage!.Texture is { } frame)
            {
                versions.Add(frame.Version);
            }
            return video.videoPlayer!.HasEnded;
        }, 60, "video ended");

        Assert.Null(video.videoPlayer!.Error);
        // The clip has 15 frames at 10 per second; every one is shown in turn.
        Assert.Equal(15, video.videoPlayer.FramesShown);
        Assert.Equal(15, versions.Count);
        var picture = video.videoImage!.Texture!;
        Assert.Equal((160, 90), (picture.Width, picture.Height));
        Assert.True(video.videoImage.GameObject.ActiveInHierarchy);
        // Leaves out the byte at offset 3 of each pixel, so the picture passes only if one of the
        // other bytes is above 64, which an all-black frame would not have.
        Assert.Contains(picture.Pixels.Where((_, i) => i % PixelImage.BytesPerPixel != 3), b => b > 64);
    }

    [SkippableFact]
    public void A_clip_ffmpeg_cannot_read_ends_its_ad_with_one_log_line_naming_the_file_and_the_reason()
    {
        Skip.IfNot(VideoSupport.Find().IsAvailable, "ffmpeg is not installed");
        // The service offers these 200 bytes as the complete file, so the download succeeds and
        // the damage shows only when the clip is played.
        var damaged = CampaignService.Clip[..200];
        Service.Offer(new Campaign("vid", 2, "https://example.com/store/vid", new Creative("7", "broken.mp4", damaged)));
        using var game = Launch();

        game.Source.ShowVideoAds(null, null);
        game.Host.Step();
        var video = (ZephyrVideoAds)game.Source.Showing!;
        game.Host.RunUntil(() =>
        {
            // The result is not asserted here, unlike in the test above: a clip that cannot be
            // read may deliver no frame, and HasEnded decides.
            SpinWait.SpinUntil(() => !video.videoPlayer!.IsWaitingForFrame, TimeSpan.FromSeconds(10));
            return video.videoPlayer!.HasEnded;
        }, 60, "video ended");

        Assert.Equal(0, video.videoPlayer!.FramesShown);
        // Single fails on a second matching line as well as on none, so the failure must be logged
        // exactly once.
        var line = Assert.Single(game.Host.Runtime.Log.Recent, l => l.Contains("did not play", StringComparison.Ordinal));
        Assert.Contains(Path.Combine(game.CreativeFolder, "broken.mp4"), line);
        Assert.Contains("ffprobe exited with code", line);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_icon_waits_ten_seconds_then_shows_a_campaign_icon_or_hides_itself(bool withIcon)
    {
        Service.Offer(withIcon
            ? new Campaign("ico", 1, "https://example.com/store/ico", new Creative("1", "icon.png", CampaignService.Picture))
            : new Campaign("pic", 1, "https://example.com/store/pic", CampaignService.PictureCreative()));
        using var game = Launch();
        var canvas = game.Host.Runtime.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var icon = InHouseLook.Icon(canvas, System.Numerics.Vector2.Zero);
        // Just short of the ten seconds: the icon object is active, but its picture must still be
        // hidden.
        game.Host.RunSeconds(9.9);
        Assert.True(icon.GameObject.ActiveSelf);
        Assert.False(icon.adsImage!.GameObject.ActiveInHierarchy);

        // Stops at either outcome, a texture or a hidden icon, so both cases share the loop and
        // the asserts below tell them apart.
        game.Host.RunUntil(() =>
        {
            InHouseHost.AwaitLoading(icon);
            return icon.adsImage.Texture is not null || !icon.GameObject.ActiveSelf;
        }, 5, "icon decided");
        game.AwaitReports();

        Assert.Equal(withIcon, icon.GameObject.ActiveSelf);
        Assert.Equal(withIcon, icon.adsImage.GameObject.ActiveInHierarchy);
        // Only an icon that was really shown is reported.
        Assert.Equal(withIcon ? 1 : 0, Service.Reports.Count);
    }
}
