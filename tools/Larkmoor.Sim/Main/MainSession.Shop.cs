using Larkmoor.Game.Shop;
using Larkmoor.Game.UI.Main;
using Larkmoor.Sim.Shop;

namespace Larkmoor.Sim.Main;

/// <summary>The shop page's actions: the full list, and buying an entry through the store.</summary>
internal sealed partial class MainSession
{
    private const int ShopPage = 0;

    /// <summary>Opens the shop page's full list; accepted when it shows.</summary>
    private bool More()
    {
        if (OpenShop() is not { } shop)
        {
            return false;
        }
        if (!shop.IsShowingAll && shop.morePanel?.Transform.Find(ShopController.MoreButtonName) is { } more)
        {
            Tap(more.GameObject);
            Settle();
        }
        return shop.IsShowingAll;
    }

    /// <summary>Buys the entry whose id is <paramref name="productId"/> on the shop page; accepted when the store took the purchase.</summary>
    private bool Buy(string productId)
    {
        if (OpenShop() is not { } shop || ShopBuyer.Show(host, shop, productId) is not { } entry)
        {
            return false;
        }
        return ShopBuyer.Buy(host, entry);
    }

    /// <summary>The shop page, slid in when another page shows.</summary>
    private ShopController? OpenShop()
    {
        if (!OnMap || Main!.botMainUI is not { } bar)
        {
            return null;
        }
        if (bar.curentIndex != ShopPage && !Page(ShopPage))
        {
            return null;
        }
        return host.Runtime.FindObjectOfType<ShopController>();
    }
}
