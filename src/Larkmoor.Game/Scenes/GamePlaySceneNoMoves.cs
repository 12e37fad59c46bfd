/*
 * Builds the popup's objects and connects them to NoMovesPopup, which carries out the choices.
 * Build takes the panel from PopupTemplate, adds the two-part switch, then both offers; the short
 * helpers at the end give sentences, rewards, captions and pictures one style. The switch calls
 * popup.Setup with 1 for coins or 2 for the video, and the buy buttons call BuyMovesOnCoin and
 * BuyMovesOnWatch. Whatever the popup must show, hide or update is stored in its fields, and
 * several of those parts leave here inactive.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// The out-of-moves popup: a switch between the coin offer and the video offer, a sentence saying
/// what the offer shown gives and costs, its rewards as medallions, its buy button, and give up.
/// </summary>
internal static class GamePlaySceneNoMoves
{
    private const float RestingY = -60f;
    /// <summary>
    /// These heights count from the middle of the content, upwards positive, and the rows are
    /// tightly packed: switch 402 to 298, sentence 290 to 186, reward icons 150 to -10 with amounts
    /// down to -65, buy button -88 to -212, coin pill from -227. Enlarging one row means checking
    /// its neighbours.
    /// </summary>
    private const float SwitchY = 350f;
    private const float SentenceY = 238f;
    private const float RewardsY = 70f;
    private const float BuyY = -150f;
    private const float UnderBuyY = -262f;
    private static readonly Vector2 PanelSize = new(860f, 1000f);
    private static readonly Vector2 SwitchSize = new(640f, 104f);
    /// <summary>
    /// Chosen to fit the track with even gaps of 8: 2 x 308 + 3 x 8 = 640 across, and 88 + 2 x 8 =
    /// 104 in height.
    /// </summary>
    private static readonly Vector2 HalfSize = new(308f, 88f);
    private static readonly Color Resting = Color.FromHex("#D6D9EC");

    /// <summary>The coin offer's words; the boosters are the ones the purchase adds.</summary>
    public static readonly string CoinSentence =
        $"{NoMovesPopup.MovesForCoins} more moves, a rainbow bus and 2 police cars for {NoMovesPopup.CoinPrice} coins.";

    /// <summary>
    /// The number follows NoMovesPopup, as in the coin sentence. The boosters named there are plain
    /// text, though, like the x1 and x2 in BuildCoinOffer, and have to be edited by hand if the
    /// purchase changes.
    /// </summary>
    public static readonly string VideoSentence = $"Watch a video for {NoMovesPopup.MovesForVideo} more moves.";

    public static NoMovesPopup Build(GameObject canvas)
    {
        var popup = PopupTemplate.Build<NoMovesPopup>(canvas, "NoMoves",
            new PopupLook("Out of moves!", PanelSize) { Parts = PopupParts.No, NoText = "Give up", RestingY = RestingY });
        var content = popup.content!.GameObject;
        // Give up is the one template button asked for, so it takes the middle of its parent.
        popup.btnNo!.Transform.LocalPosition = Vector2.Zero;
        var track = content.CreateChild("Switch", new Vector2(0f, SwitchY));
        track.Transform.Size = SwitchSize;
        var trackImage = track.AddComponent<Image>();
        trackImage.Sprite = "panel_dark";
        trackImage.Sliced = true;
        trackImage.RaycastTarget = false;
        // Half returns both thumbs active, so one of them must be hidden before the switch can
        // show a single choice.
        popup.tickCoin = Half(track, "TabCoins", "Coins", "coin", -1f, () => popup.Setup(1));
        popup.tickAds = Half(track, "TabVideo", "Video", "play", 1f, () => popup.Setup(2));
        BuildCoinOffer(popup, content);
        BuildVideoOffer(popup, content);
        return popup;
    }

    private static void BuildCoinOffer(NoMovesPopup popup, GameObject content)
    {
        // The leading spaces push the price to the right of the coin picture, whose box covers
        // -105 to -35 on the button.
        var (button, _) = PopupTemplate.CreateButton(content, "BtnCoin", "button_orange", "     " + NoMovesPopup.CoinPrice,
            new Vector2(0f, BuyY), new Vector2(340f, 124f));
        Picture(button.GameObject, "Coin", "coin", new Vector2(-70f, 4f), new Vector2(70f, 70f));
        button.onPress.AddListener(popup.BuyMovesOnCoin);
        // The buy button hangs on the content and not on this object, so hiding the offer does not
        // hide the button. The popup gets both and has to switch them together.
        var offer = content.CreateChild("CoinOffer");
        Sentence(offer, CoinSentence);
        Reward(offer, "Moves", "booster_moves", "+" + NoMovesPopup.MovesForCoins, new Vector2(-230f, RewardsY));
        Reward(offer, "RainBow", "booster_rainbow", "x1", new Vector2(0f, RewardsY));
        Reward(offer, "Police", "booster_police", "x2", new Vector2(230f, RewardsY));
        BuildCoinPanel(popup, offer);
        popup.btnCoin = button;
        popup.coinOffer = offer;
    }

    private static void BuildVideoOffer(NoMovesPopup popup, GameObject content)
    {
        // Same place and size as the coin button, so the two must not be active at once.
        var (button, _) = PopupTemplate.CreateButton(content, "BtnWatch", "button_green", "     Watch",
            new Vector2(0f, BuyY), new Vector2(340f, 124f));
        Picture(button.GameObject, "Play", "play", new Vector2(-105f, 4f), new Vector2(64f, 64f));
        button.onPress.AddListener(popup.BuyMovesOnWatch);
        var offer = content.CreateChild("VideoOffer");
        Sentence(offer, VideoSentence);
        Reward(offer, "Moves", "booster_moves", "+" + NoMovesPopup.MovesForVideo, new Vector2(0f, RewardsY));
        popup.btnWatch = button;
        popup.videoOffer = offer;
        offer.SetActive(false);
        var waiting = PopupTemplate.CreateLabel(content, "NoVideo", "No video right now", new Vector2(0f, UnderBuyY),
            new Vector2(700f, 56f), 40f, PopupTemplate.BodyColor);
        popup.btnContinue = waiting.GameObject;
        // The button and the waiting line are outside the offer object, so each is hidden
        // separately. With the coin offer and its button left active, the popup starts on the coin
        // side.
        button.GameObject.SetActive(false);
        waiting.GameObject.SetActive(false);
    }

    private static void Sentence(GameObject offer, string text)
    {
        var label = PopupTemplate.CreateLabel(offer, "Sentence", text, new Vector2(0f, SentenceY), new Vector2(720f, 104f), 40f,
            PopupTemplate.BodyColor);
        label.Wrap = true;
        // Two lines are what the box of 104 has room for at size 40; the limit keeps a longer text
        // out of the rewards below.
        label.MaxLines = 2;
    }

    /// <summary>
    /// The balance, where bought coins land: a slim pill under the coin offer's button, inside the
    /// panel, shown with the coin offer.
    /// </summary>
    private static void BuildCoinPanel(NoMovesPopup popup, GameObject offer)
    {
        var panel = offer.CreateChild("CoinPanel", new Vector2(0f, UnderBuyY));
        panel.Transform.Size = new Vector2(300f, 70f);
        var back = panel.AddComponent<Image>();
        back.Sprite = "panel_dark";
        back.Sliced = true;
        back.RaycastTarget = false;
        var icon = Picture(panel, "Coin", "coin", new Vector2(-108f, 0f), new Vector2(62f, 62f));
        // The icon is both the landing point and the sparkle's parent, so they stay together if
        // the pill is moved.
        popup.coinPos = icon.Transform;
        popup.txtCoin = PopupTemplate.CreateLabel(panel, "Coins", "0", new Vector2(30f, 0f), new Vector2(200f, 60f), 46f, Color.White);
        var sparkle = icon.GameObject.CreateChild("Sparkle");
        sparkle.Transform.Size = new Vector2(90f, 90f);
        var effect = sparkle.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Sparkle;
        effect.Burst = 10;
        effect.Scale = 36f;
        popup.parCoin = effect;
        // Holds the steps for making a coin, not a coin: the function dresses the object it is
        // given. The image ignores taps, so a coin in flight does not block the buttons it passes.
        popup.coinTemplate = new Template("FlyingCoin", coin =>
        {
            coin.Transform.Size = new Vector2(64f, 64f);
            var image = coin.AddComponent<Image>();
            image.Sprite = "coin";
            image.RaycastTarget = false;
        });
        popup.coinPanel = panel;
        // Being inside the offer hides it along with the offer, but showing the offer is not
        // enough to reveal it: coinPanel has to be activated as well.
        panel.SetActive(false);
    }

    /// <summary>
    /// One half of the switch: a tap on it shows its offer. Its caption rests on the dark track; the
    /// returned thumb, an orange pill with the caption in white, covers the half while its offer shows.
    /// </summary>
    private static GameObject Half(GameObject track, string name, string caption, string icon, float side, Action select)
    {
        // (640 - 308 - 16) / 2 = 158, with side as the sign: -1 puts the half at -312 to -4 and 1
        // at 4 to 312, leaving 8 at each end of the track and 8 between the halves.
        var half = track.CreateChild(name, new Vector2(side * (SwitchSize.X - HalfSize.X - 16f) / 2f, 0f));
        half.Transform.Size = HalfSize;
        // The half has no image of its own, so this area is what receives the tap.
        half.AddComponent<HitArea>();
        half.AddComponent<UIButtonSimple>().onPress.AddListener(select);
        HalfCaption(half, caption, icon, Resting, outline: false);
        var thumb = half.CreateChild("Tick");
        thumb.Transform.Size = HalfSize;
        var image = thumb.AddComponent<Image>();
        image.Sprite = "button_orange";
        image.Sliced = true;
        // The thumb covers the whole half, so it must let taps through to the hit area below.
        image.RaycastTarget = false;
        // Drawn a second time at the same offsets, so the words stay in place when the thumb
        // appears and just their colour and outline change.
        HalfCaption(thumb, caption, icon, Color.White, outline: true);
        return thumb;
    }

    private static void HalfCaption(GameObject parent, string caption, string icon, Color color, bool outline)
    {
        Picture(parent, "Icon", icon, new Vector2(-78f, 3f), new Vector2(58f, 58f));
        var label = PopupTemplate.CreateLabel(parent, "Caption", caption, new Vector2(30f, 3f), new Vector2(170f, 52f), 44f, color);
        if (outline)
        {
            label.OutlineColor = PopupTemplate.CaptionOutline;
            label.OutlineWidth = 3f;
        }
    }

    private static void Reward(GameObject parent, string name, string sprite, string amount, Vector2 position)
    {
        var icon = Picture(parent, name, sprite, position, new Vector2(160f, 160f));
        // The label is 70 high, so at 100 below the centre of a 160 icon it overlaps the icon's
        // lowest 15.
        Amount(icon.GameObject, amount, new Vector2(0f, -100f));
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
        // Some of these pictures lie on buttons and must not catch the taps meant for them.
        image.RaycastTarget = false;
        return image;
    }
}
