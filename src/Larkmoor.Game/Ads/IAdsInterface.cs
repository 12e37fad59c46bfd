namespace Larkmoor.Game.Ads;

/// <summary>An ad source the pacing asks, in the order of the ads controller's children.</summary>
public interface IAdsInterface
{
    bool IsVideoRewardAdsReady();

    void LoadRewardedVideo();

    /// <summary>The first callback runs when the reward is earned, the second when the ad has closed.</summary>
    void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed);

    bool IsInterstitialAdsReady();

    void LoadInterstitial();

    void ShowInterstitial();
}
