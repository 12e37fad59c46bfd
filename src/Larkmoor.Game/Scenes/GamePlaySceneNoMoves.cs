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
    private static readonly Vector2 PanelSize = new(860f, 1100f);
    private static readonly Vector2 TabSize = new(300f, 110f);

    public static NoMovesPopup Build(GameObject canvas)
    {
        var popup = PopupTemplate.Build<NoMovesPopup>(canvas, "NoMoves",
            new PopupLook("Out of moves!", PanelSize) { Parts = PopupParts.No, NoText = "Give up" });
        var content = popup.content!.GameObject;
        popup.btnNo!.Transform.LocalPosition = Vector2.Zero;
        popup.tickCoin = Tab(content, "TabCoins", "Coins", new Vector2(-170f, 370f), () => popup.Setup(1));
        popup.tickAds = Tab(content, "TabVideo", "Video", new Vector2(170f, 370f), () => popup.Setup(2));
        BuildCoinOffer(popup, content);
        BuildVideoOffer(popup, content);
        BuildCoinPanel(popup);
        return popup;
    }

    private static void BuildCoinOffer(NoMovesPopup popup, GameObject content)
    {
        var (button, _) = PopupTemplate.CreateButton(content, "BtnCoin", "button_orange", "     " + NoMovesPopup.CoinPrice,
            new Vector2(0f, -190f), new Vector2(340f, 130f));
        Picture(button.GameObject, "Coin", "coin", new Vector2(-70f, 4f), new Vector2(70f, 70f));
        button.onPress.AddListener(popup.BuyMovesOnCoin);
        var offer = button.GameObject.CreateChild("Offer", new Vector2(0f, 300f));
        Reward(offer, "Moves", "moves_badge", "+" + NoMovesPopup.MovesForCoins, new Vector2(-230f, 0f));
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
        Reward(offer, "Moves", "moves_badge", "+" + NoMovesPopup.MovesForVideo, Vector2.Zero);
        popup.btnWatch = button;
        var waiting = PopupTemplate.CreateLabel(content, "NoVideo", "No video right now", new Vector2(0f, -80f),
            new Vector2(700f, 60f), 40f, PopupTemplate.BodyColor);
        popup.btnContinue = waiting.GameObject;
        button.GameObject.SetActive(false);
        waiting.GameObject.SetActive(false);
    }

    /// <summary>The balance shown above the popup, where bought coins land.</summary>
    private static void BuildCoinPanel(NoMovesPopup popup)
    {
        var panel = popup.GameObject.CreateChild("CoinPanel", new Vector2(0f, 760f));
        panel.Transform.Size = new Vector2(360f, 110f);
        var back = panel.AddComponent<Image>();
        back.Sprite = "panel_dark";
        back.Sliced = true;
        back.RaycastTarget = false;
        var icon = Picture(panel, "Coin", "coin", new Vector2(-120f, 0f), new Vector2(90f, 90f));
        popup.coinPos = icon.Transform;
        popup.txtCoin = PopupTemplate.CreateLabel(panel, "Coins", "0", new Vector2(40f, 0f), new Vector2(220f, 80f), 60f, Color.White);
        var sparkle = icon.GameObject.CreateChild("Sparkle");
        sparkle.Transform.Size = new Vector2(90f, 90f);
        var effect = sparkle.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Sparkle;
        effect.Burst = 10;
        effect.Scale = 36f;
        popup.parCoin = effect;
        popup.coinTemplate = new Template("FlyingCoin", coin =>
        {
            coin.Transform.Size = new Vector2(64f, 64f);
            var image = coin.AddComponent<Image>();
            image.Sprite = "coin";
            image.RaycastTarget = false;
        });
        panel.SetActive(false);
    }

    private static GameObject Tab(GameObject content, string name, string caption, Vector2 position, Action select)
    {
        var tick = Picture(content, name + "Tick", "button_pressed_glow", position, TabSize + new Vector2(40f, 40f));
        var (button, _) = PopupTemplate.CreateButton(content, name, "button_blue", caption, position, TabSize);
        button.onPress.AddListener(select);
        return tick.GameObject;
    }

    private static void Reward(GameObject parent, string name, string sprite, string amount, Vector2 position)
    {
        var icon = Picture(parent, name, sprite, position, new Vector2(160f, 160f));
        var label = PopupTemplate.CreateLabel(icon.GameObject, "Amount", amount, new Vector2(0f, -100f), new Vector2(180f, 70f), 56f, Color.White);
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
        image.RaycastTarget = false;
        return image;
    }
}
