/*
 * Lays out the shop's objects and wires them to a ShopController, which receives the catalogue
 * text and lists of PackShop components. Build reads the catalogue itself only to learn which
 * bundle row gets the special frame; titles, amounts and prices are left blank here. BundleRow and
 * CoinTile each make one card and return its PackShop, sharing Amount, BuyButton and Ribbon for
 * the smaller pieces. The order in which cards are added to the controller's lists is their index
 * there, and the StackLayout goes on once the column's children exist.
 */
using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Shop;
using Larkmoor.Game.Shop.Store;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// Builds the shop screen: four bundle rows, the full coin list and the short view's panel, stacked
/// in a column, bound to the catalogue "shopText". The main screen's shop page and the gameplay
/// shop popup both hold one. Every pack sits on a blue card; the priciest bundle wears the gold
/// frame and the "Best value" ribbon.
/// </summary>
internal static class ShopScreen
{
    /// <summary>
    /// The number of cards comes from these two constants and not from the catalogue, so a longer
    /// catalogue does not add cards by itself.
    /// </summary>
    public const int Bundles = 4;
    public const int CoinPacks = 5;
    private const float Width = 820f;
    private static readonly Vector2 RowSize = new(Width, 196f);
    private static readonly Vector2 TileSize = new(156f, 250f);
    private static readonly Vector2 MoreTileSize = new(400f, 250f);
    private static readonly Color Brown = PopupTemplate.BodyColor;

    /// <summary>
    /// A column <paramref name="height"/> high whose top edge stands at <paramref name="top"/>; the
    /// <paramref name="plate"/> it stands on, if given (a sibling), grows and shrinks with the view shown.
    /// </summary>
    public static ShopController Build(GameObject parent, string shopText, float top, float height, Transform? plate = null)
    {
        // The position given is the column's centre, so half the height is taken off the top edge:
        // top 500 and height 800 put the centre at 100.
        var column = parent.CreateChild("Shop", new Vector2(0f, top - height / 2f));
        column.Transform.Size = new Vector2(Width, height);
        var shop = column.AddComponent<ShopController>();
        shop.shopText = shopText;
        // A result of -1 equals no row index, so every row then gets the plain card.
        var best = BestBundle(shopText);
        for (var j = 0; j < Bundles; j++)
        {
            shop.lsPackShop.Add(BundleRow(column, j, j == best));
        }
        var coins = column.CreateChild("CoinList");
        coins.Transform.Size = new Vector2(Width, TileSize.Y);
        for (var i = 0; i < CoinPacks; i++)
        {
            // Centres the tiles around zero: with a step of 166 they stand at -332, -166, 0, 166
            // and 332. The outer edges reach 410 on both sides, exactly half of Width, so a wider
            // tile, a larger gap or a sixth tile would overflow the column.
            var x = (i - (CoinPacks - 1) / 2f) * (TileSize.X + 10f);
            shop.lsCoinShop.Add(CoinTile(coins, "Coin" + i, i, new Vector2(x, 0f), TileSize));
        }
        shop.lsContentCoin.Add(coins);
        var more = column.CreateChild("MorePanel");
        more.Transform.Size = new Vector2(Width, MoreTileSize.Y + 130f);
        // Lines the tiles up with the panel's top edge. The panel is 380 high, so the tiles centre
        // at 65 and end at -60, leaving the lower 130 for the button, whose top is at -90.
        var tilesY = more.Transform.Size.Y / 2f - MoreTileSize.Y / 2f;
        shop.lsPackMore.Add(CoinTile(more, "MoreCoin0", 0, new Vector2(-MoreTileSize.X / 2f - 10f, tilesY), MoreTileSize));
        // The second tile uses picture 2, not 1, so it shows "pack_coins_3"; its name only numbers
        // its place in the panel.
        shop.lsPackMore.Add(CoinTile(more, "MoreCoin1", 2, new Vector2(MoreTileSize.X / 2f + 10f, tilesY), MoreTileSize));
        var (button, _) = PopupTemplate.CreateButton(more, ShopController.MoreButtonName, "button_blue", "More offers",
            new Vector2(0f, -more.Transform.Size.Y / 2f + 50f), new Vector2(440f, 100f));
        button.onPress.AddListener(shop.OnButtonMore);
        shop.morePanel = more;
        // The bundle rows are created at zero and the coin list and panel without a position, so
        // their places in the column depend on this component.
        column.AddComponent<StackLayout>().plate = plate;
        return shop;
    }

