/*
 * Checks that the ads controller passes a rewarded request to the first ready source in its list
 * and to none when no source is ready. Fake sources count their showings and keep the reward
 * callback, so a test can play the end of the video itself.
 */
namespace Larkmoor.Game.Tests.Ads;

public sealed class RewardedRequestTests : IDisposable
{
    private readonly AdsScene scene = new(("freecoin", 1, 60));

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_first_ready_source_gets_the_request_and_no_other()
    {
        var sources = scene.StartWithFakes(3);
        sources[1].RewardReady = true;
        sources[2].RewardReady = true;
        var rewarded = false;

        Assert.True(scene.Controller.IsRewardVideoAdsReady());
        scene.Controller.ShowVideoReward(() => rewarded = true, null);
        // Calling the callback kept by the second source shows that the caller's own reward action
        // was handed through.
        sources[1].LastReward!();

        Assert.Equal([0, 1, 0], sources.Select(s => s.VideosShown));
        Assert.True(rewarded);
    }

    [Fact]
    public void With_no_source_ready_nothing_is_shown()
    {
        var sources = scene.StartWithFakes(2);

        scene.Controller.ShowVideoReward(() => { }, () => { });

        Assert.False(scene.Controller.IsRewardVideoAdsReady());
        Assert.All(sources, s => Assert.Equal(0, s.VideosShown));
    }
}
