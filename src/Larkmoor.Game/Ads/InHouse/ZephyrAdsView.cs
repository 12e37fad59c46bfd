using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Media;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>
/// What the icon, the picture and the video share: the creative shown, its store page opened on a
/// tap, and the click reported when the player comes back to the game from that page.
/// </summary>
public abstract class ZephyrAdsView : Component
{
    public AdsElement adsData = new();
    public bool shouldUpdateAdsStatus;

    /// <summary>The picture being decoded, if any; hosts without real time may wait on it.</summary>
    public Task? Loading { get; private set; }

    /// <summary>The creative's type, as the sim reports what is on screen.</summary>
    public string ShownType => adsData.type;

    private float timeScaleBefore = 1f;

    protected static ZephyrAdsController? Controller => ZephyrAdsController.Instance;

    /// <summary>Stops the game behind a full-screen ad.</summary>
    protected void HaltGame()
    {
        timeScaleBefore = Runtime.Clock.TimeScale;
        Runtime.Clock.TimeScale = 0f;
    }

    // An ad over the pause panel must leave the game paused, so the scale goes back to what it was, not to 1.
    protected void ResumeGame() => Runtime.Clock.TimeScale = timeScaleBefore;

    public void OnClickAds()
    {
        if (Controller?.OpenStorePage(adsData) == true)
        {
            shouldUpdateAdsStatus = true;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !shouldUpdateAdsStatus)
        {
            return;
        }
        shouldUpdateAdsStatus = false;
        Controller?.UpdateAdsCampaign(adsData.id, AdsCampaignStatus.Clicked, adsData.TypeNumber);
    }

    /// <summary>Decodes the creative's picture off the frame loop, then hands it to <paramref name="show"/>; null when it cannot be read.</summary>
    protected IEnumerator<object?> LoadPicture(Action<PixelImage?> show)
    {
        var path = Controller?.GetAdsPath(adsData);
        if (path is null || !File.Exists(path))
        {
            show(null);
            yield break;
        }
        var decode = Task.Run(() => PictureDecoder.TryDecode(path, out var image, out var error) ? (image, error) : (null, error));
        Loading = decode;
        yield return Wait.Until(() => decode.IsCompleted);
        Loading = null;
        var (picture, failure) = decode.Result;
        if (picture is null)
        {
            Runtime.Log.Debug("In-house ads: " + failure);
        }
        show(picture);
    }
}
