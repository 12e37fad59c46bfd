namespace Larkmoor.Game.Shop;

/// <summary>One entry of the shop catalogue; a name containing "Coin" makes it a coin pack.</summary>
public sealed class ShopInfo
{
    public const string CoinMark = "Coin";

    /// <summary>The product id of the entry's pack at the store and in "iap_packs".</summary>
    public string id = "";
    public string name = "";
    public string cost = "";
    public int coinValue;
    public int[] lsBoosters = [];
    public int[] lsBoostersNumber = [];

    public bool IsCoinPack => name.Contains(CoinMark, StringComparison.Ordinal);
}

/// <summary>The shop catalogue as its text holds it: {"listShops": [...]}.</summary>
public sealed class ListShopInfo
{
    public List<ShopInfo> listShops = [];
}
