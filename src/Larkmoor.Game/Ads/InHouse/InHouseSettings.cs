using Larkmoor.Engine.Storage;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>The stored settings that point the in-house ads at a campaign service; all empty unless set.</summary>
public static class InHouseSettings
{
    public const string ListUrl = "adsListUrl";
    public const string StatusUrl = "adsStatusUrl";
    public const string AppKey = "adsAppKey";

    /// <summary>Stores the values a command line gave; a value not given leaves its setting as it is.</summary>
    public static void Apply(Settings settings, string? listUrl, string? statusUrl, string? appKey)
    {
        if (listUrl is not null)
        {
            settings.SetString(ListUrl, listUrl);
        }
        if (statusUrl is not null)
        {
            settings.SetString(StatusUrl, statusUrl);
        }
        if (appKey is not null)
        {
            settings.SetString(AppKey, appKey);
        }
    }
}
