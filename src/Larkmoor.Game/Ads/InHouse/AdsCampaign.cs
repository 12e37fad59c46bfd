namespace Larkmoor.Game.Ads.InHouse;

/// <summary>One cross-promotion campaign: the promoted app's store page and its creatives.</summary>
public sealed class AdsCampaign
{
    public string id = "";

    /// <summary>The promoted app's package id; carried, not used.</summary>
    public string pknId = "";

    public string targetUrl = "";

    public AdsElement[]? arrImages;

    /// <summary>The campaign's version stamp: a changed value downloads its creatives again.</summary>
    public long time;
}
