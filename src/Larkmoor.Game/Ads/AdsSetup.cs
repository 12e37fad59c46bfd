using Larkmoor.Engine;
using Larkmoor.Game.Ads.InHouse;

namespace Larkmoor.Game.Ads;

/// <summary>Builds the ads objects the game keeps for the whole process.</summary>
public static class AdsSetup
{
    /// <summary>
    /// The ads controller with its sources in the order it asks them: the in-house ads first (ready
    /// only once a campaign service has given them creatives), then the ad-network adapter. A second
    /// call makes a copy that removes itself, as a scene holding the controller again would.
    /// </summary>
    public static AdsController AddAds(Runtime runtime)
    {
        var root = runtime.Create(nameof(AdsController));
        var controller = root.AddComponent<AdsController>();
        var inHouse = root.CreateChild(nameof(ZephyrAdsController)).AddComponent<ZephyrAdsController>();
        inHouse.landscapeVideoAdsTemplate = InHouseLook.Video(runtime, landscape: true);
        inHouse.verticalVideoAdsTemplate = InHouseLook.Video(runtime, landscape: false);
        inHouse.landscapeInterstitialAdsTemplate = InHouseLook.Interstitial(runtime, landscape: true);
        inHouse.verticalInterstitialAdsTemplate = InHouseLook.Interstitial(runtime, landscape: false);
        root.CreateChild(nameof(MediationAdsController)).AddComponent<MediationAdsController>();
        return controller;
    }
}
