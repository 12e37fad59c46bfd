/*
 * Assembles the main screen from separate canvases, stacked by their sort orders, and wires them
 * to one MainUIController that sits on the map canvas. Register installs the builder with the
 * scene system, and Build then runs for each load of the scene. The order inside Build matters:
 * the bottom bar needs the map strip, the page strip and the veil, homeIcon is taken from the
 * finished bottom bar, and the fly targets read the positions of icons the bars have created. The
 * loading screen comes last and lies above everything else.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;
using Larkmoor.Game.UI.Main;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// The main screen "MainScene": the level map, the bars around it, the side pages, the popups,
/// the layer the rewards fly on and the loading screen, all wired to <see cref="MainUIController"/>.
/// </summary>
public static class MainScene
{
    public const string FlyLayerName = "FlyLayer";
    public const string LoadingName = "LoadingScreen";
    /// <summary>
    /// Higher orders are drawn in front. The veil at 4 fits between the map at 0 and the pages at
    /// 5, so it can cover the map while pages and bars stay clear; flying rewards pass over open
    /// popups, and only the loading screen covers them.
    /// </summary>
    private const int MapOrder = 0;
    private const int VeilOrder = 4;
    private const int PagesOrder = 5;
    private const int HudOrder = 10;
    private const int PopupOrder = 100;
    private const int FlyOrder = 150;
    private const int LoadingOrder = 200;
    private static readonly Vector2 FlyCoinSize = new(84f, 84f);
    private static readonly string[] BoosterSprites = ["booster_rainbow", "booster_towtruck", "booster_police"];
    // The backdrop's painted road, once it is scaled and lifted onto the bottom edge.
    private const float LoadingRoadY = -762f;
    private static readonly string[] LoadingCars = ["car_blue_right", "car_yellow_right", "car_pink_right"];
    private static readonly string[] LoadingIcons = ["car_red_right", "ambulance_right", "police_right", "towtruck_right", "rainbow_right", "helicopter"];

    public static void Register(Runtime runtime)
    {
        // The scene-loaded event comes after each build, so while this scene builds it still names the one before.
        var previous = "";
        runtime.Scenes.SceneLoaded += name => previous = name;
        // Both lambdas share the variable, so it is read when the scene builds, not at
        // registration. On the first load it is still empty and cameFromLevel is false; after
        // GamePlay has loaded it is true; loading Main twice in a row gives false again.
        runtime.Scenes.Register(SceneNames.Main, r => Build(r, previous == SceneNames.GamePlay));
    }

    private static void Build(Runtime runtime, bool cameFromLevel)
    {
        PresentationSetup.AddSound(runtime);
        if (cameFromLevel)
        {
            // Written only on the way back from a level; otherwise lastScene keeps whatever it
            // held.
            StaticData.lastScene = StaticData.GameScene;
        }
        var mapCanvas = Canvas(runtime, "Map", MapOrder);
        // Hangs on the canvas, not on the strip, so the sky stands still while the map slides over
        // it.
        Image(mapCanvas, "Sky", Vector2.Zero, Engine.Drawing.Canvas.ReferenceSize * 1.5f, "map_bg");
        var mapStrip = mapCanvas.CreateChild("MapSlide");
        var main = mapCanvas.AddComponent<MainUIController>();
        // Build must have filled content, cloud and boxLevel by the time it returns: the lines
        // below dereference them with no null check.
        var map = MainSceneMap.Build(mapStrip);
        map.cameFromLevel = cameFromLevel;
        main.levelController = map;
        main.content = map.content!.GameObject;
        main.cloud = map.cloud!.GameObject;
        main.boxLevelTut = MainSceneMap.BuildBoxTutorial(map.boxLevel!.GameObject);
        // The offers belong to the map page and slide away with it.
        MainSceneHud.BuildOfferButtons(mapStrip, main);
        Ads.InHouse.InHouseLook.Icon(mapStrip, new Vector2(445f, 420f));
        MainSceneDailyGift.BuildButton(mapStrip, main);

        var veilCanvas = Canvas(runtime, "Veil", VeilOrder);
        // Raycasts are on, so an active veil takes the presses meant for the map below. It starts
        // transparent and inactive and blocks nothing until the bottom bar, which gets it further
        // down, brings it in.
        var veil = Image(veilCanvas, "Holder", Vector2.Zero, Engine.Drawing.Canvas.ReferenceSize * 2f, "pixel", raycast: true);
        veil.Color = Color.FromHex("#1E3A5C");
        veil.Alpha = 0f;
        veil.GameObject.SetActive(false);
        var pagesCanvas = Canvas(runtime, "Pages", PagesOrder);
        // The pages have a strip of their own because they lie on another canvas than the map; the
        // bottom bar gets both strips and slides them together.
        var pagesStrip = pagesCanvas.CreateChild("PageSlide");
        MainSceneHud.BuildPages(pagesStrip, main);

        var hud = Canvas(runtime, "HUD", HudOrder);
        MainSceneHud.BuildTopBar(hud, main);
        main.botMainUI = MainSceneHud.BuildBottomBar(hud, pagesStrip, mapStrip, veil);
        // Has to be set before BuildFlyTargets, which places the home burst at this tab's
        // position.
        main.homeIcon = main.botMainUI.lsButton[BotMainUI.HomePage].Transform;

        var popups = Canvas(runtime, "MainPopups", PopupOrder);
        MainScenePopups.Build(popups, main);

        var fly = Canvas(runtime, FlyLayerName, FlyOrder);
        main.flyLayer = fly.Transform;
        // Kept as templates, not as objects on the layer, so that any number of copies can fly.
        main.coinProp = FlyTemplate("Coin", "coin", FlyCoinSize);
        main.rubyProp = FlyTemplate("Unlimited", "infinity", new Vector2(110f, 110f));
        // Keeps the order of BoosterSprites, so index 1 is the tow truck, as it is in the rows of
        // the rewards page.
        main.lsBoosterItems = [.. BoosterSprites.Select(sprite => FlyTemplate(sprite, sprite, new Vector2(120f, 120f)))];
        MainSceneHud.BuildFlyTargets(fly, main);

        main.loadScene = BuildLoading(runtime);
    }

    private static Template FlyTemplate(string name, string sprite, Vector2 size) => new(name, root =>
    {
        root.Transform.Size = size;
        var image = root.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        // Set here because the component is added directly, without the Image helper that would
        // turn raycasts off; a reward in flight must not take a press.
        image.RaycastTarget = false;
    });

    /// <summary>
    /// The LoadScene script sits on the canvas, which stays active, and only the child "Screen" is
    /// hidden, so the script can still bring the screen up.
    /// </summary>
    private static LoadScene BuildLoading(Runtime runtime)
    {
        var canvas = Canvas(runtime, LoadingName, LoadingOrder);
        var loading = canvas.AddComponent<LoadScene>();
        var screen = canvas.CreateChild("Screen");
        screen.Transform.Size = Engine.Drawing.Canvas.ReferenceSize;
        // Oversized for letterboxed windows, but lifted so its road sits on the screen's bottom edge.
        var backdrop = Engine.Drawing.Canvas.ReferenceSize * 1.2f;
        // At 1.2 times the screen height H, the picture is lifted by (1.2H - H) / 2 = 0.1H. Its
        // lower edge is then at 0.1H - 0.6H = -0.5H, exactly the screen's own, and the whole
        // surplus lies above and at the sides.
        Image(screen, "Background", new Vector2(0f, (backdrop.Y - Engine.Drawing.Canvas.ReferenceSize.Y) / 2f), backdrop, "splash_bg", raycast: true);
        Image(screen, "Logo", new Vector2(0f, 420f), new Vector2(820f, 360f), "logo").PreserveAspect = true;
        var halo = Image(screen, "Halo", new Vector2(0f, -60f), new Vector2(420f, 420f), "circle");
        halo.Alpha = 0.35f;
        // The icons are stacked on one spot in the middle of the halo, and the script gets them as
        // a list in the order of LoadingIcons.
        loading.lsIcon = [.. LoadingIcons.Select(icon =>
        {
            var image = Image(screen, "Icon_" + icon, new Vector2(0f, -60f), new Vector2(300f, 300f), icon);
            image.PreserveAspect = true;
            return image.GameObject;
        })];
        Label(screen, "Text", new Vector2(0f, -360f), new Vector2(700f, 90f), "Loading...", 64f);
        var motion = screen.AddComponent<Presentation.ScreenMotion>();
        motion.halo = halo;
        motion.bobbing = screen.CreateChild("Bob").Transform;
        foreach (var icon in loading.lsIcon)
        {
            // With keepWorldPosition off, an icon keeps its local offset of -60 under the new
            // parent, so moving "Bob" moves the icons together.
            icon.Transform.SetParent(motion.bobbing, keepWorldPosition: false);
        }
        // The cars start 470 apart on the painted road, at -700, -230 and 240; ScreenMotion gets
        // their transforms to drive them.
        motion.cars = [.. LoadingCars.Select((sprite, i) =>
            Image(screen, "Car" + i, new Vector2(-700f + i * 470f, LoadingRoadY), new Vector2(190f, 190f), sprite).Transform)];
        screen.SetActive(false);
        loading.screen = screen;
        return loading;
    }
}
