/*
 * Assembles the object trees of the in-house ads in code and hands their parts to the components
 * that run them. Interstitial and Video each return a Template whose build delegate starts with
 * BuildFrame for the canvas and backdrop, then adds the ad component, fills its fields and ends
 * with the ad mark. Icon differs: it builds at once under a given parent and returns the finished
 * component. Parts that must not show at first are set inactive here, and nothing in this class
 * turns them on.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Media;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>
/// Builds the in-house ads: full-screen pictures and videos above everything (on real time, kept
/// across scene loads), and the small icon of the main screen.
/// </summary>
public static class InHouseLook
{
    public const int SortOrder = 1000;
    public const string CloseName = "CloseInHouseAd";
    public const string InstallName = "InstallInHouseAd";
    public const string PictureName = "InHousePicture";
    public const string IconName = "InHouseIcon";
    /// <summary>
    /// Shared by the close buttons and the video's countdown badge, so moving it moves them
    /// together.
    /// </summary>
    private static readonly Vector2 CornerButton = new(430f, 850f);
    private static readonly Color Backdrop = Color.FromHex("#0B0E14");
    private static readonly Color Ink = Color.FromHex("#1E2A44");

    /// <summary>
    /// The orientation changes only the template's name; one layout serves both, since the picture
    /// keeps its own aspect.
    /// </summary>
    public static Template Interstitial(Runtime runtime, bool landscape) =>
        new(landscape ? "LandscapeInterstitialAds" : "VerticalInterstitialAds", root =>
        {
            BuildFrame(runtime, root);
            var ad = root.AddComponent<ZephyrInterstitialAds>();
            ad.adsImage = FullScreenPicture(root, PictureName);
            // Makes the whole picture pressable. No listener is attached here, whereas Icon wires
            // its own.
            ad.adsImage.GameObject.AddComponent<UIButtonSimple>();
            ad.closeBtn = PopupTemplate.CreateIconButton(root, CloseName, "close", CornerButton, new Vector2(110f, 110f));
            AdMark(root);
        });

    public static Template Video(Runtime runtime, bool landscape) =>
        new(landscape ? "LandscapeVideoAds" : "VerticalVideoAds", root =>
        {
            BuildFrame(runtime, root);
            var ad = root.AddComponent<ZephyrVideoAds>();
            ad.videoImage = FullScreenPicture(root, "InHouseVideo");
            ad.videoImage.RaycastTarget = false;
            ad.videoImage.GameObject.SetActive(false);
            // Apart from the template's name, this size limit is all that depends on the
            // orientation: 960 by 540 for landscape, 540 by 960 for vertical.
            ad.videoPlayer = root.AddComponent<VideoPlayer>();
            (ad.videoPlayer.MaxWidth, ad.videoPlayer.MaxHeight) = landscape ? (960, 540) : (540, 960);

            var badge = root.CreateChild("Countdown", CornerButton);
            badge.Transform.Size = new Vector2(120f, 120f);
            var disc = badge.AddComponent<Image>();
            disc.Sprite = "circle";
            disc.Color = Ink.WithAlpha(0.8f);
            // The countdown ring is a full disc that can be filled partway round, with a smaller
            // disc in its middle: 120 across against 96 leaves a band 12 wide.
            var ring = badge.CreateChild("Fill");
            ring.Transform.Size = new Vector2(120f, 120f);
            ad.countDownCircle = ring.AddComponent<Image>();
            ad.countDownCircle.Sprite = "circle";
            ad.countDownCircle.Color = Color.FromHex("#FFC94D");
            ad.countDownCircle.FillMethod = FillMethod.Radial360;
            var hole = badge.CreateChild("Hole");
            hole.Transform.Size = new Vector2(96f, 96f);
            var holeImage = hole.AddComponent<Image>();
            holeImage.Sprite = "circle";
            holeImage.Color = Ink;
            ad.countDownText = PopupTemplate.CreateLabel(badge, "Seconds", "", new Vector2(0f, 2f), new Vector2(90f, 70f), 58f, Color.White);

            ad.closeBtn = PopupTemplate.CreateIconButton(root, CloseName, "close", CornerButton, new Vector2(110f, 110f));
            // The close button has the same position as the countdown badge, so it starts inactive
            // to keep the two from overlapping.
            ad.closeBtn.GameObject.SetActive(false);
            ad.installBtn = PopupTemplate.CreateButton(root, InstallName, "button_green", "INSTALL", new Vector2(0f, -760f), new Vector2(520f, 150f)).button;
            ad.installBtn.GameObject.SetActive(false);
            AdMark(root);
        });

    /// <summary>The icon's button; it stays hidden until its picture has loaded.</summary>
    public static ZephyrAdsIcon Icon(GameObject parent, Vector2 at)
    {
        var root = parent.CreateChild(IconName, at);
        root.Transform.Size = new Vector2(150f, 150f);
        // The component sits on the root rather than on the frame, so hiding the frame below
        // leaves the component's own object active.
        var icon = root.AddComponent<ZephyrAdsIcon>();
        var frame = root.CreateChild("Frame");
        frame.Transform.Size = new Vector2(150f, 150f);
        frame.AddComponent<Image>().Sprite = "button_round";
        frame.AddComponent<UIButtonSimple>().onPress.AddListener(icon.OnClickAds);
        var picture = frame.CreateChild("Picture", new Vector2(0f, 4f));
        picture.Transform.Size = new Vector2(112f, 112f);
        icon.adsImage = picture.AddComponent<RawImage>();
        icon.adsImage.PreserveAspect = true;
        // Keeps the picture from taking presses meant for the button on the frame around it.
        icon.adsImage.RaycastTarget = false;
        var mark = PopupTemplate.CreateLabel(frame, "AdMark", "Ad", new Vector2(52f, -56f), new Vector2(50f, 34f), 28f, Color.White);
        mark.OutlineColor = Ink;
        mark.OutlineWidth = 3f;
        frame.SetActive(false);
        return icon;
    }

    private static void BuildFrame(Runtime runtime, GameObject root)
    {
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.Transform.Size = Canvas.ReferenceSize;
        // Without this, a scene load while the ad is up would take the ad away with the old scene.
        runtime.KeepAcrossScenes(root);
        var backdrop = root.CreateChild("Backdrop");
        // Twice the reference size in both directions, the backdrop reaches half a canvas past
        // each edge. It also fills the bars that a picture of another shape leaves beside it.
        backdrop.Transform.Size = Canvas.ReferenceSize * 2f;
        backdrop.AddComponent<RectFill>().Color = Backdrop;
    }

    private static RawImage FullScreenPicture(GameObject root, string name)
    {
        var obj = root.CreateChild(name);
        obj.Transform.Size = Canvas.ReferenceSize;
        var image = obj.AddComponent<RawImage>();
        image.PreserveAspect = true;
        return image;
    }

    private static void AdMark(GameObject root)
    {
        var mark = PopupTemplate.CreateLabel(root, "AdMark", "Ad", new Vector2(-480f, 900f), new Vector2(80f, 50f), 36f, Color.White);
        mark.OutlineColor = Ink;
        mark.OutlineWidth = 3f;
    }
}
