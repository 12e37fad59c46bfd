using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Web;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>
/// The in-house cross-promotion source: campaigns from the campaign service, their creatives
/// kept in the data folder's "inhouse" folder, shown as pictures and rewarded videos, and every
/// show and click reported back. One of the ads controller's sources; one instance, kept across
/// scene loads. The service's addresses and this app's key are the stored settings of
/// <see cref="InHouseSettings"/>; with no list address only the cache is used.
/// </summary>
public sealed partial class ZephyrAdsController : SingleInstance<ZephyrAdsController>, IAdsInterface
{
    public const string CreativeFolder = "inhouse";
    public const string NotImplementedLine = "ZephyrAdsController: loading on request is not supported";

    public string GET_ADS_LIST_URL = "";
    public string UPDATE_CAMP_URL = "";
    public string appKey = "";
    public Template? landscapeVideoAdsTemplate;
    public Template? verticalVideoAdsTemplate;
    public Template? landscapeInterstitialAdsTemplate;
    public Template? verticalInterstitialAdsTemplate;
    public AdsCampaignCollection campaigns = new();
    public string dataPath = "";
    public bool canShowRewardOffline = true;

    public static ZephyrAdsController? instance => Instance;

    /// <summary>Full path of the folder the creatives live in.</summary>
    public string CreativesPath { get; private set; } = "";

    /// <summary>The creatives' folder and its caps.</summary>
    public InHouseFolder Creatives { get; private set; } = new("");

    /// <summary>The ad of ours on screen, if any.</summary>
    public ZephyrAdsView? Showing => showing is { IsDestroyed: false } ? showing : null;

    private ZephyrAdsView? showing;

    private static int Os(Engine.Runtime runtime) => runtime.Device.Platform == "Android" ? 1 : 2;

    protected override void OnRegistered()
    {
        dataPath = Runtime.Data.File(InHouseCacheFile.FileName);
        CreativesPath = Runtime.Data.File(CreativeFolder);
        Creatives = new InHouseFolder(CreativesPath);
    }

    protected override void Start()
    {
        if (!IsTheInstance)
        {
            return;
        }
        var settings = Runtime.Settings;
        GET_ADS_LIST_URL = settings.GetString(InHouseSettings.ListUrl);
        UPDATE_CAMP_URL = settings.GetString(InHouseSettings.StatusUrl);
        appKey = settings.GetString(InHouseSettings.AppKey);
        StartSequence(StartUp());
    }

    public bool IsVideoRewardAdsReady()
    {
        if (!Runtime.Video.IsAvailable || !HasAny(AdsElement.LandscapeVideo, AdsElement.VerticalVideo))
        {
            return false;
        }
        return Runtime.Device.IsNetworkReachable || canShowRewardOffline;
    }

    public void LoadRewardedVideo() => Runtime.Log.Error(NotImplementedLine);

    public void LoadInterstitial() => Runtime.Log.Error(NotImplementedLine);

    public bool IsInterstitialAdsReady() => HasAny(AdsElement.LandscapePicture, AdsElement.VerticalPicture);

    public void ShowInterstitial()
    {
        var picked = PickRandom(AdsElement.LandscapePicture, AdsElement.VerticalPicture);
        var template = picked?.type == AdsElement.LandscapePicture ? landscapeInterstitialAdsTemplate : verticalInterstitialAdsTemplate;
        if (picked is null || template is null)
        {
            return;
        }
        var ad = Runtime.Instantiate(template, System.Numerics.Vector2.Zero).RequireComponent<ZephyrInterstitialAds>();
        ad.adsData = picked;
        showing = ad;
        UpdateAdsCampaign(picked.id, AdsCampaignStatus.Shown, picked.TypeNumber);
    }

