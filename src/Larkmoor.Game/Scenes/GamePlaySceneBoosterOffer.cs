/*
 * Fills a popup made by PopupTemplate with the offer's picture, count and buttons, then stores the
 * parts that change in the BoosterUnlock it returns. The template must have created content and
 * txtContent first, since both are used here without a null check.
 */
using System.Numerics;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>The booster offer: the booster's picture, what it does, and a buy button with the price in coins.</summary>
internal static class GamePlaySceneBoosterOffer
{
    public const string PopupName = "BoosterUnlock";
    public const string BuyName = "BtnBuy";

    public static BoosterUnlock Build(GameObject canvas)
    {
        var look = new PopupLook("Booster", new Vector2(860f, 900f)) { Parts = PopupParts.Close };
        var popup = PopupTemplate.Build<BoosterUnlock>(canvas, PopupName, look);
        var content = popup.content!.GameObject;
        var body = popup.txtContent!;
        body.Transform.LocalPosition = new Vector2(0f, -80f);
        body.Transform.Size = new Vector2(720f, 150f);
        var halo = Image(content, "Halo", new Vector2(0f, 180f), new Vector2(300f, 300f), "button_pressed_glow");
        halo.Alpha = 0.8f;
        popup.iconBooster = Image(content, "Icon", new Vector2(0f, 180f), new Vector2(240f, 240f), "booster_rainbow");
        popup.iconBooster.PreserveAspect = true;
        // Attached to the icon, so the count moves with the picture.
        Label(popup.iconBooster.GameObject, "Count", new Vector2(100f, -90f), new Vector2(120f, 80f), "x" + BoosterUnlock.BoostersPerOffer, 64f);
        var (buy, caption) = PopupTemplate.CreateButton(content, BuyName, "button_green", "", new Vector2(0f, -300f), new Vector2(360f, 130f));
        // Shifts the price right to leave room for the coin on the left; the text starts empty and
        // is reached through txtPrice.
        caption.Transform.LocalPosition = new Vector2(35f, 4f);
        Image(buy.GameObject, "Coin", new Vector2(-85f, 4f), new Vector2(80f, 80f), "coin");
        popup.btnBuy = buy;
        popup.txtPrice = caption;
        // Claim covers the same spot as Buy and starts hidden, so whoever shows it should hide Buy
        // as well.
        var (claim, _) = PopupTemplate.CreateButton(content, "BtnClaim", "button_orange", "Claim", new Vector2(0f, -300f), new Vector2(360f, 130f));
        popup.btnClaim = claim;
        claim.GameObject.SetActive(false);
        return popup;
    }
}
