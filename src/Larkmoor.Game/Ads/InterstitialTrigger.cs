namespace Larkmoor.Game.Ads;

/// <summary>The codes of <see cref="AdsController.ShowInterstitial"/>; any other code counts nothing.</summary>
public static class InterstitialTrigger
{
    public const int Pause = 0;
    public const int Win = 1;
    public const int Lose = 2;
    public const int GiveUp = 3;
}
