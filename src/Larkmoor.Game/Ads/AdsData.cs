namespace Larkmoor.Game.Ads;

/// <summary>The live and persisted state of one rewarded placement. Times are seconds since 2000-01-01 UTC.</summary>
public sealed class AdsData
{
    /// <summary>After this long without an ad the placement's count starts again.</summary>
    public const double CountingWindowSeconds = 64800;

    public string adsName = "";
    public int adsCount;

    /// <summary>When the last ad was shown; 0 means never.</summary>
    public double adsTimeStamp;

    public AdsData(string adsName)
    {
        this.adsName = adsName;
    }

    public AdsData()
    {
    }

    /// <summary>The quota and the cooldown allow an ad now; an expired window clears the count first.</summary>
    public bool CanShowAds(AdsSetting setting, double now)
    {
        var since = now - adsTimeStamp;
        if (since > CountingWindowSeconds)
        {
            adsCount = 0;
        }
        return adsCount < setting.adsQuota && since > setting.adsCooldown;
    }

    public void OnShowAds(double now)
    {
        adsCount += 1;
        adsTimeStamp = now;
    }

    /// <summary>Whole minutes left of the cooldown, at least 1 (also when it has passed).</summary>
    public int GetAdsCooldown(AdsSetting setting, double now) => AtLeastOne((adsTimeStamp + setting.adsCooldown - now) / 60d);

    /// <summary>Whole seconds left of the cooldown, at least 1 (also when it has passed).</summary>
    public int GetAdsCooldownSecond(AdsSetting setting, double now) => AtLeastOne(adsTimeStamp + setting.adsCooldown - now);

    private static int AtLeastOne(double value) => (int)Math.Clamp(Math.Truncate(value), 1d, int.MaxValue);
}
