namespace Larkmoor.Game.Ads.InHouse;

/// <summary>The body of a status report: a creative of a campaign was shown or clicked.</summary>
public sealed class AdsCampaignStatus
{
    public const int Shown = 1;
    public const int Clicked = 2;

    public string appId = "";
    public string deviceId = "";
    public string campId = "";

    /// <summary>1 on Android, else 2.</summary>
    public int os;

    public int act;
    public int type;
}
