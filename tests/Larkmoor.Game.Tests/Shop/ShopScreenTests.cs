/*
 * Builds the shop screen on a headless host from a small catalogue and checks its lists, its short
 * and full views, the panel behind it and the text of an entry. The screen tests share one
 * pattern: create a canvas, build the shop, step the host, then read the objects or tap the button
 * for more. The other tests need no screen; they check price text, the refusal of malformed
 * catalogues, and that the shipped shop entries agree with the packs that are granted.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Shop;

namespace Larkmoor.Game.Tests.Shop;

public sealed class ShopScreenTests
{
    // Coin packs and bundles mixed, so each counter has to skip the other kind.
    private const string Catalogue = """
        {"listShops": [
          {"id": "c1", "name": "Coin A", "cost": "0.99", "coinValue": 10},
          {"id": "b1", "name": "Bundle A", "cost": "1.00", "coinValue": 1, "lsBoosters": [0], "lsBoostersNumber": [1]},
          {"id": "c2", "name": "Coin B", "cost": "1.99", "coinValue": 20},
          {"id": "c3", "name": "Coin C", "cost": "2.5", "coinValue": 30},
          {"id": "b2", "name": "Bundle B", "cost": "3", "coinValue": 2, "lsBoosters": [1, 2], "lsBoostersNumber": [2, 3]},
          {"id": "c4", "name": "Coin D", "cost": "4", "coinValue": 40},
          {"id": "b3", "name": "Bundle C", "cost": "5", "coinValue": 3, "lsBoosters": [2], "lsBoostersNumber": [1]},
          {"id": "c5", "name": "Coin E", "cost": "6", "coinValue": 50},
          {"id": "b4", "name": "Bundle D", "cost": "7", "coinValue": 4, "lsBoosters": [0, 1, 2], "lsBoostersNumber": [4, 5, 6]}
        ]}
        """;

    [Fact]
    public void FiveCoinEntriesFillTheCoinListAndTheShortViewShowsTwoBundlesAndTheFirstAndThirdCoinPacks()
    {
        using var host = new HeadlessHost(new HeadlessOptions { WriteLogFile = false });
        var canvas = host.Runtime.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var shop = ShopScreen.Build(canvas, Catalogue, 550f, 1150f);
        host.Step();
        host.Step();

        // Coin values are unique in the test catalogue, 10 to 50 for coin packs and 1 to 4 for
        // bundles, so a value alone tells which entry landed in which list and in what order.
        Assert.Equal([10, 20, 30, 40, 50], shop.lsCoinShop.Select(p => p.coinVla));
        Assert.Equal(["c1", "c2", "c3", "c4", "c5"], shop.lsCoinShop.Select(p => p.btnBuy!.productId));
        Assert.Equal([10, 30], shop.lsPackMore.Select(p => p.coinVla));
        Assert.Equal([1, 2, 3, 4], shop.lsPackShop.Select(p => p.coinVla));
        // All four bundles are built from the start, but only the second and the fourth are active
        // in the short view; the tap below activates the others instead of building them.
        Assert.Equal([false, true, false, true], shop.lsPackShop.Select(p => p.GameObject.ActiveSelf));
        Assert.All(shop.lsContentCoin, coins => Assert.False(coins.ActiveSelf));
        Assert.True(shop.morePanel!.ActiveSelf);

        host.Tap(shop.morePanel.Transform.Find(ShopController.MoreButtonName)!.GameObject);

        Assert.True(shop.IsShowingAll);
        Assert.All(shop.lsPackShop, pack => Assert.True(pack.GameObject.ActiveSelf));
        Assert.All(shop.lsContentCoin, coins => Assert.True(coins.ActiveSelf));
        // c4 is the coin pack worth 40, which the short view's own list of 10 and 30 does not
        // hold.
        Assert.NotNull(shop.EntryOf("c4"));
    }

    [Fact]
    public void ThePanelUnderTheShopEndsJustBelowTheViewShownInTheShortAndTheFullList()
    {
        using var host = new HeadlessHost(new HeadlessOptions { WriteLogFile = false });
        var canvas = host.Runtime.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var plate = canvas.CreateChild("Panel", new Vector2(0f, 0f));
        // Centred at zero with a height of 1300, the panel starts with its top at 650 and its
        // bottom at -650. The shop may move only the bottom, so height and centre have to change
        // together: a bottom at -500 needs height 1150 and centre 75.
        plate.Transform.Size = new Vector2(900f, 1300f);
        var shop = ShopScreen.Build(canvas, Catalogue, 550f, 1150f, plate.Transform);
        host.Step();
        host.Step();

        Assert.Equal(650f, Top(plate.Transform), 1);
        // The bottom edge lies 40 below whatever ends the current view, here the panel with the
        // button for more and, after the tap, the first coin list. The last argument compares to
        // one decimal place.
        Assert.Equal(Bottom(shop.morePanel!.Transform) - 40f, Bottom(plate.Transform), 1);

        host.Tap(shop.morePanel.Transform.Find(ShopController.MoreButtonName)!.GameObject);
        host.Step();

        Assert.Equal(650f, Top(plate.Transform), 1);
        Assert.Equal(Bottom(shop.lsContentCoin[0].Transform) - 40f, Bottom(plate.Transform), 1);
        // The fourth bundle must also end above the panel's bottom edge, so the full list does not
        // hang out below it.
        Assert.True(Bottom(plate.Transform) < Bottom(shop.lsPackShop[3].Transform));
    }

    /// <summary>
    /// Position is taken as the centre of the object, with Y growing upwards.
    /// </summary>
    private static float Top(Transform t) => t.Position.Y + t.Size.Y / 2f;

    private static float Bottom(Transform t) => t.Position.Y - t.Size.Y / 2f;

    [Fact]
    public void AnEntryShowsItsTitleCoinsBoosterSlotsAndPrice()
    {
        using var host = new HeadlessHost(new HeadlessOptions { WriteLogFile = false });
        var canvas = host.Runtime.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var shop = ShopScreen.Build(canvas, Catalogue, 550f, 1150f);
        host.Step();

        // Bundle B has boosters 1 and 2 in amounts 2 and 3, so two of the three slots are filled
        // and the third must be hidden. Its slots also pin the sprite for each number: 1 is the
        // tow truck and 2 the police car.
        var bundle = shop.lsPackShop[1];
        Assert.Equal("Bundle B", bundle.txtTitlePack!.Text);
        Assert.Equal("2", bundle.coin!.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text);
        Assert.Equal([true, true, false], bundle.lsItems.Select(slot => slot.root!.ActiveSelf));
        Assert.Equal(["x2", "x3"], bundle.lsItems.Take(2).Select(slot => slot.txt!.Text));
        Assert.Equal(["booster_towtruck", "booster_police"], bundle.lsItems.Take(2).Select(slot => slot.img!.Sprite));
        Assert.Equal("3 $", bundle.btnBuy!.GameObject.GetComponentInChildren<TextLabel>()!.Text);
        // The first bundle is inactive in the short view, so its label is found only when inactive
        // objects are included.
        Assert.Equal("1 $", shop.lsPackShop[0].btnBuy!.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text);
    }

    /// <summary>
    /// The cost is text in the catalogue but is shown as a number, so trailing zeros go: 14.50
    /// becomes 14.5, and 1.00 loses its decimal point as well.
    /// </summary>
    [Theory]
    [InlineData("0.99", "0.99 $")]
    [InlineData("1.00", "1 $")]
    [InlineData("14.50", "14.5 $")]
    [InlineData("19.99", "19.99 $")]
    public void ThePriceIsTheNumberInItsShortestFormThenABlankAndADollarSign(string cost, string shown) =>
        Assert.Equal(shown, ShopCatalogue.PriceText(cost));

    /// <summary>
    /// The expected text is only a fragment of the error, and entries are counted from 0. Booster
    /// numbers run from 0 to 2, which makes 3 the first one refused.
    /// </summary>
    [Theory]
    [InlineData("", "empty or missing")]
    [InlineData("{\"listShops\": [", "not valid JSON")]
    [InlineData("{\"listShops\": []}", "no \"listShops\" entries")]
    [InlineData("{\"listShops\": [{\"name\": \"Coin A\", \"cost\": \"1\", \"coinValue\": 5}]}", "entry 0: has no \"id\"")]
    [InlineData("{\"listShops\": [{\"id\": \"a\", \"name\": \"Coin A\", \"cost\": \"1\"}, {\"id\": \"a\", \"name\": \"Coin B\", \"cost\": \"1\"}]}", "entry 1: repeats the id \"a\"")]
    [InlineData("{\"listShops\": [{\"id\": \"a\", \"name\": \"Coin A\", \"cost\": \"cheap\"}]}", "\"cost\" 'cheap' is not a price")]
    [InlineData("{\"listShops\": [{\"id\": \"a\", \"name\": \"Kit\", \"cost\": \"1\", \"lsBoosters\": [3], \"lsBoostersNumber\": [1]}]}", "not 0, 1 or 2")]
    [InlineData("{\"listShops\": [{\"id\": \"a\", \"name\": \"Kit\", \"cost\": \"1\", \"lsBoosters\": [0, 1], \"lsBoostersNumber\": [1]}]}", "differ in length")]
    public void AMalformedCatalogueIsRefusedWithItsFirstProblem(string text, string problem)
    {
        var catalogue = ShopCatalogue.Parse(text, out var error);

        // One bad entry empties the whole catalogue. With the repeated id, entry 0 is sound by
        // itself and still is not returned.
        Assert.Empty(catalogue.listShops);
        Assert.Contains(problem, error);
    }

    [Fact]
    public void TheShippedCatalogueSellsOnlyPacksThatThePackCatalogueGrants()
    {
        var resources = Engine.Storage.TextResources.Default();
        var shop = ShopCatalogue.Load(resources, out var error);
        var packs = Packs.Load(resources, out var packError);

        // Joining both errors lets one assertion cover both loads and show the text of whichever
        // failed.
        Assert.Equal("", error + packError);
        Assert.Equal(5, shop.listShops.Count(entry => entry.IsCoinPack));
        Assert.Equal(4, shop.listShops.Count(entry => !entry.IsCoinPack));
        // The shop shows what its own catalogue says, while the pack catalogue holds the amounts
        // under the same id. Coins, boosters, their amounts and the price must therefore match
        // entry by entry, or a player would be shown something other than the pack holds.
        foreach (var entry in shop.listShops)
        {
            var pack = packs.GetPackById(entry.id);
            Assert.NotNull(pack);
            Assert.Equal(entry.coinValue, pack.goldAmount);
            Assert.Equal(entry.lsBoosters, pack.itemIds);
            Assert.Equal(entry.lsBoostersNumber, pack.itemAmounts);
            // The floats are compared without tolerance, and the invariant culture reads the dot
            // as the decimal point whatever the machine's locale.
            Assert.Equal(float.Parse(entry.cost, System.Globalization.CultureInfo.InvariantCulture), pack.price);
        }
        // The starter pack popup names its product by a constant of its own, so that id is looked
        // up separately from the loop.
        Assert.NotNull(packs.GetPackById(Game.UI.Main.StarterPackPopup.ProductId));
    }
}
