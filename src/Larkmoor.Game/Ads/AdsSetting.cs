namespace Larkmoor.Game.Ads;

/// <summary>The pacing of one rewarded placement, as the "AdsSettings" resource gives it.</summary>
public sealed class AdsSetting
{
    public string adsName = "default";

    /// <summary>Ads allowed within one 18-hour window.</summary>
    public int adsQuota = 1;

    /// <summary>Kept in the record; the pacing does not read it.</summary>
    public int fail = 2;

    /// <summary>Least gap in seconds between two ads of this placement.</summary>
    public int adsCooldown = 1800;
}
