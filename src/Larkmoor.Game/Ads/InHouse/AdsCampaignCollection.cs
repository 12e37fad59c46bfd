namespace Larkmoor.Game.Ads.InHouse;

/// <summary>The campaign list as the campaign service sends it and as the cache holds it.</summary>
public sealed class AdsCampaignCollection
{
    /// <summary>The service's result code; not consulted.</summary>
    public int code;

    /// <summary>The campaigns; null when the service has none.</summary>
    public AdsCampaign[]? result;
}
