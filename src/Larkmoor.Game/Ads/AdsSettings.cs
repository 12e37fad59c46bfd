namespace Larkmoor.Game.Ads;

/// <summary>The shape of the "AdsSettings" text resource.</summary>
public sealed class AdsSettings
{
    public AdsSetting[] adsSettings = [];
}
