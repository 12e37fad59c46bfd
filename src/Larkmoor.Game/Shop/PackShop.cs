/*
 * Shows one catalogue entry and turns its completed purchase into a grant. SetUpPack fills the
 * labels and slots, remembers what the pack contains and hooks this component to the buy button,
 * so it has to run before a purchase can be answered here. The button later calls
 * OnButtonBuyCompleted, which grants the remembered contents through PackGrant and then reports
 * them, or OnPurchaseFailed, which only reports.
 */
using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Shop.Store;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Shop;

/// <summary>A booster slot of a pack entry: its count and its picture.</summary>
public sealed class PackItemSlot
{
    public GameObject? root;
    public TextLabel? txt;
    public Image? img;
}

/// <summary>
/// One pack on the shop screen: title, coins, booster slots and the buy button with its price.
/// A completed purchase grants the pack where the player is (see <see cref="PackGrant"/>) and is reported.
/// </summary>
public sealed class PackShop : Component
{
    /// <summary>The booster pictures by <c>BoosterType</c>.</summary>
    public static readonly string[] itemsBooster = ["booster_rainbow", "booster_towtruck", "booster_police"];

    public Image? iconPack;
    public List<PackItemSlot> lsItems = [];
    public GameObject? coin;
    public IAPButton? btnBuy;
    public TextLabel? txtTitlePack;
    public GameObject? prebItems;
    public GameObject? ItemsContent;
    public GameObject? mostValue;
    /// <summary>
    /// Contents remembered by SetUpPack, with items1 and itemsNumber1, for the purchase callback,
    /// which receives just the product.
    /// </summary>
    public int coinVla;
    public int[] items1 = [];
    public int[] itemsNumber1 = [];

    /// <summary>
    /// The two arrays are parallel: itemsNumber[b] counts items[b], so it must not be the shorter
    /// one. The catalogue check ensures equal lengths. Both are kept by reference, not copied.
    /// </summary>
    public void SetUpPack(string name, string cost, int coinvalue, int[] items, int[] itemsNumber)
    {
        btnBuy = GameObject.GetComponentInChildren<IAPButton>(includeInactive: true);
        // A name carrying the coin mark is not shown as a title.
        if (!name.Contains(ShopInfo.CoinMark, StringComparison.Ordinal) && txtTitlePack is not null)
        {
            txtTitlePack.Text = name;
        }
        if (coin?.GetComponentInChildren<TextLabel>(includeInactive: true) is { } amount)
        {
            amount.Text = coinvalue.ToString(CultureInfo.InvariantCulture);
        }
        coinVla = coinvalue;
        items1 = items;
        itemsNumber1 = itemsNumber;
        // A pack without boosters leaves the slots as they were; ShopScreen builds them hidden.
        if (items.Length > 0)
        {
            // Boosters beyond the last slot are not shown but are still granted, because items1
            // holds the full array.
            for (var b = 0; b < lsItems.Count; b++)
            {
                var slot = lsItems[b];
                var shown = b < items.Length;
                slot.root?.SetActive(shown);
                if (!shown)
                {
                    continue;
                }
                if (slot.txt is not null)
                {
                    slot.txt.Text = "x" + itemsNumber[b].ToString(CultureInfo.InvariantCulture);
                }
                // A kind outside the picture list keeps the slot's present sprite.
                if (slot.img is not null && items[b] >= 0 && items[b] < itemsBooster.Length)
                {
                    slot.img.Sprite = itemsBooster[items[b]];
                }
            }
        }
        if (btnBuy is not null)
        {
            btnBuy.productTitle = name;
            // Assigned rather than added, so setting up again replaces the handler and does not
            // grant twice.
            btnBuy.onPurchaseComplete = OnButtonBuyCompleted;
            btnBuy.onPurchaseFailed = OnPurchaseFailed;
            if (btnBuy.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true) is { } price)
            {
                // A cost of "4.990" reads "4.99 $". Text that is not a number would throw here,
                // which the catalogue check rules out for its entries.
                price.Text = ShopCatalogue.PriceText(cost);
            }
        }
    }

    public void OnButtonBuyCompleted(Product product)
    {
        Runtime.Log.Debug("IAP Sucess");
        // Rewards fly from the pack's picture, or from the entry itself when it has none.
        var from = iconPack?.Transform.Position ?? Transform.Position;
        PackGrant.Give(from, coinVla, items1, itemsNumber1);
        Progress.DataController.Instance?.canvasssss?.SetActive(false);
        AnalyticsController.Instance?.EarnGold(Earn_gold.InApp_Gold, coinVla, TypeOfMethod.earn_gold);
        PylonAPIController.Instance?.TrackingEvent(product.definition.id, TrackingKinds.IapSuccess, PylonAPIController.Segment,
            product.definition.payout, 0);
    }

    public void OnPurchaseFailed(Product product, int reason) => PackGrant.ReportFailure(product, reason);
}
