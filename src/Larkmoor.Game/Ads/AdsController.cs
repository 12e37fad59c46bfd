using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Ads;

/// <summary>
/// The one door to rewarded videos and interstitials. Asks its ad sources (the child objects'
/// <see cref="IAdsInterface"/> components, in child order), paces interstitials by level and by
/// counted wins, losses, pauses and give-ups, and keeps per-placement quotas and cooldowns in
/// "ads_data.dat". One instance, kept across scene loads.
/// </summary>
public sealed class AdsController : SingleInstance<AdsController>
{
    public const string SettingsResource = "AdsSettings";
    public const string NoInterstitialLine = "No Interestitial Ads to show";

    public AdsSetting[] adsSettings = [];
    public AdsFullCondition adsFullCondition = new();
    public AdsDataCollection adsDataCollection = new();
    public string dataPath = "";
    public readonly List<IAdsInterface> adsController = [];
    public int adsFullConditionWinCount;
    public int adsFullConditionFailCount;
    public int adsFullConditionPauseCount;
    public int adsFullConditionGiveUpCount;

    /// <summary>Game-clock seconds of the last interstitial attempt.</summary>
    public float adsFullTimestamp;

    /// <summary>Now in seconds since 2000-01-01 UTC, the time base of the placement stamps.</summary>
    public double Now => Utils.ConvertToUnixTime(Runtime.WallClock.UtcNow);

    private MediationAdsController? Adapter => adsController.OfType<MediationAdsController>().FirstOrDefault();

    private int PlayerLevel => DataController.Instance is { IsLoaded: true } data ? data.LevelCurrent : 0;

    protected override void OnRegistered() => dataPath = Runtime.Data.File(AdsDataFile.FileName);

    // The sources are the children, which the scene adds after this component.
    protected override void Start()
    {
        if (!IsTheInstance)
        {
            return;
        }
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<IAdsInterface>() is { } source)
            {
                adsController.Add(source);
            }
        }
        LoadAdsData();
    }

    public bool IsRewardVideoAdsReady() => adsController.Any(source => source.IsVideoRewardAdsReady());

    /// <summary>Shows a video from the first ready source; with none ready neither callback ever runs.</summary>
    public void ShowVideoReward(Action? onUserEarnedReward, Action? onAdClosed)
    {
        foreach (var source in adsController)
        {
            if (source.IsVideoRewardAdsReady())
            {
                source.ShowVideoAds(onUserEarnedReward, onAdClosed);
                return;
            }
        }
    }

    public void TestShowVideoReward() => ShowVideoReward(null, null);

    /// <summary>Shows the bottom banner of the ad-network adapter among the sources, when there is one.</summary>
    public void ShowBanner() => Adapter?.ShowBanner();

    public void HideBanner() => Adapter?.HideBanner();

    /// <summary>Counts the event (<see cref="InterstitialTrigger"/>) and shows an interstitial once its kind has counted enough.</summary>
    public void ShowInterstitial(int type)
    {
        if (PlayerLevel < adsFullCondition.level || CountsOnly(type))
        {
            return;
        }
        var now = (float)Runtime.Clock.Time;
        if (!(now - adsFullTimestamp > adsFullCondition.adsCooldown))
        {
            return;
        }
        foreach (var source in adsController)
        {
            if (source.IsInterstitialAdsReady())
            {
                adsFullConditionWinCount = 0;
                adsFullConditionFailCount = 0;
                adsFullConditionPauseCount = 0;
                adsFullConditionGiveUpCount = 0;
                source.ShowInterstitial();
                break;
            }
            Runtime.Log.Debug(NoInterstitialLine);
        }
        adsFullTimestamp = now;
    }

    public bool CanShowAds(string adsName) => adsDataCollection.CanShowAds(adsName, GetAdsSettingByName(adsName), Now);

    public void OnWatchAdsCompleted(string adsName)
    {
        adsDataCollection.OnWatchAdsCompleted(adsName, Now);
        SaveAdsData();
    }

    /// <summary>Clears the placement's count in memory; the next save writes it.</summary>
    public void ResetAdsCount(string adsName) => adsDataCollection.ResetAdsCount(adsName);

    public int GetAdsCooldown(string adsName) => adsDataCollection.GetAdsCooldown(adsName, GetAdsSettingByName(adsName), Now);

    public int GetAdsCooldownSecond(string adsName) => adsDataCollection.GetAdsCooldownSecond(adsName, GetAdsSettingByName(adsName), Now);

    /// <summary>The last setting of that name, or the defaults of a setting made in code.</summary>
    public AdsSetting GetAdsSettingByName(string name)
    {
        var found = new AdsSetting();
        foreach (var setting in adsSettings)
        {
            if (setting.adsName == name)
            {
                found = setting;
            }
        }
        return found;
    }

    public void LoadAdsData()
    {
        adsSettings = ReadSettings();
        adsFullCondition = new AdsFullCondition();
        if (File.Exists(dataPath))
        {
            if (AdsDataFile.TryRead(dataPath, out var stored, out var error))
            {
                adsDataCollection = stored;
            }
            else
            {
                Runtime.Log.Error(error);
                ResetData();
            }
        }
        else
        {
            ResetData();
        }
        adsDataCollection.UpdateAdsCollection(adsSettings);
    }

    public void SaveAdsData()
    {
        try
        {
            AdsDataFile.Write(dataPath, adsDataCollection);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"{dataPath}: the ads data could not be saved ({exception.Message}).");
        }
    }

    private void ResetData()
    {
        adsDataCollection = AdsDataCollection.FreshFor(adsSettings);
        SaveAdsData();
    }

    /// <summary>True when the event was only counted; a full counter, or an unknown code, lets the attempt go on.</summary>
    private bool CountsOnly(int type)
    {
        var condition = adsFullCondition;
        switch (type)
        {
            case InterstitialTrigger.Pause when adsFullConditionPauseCount < condition.pauseThreshold:
                adsFullConditionPauseCount++;
                return true;
            case InterstitialTrigger.Win when adsFullConditionWinCount < condition.winThreshold:
                adsFullConditionWinCount++;
                return true;
            case InterstitialTrigger.Lose when adsFullConditionFailCount < condition.failThreshold:
                adsFullConditionFailCount++;
                return true;
            case InterstitialTrigger.GiveUp when adsFullConditionGiveUpCount < condition.giveUpThreshold:
                adsFullConditionGiveUpCount++;
                return true;
            default:
                return false;
        }
    }

    private AdsSetting[] ReadSettings()
    {
        var text = Runtime.Resources.LoadText(SettingsResource);
        if (text is null)
        {
            Runtime.Log.Error($"The resource \"{SettingsResource}\" is missing; no placement has a setting.");
            return [];
        }
        if (!AdsJson.TryReadSettings(text, out var settings, out var error))
        {
            Runtime.Log.Error($"The resource \"{SettingsResource}\" is unreadable ({error}).");
            return [];
        }
        return settings;
    }
}
