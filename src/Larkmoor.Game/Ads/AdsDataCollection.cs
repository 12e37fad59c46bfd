namespace Larkmoor.Game.Ads;

/// <summary>The placement states of "ads_data.dat", in the order of the settings they were made from.</summary>
public sealed class AdsDataCollection
{
    public AdsData[] adsCollection = [];

    public static AdsDataCollection FreshFor(IReadOnlyList<AdsSetting> settings) => new()
    {
        adsCollection = [.. settings.Select(setting => new AdsData(setting.adsName))],
    };

    /// <summary>The last record of that name, or a detached "default" record whose changes are not kept.</summary>
    public AdsData GetAdsDataByName(string name)
    {
        var found = new AdsData("default");
        foreach (var data in adsCollection)
        {
            if (data.adsName == name)
            {
                found = data;
            }
        }
        return found;
    }

    public bool CanShowAds(string adsName, AdsSetting setting, double now) => GetAdsDataByName(adsName).CanShowAds(setting, now);

    public void OnWatchAdsCompleted(string adsName, double now) => GetAdsDataByName(adsName).OnShowAds(now);

    public void ResetAdsCount(string adsName) => GetAdsDataByName(adsName).adsCount = 0;

    public int GetAdsCooldown(string adsName, AdsSetting setting, double now) => GetAdsDataByName(adsName).GetAdsCooldown(setting, now);

    public int GetAdsCooldownSecond(string adsName, AdsSetting setting, double now) =>
        GetAdsDataByName(adsName).GetAdsCooldownSecond(setting, now);

    /// <summary>
    /// Brings the records in line with the settings, but only when there are fewer records than
    /// settings: then it becomes one record per setting in settings order, keeping the state of
    /// known names (the last stored match wins) and dropping names no setting knows.
    /// </summary>
    public void UpdateAdsCollection(IReadOnlyList<AdsSetting> settings)
    {
        var fresh = FreshFor(settings).adsCollection;
        if (adsCollection.Length >= fresh.Length)
        {
            return;
        }
        for (var i = 0; i < fresh.Length; i++)
        {
            foreach (var stored in adsCollection)
            {
                if (stored.adsName == fresh[i].adsName)
                {
                    fresh[i] = stored;
                }
            }
        }
        adsCollection = fresh;
    }
}
