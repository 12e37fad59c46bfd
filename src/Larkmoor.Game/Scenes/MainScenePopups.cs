/*
 * Builds the popups of the main screen up front and stores them in MainUIController, which can
 * then show them when needed. The builders follow one path: describe the frame in a PopupLook, let
 * PopupTemplate.Build create the popup component with its standard parts, then add pictures and
 * labels to its content and bind the buttons. What changes at run time is handed over through the
 * popup's fields. The parts asked for in PopupLook decide which standard buttons exist, so a
 * builder may bind only those it has requested.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Shop;
using Larkmoor.Game.Shop.Store;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;
using Larkmoor.Game.UI.Popups;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>The popups of the main screen, built on the standard popup and wired to the screen's controller.</summary>
internal static class MainScenePopups
{
    public const string LevelPopupName = "LevelPopUp";
    public const string WatchAdsName = "WatchAdsPopup";
    public const string EnergyName = "GetEnegryPopup";
    public const string FullEnergyName = "FullEnegryPopup";
    public const string QuitName = "QuitPopup";
    public const string SettingName = "SettingPopup";
    public const string MarkingsName = "Markings";
    public const string SaveProgressName = "BtnSaveProgress";
    public const string StarterPackName = "StarterPackPopup";
    public const string CongraName = "CongraPopup";
    public const string WatchButtonName = "BtnWatch";
    private static readonly Color Brown = PopupTemplate.BodyColor;
    private static readonly Vector2 GoalTextAt = new(95f, 4f);
    private static readonly Vector2 GoalTextSize = new(440f, 100f);
    /// <summary>
    /// The level popup receives this very array and not a copy, so a change made through lstartget
    /// would change the table itself. Keep the order in step with the code that picks a goal's
    /// picture from it.
    /// </summary>
    private static readonly string[] GoalSprites = ["ambulance_right", "helicopter", "train_head_right", "snow", "grass", "wreck_0"];

    /// <summary>
    /// Fills the controller's popup fields, so it must run before the controller shows one. Most
    /// builders need just the canvas; the congratulations popup also takes the controller, because
    /// its claim is handled there and its icon is stored there.
    /// </summary>
    public static void Build(GameObject canvas, MainUIController main)
    {
        main.levelPopup = BuildLevelPopup(canvas);
        main.watchAdsPopup = BuildWatchAds(canvas);
        main.getEnegry = BuildEnergy(canvas);
        main.fullEnegry = BuildFullEnergy(canvas);
        main.quitPopup = BuildQuit(canvas);
        main.settingPopup = BuildSettings(canvas);
        main.starterPack = BuildStarterPack(canvas);
        main.congra = BuildCongra(canvas, main);
        main.dailyGift = MainSceneDailyGift.Build(canvas);
        main.savaProcess = MainSceneSaveProgress.Build(canvas);
    }

    /// <summary>
    /// The popup shown before a level: three stars, a goal box and the Play button. The goal box
    /// holds two alternative contents and a line for the moves, and the popup fills in the texts
    /// and the picture later.
    /// </summary>
    private static LevelPopUp BuildLevelPopup(GameObject canvas)
    {
        var look = new PopupLook("Level", new Vector2(860f, 900f)) { Parts = PopupParts.OK | PopupParts.Close, OkText = "Play" };
        var popup = PopupTemplate.Build<LevelPopUp>(canvas, LevelPopupName, look);
        var content = popup.content!.GameObject;
        var stars = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at x = -210, 0 and 210; the middle one is 30 higher and larger, 190
            // against 160.
            var at = new Vector2(-210f + 210f * i, i == 1 ? 250f : 220f);
            var size = i == 1 ? new Vector2(190f, 190f) : new Vector2(160f, 160f);
            Image(content, "StarOff" + i, at, size, "star_off");
            // The lit star has the same place and size as the dark one and is created after it, so
            // hiding it uncovers the dark one. Only the lit ones are handed over.
            stars[i] = Image(content, "StarOn" + i, at, size, "star_on").GameObject;
        }
        popup.starField.starProcess = stars;
        // An inset of the cream panel itself, warmer, so the goal reads as part of the popup. Inside its
        // rim: the caption on top, the picture on the left, and the goal over "in N moves" on the right.
        var goalBox = Image(content, "Goal", new Vector2(0f, -70f), new Vector2(720f, 320f), "panel");
        goalBox.Sliced = true;
        goalBox.Color = Color.FromHex("#F2D7A6");
        var caption = Label(goalBox.GameObject, "Caption", new Vector2(0f, 100f), new Vector2(600f, 52f), "Goal", 46f);
        caption.OutlineColor = PopupTemplate.TitleOutline;
        var clear = goalBox.GameObject.CreateChild("ClearCars");
        Image(clear, "CarA", new Vector2(-225f, -20f), new Vector2(140f, 140f), "car_red_right").PreserveAspect = true;
        GoalText(Label(clear, "Text", GoalTextAt, GoalTextSize, "Clear all the cars", 48f));
        // This object and the one for counted goals fill the same place in the box, text over
        // text, so just one of them should be on. Neither is switched off here; the popup holds
        // both.
        popup.clearCars = clear;
        var goal = goalBox.GameObject.CreateChild("Ambulances");
        popup.icon = Image(goal, "Icon", new Vector2(-225f, -20f), new Vector2(140f, 140f), "");
        popup.icon.PreserveAspect = true;
        popup.lstartget = GoalSprites;
        popup.txtGoal = GoalText(Label(goal, "Text", GoalTextAt, GoalTextSize, "", 48f));
        // A child of the box itself, so it stays visible with either kind of goal. It fits right
        // under the goal text: that ends at 4 - 50 = -46, and this line begins at -72 + 25 = -47.
        popup.txtMoves = GoalText(Label(goalBox.GameObject, "Moves", new Vector2(GoalTextAt.X, -72f), new Vector2(GoalTextSize.X, 50f), "", 42f));
        popup.Ambulances = goal;
        return popup;
    }

    /// <summary>A rounded track on each page of the ladder, inset from the view's edges, with its fill.</summary>
    private static void PageBars(GameObject strip, Image progress, float left)
    {
        // Must cover the ladder's cells: if more of them are added in BuildWatchAds than two pages
        // hold, raise this as well.
        const int pages = 2;
        const float inset = 30f;
        var trackWidth = WatchAdsPopup.PageWidth - 2f * inset;
        var bars = strip.AddComponent<LadderBar>();
        // The progress image is not visible itself; LadderBar takes the length from it and shows
        // it on the separate tracks.
        bars.progress = progress;
        bars.trackWidth = trackWidth;
        bars.fills = new Transform[pages];
        bars.starts = new float[pages];
        for (var p = 0; p < pages; p++)
        {
            // Where the track begins, measured from the ladder's left end. With a page width of
            // 800, for example, the tracks are 740 wide and begin at 30 and 830; with left at -400
            // their centres come out at 0 and 800, the middle of each page.
            var from = p * WatchAdsPopup.PageWidth + inset;
            var track = Image(strip, "Track" + p, new Vector2(left + from + trackWidth / 2f, -170f), new Vector2(trackWidth, 48f), "star_bar_bg");
            track.Sliced = true;
            // An anchor on the track's left end, so the fill's place is counted from there and not
            // from the track's middle.
            var end = track.GameObject.CreateChild("FillStart", new Vector2(-trackWidth / 2f, 0f));
            var fill = Image(end, "Fill", Vector2.Zero, new Vector2(0f, 40f), "star_bar_fill");
            fill.Sliced = true;
            // Starts hidden and with no width, since there is no progress to show yet.
            fill.GameObject.SetActive(false);
            bars.fills[p] = fill.Transform;
            bars.starts[p] = from;
        }
    }

    /// <summary>
    /// Gives a goal label its plain brown look and returns the same label, so the call can wrap the
    /// creation. A text that is too wide breaks into at most two lines.
    /// </summary>
    private static TextLabel GoalText(TextLabel label)
    {
        label.Alignment = TextAlignment.Left;
        label.Color = Brown;
        label.OutlineWidth = 0f;
        label.Wrap = true;
        label.MaxLines = 2;
        return label;
    }

    /// <summary>
    /// The ladder of video rewards: a strip of cells with a bar under them, seen one page at a time
    /// through a window. The strip's transform goes to the popup as contentScroll, and the arrow
    /// buttons call the popup's methods for turning pages.
    /// </summary>
    private static WatchAdsPopup BuildWatchAds(GameObject canvas)
    {
        var look = new PopupLook("Free Rewards", new Vector2(940f, 1160f)) { Parts = PopupParts.Close };
        var popup = PopupTemplate.Build<WatchAdsPopup>(canvas, WatchAdsName, look);
        var content = popup.content!.GameObject;
        var body = popup.txtContent!;
        body.Text = "Watch a video to claim the next reward!";
        body.Transform.LocalPosition = new Vector2(0f, 380f);
        body.Transform.Size = new Vector2(800f, 110f);
        body.FontSize = 44f;
        var view = content.CreateChild("Ladder", new Vector2(0f, 30f));
        view.Transform.Size = new Vector2(WatchAdsPopup.PageWidth, 460f);
        // Clips the strip to the window, one page wide; without it the cells of the other page
        // would show beside the popup.
        view.AddComponent<Mask>();
        var strip = view.CreateChild("Strip");
        popup.contentScroll = strip.Transform;
        // The strip's origin is the middle of the first page, so the ladder's left end lies half a
        // page to the left. Lengths along the ladder are added to this.
        var left = -WatchAdsPopup.PageWidth / 2f;
        // The bar's length along the whole ladder, from its left end; the page bars draw it.
        var start = strip.CreateChild("BarStart", new Vector2(left, -170f));
        var bar = Image(start, "Bar", Vector2.Zero, new Vector2(0f, 40f), "star_bar_fill");
        // Switches off the drawing but keeps the object and its size, which the popup sets through
        // process and LadderBar reads.
        bar.Enabled = false;
        popup.process = bar;
        PageBars(strip, bar, left);
        const int cells = 6;
        // Cells, points and number labels share one index. The points go into a list that is
        // appended to, so the loop has to run in order from 0.
        popup.lsItems = new ItemBooster[cells];
        popup.numberTxts = new TextLabel[cells];
        for (var a = 0; a < cells; a++)
        {
            // A cell and its point have the same x, so the bar reaches the point under the cell it
            // stands for: the first at BarStart from the ladder's left end, the others a StepWidth
            // apart.
            var x = left + WatchAdsPopup.BarStart + a * WatchAdsPopup.StepWidth;
            popup.lsItems[a] = BuildCell(strip, a, new Vector2(x, 40f));
            var point = Image(strip, "Point" + a, new Vector2(x, -170f), new Vector2(76f, 76f), "level_node_closed");
            popup.lsProcessPoint.Add(point);
            popup.numberTxts[a] = Label(point.GameObject, "Number", new Vector2(0f, 2f), new Vector2(60f, 50f), "", 40f);
        }
        var clock = Label(content, "NewIn", new Vector2(0f, -290f), new Vector2(700f, 56f), "New rewards in", 40f);
        clock.Color = Brown;
        clock.OutlineWidth = 0f;
        popup.timeLeftTxt = Label(content, "TimeLeft", new Vector2(0f, -345f), new Vector2(400f, 60f), "", 50f);
        var (watch, _) = PopupTemplate.CreateButton(content, WatchButtonName, "button_green", "Watch", new Vector2(0f, -440f), new Vector2(360f, 130f));
        // Watching is started by the popup, not by the screen's controller; btnWatch lets the
        // popup hide or show the button.
        watch.onPress.AddListener(popup.OnButtonWatchAds);
        popup.btnWatch = watch.GameObject;
        PageButton(content, "Prev", "arrow_left", -430f).onPress.AddListener(popup.OnButtonPre);
        PageButton(content, "Next", "arrow_right", 430f).onPress.AddListener(popup.OnButtonNext);
        return popup;
    }

    /// <summary>
    /// An arrow at the popup's side, tinted brown like the body text. The caller binds it, since
    /// the two arrows differ in what they do.
    /// </summary>
    private static UIButtonSimple PageButton(GameObject content, string name, string sprite, float x)
    {
        var button = PopupTemplate.CreateIconButton(content, name, sprite, new Vector2(x, 60f), new Vector2(80f, 80f));
        button.GameObject.GetComponent<Image>()!.Color = Brown;
        return button;
    }

    /// <summary>
    /// One reward on the ladder. Its index counts from 0 and the title from 1, so cell 0 reads
    /// "Video 1". The picture and the count are left for the popup to fill in.
    /// </summary>
    private static ItemBooster BuildCell(GameObject strip, int a, Vector2 at)
    {
        var frame = Image(strip, "Cell" + a, at, new Vector2(230f, 300f), "panel_dark");
        frame.Sliced = true;
        var cell = frame.GameObject.AddComponent<ItemBooster>();
        // The glow is 50 larger than the frame both ways and shows 25 beyond its edges. Unlike the
        // tick of a daily gift cell, neither it nor the tick is switched off here, so their first
        // state must be set through the cell.
        var light = Image(frame.GameObject, "Light", Vector2.Zero, new Vector2(280f, 350f), "button_pressed_glow");
        cell.light = light.GameObject;
        var day = Label(frame.GameObject, "Step", new Vector2(0f, 112f), new Vector2(200f, 50f), "Video " + (a + 1), 36f);
        day.OutlineColor = PopupTemplate.TitleOutline;
        cell.icon = Image(frame.GameObject, "Icon", new Vector2(0f, 10f), new Vector2(130f, 130f), "");
        cell.icon.PreserveAspect = true;
        cell.numberTxt = Label(frame.GameObject, "Count", new Vector2(0f, -100f), new Vector2(200f, 64f), "", 52f);
        var tick = Image(frame.GameObject, "Tick", new Vector2(70f, -40f), new Vector2(84f, 84f), "tick");
        cell.tick = tick.GameObject;
        return cell;
    }

    /// <summary>The energy popup; the level's copy gives five more with no cap.</summary>
    internal static GetEnegryPopup BuildEnergy(GameObject canvas, bool inLevel = false)
    {
        var look = new PopupLook("More Energy", new Vector2(860f, 860f))
        {
            Parts = PopupParts.Close,
            Body = "Out of energy? Refill it and keep playing!",
        };
        var popup = PopupTemplate.Build<GetEnegryPopup>(canvas, EnergyName, look);
        var content = popup.content!.GameObject;
        popup.txtContent!.Transform.LocalPosition = new Vector2(0f, 240f);
        popup.txtContent.Transform.Size = new Vector2(720f, 140f);
        Image(content, "Icon", new Vector2(-90f, 40f), new Vector2(150f, 150f), "energy").PreserveAspect = true;
        popup.txtEnergy = Label(content, "Energy", new Vector2(90f, 40f), new Vector2(220f, 90f), "", 70f);
        // The price is plain text. The handlers below take no amount from here, so a change of
        // price has to be made in the popup's code as well as in this caption.
        var (coins, coinCaption) = PopupTemplate.CreateButton(content, "BtnCoins", "button_orange", "30", new Vector2(-180f, -250f), new Vector2(320f, 130f));
        coinCaption.Transform.LocalPosition = new Vector2(30f, 4f);
        Image(coins.GameObject, "Coin", new Vector2(-80f, 4f), new Vector2(74f, 74f), "coin");
        Label(coins.GameObject, "Gives", new Vector2(0f, 95f), new Vector2(300f, 50f), inLevel ? "+5 energy" : "Refill all", 40f);
        // Chosen by the same flag as the text above the button; the two must agree, or the button
        // would promise something other than what it gives.
        coins.onPress.AddListener(inLevel ? popup.GetCOinEnergyGamePlay : popup.GetCOinEnergy);
        var (video, _) = PopupTemplate.CreateButton(content, "BtnVideo", "button_green", "+1 Free", new Vector2(180f, -250f), new Vector2(320f, 130f));
        Label(video.GameObject, "Gives", new Vector2(0f, 95f), new Vector2(300f, 50f), "Watch a video", 40f);
        video.onPress.AddListener(popup.WatchAdsEnergy);
        // The template made no Yes button here, as just Close was asked for, so the video button
        // takes that field.
        popup.btnYes = video;
        return popup;
    }

    private static QuitPopup BuildQuit(GameObject canvas)
    {
        var look = new PopupLook("Quit", new Vector2(820f, 700f)) { Parts = PopupParts.YesNo | PopupParts.Close, Body = "Do you want to leave the game?" };
        var popup = PopupTemplate.Build<QuitPopup>(canvas, QuitName, look);
        // Yes leaves the game, so it takes the red of leaving; No, staying, the green.
        popup.btnYes!.GameObject.GetComponent<Image>()!.Sprite = "button_red";
        popup.btnNo!.GameObject.GetComponent<Image>()!.Sprite = "button_green";
        // Yes and No exist because YesNo is among the parts; without it the two lines before this
        // one would already fail on null.
        popup.SetOnButtonYes(popup.QuitGame);
        popup.SetOnButtonNo(popup.HideWithAnim);
        return popup;
    }

    private static SettingPopup BuildSettings(GameObject canvas)
    {
        var look = new PopupLook("Settings", new Vector2(900f, 780f)) { Parts = PopupParts.Close };
        var popup = PopupTemplate.Build<SettingPopup>(canvas, SettingName, look);
        var content = popup.content!.GameObject;
        // The popup gets the layer that marks the switch as off, not the button, and can show the
        // state by turning that layer on or off. The lambda is there because a press carries no
        // argument, while OnButtonMusic takes one.
        popup.musicOff = Toggle(content, "Music", new Vector2(-270f, 110f), () => popup.OnButtonMusic(true), "icon_music");
        popup.soundOff = Toggle(content, "Sound", new Vector2(0f, 110f), () => popup.OnButtonSound(true), "icon_sound");
        // This handler takes no argument and is passed directly. The caption is given because the
        // name, which also names the objects, differs from the text to show.
        popup.markingsOff = Toggle(content, MarkingsName, new Vector2(270f, 110f), popup.OnButtonMarkings, "mark_yellow", "Car markings");
        var (save, saveCaption) = PopupTemplate.CreateButton(content, SaveProgressName, "button_blue", "Saved progress", new Vector2(0f, -215f), new Vector2(560f, 130f));
        saveCaption.Transform.LocalPosition = new Vector2(40f, 4f);
        saveCaption.Transform.Size = new Vector2(420f, 72f);
        Image(save.GameObject, "Icon", new Vector2(-220f, 4f), new Vector2(90f, 90f), "backup").PreserveAspect = true;
        save.onPress.AddListener(popup.OnSaveProcess);
        return popup;
    }

    /// <summary>
    /// A round switch with its picture, the caption under it on the panel, and an "off" state that
    /// dims the picture and pins a red cross to the switch's corner, clear of picture and caption.
    /// </summary>
    private static GameObject Toggle(GameObject content, string name, Vector2 at, Action onPress, string icon, string? caption = null)
    {
        // The object's name is built from the switch's: "Music" gives "BtnMusic", and its caption
        // becomes "MusicCaption". Code that looks these objects up depends on that pattern.
        var button = PopupTemplate.CreateIconButton(content, "Btn" + name, "button_round", at, new Vector2(200f, 200f));
        button.onPress.AddListener(onPress);
        Image(button.GameObject, "Icon", new Vector2(0f, 6f), new Vector2(120f, 120f), icon).PreserveAspect = true;
        // Veil and cross share one parent, so a single call to SetActive switches the look. It
        // starts hidden, which means "on", until the popup applies the saved setting.
        var off = button.GameObject.CreateChild("Off");
        var veil = Image(off, "Veil", new Vector2(0f, 4f), new Vector2(176f, 176f), "circle");
        veil.Color = new Color(0.15f, 0.12f, 0.2f, 0.5f);
        Image(off, "Cross", new Vector2(72f, 72f), new Vector2(76f, 76f), "close");
        off.SetActive(false);
        // The caption belongs to the panel and not to the button. Placed 150 lower and 90 high, it
        // begins 105 below the switch's centre, 5 under its edge. Without a caption of its own the
        // switch shows its name.
        var label = Label(content, name + "Caption", at + new Vector2(0f, -150f), new Vector2(250f, 90f), caption ?? name, 46f);
        label.OutlineColor = PopupTemplate.CaptionOutline;
        label.Wrap = true;
        label.MaxLines = 2;
        return off;
    }

    /// <summary>
    /// The limited offer: the pack's picture, its contents, a clock and a button that buys it. The
    /// popup is told of the result through callbacks, and the clock's label is filled by the popup.
    /// </summary>
    private static StarterPackPopup BuildStarterPack(GameObject canvas)
    {
        var look = new PopupLook("Starter Pack", new Vector2(860f, 900f))
        {
            Parts = PopupParts.Close,
            Body = "A head start for the road:\ncoins and two boosters!",
        };
        var popup = PopupTemplate.Build<StarterPackPopup>(canvas, StarterPackName, look);
        var content = popup.content!.GameObject;
        popup.txtContent!.Transform.LocalPosition = new Vector2(0f, 250f);
        popup.txtContent.Transform.Size = new Vector2(720f, 140f);
        var glow = Image(content, "Glow", new Vector2(-200f, 40f), new Vector2(300f, 300f), "pack_glow");
        glow.PreserveAspect = true;
        popup.img = Image(content, "Pack", new Vector2(-200f, 40f), new Vector2(230f, 230f), "pack_starter").GameObject;
        // The amount comes from the constant StarterPackPopup.Coins, so the text follows it. The
        // "x1" of the two boosters is fixed text and has to be kept in step by hand.
        Reward(content, "Coins", "coin", StarterPackPopup.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(130f, 110f));
        Reward(content, "RainBow", "booster_rainbow", "x1", new Vector2(60f, -20f));
        Reward(content, "TowTruck", "booster_towtruck", "x1", new Vector2(220f, -20f));
        var ends = Label(content, "EndsIn", new Vector2(-60f, -160f), new Vector2(300f, 56f), "Ends in", 44f);
        ends.Color = Brown;
        ends.OutlineWidth = 0f;
        popup.timeLeftTxt = Label(content, "TimeLeft", new Vector2(130f, -160f), new Vector2(260f, 64f), "", 54f);
        // The price is looked up with the same product id that the button buys below, so that what
        // is shown belongs to what is sold.
        var price = PriceOf(canvas.Runtime, StarterPackPopup.ProductId);
        var buy = ShopScreen.BuyButton(content, new Vector2(0f, -300f), new Vector2(380f, 130f));
        // The label is found by type, even if it is inactive, and the first one under the button
        // is taken. The button has to carry a label, or this line fails on null.
        buy.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text = price;
        buy.productId = StarterPackPopup.ProductId;
        buy.productTitle = "Starter Pack";
        // The popup's method needs nothing from the purchase, so the callback's argument is
        // dropped.
        buy.onPurchaseComplete = _ => popup.OnIAPComplete();
        buy.onPurchaseFailed = popup.OnPurchaseFailed;
        return popup;
    }

    /// <summary>
    /// A picture with its amount beneath; the label is a child of the picture, so the two move
    /// together.
    /// </summary>
    private static void Reward(GameObject content, string name, string sprite, string amount, Vector2 at)
    {
        var icon = Image(content, name, at, new Vector2(120f, 120f), sprite);
        icon.PreserveAspect = true;
        Label(icon.GameObject, "Amount", new Vector2(0f, -70f), new Vector2(160f, 56f), amount, 48f).OutlineColor = PopupTemplate.TitleOutline;
    }

    /// <summary>
    /// Loads the packs on each call and looks one up by id. An unknown id gives an empty price and
    /// no error, so the button would show no text. The number is written in the invariant culture,
    /// with a point for decimals whatever the player's system uses, before PriceText formats it.
    /// </summary>
    private static string PriceOf(Larkmoor.Engine.Runtime runtime, string productId) =>
        Packs.Load(runtime.Resources, out _).GetPackById(productId) is { } pack
            ? ShopCatalogue.PriceText(pack.price.ToString(System.Globalization.CultureInfo.InvariantCulture))
            : "";

    /// <summary>The prize for clearing every level: a trophy, confetti and the win tune, then the police cars.</summary>
    private static MainPopup BuildCongra(GameObject canvas, MainUIController main)
    {
        // Only the OK part is requested, so this popup has no close button: it is left through
        // Claim, which runs the controller's OnClaim.
        var look = new PopupLook("Congratulations!", new Vector2(880f, 1000f))
        {
            Parts = PopupParts.OK,
            Body = $"You have cleared all {MapLayout.LevelCount} levels!\nTake three police cars\nas a thank-you.",
            OkText = "Claim",
        };
        var popup = PopupTemplate.Build<MainPopup>(canvas, CongraName, look);
        popup.SetOnButtonOK(main.OnClaim);
        var content = popup.content!.GameObject;
        var glow = Image(content, "Glow", new Vector2(0f, 250f), new Vector2(330f, 330f), "pack_glow");
        glow.PreserveAspect = true;
        var trophy = Image(content, "Trophy", new Vector2(0f, 250f), new Vector2(240f, 240f), "trophy");
        trophy.PreserveAspect = true;
        popup.txtContent!.Transform.LocalPosition = new Vector2(0f, 30f);
        popup.txtContent.Transform.Size = new Vector2(740f, 180f);
        var icon = Image(content, "Police", new Vector2(0f, -170f), new Vector2(160f, 160f), "booster_police");
        icon.PreserveAspect = true;
        Label(icon.GameObject, "Count", new Vector2(80f, -60f), new Vector2(100f, 64f), "x3", 56f);
        // The controller keeps the prize's picture, so that the claim can refer to its place on
        // the screen.
        main.iconCongra = icon.Transform;
        var burst = content.CreateChild("Confetti", new Vector2(0f, 250f));
        burst.Transform.Size = new Vector2(700f, 300f);
        var confetti = burst.AddComponent<ParticleEffect>();
        confetti.Style = ParticleStyle.Confetti;
        confetti.Burst = 70;
        // Besides the burst at the start this effect also sets a rate and a duration, which the
        // other bursts of the main screen leave alone.
        confetti.Rate = 40f;
        confetti.EmitSeconds = 1.5f;
        confetti.Scale = 110f;
        // Sits on the popup's content and ties the confetti to the trophy; nothing is started
        // here.
        var cheer = content.AddComponent<Celebration>();
        cheer.confetti = confetti;
        cheer.trophy = trophy.GameObject;
        return popup;
    }

    /// <summary>
    /// A plain message with the energy picture on top. The 5 is fixed text laid over the picture,
    /// not the player's real count, so it must match the size of a full store.
    /// </summary>
    private static MainPopup BuildFullEnergy(GameObject canvas)
    {
        var popup = Plain(canvas, FullEnergyName, "Energy", "Your energy is full.\nGo and play!", "Play");
        var content = popup.content!.GameObject;
        popup.txtContent!.Transform.LocalPosition = new Vector2(0f, -40f);
        popup.txtContent.Transform.Size = new Vector2(680f, 160f);
        Image(content, "Icon", new Vector2(0f, 140f), new Vector2(170f, 170f), "energy").PreserveAspect = true;
        Label(content, "Full", new Vector2(0f, 136f), new Vector2(120f, 80f), "5", 70f);
        return popup;
    }

    /// <summary>
    /// A popup with a text and an OK button that just closes it again. A caller that needs more can
    /// replace the handler or add to the content of the returned popup, as BuildFullEnergy does
    /// with its picture.
    /// </summary>
    private static MainPopup Plain(GameObject canvas, string name, string title, string body, string ok)
    {
        var look = new PopupLook(title, new Vector2(820f, 700f)) { Parts = PopupParts.OK | PopupParts.Close, Body = body, OkText = ok };
        var popup = PopupTemplate.Build<MainPopup>(canvas, name, look);
        popup.SetOnButtonOK(popup.HideWithAnim);
        return popup;
    }
}