    /// <summary>
    /// Positions are measured from the row's centre: the icon ends at -230, the title and amounts
    /// begin there, and the buy button starts at 205. mostValue is assigned on the best row alone,
    /// so code using it must allow for rows without a ribbon.
    /// </summary>
    private static PackShop BundleRow(GameObject column, int index, bool best)
    {
        var row = Image(column, "Bundle" + index, Vector2.Zero, RowSize, best ? "pack_frame_best" : "pack_card");
        row.Sliced = true;
        var pack = row.GameObject.AddComponent<PackShop>();
        if (best)
        {
            // Inside the card's height, so the rays stop at its frame.
            var glow = Image(row.GameObject, "Glow", new Vector2(-315f, 0f), new Vector2(RowSize.Y - 12f, RowSize.Y - 12f), "pack_glow");
            glow.PreserveAspect = true;
            pack.mostValue = Ribbon(row.GameObject);
        }
        pack.iconPack = Image(row.GameObject, "Icon", new Vector2(-315f, 0f), new Vector2(170f, 170f), "pack_bundle_" + (index + 1));
        pack.iconPack.PreserveAspect = true;
        pack.txtTitlePack = Label(row.GameObject, "Title", new Vector2(-40f, 52f), new Vector2(380f, 62f), "", 50f);
        pack.txtTitlePack.Alignment = TextAlignment.Left;
        pack.txtTitlePack.Wrap = true;
        pack.txtTitlePack.MaxLines = 2;
        pack.txtTitlePack.OutlineColor = PopupTemplate.TitleOutline;
        pack.coin = Amount(row.GameObject, "Coins", new Vector2(-160f, -36f), "coin", 64f, 140f);
        for (var b = 0; b < 3; b++)
        {
            // The three slots centre at -20, 72 and 164, and the last ends at 199, just short of
            // the buy button at 205. A fourth would run under the button. The sprite is only a
            // starting picture.
            var slot = Amount(row.GameObject, "Item" + b, new Vector2(-20f + b * 92f, -36f), "booster_rainbow", 70f, 70f);
            // Shown by the set-up for each booster the pack holds.
            slot.SetActive(false);
            // The slot is already inactive at this point, so the label search has to include
            // inactive objects to find its count.
            pack.lsItems.Add(new PackItemSlot
            {
                root = slot,
                img = slot.Transform.Find("Icon")!.GameObject.GetComponent<Image>(),
                txt = slot.GetComponentInChildren<TextLabel>(includeInactive: true),
            });
        }
        // This is the first slot itself and not a separate template, so any change made through
        // prebItems shows in the row.
        pack.prebItems = pack.lsItems[0].root;
        pack.ItemsContent = row.GameObject;
        BuyButton(row.GameObject, new Vector2(300f, 0f), new Vector2(190f, 100f));
        return pack;
    }

    /// <summary>
    /// Serves both the small tiles and the wide ones of the short view. The picture index counts
    /// from zero while the sprite names count from one.
    /// </summary>
    private static PackShop CoinTile(GameObject parent, string name, int picture, Vector2 at, Vector2 size)
    {
        var tile = Image(parent, name, at, size, "pack_card");
        tile.Sliced = true;
        tile.GameObject.AddComponent<ItemCoinShop>();
        var pack = tile.GameObject.AddComponent<PackShop>();
        // Limits the icon by width and caps it at 130. The small tile allows 136 and the wide one
        // 380, so both currently get 130; only a tile narrower than 150 shrinks it.
        var iconSize = MathF.Min(size.X - 20f, 130f);
        pack.iconPack = Image(tile.GameObject, "Icon", new Vector2(0f, size.Y / 2f - 12f - iconSize / 2f), new Vector2(iconSize, iconSize),
            "pack_coins_" + (picture + 1));
        pack.iconPack.PreserveAspect = true;
        // Here the coin group holds only a label called "Amount", whereas a bundle's group from
        // Amount holds an "Icon" and a label called "Count".
        pack.coin = tile.GameObject.CreateChild("Coins", new Vector2(0f, -24f));
        pack.coin.Transform.Size = new Vector2(size.X - 16f, 50f);
        Label(pack.coin, "Amount", Vector2.Zero, new Vector2(size.X - 20f, 48f), "", 44f).OutlineColor = PopupTemplate.TitleOutline;
        BuyButton(tile.GameObject, new Vector2(0f, -size.Y / 2f + 46f), new Vector2(size.X - 16f, 80f));
        return pack;
    }

