using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Ads;

/// <summary>The ads of the game, kept across scenes. No ad source is wired yet: no video is ever ready.</summary>
public sealed class AdsController : SingleInstance<AdsController>
{
    public bool IsRewardVideoAdsReady() => false;

    public void ShowBanner()
    {
    }
}
