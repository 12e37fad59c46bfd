using Larkmoor.Engine;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>A designer's shortcut for looking at the in-house ads: shows a picture or a video as soon as one is ready.</summary>
public sealed class InHousePreview : Component
{
    public static readonly string[] Modes = ["picture", "video"];

    public string mode = "";

    public static void Begin(Runtime runtime, string mode)
    {
        var obj = runtime.Create(nameof(InHousePreview));
        runtime.KeepAcrossScenes(obj);
        obj.AddComponent<InHousePreview>().mode = mode;
    }

    protected override void Update()
    {
        if (ZephyrAdsController.Instance is not { Showing: null } source)
        {
            return;
        }
        if (mode == "video" && source.IsVideoRewardAdsReady())
        {
            source.ShowVideoAds(null, null);
            GameObject.Destroy();
        }
        else if (mode == "picture" && source.IsInterstitialAdsReady())
        {
            source.ShowInterstitial();
            GameObject.Destroy();
        }
    }
}