    /// <summary>
    /// Places the icon at the group's left end and its number by width. With icon 64 and width 140
    /// the icon centres at -38 and the left-aligned number starts at -34, over the icon's right
    /// half. With both at 70 the icon fills the group and the number is centred near its lower
    /// right, at 18 and -26.6.
    /// </summary>
    private static GameObject Amount(GameObject parent, string name, Vector2 at, string sprite, float iconSize, float width)
    {
        var group = parent.CreateChild(name, at);
        group.Transform.Size = new Vector2(width, iconSize);
        var icon = Image(group, "Icon", new Vector2(-width / 2f + iconSize / 2f, 0f), new Vector2(iconSize, iconSize), sprite);
        icon.PreserveAspect = true;
        var text = Label(group, "Count", new Vector2(iconSize / 2f + 4f, -iconSize * 0.28f), new Vector2(width, 44f), "", 40f);
        text.Alignment = width > iconSize ? TextAlignment.Left : TextAlignment.Center;
        if (width <= iconSize)
        {
            text.Transform.LocalPosition = new Vector2(18f, -iconSize * 0.38f);
        }
        return group;
    }

    /// <summary>A green button bound to the store; its price label is its only text.</summary>
    public static IAPButton BuyButton(GameObject parent, Vector2 at, Vector2 size)
    {
        var obj = parent.CreateChild("BtnBuy", at);
        obj.Transform.Size = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = "button_green";
        image.Sliced = true;
        var button = obj.AddComponent<IAPButton>();
        // Text size and box follow the button's height, so a 100 high button gets size 45 and an
        // 80 high one size 36. The label stays empty until a price is written to it.
        var caption = PopupTemplate.CreateLabel(obj, "Price", "", new Vector2(0f, 4f), new Vector2(size.X - 30f, size.Y * 0.55f), size.Y * 0.45f, Color.White);
        caption.OutlineColor = PopupTemplate.CaptionOutline;
        caption.OutlineWidth = 3f;
        return button;
    }

    private static GameObject Ribbon(GameObject row)
    {
        // The ribbon's centre is 6 above the row's top edge, so it sticks out 36 beyond the card,
        // over the buy button's side.
        var ribbon = Image(row, "BestValue", new Vector2(300f, RowSize.Y / 2f + 6f), new Vector2(230f, 60f), "pack_ribbon");
        var label = Label(ribbon.GameObject, "Caption", new Vector2(0f, 2f), new Vector2(200f, 40f), "Best value", 34f);
        label.OutlineColor = PopupTemplate.TitleOutline;
        return ribbon.GameObject;
    }

    /// <summary>The bundle with the highest price, by its place among the bundles; -1 when none.</summary>
    private static int BestBundle(string shopText)
    {
        // Coin packs are dropped before counting, so the result is a bundle row index and not a
        // catalogue index. Costs of 1.99, 9.99 and 4.99 give 1, and a tie goes to the earlier
        // bundle. A cost that is not a number in invariant format throws and stops Build.
        var bundles = ShopCatalogue.Parse(shopText, out _).listShops.Where(entry => !entry.IsCoinPack).ToList();
        var prices = bundles.Select(entry => float.Parse(entry.cost, CultureInfo.InvariantCulture)).ToList();
        return prices.Count == 0 ? -1 : prices.IndexOf(prices.Max());
    }
}
