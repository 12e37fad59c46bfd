using Larkmoor.Engine;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Ads.StandIn;

/// <summary>
/// A stand-in ad network that serves only our own made-up ads: rewarded videos of five seconds,
/// interstitials of three, and a bottom banner, all drawn above everything on real time.
/// The stored setting "AdsNoFill" = 1 or the environment variable LARKMOOR_NO_ADS=1 makes it
/// report that no ad is ready. Events arrive on the main thread, from the frame loop.
/// </summary>
public sealed class BubbleOrchardNetwork
{
    public const string NoFillSetting = "AdsNoFill";
    public const string NoFillVariable = "LARKMOOR_NO_ADS";
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;
    public const int AdSortOrder = 1000;
    public const int BannerSortOrder = 900;
    private const string LogPrefix = "Bubble Orchard: ";

    private readonly Runtime runtime;
    private bool initialised;
    private bool interstitialLoaded;
    private bool debugOutput;
    private bool paused;
    private GameObject? banner;

    public BubbleOrchardNetwork(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>A rewarded video was watched to the end and then closed.</summary>
    public event Action? RewardedVideoRewarded;

    /// <summary>A rewarded video has gone, watched or not.</summary>
    public event Action? RewardedVideoClosed;

    public string AppKey { get; private set; } = "";

    /// <summary>The ad on screen now, if any.</summary>
    public AdCard? Showing { get; private set; }

    public bool IsBannerShown => banner is { IsDestroyed: false, ActiveSelf: true };

    public bool IsNoFill =>
        runtime.Settings.GetInt(NoFillSetting) == 1 || Environment.GetEnvironmentVariable(NoFillVariable) == "1";

    /// <summary>Starts the network; it then fetches an interstitial by itself.</summary>
    public void Init(string appKey)
    {
        AppKey = appKey;
        initialised = true;
        LoadInterstitial();
    }

    public void ValidateIntegration() =>
        runtime.Log.Debug($"{LogPrefix}integration {(initialised ? "ready" : "not initialised")}");

    public void SetAdaptersDebug(bool on) => debugOutput = on;

    public bool IsRewardedVideoAvailable() => initialised && !IsNoFill && Showing is null;

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable())
        {
            Debug("rewarded video show failed: no video available");
            return;
        }
        var card = Show(rewarded: true, RewardedSeconds);
        card.Closed += watched =>
        {
            Debug(watched ? "rewarded video rewarded" : "rewarded video closed early");
            if (watched)
            {
                RewardedVideoRewarded?.Invoke();
            }
            RewardedVideoClosed?.Invoke();
        };
    }

    public bool IsInterstitialReady() => initialised && interstitialLoaded && !IsNoFill;

    public void LoadInterstitial()
    {
        if (!initialised)
        {
            return;
        }
        interstitialLoaded = !IsNoFill;
        Debug(interstitialLoaded ? "interstitial ready" : "interstitial load failed: no fill");
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady() || Showing is not null)
        {
            Debug("interstitial show failed: none ready");
            return;
        }
        interstitialLoaded = false;
        Show(rewarded: false, InterstitialSeconds).Closed += _ => Debug("interstitial closed");
    }

    public void LoadBanner()
    {
        if (!initialised || banner is not null)
        {
            return;
        }
        if (IsNoFill)
        {
            Debug("banner load failed: no fill");
            return;
        }
        banner = BubbleOrchardLook.BuildBanner(runtime, BannerSortOrder);
        banner.GetComponentInChildren<UIButtonSimple>(includeInactive: true)?.onPress.AddListener(() => Debug("banner clicked"));
        Debug("banner loaded");
    }

    /// <summary>Shows the loaded banner; before it has loaded the request is dropped.</summary>
    public void DisplayBanner() => banner?.SetActive(true);

    public void HideBanner() => banner?.SetActive(false);

    /// <summary>Holds the countdown of the ad on screen while the application is paused.</summary>
    public void OnApplicationPause(bool isPaused)
    {
        paused = isPaused;
        if (Showing is not null)
        {
            Showing.IsPaused = isPaused;
        }
    }

    /// <summary>Removes everything the network put on screen.</summary>
    public void Shutdown()
    {
        Showing?.GameObject.Destroy();
        Showing = null;
        banner?.Destroy();
        banner = null;
        initialised = false;
    }

    private AdCard Show(bool rewarded, float seconds)
    {
        var card = BubbleOrchardLook.BuildCard(runtime, AdSortOrder, rewarded);
        card.Begin(rewarded, seconds);
        card.IsPaused = paused;
        card.Closed += _ => Showing = null;
        Showing = card;
        Debug(rewarded ? "rewarded video opened" : "interstitial opened");
        return card;
    }

    private void Debug(string message)
    {
        if (debugOutput)
        {
            runtime.Log.Debug(LogPrefix + message);
        }
    }
}
