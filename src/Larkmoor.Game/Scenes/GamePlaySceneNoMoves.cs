/*
 * Builds the popup offered when the moves run out and connects its buttons to the NoMovesPopup
 * that runs it. Build creates the popup, then two tabs that call Setup with 1 for coins or 2 for
 * video, then the two offers and the coin balance. Each offer is a button with its rewards as
 * children, and both buttons occupy the same spot, so one should be active at a time. The helpers
 * at the end draw the tabs, rewards and pictures in a common style.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Scenes;

/// <summary>The out-of-moves popup: a coin tab and a video tab, the offer of each, give up, and the coin balance above it.</summary>
internal static class GamePlaySceneNoMoves
{
    private const float RestingY = -60f;
    private static readonly Vector2 PanelSize = new(860f, 1000f);
    /// <summary>
    /// The tab button, its orange overlay and the icon offset are derived from this size, so they
    /// stay aligned when it changes.
    /// </summary>
    private static readonly Vector2 TabSize = new(300f, 110f);

    public static NoMovesPopup Build(GameObject canvas)
    {
        // Asking for the No part matters: the code below reads btnNo with a null-forgiving
        // operator and would throw if the button had not been made.
        var popup = PopupTemplate.Build<NoMovesPopup>(canvas, "NoMoves",
            new PopupLook("Out of moves!", PanelSize) { Parts = PopupParts.No, NoText = "Give up", RestingY = RestingY });
        var content = popup.content!.GameObject;
        popup.btnNo!.Transform.LocalPosition = Vector2.Zero;
        // Tab returns the orange overlay, not the tab button, so tickCoin and tickAds switch the
        // highlight while the tabs remain pressable. The lambda calls Setup on a press, not during
        // the build.
        popup.tickCoin = Tab(content, "TabCoins", "Coins", "coin", new Vector2(-170f, 320f), () => popup.Setup(1));
        popup.tickAds = Tab(content, "TabVideo", "Video", "play", new Vector2(170f, 320f), () => popup.Setup(2));
        BuildCoinOffer(popup, content);
        BuildVideoOffer(popup, content);
        BuildCoinPanel(popup);
        return popup;
    }

    private static void BuildCoinOffer(NoMovesPopup popup, GameObject content)
    {
        // The leading spaces push the centred price to the right and leave room for the coin
        // picture at -70.
        var (button, _) = PopupTemplate.CreateButton(content, "BtnCoin", "button_orange", "     " + NoMovesPopup.CoinPrice,
            new Vector2(0f, -190f), new Vector2(340f, 130f));
        Picture(button.GameObject, "Coin", "coin", new Vector2(-70f, 4f), new Vector2(70f, 70f));
        button.onPress.AddListener(popup.BuyMovesOnCoin);
        // A child of the button, so hiding the button hides its rewards as well. The button is at
        // -190, which puts the offer at 110 within the content.
        var offer = button.GameObject.CreateChild("Offer", new Vector2(0f, 300f));
        MovesReward(offer, NoMovesPopup.MovesForCoins, new Vector2(-230f, 0f));
        // The booster amounts are plain text, while the price and the number of moves come from
        // the popup's constants. A change to the boosters given has to be repeated here.
        Reward(offer, "RainBow", "booster_rainbow", "x1", new Vector2(0f, 0f));
        Reward(offer, "Police", "booster_police", "x2", new Vector2(230f, 0f));
        popup.btnCoin = button;
    }

    private static void BuildVideoOffer(NoMovesPopup popup, GameObject content)
    {
        var (button, _) = PopupTemplate.CreateButton(content, "BtnWatch", "button_green", "     Watch",
            new Vector2(0f, -190f), new Vector2(340f, 130f));
        Picture(button.GameObject, "Play", "play", new Vector2(-105f, 4f), new Vector2(64f, 64f));
        button.onPress.AddListener(popup.BuyMovesOnWatch);
        var offer = button.GameObject.CreateChild("Offer", new Vector2(0f, 300f));
        MovesReward(offer, NoMovesPopup.MovesForVideo, Vector2.Zero);
        popup.btnWatch = button;
        // Shown in place of the offer when there is no video. It is a plain label, although it is
        // stored as btnContinue.
        var waiting = PopupTemplate.CreateLabel(content, "NoVideo", "No video right now", new Vector2(0f, -80f),
            new Vector2(700f, 60f), 40f, PopupTemplate.BodyColor);
        popup.btnContinue = waiting.GameObject;
        // The coin button stays active, so the popup as built shows the coin offer until a tab is
        // chosen.
        button.GameObject.SetActive(false);
        waiting.GameObject.SetActive(false);
    }

    /// <summary>
    /// The balance, where bought coins land: a slim pill in the strip between the panel and the
    /// booster bar, clear of the queue row that the popup leaves in view.
    /// </summary>
    private static void BuildCoinPanel(NoMovesPopup popup)
    {
        // Attached to the popup object itself and not to its content, which lets the balance be
        // shown or hidden independently of the panel.
        var panel = popup.GameObject.CreateChild("CoinPanel", new Vector2(0f, -582f));
        panel.Transform.Size = new Vector2(300f, 76f);
        var back = panel.AddComponent<Image>();
        back.Sprite = "panel_dark";
        back.Sliced = true;
        back.RaycastTarget = false;
        var icon = Picture(panel, "Coin", "coin", new Vector2(-108f, 0f), new Vector2(66f, 66f));
        // The icon's transform is kept as the place where flying coins should arrive; the sparkle
        // is its child and so stays on that spot.
        popup.coinPos = icon.Transform;
        popup.txtCoin = PopupTemplate.CreateLabel(panel, "Coins", "0", new Vector2(30f, 0f), new Vector2(200f, 64f), 48f, Color.White);
        var sparkle = icon.GameObject.CreateChild("Sparkle");
        sparkle.Transform.Size = new Vector2(90f, 90f);
        var effect = sparkle.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Sparkle;
        effect.Burst = 10;
        effect.Scale = 36f;
        popup.parCoin = effect;
        // Describes one flying coin. At 64 units it nearly matches the 66-unit icon it flies to,
        // and it ignores taps while crossing the buttons.
        popup.coinTemplate = new Template("FlyingCoin", coin =>
        {
            coin.Transform.Size = new Vector2(64f, 64f);
            var image = coin.AddComponent<Image>();
            image.Sprite = "coin";
            image.RaycastTarget = false;
        });
        popup.coinPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// A blue tab with the picture of what it pays with; its tick is the same tab in orange laid over
    /// it while its offer shows.
    /// </summary>
    private static GameObject Tab(GameObject content, string name, string caption, string icon, Vector2 position, Action select)
    {
        // The button is always blue; selection is shown by the overlay created below, never by
        // changing this sprite.
        var (button, text) = PopupTemplate.CreateButton(content, name, "button_blue", caption, position, TabSize);
        button.onPress.AddListener(select);
        TabIcon(button.GameObject, text, icon);
        var tick = button.GameObject.CreateChild("Tick");
        tick.Transform.Size = TabSize;
        var image = tick.AddComponent<Image>();
        image.Sprite = "button_orange";
        image.Sliced = true;
        // The overlay covers the whole tab, so it must let presses through to the button beneath.
        image.RaycastTarget = false;
        // The overlay hides the button's own text, so the caption is drawn again on top. For a 300
        // by 110 tab the box is 260 by 60.5 with a font of 49.5.
        var label = PopupTemplate.CreateLabel(tick, "Caption", caption, new Vector2(0f, 4f), new Vector2(TabSize.X - 40f, TabSize.Y * 0.55f),
            TabSize.Y * 0.45f, Color.White);
        label.OutlineColor = PopupTemplate.CaptionOutline;
        label.OutlineWidth = 3f;
        TabIcon(tick, label, icon);
        return tick;
    }

    private static void TabIcon(GameObject tab, TextLabel caption, string icon)
    {
        Picture(tab, "Icon", icon, new Vector2(-TabSize.X / 2f + 62f, 4f), new Vector2(70f, 70f));
        // Moves the caption relative to where it is, so this must run once per caption. The
        // overlay's 260-wide box becomes 180 wide around x 36 and starts at -54, about where the
        // icon ends at -53.
        caption.Transform.LocalPosition += new Vector2(36f, 0f);
        caption.Transform.Size -= new Vector2(80f, 0f);
    }

    private static void Reward(GameObject parent, string name, string sprite, string amount, Vector2 position)
    {
        var icon = Picture(parent, name, sprite, position, new Vector2(160f, 160f));
        // The picture reaches 80 below its centre, so at -100 the amount hangs at its lower edge.
        // MovesReward uses -10 instead, to print the number on the badge.
        Amount(icon.GameObject, amount, new Vector2(0f, -100f));
    }

    /// <summary>The moves reward looks like the move counter: the number on the badge.</summary>
    private static void MovesReward(GameObject parent, int moves, Vector2 position)
    {
        var badge = Picture(parent, "Moves", "moves_badge", position, new Vector2(160f, 160f));
        var caption = PopupTemplate.CreateLabel(badge.GameObject, "Caption", "Moves", new Vector2(0f, 42f), new Vector2(130f, 36f), 30f, Color.White);
        caption.OutlineColor = PopupTemplate.CaptionOutline;
        caption.OutlineWidth = 2f;
        // The plus sign marks moves to be added, which the counter in the HUD, showing moves left,
        // does not have.
        Amount(badge.GameObject, "+" + moves, new Vector2(0f, -10f));
    }

    private static void Amount(GameObject parent, string amount, Vector2 position)
    {
        var label = PopupTemplate.CreateLabel(parent, "Amount", amount, position, new Vector2(180f, 70f), 56f, Color.White);
        label.OutlineColor = PopupTemplate.TitleOutline;
        label.OutlineWidth = 4f;
    }

    private static Image Picture(GameObject parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name, position);
        obj.Transform.Size = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        // Pictures lie on top of buttons here, so they must not take the press away from them.
        image.RaycastTarget = false;
        return image;
    }
}