    public void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed)
    {
        if (!Runtime.Device.IsNetworkReachable)
        {
            if (!canShowRewardOffline)
            {
                return;
            }
            canShowRewardOffline = false;
        }
        // Without ffmpeg a video could only show a black screen, so none is offered.
        var picked = Runtime.Video.IsAvailable ? PickRandom(AdsElement.LandscapeVideo, AdsElement.VerticalVideo) : null;
        var template = picked?.type == AdsElement.LandscapeVideo ? landscapeVideoAdsTemplate : verticalVideoAdsTemplate;
        if (picked is null || template is null)
        {
            return;
        }
        var ad = Runtime.Instantiate(template, System.Numerics.Vector2.Zero).RequireComponent<ZephyrVideoAds>();
        ad.adsData = picked;
        ad.onCloseAndReward = onUserEarnedReward;
        ad.onClose = onAdClosed;
        showing = ad;
        UpdateAdsCampaign(picked.id, AdsCampaignStatus.Shown, picked.TypeNumber);
    }

    /// <summary>The available creatives of one type, each with its campaign's store page and id copied in.</summary>
    public List<AdsElement> GetAdsElementWithType(string type)
    {
        var found = new List<AdsElement>();
        foreach (var campaign in campaigns.result ?? [])
        {
            foreach (var element in campaign.arrImages ?? [])
            {
                if (element.type == type && IsAdsAvaiable(element))
                {
                    element.targetUrl = campaign.targetUrl;
                    element.id = campaign.id;
                    found.Add(element);
                }
            }
        }
        return found;
    }

    /// <summary>Every available creative of the stored campaigns, in campaign order.</summary>
    public IEnumerable<AdsElement> AvailableCreatives() =>
        (campaigns.result ?? []).SelectMany(campaign => campaign.arrImages ?? []).Where(IsAdsAvaiable);

    public bool IsAdsAvaiable(AdsElement element) => GetAdsPath(element) is { } path && File.Exists(path);

    /// <summary>The creative's file; null for a name that is not a plain file name, which is never used.</summary>
    public string? GetAdsPath(AdsElement element) =>
        CreativeName.IsPlain(element.name) ? Path.Combine(CreativesPath, element.name) : null;

    public bool IsCampaignCached(AdsCampaign campaign) => (campaign.arrImages ?? []).All(IsAdsAvaiable);

    public static bool IsCampaignNew(AdsCampaign campaign, AdsCampaignCollection stored) =>
        stored.result is not { } known || !known.Any(old => old.id == campaign.id && old.time == campaign.time);

    /// <summary>Sends a status report for a creative of a campaign; the answer's code goes to the log.</summary>
    public void UpdateAdsCampaign(string campId, int act, int type)
    {
        if (!WebAddress.IsHttp(UPDATE_CAMP_URL))
        {
            if (UPDATE_CAMP_URL.Length > 0)
            {
                Runtime.Log.Debug($"In-house ads: refused status address '{UPDATE_CAMP_URL}': only http and https are used");
            }
            return;
        }
        var status = new AdsCampaignStatus
        {
            appId = appKey,
            deviceId = Runtime.Device.DeviceId,
            campId = campId,
            os = Os(Runtime),
            act = act,
            type = type,
        };
        Runtime.Web.PostRaw(UPDATE_CAMP_URL, InHouseJson.Write(status), "application/json",
            result => Runtime.Log.Debug("Status Code: " + result.StatusCode), this);
    }

    /// <summary>Opens a creative's store page through the system; any address but http or https is refused.</summary>
    public bool OpenStorePage(AdsElement element)
    {
        if (!WebAddress.IsHttp(element.targetUrl))
        {
            Runtime.Log.Debug($"In-house ads: refused store address '{element.targetUrl}': only http and https are opened");
            return false;
        }
        return Runtime.UrlOpener.Open(element.targetUrl);
    }

    private bool HasAny(string first, string second) =>
        GetAdsElementWithType(first).Count > 0 || GetAdsElementWithType(second).Count > 0;

    private AdsElement? PickRandom(string first, string second)
    {
        var candidates = GetAdsElementWithType(first);
        candidates.AddRange(GetAdsElementWithType(second));
        return candidates.Count == 0 ? null : candidates[Runtime.AdsRandom.Range(0, candidates.Count)].Copy();
    }
}
