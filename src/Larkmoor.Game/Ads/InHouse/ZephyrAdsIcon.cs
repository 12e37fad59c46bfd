/*
 * Waits out the delay, picks a random icon creative that is on disk, decodes it and reports it as
 * shown. Without a controller, an icon or a readable picture it switches its own object off and
 * reports nothing.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Sequences;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>A small icon of a campaign on the main screen; it hides itself when no campaign has an icon.</summary>
public sealed class ZephyrAdsIcon : ZephyrAdsView
{
    public RawImage? adsImage;
    public int delay = 10;

    protected override void Start() => StartSequence(Appear());

    private IEnumerator<object?> Appear()
    {
        yield return Wait.Seconds(delay);
        var icons = Controller?.GetAdsElementWithType(AdsElement.Icon) ?? [];
        if (icons.Count == 0)
        {
            GameObject.SetActive(false);
            yield break;
        }
        // Set before LoadPicture, which finds the file through adsData.
        adsData = icons[Runtime.AdsRandom.Range(0, icons.Count)].Copy();
        PixelImage? loaded = null;
        yield return LoadPicture(picture => loaded = picture);
        if (loaded is null || adsImage is null)
        {
            GameObject.SetActive(false);
            yield break;
        }
        adsImage.Texture = loaded;
        // The children are switched on after the texture is set, so they never appear without
        // their picture.
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetActive(true);
        }
        Controller?.UpdateAdsCampaign(adsData.id, AdsCampaignStatus.Shown, adsData.TypeNumber);
    }
}
