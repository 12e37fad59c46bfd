using Larkmoor.Engine;

namespace Larkmoor.Game.Ads;

/// <summary>Builds the ads objects the game keeps for the whole process.</summary>
public static class AdsSetup
{
    /// <summary>
    /// The ads controller with the ad-network adapter as its only source. A second call makes a
    /// copy that removes itself, as a scene holding the controller again would.
    /// </summary>
    public static AdsController AddAds(Runtime runtime)
    {
        var root = runtime.Create(nameof(AdsController));
        var controller = root.AddComponent<AdsController>();
        root.CreateChild(nameof(MediationAdsController)).AddComponent<MediationAdsController>();
        return controller;
    }
}
