using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Ads.StandIn;

/// <summary>
/// Draws the made-up game "Bubble Orchard" that the stand-in network advertises: a full-screen
/// card with bubbles bouncing on real time, and a small banner strip for the bottom of the screen.
/// </summary>
internal static class BubbleOrchardLook
{
    public const string Title = "Bubble Orchard";
    public static readonly Vector2 BannerSize = new(1080f, 150f);
    private static readonly Vector2 CardSize = new(900f, 1400f);
    private static readonly Color Backdrop = Color.FromHex("#2A1240EB");
    private static readonly Color Ink = Color.FromHex("#5B2A86");
    private static readonly Color[] BubbleTints =
    [
        Color.FromHex("#FF8FB899"), Color.FromHex("#FFC65C99"), Color.FromHex("#8EE07A99"),
        Color.FromHex("#7FD3FF99"), Color.FromHex("#C59BFF99"),
    ];

    public static AdCard BuildCard(Runtime runtime, int sortOrder, bool rewarded)
    {
        var root = runtime.Create("BubbleOrchardAd");
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        runtime.KeepAcrossScenes(root);
        root.Transform.Size = Canvas.ReferenceSize;

        var backdrop = root.CreateChild("Backdrop");
        backdrop.Transform.Size = Canvas.ReferenceSize * 2f;
        backdrop.AddComponent<RectFill>().Color = Backdrop;

        // Only this child is scaled by the opening tween. The title, badge and buttons hang from
        // the root, so they keep their size and place meanwhile.
        var card = root.CreateChild("Card");
        card.Transform.Size = CardSize;
        card.AddComponent<Image>().Sprite = "ad_card_bg";
        card.Transform.LocalScale = new Vector2(0.6f);
        card.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).SetUpdate(realTime: true);
        AddBubbles(runtime, card);

        var tag = PopupTemplate.CreateLabel(root, "Title", rewarded ? Title + " · watch to earn your reward" : Title + " · sponsored",
            new Vector2(0f, 830f), new Vector2(1000f, 60f), 40f, Color.White);
        tag.OutlineColor = Ink;
        tag.OutlineWidth = 3f;

        // Shares its position and size with the close button below, which takes the countdown's
        // place when time is up.
        var badge = root.CreateChild("CountdownBadge", new Vector2(390f, 650f));
        badge.Transform.Size = new Vector2(96f, 96f);
        var badgeFill = badge.AddComponent<Image>();
        badgeFill.Sprite = "circle";
        badgeFill.Color = Ink.WithAlpha(0.85f);
        var countdown = PopupTemplate.CreateLabel(badge, "Countdown", "", Vector2.Zero, new Vector2(80f, 64f), 56f, Color.White);

        var close = PopupTemplate.CreateIconButton(root, "CloseAd", "close", new Vector2(390f, 650f), new Vector2(96f, 96f));
        close.GameObject.SetActive(false);
        // An interstitial has no skip button, so AdCard must accept null here. Skip runs the same
        // Close as the close button; pressed early, it reports false and earns no reward.
        var skip = rewarded
            ? PopupTemplate.CreateButton(root, "SkipAd", "button_red", "Skip", new Vector2(-370f, 650f), new Vector2(180f, 80f)).button
            : null;

        var view = root.AddComponent<AdCard>();
        // Must be set before Begin, which uses the parts at once.
        view.Parts = new AdCardParts(countdown, close, skip);
        return view;
    }

    /// <summary>The bottom strip, hidden until the banner is displayed.</summary>
    public static GameObject BuildBanner(Runtime runtime, int sortOrder)
    {
        var root = runtime.Create("BubbleOrchardBanner");
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        runtime.KeepAcrossScenes(root);

        // Positions are measured from the centre, so this rests the strip on the bottom edge: with
        // a reference height of 1920, (150 - 1920) / 2 = -885, and the strip spans -960 to -810.
        var strip = root.CreateChild("Strip", new Vector2(0f, (BannerSize.Y - Canvas.ReferenceSize.Y) / 2f));
        strip.Transform.Size = BannerSize;
        strip.AddComponent<RectFill>().Color = Color.FromHex("#FFE3EF");
        // Centred at 75 - 3 = 72 and 6 high, the line ends flush with the strip's top at 75.
        var edge = strip.CreateChild("Edge", new Vector2(0f, BannerSize.Y / 2f - 3f));
        edge.Transform.Size = new Vector2(BannerSize.X, 6f);
        edge.AddComponent<RectFill>().Color = Ink;

        var icon = strip.CreateChild("Icon", new Vector2(-450f, 0f));
        icon.Transform.Size = new Vector2(110f, 110f);
        var iconImage = icon.AddComponent<Image>();
        iconImage.Sprite = "ad_icon";
        iconImage.PreserveAspect = true;
        icon.ScaleTo(1.08f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(realTime: true);

        var title = PopupTemplate.CreateLabel(strip, "Title", Title, new Vector2(-90f, 22f), new Vector2(560f, 56f), 46f, Ink);
        title.Alignment = TextAlignment.Left;
        var line = PopupTemplate.CreateLabel(strip, "Line", "Pop the bubbles, grow the orchard!", new Vector2(-90f, -32f),
            new Vector2(560f, 46f), 38f, Ink);
        line.Alignment = TextAlignment.Left;
        // LoadBanner finds this button by type, not by name, so another UIButtonSimple in the
        // strip could receive the click handler instead.
        PopupTemplate.CreateButton(strip, "Play", "button_green", "PLAY", new Vector2(400f, 0f), new Vector2(200f, 96f));
        var adMark = PopupTemplate.CreateLabel(strip, "AdMark", "Ad", new Vector2(512f, 50f), new Vector2(46f, 34f), 28f, Ink);
        adMark.Alignment = TextAlignment.Right;

        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The ranges keep bubbles inside the 900 by 1400 card: sideways at most 380 + 65 = 445 of 450,
    /// upwards at most 300 + 90 + 65 = 455 of 700.
    /// </summary>
    private static void AddBubbles(Runtime runtime, GameObject card)
    {
        var random = runtime.VisualRandom;
        for (var i = 0; i < 9; i++)
        {
            var size = random.Range(50f, 130f);
            var start = new Vector2(random.Range(-380f, 380f), random.Range(-420f, 300f));
            var bubble = card.CreateChild("Bubble" + i, start);
            bubble.Transform.Size = new Vector2(size, size);
            var image = bubble.AddComponent<Image>();
            image.Sprite = "circle";
            // Wraps round the five tints, so bubble 5 takes the first again.
            image.Color = BubbleTints[i % BubbleTints.Length];
            // Keeps the decoration from taking presses.
            image.RaycastTarget = false;
            // Out-quad there and back is a ball's arc: slow at the top, fastest at the floor.
            bubble.LocalMoveYTo(start.Y + random.Range(40f, 90f), random.Range(0.5f, 0.9f))
                .SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(realTime: true);
        }
    }
}
