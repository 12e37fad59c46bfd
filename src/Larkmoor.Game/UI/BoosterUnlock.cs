using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.UI;

/// <summary>Three boosters of one kind for coins, offered when a booster button is tapped with none in stock.</summary>
public sealed class BoosterUnlock : SimplePopup, IBoosterOffer
{
    public const int BoostersPerOffer = 3;

    /// <summary>Characters per line of the body at its font size; labels do not wrap by themselves.</summary>
    public const int BodyLineLength = 30;

    /// <summary>The offers by booster kind (RainBow, TowTruck, Police): title, text, price.</summary>
    public static readonly (string Title, string Text, int Price)[] Offers =
    [
        ("RAINBOW BUS", "This bus will change to any car's color", 30),
        ("TOW-Truck", "This truck will clear any car and object", 30),
        ("POLICE CAR", "This car will clear a row or column of car and object on board", 60),
    ];

    public Image? iconBooster;
    public string[] lsBoosterSpr = ["booster_rainbow", "booster_towtruck", "booster_police"];
    public UIButtonSimple? btnClaim;
    public UIButtonSimple? btnBuy;
    public int coin;

    /// <summary>The price label inside the buy button.</summary>
    public TextLabel? txtPrice;

    /// <summary>The booster kind on offer; -1 before the first offer.</summary>
    public int Index { get; private set; } = -1;

    public override void OnCloseButton() => HideWithAnim();

    public void OnBuyClick(int index)
    {
        btnBuy?.GameObject.SetActive(true);
        btnClaim?.GameObject.SetActive(false);
        if (index < 0 || index >= Offers.Length)
        {
            return;
        }
        Index = index;
        var offer = Offers[index];
        coin = offer.Price;
        if (txtTitle is not null)
        {
            txtTitle.Text = offer.Title;
        }
        if (txtContent is not null)
        {
            txtContent.Text = LineBreaks.Wrap(offer.Text, BodyLineLength);
        }
        if (iconBooster is not null && index < lsBoosterSpr.Length)
        {
            iconBooster.Sprite = lsBoosterSpr[index];
        }
        if (txtPrice is not null)
        {
            txtPrice.Text = coin.ToString(CultureInfo.InvariantCulture);
        }
        btnBuy?.onPress.SetListener(() => Buy(index));
    }

    private void Buy(int index)
    {
        var data = DataController.Instance!;
        if (data.gameData.totalCoin < coin)
        {
            PopupManager.Instance?.OnButtonShop_Onclick();
            return;
        }
        data.gameData.totalCoin -= coin;
        data.UpdateBooster(index, BoostersPerOffer);
        GamePlayController.Instance?.moveControll.OnBooster();
        HideWithAnim();
    }
}
