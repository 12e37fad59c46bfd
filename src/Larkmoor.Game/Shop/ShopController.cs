using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Shop;

/// <summary>
/// The shop screen: fills its pack entries from the catalogue once, before its first frame, and
/// opens on the short view (two bundles and the first and third coin packs) until "More" is pressed.
/// </summary>
public sealed class ShopController : Component
{
    /// <summary>The button of <see cref="morePanel"/> that opens the full list.</summary>
    public const string MoreButtonName = "BtnMore";

    public string shopText = "";
    public ListShopInfo lsShopInfo = new();
    public List<PackShop> lsPackShop = [];
    public List<PackShop> lsCoinShop = [];
    public List<GameObject> lsContentCoin = [];
    public List<PackShop> lsPackMore = [];
    public GameObject? morePanel;

    private bool isSetUp;

    /// <summary>Whether the full list shows.</summary>
    public bool IsShowingAll => morePanel is not { ActiveSelf: true };

    protected override void Start() => SetUpShop();

    public void SetUpShop()
    {
        if (isSetUp)
        {
            return;
        }
        isSetUp = true;
        lsShopInfo = ShopCatalogue.Parse(shopText, out var error);
        if (error.Length > 0)
        {
            Runtime.Log.Error(error);
        }
        var coinIndex = 0;
        var packIndex = 0;
        foreach (var entry in lsShopInfo.listShops)
        {
            if (entry.IsCoinPack)
            {
                if (coinIndex == 0)
                {
                    Fill(lsPackMore, 0, entry);
                }
                if (coinIndex == 2)
                {
                    Fill(lsPackMore, 1, entry);
                }
                Fill(lsCoinShop, coinIndex, entry);
                coinIndex++;
            }
            else
            {
                Fill(lsPackShop, packIndex, entry);
                packIndex++;
            }
        }
        morePanel?.SetActive(true);
        lsContentCoin.ForEach(obj => obj.SetActive(false));
        lsPackShop.ForEach(pack => pack.GameObject.SetActive(false));
        Show(lsPackShop, 1);
        Show(lsPackShop, 3);
    }

    public void OnButtonMore()
    {
        morePanel?.SetActive(false);
        lsContentCoin.ForEach(obj => obj.SetActive(true));
        lsPackShop.ForEach(pack => pack.GameObject.SetActive(true));
    }

    /// <summary>The entry of the product on this screen, in the full list or the short view.</summary>
    public PackShop? EntryOf(string productId)
    {
        foreach (var list in new[] { lsPackShop, lsCoinShop, lsPackMore })
        {
            foreach (var pack in list)
            {
                if (pack.btnBuy?.productId == productId && pack.GameObject.ActiveInHierarchy)
                {
                    return pack;
                }
            }
        }
        return null;
    }

    // The scene binds each entry's buy button to the product of its catalogue entry.
    private static void Fill(List<PackShop> entries, int index, ShopInfo entry)
    {
        if (index >= entries.Count)
        {
            return;
        }
        var pack = entries[index];
        pack.SetUpPack(entry.name, entry.cost, entry.coinValue, entry.lsBoosters, entry.lsBoostersNumber);
        if (pack.btnBuy is not null)
        {
            pack.btnBuy.productId = entry.id;
        }
    }

    private static void Show(List<PackShop> entries, int index)
    {
        if (index < entries.Count)
        {
            entries[index].GameObject.SetActive(true);
        }
    }
}
