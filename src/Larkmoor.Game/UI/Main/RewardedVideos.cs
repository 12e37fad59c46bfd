using Larkmoor.Game.Ads;

namespace Larkmoor.Game.UI.Main;

/// <summary>The screen's way to the rewarded videos of the ads controller.</summary>
public static class RewardedVideos
{
    public static bool IsReady => AdsController.Instance?.IsRewardVideoAdsReady() == true;

    /// <summary>Asks the ad-network adapter to fetch a video.</summary>
    public static void RequestLoad() =>
        AdsController.Instance?.adsController.OfType<MediationAdsController>().FirstOrDefault()?.LoadRewardedVideo();

    /// <summary>Shows a video; <paramref name="onReward"/> runs once it has been watched to the end.</summary>
    public static void Show(Action onReward) => AdsController.Instance?.ShowVideoReward(onReward, null);
}
