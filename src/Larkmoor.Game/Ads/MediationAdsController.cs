using Larkmoor.Engine.Scene;
using Larkmoor.Game.Ads.StandIn;

namespace Larkmoor.Game.Ads;

/// <summary>
/// The ad-network adapter: one of the ads controller's sources (it sits on a child of the
/// controller's object), plus the bottom banner and an interstitial kept loaded. The network
/// behind it is the stand-in <see cref="BubbleOrchardNetwork"/>; its application key is the
/// stored setting "AdsAppKey".
/// </summary>
public sealed class MediationAdsController : Component, IAdsInterface
{
    public const string AppKeySetting = "AdsAppKey";
    public const string DefaultAppKey = "2b8e0da4";
    public const float InterstitialCheckSeconds = 15f;
    public const string ShowBannerLine = "Show Banner !!!! ";

    public string appKey = "";

    /// <summary>The callbacks of the last ShowVideoAds; kept until the next one replaces them.</summary>
    public Action? onUserEarnedReward;
    public Action? onAdClosed;

    /// <summary>Game-clock seconds of the last interstitial check.</summary>
    public float timeStamp;

    private BubbleOrchardNetwork? network;

    public BubbleOrchardNetwork Network => network ??= new BubbleOrchardNetwork(Runtime);

    protected override void Start()
    {
        appKey = Runtime.Settings.GetString(AppKeySetting, DefaultAppKey);
        Network.Init(appKey);
        Network.RewardedVideoRewarded += OnRewarded;
        Network.RewardedVideoClosed += OnClosed;
        Network.ValidateIntegration();
        Network.SetAdaptersDebug(true);
        Network.LoadBanner();
    }

    public bool IsVideoRewardAdsReady() => Network.IsRewardedVideoAvailable();

    /// <summary>The network fetches its videos by itself; a load request only leaves a note in the error log.</summary>
    public void LoadRewardedVideo() => Runtime.Log.Error("MediationAdsController.LoadRewardedVideo is not implemented");

    public void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed)
    {
        this.onUserEarnedReward = onUserEarnedReward;
        this.onAdClosed = onAdClosed;
        Network.ShowRewardedVideo();
    }

    public bool IsInterstitialAdsReady() => Network.IsInterstitialReady();

    public void LoadInterstitial() => Network.LoadInterstitial();

    public void ShowInterstitial() => Network.ShowInterstitial();

    public void ShowBanner()
    {
        Runtime.Log.Debug(ShowBannerLine);
        Network.DisplayBanner();
    }

    public void HideBanner() => Network.HideBanner();

    protected override void Update()
    {
        var now = (float)Runtime.Clock.Time;
        if (now - timeStamp <= InterstitialCheckSeconds)
        {
            return;
        }
        timeStamp = now;
        if (!Network.IsInterstitialReady())
        {
            Network.LoadInterstitial();
        }
    }

    protected override void OnApplicationPause(bool paused) => Network.OnApplicationPause(paused);

    protected override void OnDestroy()
    {
        if (network is null)
        {
            return;
        }
        network.RewardedVideoRewarded -= OnRewarded;
        network.RewardedVideoClosed -= OnClosed;
        network.Shutdown();
    }

    private void OnRewarded() => onUserEarnedReward?.Invoke();

    private void OnClosed() => onAdClosed?.Invoke();
}
