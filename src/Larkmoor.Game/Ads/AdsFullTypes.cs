namespace Larkmoor.Game.Ads;

/// <summary>The conditions that may lead to an interstitial; not the codes ShowInterstitial takes.</summary>
public enum AdsFullTypes
{
    Level = 0,
    PauseCount = 1,
    FailCount = 2,
    WinCount = 3,
    TimeCheck = 4,
}
