/*
 * Answers readiness from two flags and counts the show calls, so a test can steer the controller
 * and see what it asked for. Loading does nothing, and showing an ad leaves the flags as they
 * were.
 */
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Ads;

namespace Larkmoor.Game.Tests.Ads;

/// <summary>An ad source whose readiness the test sets, recording what it was asked to show.</summary>
internal sealed class FakeAdSource : Component, IAdsInterface
{
    public bool RewardReady { get; set; }

    public bool InterstitialReady { get; set; }

    public int InterstitialsShown { get; private set; }

    public int VideosShown { get; private set; }

    public Action? LastReward { get; private set; }

    public bool IsVideoRewardAdsReady() => RewardReady;

    public void LoadRewardedVideo()
    {
    }

    public void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed)
    {
        VideosShown++;
        // Kept rather than called, so the test decides when the reward is earned. A later call
        // replaces it, and onAdClosed is not kept.
        LastReward = onUserEarnedReward;
    }

    public bool IsInterstitialAdsReady() => InterstitialReady;

    public void LoadInterstitial()
    {
    }

    public void ShowInterstitial() => InterstitialsShown++;
}
