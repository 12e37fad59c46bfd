/*
 * Builds the fixed parts of the main screen and plugs them into MainUIController and BotMainUI:
 * presses lead to methods of these two, and labels, icons and effects are stored in their fields
 * for later updates. The class keeps no state beyond its constants and sprite tables, so the order
 * of calls is up to the caller. BuildTopBar has to run before BuildFlyTargets, which reads the
 * icons it stores. The strip given to BuildPages should be the one BuildBottomBar gets as
 * pagesStrip, or the tabs would slide something else.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// The main screen's bars: the top bar with energy, coins and settings, the offer buttons at the
/// side, and the bottom bar that slides between the shop page, the map and the rewards page.
/// </summary>
internal static class MainSceneHud
{
    public const string EnergyButtonName = "EnergyPlus";
    public const string CoinButtonName = "CoinPlus";
    public const string SettingsName = "Settings";
    public const string WatchAdsName = "FreeRewards";
    public const string StarterPackName = "StarterPack";
    public const string TabName = "Tab";
    /// <summary>
    /// The top bar is centred 10 below this, at 870, and with its height of 200 spans 770 to 970.
    /// </summary>
    private const float BarY = 880f;
    /// <summary>
    /// Lines the tabs up with the bar's top edge: a tab's centre lies 75 + 10 above the bar's
    /// centre and reaches 90 further, which makes 175, half of the bar's 350. The lower part of the
    /// bar stays free of tabs.
    /// </summary>
    private const float TabsAboveBarCentre = 75f;

    /// <summary>A side page's place on the strip: the bar slides the strip by as much the other way.</summary>
    private const float SidePage = 1180f;
    private static readonly Vector2 PageSize = new(900f, 1240f);

    /// <summary>The shop's column on its page, below the page's header.</summary>
    private const float ShopTop = 555f;
    /// <summary>
    /// Counted down from ShopTop: 555 - 1170 = -615, which stops 5 short of the page's lower edge
    /// at -620.
    /// </summary>
    private const float ShopHeight = 1170f;
    /// <summary>
    /// Indexed together with TabCaptions, from left to right in the order of the pages: shop at
    /// -SidePage, map in the middle, rewards at +SidePage. A new entry needs a caption at the same
    /// index, and the length of this table sets the number of tabs.
    /// </summary>
    private static readonly string[] TabSprites = ["shop", "home", "gift"];
    private static readonly string[] TabCaptions = ["Shop", "Map", "Rewards"];

    /// <summary>
    /// Puts the energy gauge, the coin gauge and the settings button on one bar. On return the
    /// controller holds the icons and labels of both gauges, which BuildFlyTargets and later
    /// updates rely on.
    /// </summary>
    public static void BuildTopBar(GameObject canvas, MainUIController main)
    {
        var bar = Image(canvas, "TopBar", new Vector2(0f, BarY - 10f), new Vector2(1080f, 200f), "top_bar", raycast: true).GameObject;
        BuildEnergy(bar, main);
        BuildCoins(bar, main);
        Button(bar, SettingsName, new Vector2(460f, 10f), new Vector2(110f, 110f), "settings").OnPress.AddListener(main.OnButtonSetting_Onclick);
    }

    /// <summary>
    /// Both buttons stand at the left edge of the map page, one above the other. The starter pack's
    /// button is also kept in the controller, so that it can be shown or hidden as a whole.
    /// </summary>
    public static void BuildOfferButtons(GameObject page, MainUIController main)
    {
        var free = RoundButton(page, WatchAdsName, new Vector2(-445f, 640f), "play", "Free");
        free.OnPress.AddListener(main.OnButtonWatchAds_Onclick);
        // The caption starts empty because it serves as the pack's clock: its label is looked up
        // below by the name "Caption", which RoundButton gives it. Renaming that child there would
        // break the lookup.
        var pack = RoundButton(page, StarterPackName, new Vector2(-445f, 420f), "gift", "");
        pack.OnPress.AddListener(main.OnButtonStarterPack_Onclick);
        main.btnButtonStarterPack = pack.GameObject;
        main.starterPackTime = pack.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<TextLabel>();
        // Still readable in a small window, where the canvas is drawn at a third of its size.
        main.starterPackTime!.FontSize = 42f;
    }

    /// <summary>The bottom bar; <paramref name="mapStrip"/> slides with the pages.</summary>
    public static BotMainUI BuildBottomBar(GameObject canvas, GameObject pagesStrip, GameObject mapStrip, Image veil)
    {
        // The bar stands on the banner's strip, which it fills while no banner shows.
        var backing = Image(canvas, "BottomBar", new Vector2(0f, -785f), new Vector2(1080f, 350f), "bottom_bar", raycast: true);
        backing.Sliced = true;
        var bar = backing.GameObject.CreateChild("Tabs", new Vector2(0f, TabsAboveBarCentre));
        var bottom = bar.AddComponent<BotMainUI>();
        // Both strips are listed so that the map's own strip moves along with the pages when a tab
        // is chosen.
        bottom.lsSlide = [pagesStrip, mapStrip];
        bottom.bgHolder = veil;
        // The veil is stored twice, as the bar's bgHolder and as the target of its mat, so both
        // work on the same image.
        bottom.mat.target = veil;
        bottom.lsButton = new ButtonItemBot[TabSprites.Length];
        for (var i = 0; i < TabSprites.Length; i++)
        {
            bottom.lsButton[i] = BuildTab(bar, i, bottom);
        }
        return bottom;
    }

    /// <summary>The side pages, left and right of the map.</summary>
    public static void BuildPages(GameObject strip, MainUIController main)
    {
        // At x = -1180 the page's widest part, the 980 wide header, ends at -690, outside a screen
        // 1080 wide, until the bar slides the strip.
        var shop = Page(strip, "ShopPage", -SidePage, "Shop");
        // If the catalogue cannot be loaded, the shop gets an empty text instead of null. The
        // page's panel is passed along too, and Page creates it under the name looked up here.
        ShopScreen.Build(shop, strip.Runtime.Resources.LoadText(Game.Shop.ShopCatalogue.ResourcePath) ?? "", ShopTop, ShopHeight,
            shop.Transform.Find("Panel")!);

        var rewards = Page(strip, "RewardsPage", SidePage, "Rewards");
        var stock = rewards.AddComponent<BoosterStockPage>();
        string[] sprites = ["booster_rainbow", "booster_towtruck", "booster_police"];
        string[] names = ["Rainbow Bus", "Tow Truck", "Police Car"];
        // The counts share their index with sprites and names, so a booster's row, picture and
        // count label stay together. Reordering one array means reordering the others, and also
        // whatever fills the counts.
        stock.counts = new TextLabel[sprites.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            // Rows stand 190 apart and are 160 high: centres at 300, 110 and -80, with a gap of
            // 30. The last one ends at -160, above the button whose top edge is at -290.
            var row = Image(rewards, "Booster" + i, new Vector2(0f, 300f - 190f * i), new Vector2(760f, 160f), "panel_dark");
            row.Sliced = true;
            Image(row.GameObject, "Icon", new Vector2(-280f, 0f), new Vector2(130f, 130f), sprites[i]).PreserveAspect = true;
            var name = Label(row.GameObject, "Name", new Vector2(-20f, 0f), new Vector2(360f, 70f), names[i], 50f);
            name.Alignment = TextAlignment.Left;
            stock.counts[i] = Label(row.GameObject, "Count", new Vector2(280f, 0f), new Vector2(160f, 80f), "x0", 60f);
        }
        var watch = Button(rewards, "WatchRewards", new Vector2(0f, -360f), new Vector2(520f, 140f), "button_green");
        watch.GameObject.GetComponent<Image>()!.Sliced = true;
        Label(watch.GameObject, "Caption", new Vector2(0f, 4f), new Vector2(460f, 80f), "Free rewards", 58f);
        watch.OnPress.AddListener(main.OnButtonWatchAds_Onclick);
    }

    /// <summary>
    /// Places the bursts where the coin, energy and home icons stand at this moment; the positions
    /// are read once, so a burst does not follow an icon that moves later. The three icons must be
    /// set in the controller beforehand, two of them by BuildTopBar, or the reads fail on null.
    /// </summary>
    public static void BuildFlyTargets(GameObject canvas, MainUIController main)
    {
        main.coinEffect = Burst(canvas, "CoinBurst", main.coinIcon!.Position, ParticleStyle.Sparkle);
        main.energyEffect = Burst(canvas, "EnergyBurst", main.rubyIcon!.Position, ParticleStyle.Sparkle);
        main.homeEffect = Burst(canvas, "HomeBurst", main.homeIcon!.Position, ParticleStyle.Sparkle);
    }

    private static void BuildEnergy(GameObject bar, MainUIController main)
    {
        var pill = Image(bar, "EnergyGauge", new Vector2(-290f, 10f), new Vector2(330f, 86f), "panel_dark", raycast: true);
        pill.Sliced = true;
        // The whole gauge asks for more energy, just like the small plus on it, which gives a
        // larger area to press.
        pill.GameObject.AddComponent<UIButtonSimple>().onPress.AddListener(main.OnButtonAddEnegry);
        var icon = Image(bar, "EnergyIcon", new Vector2(-445f, 12f), new Vector2(116f, 116f), "energy");
        icon.PreserveAspect = true;
        main.energyIcon = icon;
        // In spite of its name, rubyIcon is the energy icon's transform; BuildFlyTargets puts the
        // energy burst on it.
        main.rubyIcon = icon.Transform;
        // The count is a child of the icon and moves with it, while the time label below belongs
        // to the gauge.
        main.txtEnegry = Label(icon.GameObject, "Count", new Vector2(0f, -4f), new Vector2(90f, 70f), "", 52f);
        main.txtTimeLife = Label(pill.GameObject, "Time", new Vector2(10f, 0f), new Vector2(190f, 64f), "", 46f);
        var badge = Image(pill.GameObject, "Unlimited", new Vector2(10f, -62f), new Vector2(210f, 46f), "button_green");
        badge.Sliced = true;
        Label(badge.GameObject, "Caption", new Vector2(0f, 2f), new Vector2(190f, 36f), "Unlimited", 32f);
        main.unLimitedTimeEnergy = badge;
        // Hidden until the controller shows it through unLimitedTimeEnergy; its caption is a child
        // and goes with it.
        badge.GameObject.SetActive(false);
        var plus = Button(pill.GameObject, EnergyButtonName, new Vector2(150f, 0f), new Vector2(70f, 70f), "plus");
        plus.OnPress.AddListener(main.OnButtonAddEnegry);
    }

    /// <summary>
    /// Unlike the energy gauge, the coin gauge has no press handler of its own: the plus is what
    /// opens the shop.
    /// </summary>
    private static void BuildCoins(GameObject bar, MainUIController main)
    {
        var pill = Image(bar, "CoinGauge", new Vector2(150f, 10f), new Vector2(300f, 86f), "panel_dark");
        pill.Sliced = true;
        var icon = Image(bar, "CoinIcon", new Vector2(10f, 12f), new Vector2(104f, 104f), "coin");
        icon.PreserveAspect = true;
        main.coinIcon = icon.Transform;
        main.txtCoin = Label(pill.GameObject, "Balance", new Vector2(10f, 0f), new Vector2(170f, 64f), "0", 50f);
        var plus = Button(pill.GameObject, CoinButtonName, new Vector2(135f, 0f), new Vector2(70f, 70f), "plus");
        plus.OnPress.AddListener(main.OnButtonShop_Onclick);
    }

    /// <summary>
    /// A 150 wide round button with a picture and a ribbon for the caption. It attaches no handler,
    /// so the caller adds one through the returned button.
    /// </summary>
    private static Engine.Input.Button RoundButton(GameObject canvas, string name, Vector2 at, string icon, string caption)
    {
        var button = Button(canvas, name, at, new Vector2(150f, 150f), "button_round");
        Image(button.GameObject, "Icon", new Vector2(0f, 6f), new Vector2(96f, 96f), icon).PreserveAspect = true;
        var ribbon = Image(button.GameObject, "Ribbon", new Vector2(0f, -70f), new Vector2(190f, 54f), "panel_header");
        ribbon.Sliced = true;
        var label = Label(button.GameObject, "Caption", new Vector2(0f, -68f), new Vector2(180f, 50f), caption, 42f);
        label.OutlineColor = Game.UI.Popups.PopupTemplate.TitleOutline;
        return button;
    }

    private static ButtonItemBot BuildTab(GameObject bar, int index, BotMainUI bottom)
    {
        // The three tabs are centred at -350, 0 and 350; being 300 wide they leave 50 between
        // them.
        var x = -350f + 350f * index;
        var hit = bar.CreateChild(TabName + index, new Vector2(x, 10f));
        hit.Transform.Size = new Vector2(300f, 180f);
        var area = hit.AddComponent<Image>();
        area.Sprite = "pixel";
        // Fully transparent, so the image gives the tab a pressable area of 300 by 180 without
        // being seen.
        area.Alpha = 0f;
        var tab = hit.AddComponent<ButtonItemBot>();
        // The ID counts from 1 while SetUp below takes the index from 0: the map tab has ID 2 and
        // calls SetUp(1).
        tab.ID = index + 1;
        tab.itemImg = area;
        // The handler captures this method's own parameter. Written inside the caller's loop with
        // its counter, the three handlers would share one variable and pass 3.
        hit.AddComponent<UIButtonSimple>().onPress.AddListener(() => bottom.SetUp(index));
        // Both looks of the tab are built here and left on: a flat icon, and a raised blue plate
        // with a larger one. They overlap, so choosing which is visible falls to the component
        // that holds iconOff and iconOn.
        tab.iconOff = Image(hit, "IconOff", Vector2.Zero, new Vector2(110f, 110f), TabSprites[index]).GameObject;
        var raised = Image(hit, "IconOn", Vector2.Zero, new Vector2(290f, 176f), "button_blue");
        raised.Sliced = true;
        Image(raised.GameObject, "Icon", new Vector2(0f, 22f), new Vector2(128f, 128f), TabSprites[index]).PreserveAspect = true;
        tab.iconOn = raised.GameObject;
        tab.txtOn = Label(hit, "Caption", new Vector2(0f, -58f), new Vector2(240f, 50f), TabCaptions[index], 42f).GameObject;
        tab.btnBack = Image(hit, "Back", new Vector2(-115f, 20f), new Vector2(44f, 44f), "arrow_left").GameObject;
        tab.btnNext = Image(hit, "Next", new Vector2(115f, 20f), new Vector2(44f, 44f), "arrow_right").GameObject;
        return tab;
    }

    private static GameObject Page(GameObject strip, string name, float x, string title)
    {
        // Between the bars: the bottom bar's top edge stands at -610, the top bar's lower edge at 760.
        // The panel is the page's first child, so a page's content may fit its height.
        var page = strip.CreateChild(name, new Vector2(x, 30f));
        page.Transform.Size = PageSize;
        Image(page, "Panel", Vector2.Zero, PageSize, "panel", raycast: true).Sliced = true;
        var header = Image(page, "Header", new Vector2(0f, 610f), new Vector2(980f, 160f), "panel_header");
        header.Sliced = true;
        var label = Label(header.GameObject, "Title", Vector2.Zero, new Vector2(800f, 100f), title, 68f);
        label.OutlineColor = Game.UI.Popups.PopupTemplate.TitleOutline;
        return page;
    }

    /// <summary>
    /// An effect object ready to fire, with the same count and scale for the three icons; the
    /// caller stores it in the controller.
    /// </summary>
    private static ParticleEffect Burst(GameObject canvas, string name, Vector2 at, ParticleStyle style)
    {
        var obj = canvas.CreateChild(name, at);
        obj.Transform.Size = new Vector2(200f, 200f);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Style = style;
        effect.Burst = 14;
        effect.Scale = 44f;
        return effect;
    }
}
