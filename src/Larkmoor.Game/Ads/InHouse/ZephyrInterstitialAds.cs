/*
 * Freezes the game as soon as it starts, loads the creative's picture in the background and hands
 * the frozen time scale back on closing.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>A full-screen picture of a campaign: the game stands still behind it until it is closed.</summary>
public sealed class ZephyrInterstitialAds : ZephyrAdsView
{
    public RawImage? adsImage;
    public UIButtonSimple? closeBtn;

    protected override void Start()
    {
        HaltGame();
        adsImage?.GameObject.GetComponent<UIButtonSimple>()?.onPress.AddListener(OnClickAds);
        closeBtn?.onPress.AddListener(OnClickClose);
        StartSequence(LoadPicture(picture =>
        {
            if (adsImage is null)
            {
                return;
            }
            adsImage.Texture = picture;
            // A missing or undecodable file arrives as null and hides the picture; the close
            // button does not depend on it.
            adsImage.GameObject.SetActive(picture is not null);
        }));
    }

    public void OnClickClose()
    {
        GameObject.Destroy();
        ResumeGame();
    }
}
