/*
 * Builds the background and the HUD as trees of objects and leaves their movement to other code.
 * BuildBackground and Build each open their own canvas; Build then adds the top bar, the move
 * panel, the free-vehicle button and the bottom bar, in that order. Along the way, the labels,
 * images and objects that play has to reach are stored in fields of MoveController,
 * GamePlayController and StarField. The order matters because the free-vehicle button also hangs a
 * sparkle on the queue slot, which the move panel creates.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Ads.StandIn;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.UI;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// The portrait game screen around the board: the top bar with pause, level, score and stars,
/// the queue slot between the moves badge and the target, and the booster bar at the bottom.
/// </summary>
internal static class GamePlaySceneHud
{
    /// <summary>
    /// The slot car's waiting place, measured from the slot's centre. The car's box is 200 wide and
    /// the slot 320, so at -330 the car spans -430 to -230, wholly left of the slot's edge at -160,
    /// where the slot's mask hides it.
    /// </summary>
    public const float SlotStartX = -330f;
    /// <summary>
    /// BottomBarY takes half of this height to find the bar's centre, which puts the bar's lower
    /// edge exactly one banner height above the bottom of the reference canvas. A larger value
    /// therefore grows the bar upwards, not into the banner.
    /// </summary>
    private const float BottomBarHeight = 200f;
    // Just right of the top road's crosswalk, so the badge never covers it.
    private const float MovesBadgeX = -310f;

    // The booster bar stands on the ad banner's strip, so the banner never covers the boosters.
    private static readonly float BottomBarY = (BottomBarHeight - Engine.Drawing.Canvas.ReferenceSize.Y) / 2f + BubbleOrchardLook.BannerSize.Y;
    /// <summary>
    /// Paired by position with BoosterVehicles: entry 1 of both makes the tow truck's button. This
    /// array's length drives the loop in BuildBottomBar, so a sprite added without its vehicle
    /// would end in an index error.
    /// </summary>
    private static readonly string[] BoosterSprites = ["booster_rainbow", "booster_towtruck", "booster_police"];
    private static readonly CarType[] BoosterVehicles = [CarType.RainBow, CarType.TowTruck, CarType.Police];
    /// <summary>
    /// The queue receives this list as it stands, and position is all that ties a picture to a
    /// target, so keep the order when adding to it.
    /// </summary>
    private static readonly string[] TargetSprites = ["ambulance_right", "helicopter", "snow", "grass", "wreck_0", "train_head_right"];

    public static void BuildBackground(Runtime runtime)
    {
        // Order -10 against the HUD's 10 keeps the picture behind the HUD.
        var canvas = Canvas(runtime, "Background", -10);
        Image(canvas, "game_bg", Vector2.Zero, Engine.Drawing.Canvas.ReferenceSize, "game_bg");
    }

    public static (GameObject Top, GameObject Move, GameObject Bottom) Build(Runtime runtime, GamePlayController game, MoveController queue, CarContent cars)
    {
        var canvas = Canvas(runtime, "HUD", 10);
        var top = BuildTopBar(canvas, game, queue);
        var move = BuildMovePanel(canvas, queue, cars);
        // Reads queue.moveMash, which BuildMovePanel sets, so it cannot move above that call.
        GamePlaySceneBoosters.BuildFreeVehicleButton(move, game, queue);
        var bottom = BuildBottomBar(canvas, game, queue);
        return (top, move, bottom);
    }

    private static GameObject BuildTopBar(GameObject canvas, GamePlayController game, MoveController queue)
    {
        var bar = Image(canvas, "TopBar", new Vector2(0f, 830f), new Vector2(1080f, 260f), "top_bar");
        var obj = bar.GameObject;
        Button(obj, "Pause", new Vector2(-450f, 10f), new Vector2(110f, 110f), "pause").OnPress.AddListener(() => game.Quit(true));
        queue.levelTxt = Label(obj, "Level", new Vector2(-220f, 40f), new Vector2(320f, 80f), "", 56f);
        queue.scoreTxt = Label(obj, "Score", new Vector2(250f, 62f), new Vector2(360f, 76f), "0", 60f);
        var barBg = Image(obj, "StarBar", new Vector2(250f, -22f), new Vector2(360f, 40f), "star_bar_bg");
        var fill = Image(barBg.GameObject, "Fill", Vector2.Zero, new Vector2(360f, 40f), "star_bar_fill");
        // The fill is as large as its background and is revealed through FillAmount, so progress
        // changes that fraction and not the size. At 0 the bar is empty.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var stars = barBg.GameObject.AddComponent<StarField>();
        stars.processStar = fill;
        stars.starProcess = new GameObject[3];
        stars.starProcessOff = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The bar is 360 wide with its left edge at -180, so steps of 120 put the stars at
            // -60, 60 and 180: one third, two thirds and the full end of the fill.
            var at = new Vector2(-180f + 120f * (i + 1), 0f);
            stars.starProcessOff[i] = Image(barBg.GameObject, "StarOff" + i, at, new Vector2(60f, 60f), "star_small_off").GameObject;
            // Made after the dim star and at the same spot, so it covers that one when switched
            // on. The same index in both arrays means the same star.
            stars.starProcess[i] = Image(barBg.GameObject, "StarOn" + i, at, new Vector2(60f, 60f), "star_small_on").GameObject;
            stars.starProcess[i].SetActive(false);
        }
        obj.AddComponent<UIGamePlayController>().starField = stars;
        return obj;
    }

    private static GameObject BuildMovePanel(GameObject canvas, MoveController queue, CarContent cars)
    {
        var panel = canvas.CreateChild("MovePanel", new Vector2(0f, 600f));
        panel.Transform.Size = new Vector2(1080f, 200f);
        // The move counter has a canvas of its own so the no-moves popup can lift it above its cover.
        var counter = panel.CreateChild(NoMovesPopup.MovesCanvasName, new Vector2(MovesBadgeX, 0f));
        counter.AddComponent<Engine.Drawing.Canvas>();
        var badge = Image(counter, "Moves", Vector2.Zero, new Vector2(180f, 180f), "moves_badge");
        Label(badge.GameObject, "Caption", new Vector2(0f, 48f), new Vector2(150f, 40f), "Moves", 34f);
        queue.movenumberTxt = Label(badge.GameObject, "Number", new Vector2(0f, -12f), new Vector2(150f, 90f), "0", 76f);
        var slot = Image(panel, "QueueSlot", Vector2.Zero, new Vector2(320f, 190f), "queue_slot");
        slot.GameObject.AddComponent<Mask>();
        // A nested canvas gives the slot and its car a sorting order of their own, so they can be
        // raised without the rest of the move panel.
        queue.slotCanvas = slot.GameObject.AddComponent<Engine.Drawing.Canvas>();
        queue.slotCanvas.SortOrder = Tutorials.BaseTutorial.QueueOrder;
        queue.moveMash = slot.GameObject;
        var car = Image(slot.GameObject, "SlotCar", new Vector2(SlotStartX, 0f), new Vector2(200f, 130f), "");
        car.PreserveAspect = true;
        car.GameObject.AddComponent<Animator>()
            .Define("Idle", AnimationClip.Idle())
            .Define("Run", AnimationClip.Wiggle());
        // The car has no sprite yet, so it stays hidden until it is given one through
        // queue.carImg.
        car.GameObject.SetActive(false);
        queue.carImg = car;
        QueueCarMarking.AttachTo(car, queue);
        // Both ends of the car's run are x positions inside the slot: from the hidden -330 to 0,
        // the slot's centre.
        queue.startMove = SlotStartX;
        queue.endMove = 0f;
        // One right-facing sprite for each CarType, in the order of the enum's numeric values. A
        // position equals (int)type only while those values run from 0 without gaps. A type
        // without such a sprite keeps its place with an empty string, so the ones after it do not
        // shift.
        queue.carImages = Enum.GetValues<CarType>().Select(type => cars.Get(type, CarDirection.Right)?.Sprite ?? "").ToArray();
        var sparkle = slot.GameObject.CreateChild("Sparkle");
        sparkle.Transform.Size = new Vector2(220f, 140f);
        var effect = sparkle.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Sparkle;
        effect.Burst = 8;
        effect.Scale = 40f;
        queue.parStar = effect;
        BuildEnergyGauge(panel, queue);
        var frame = Image(panel, "Target", new Vector2(330f, 0f), new Vector2(180f, 180f), "target_icon_frame");
        queue.clearAllCarsIcon = ClearAllCarsIcon(frame.GameObject);
        queue.targetImg = Image(frame.GameObject, "Icon", new Vector2(0f, 18f), new Vector2(100f, 100f), "");
        queue.targetImg.PreserveAspect = true;
        queue.targetSprites = TargetSprites;
        queue.targetNumTxt = Label(frame.GameObject, "Progress", new Vector2(0f, -58f), new Vector2(160f, 56f), "", 46f);
        // Lies almost on the progress text, at y -50 against -58, so the two would overlap if
        // shown together. It starts hidden.
        queue.tickTarget = Image(frame.GameObject, "Tick", new Vector2(0f, -50f), new Vector2(70f, 70f), "star_on").GameObject;
        queue.tickTarget.SetActive(false);
        return panel;
    }

    /// <summary>Three cars in a row: the picture of a level won by clearing every car.</summary>
    private static GameObject ClearAllCarsIcon(GameObject frame)
    {
        var icon = frame.CreateChild("AllCars", Vector2.Zero);
        string[] cars = ["car_red_up", "car_yellow_up", "car_green_up"];
        for (var i = 0; i < cars.Length; i++)
        {
            // The offsets come to -42, 0 and 42, less than the 48-wide boxes, so neighbouring
            // boxes overlap by 6; the middle car stands 8 higher.
            Image(icon, cars[i], new Vector2((i - 1) * 42f, i == 1 ? 8f : 0f), new Vector2(48f, 96f), cars[i]).PreserveAspect = true;
        }
        icon.SetActive(false);
        return icon;
    }

    /// <summary>The energy gauge under the slot; a lock covers it until the player reaches the level that opens it.</summary>
    private static void BuildEnergyGauge(GameObject panel, MoveController queue)
    {
        // A plate under the gauge keeps the roadside bushes from poking through it.
        Image(panel, "EnergyPlate", new Vector2(0f, -118f), new Vector2(430f, 62f), "panel_dark").Sliced = true;
        var gauge = Image(panel, "EnergyGauge", new Vector2(0f, -118f), new Vector2(300f, 36f), "loading_bar_bg");
        gauge.Sliced = true;
        // 292 by 28 inside 300 by 36 leaves a rim of 4 all round where the background shows.
        var fill = Image(gauge.GameObject, "Fill", Vector2.Zero, new Vector2(292f, 28f), "loading_bar_fill");
        fill.Sliced = true;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        queue.flueProcess = fill;
        Image(gauge.GameObject, "Icon", new Vector2(-165f, 0f), new Vector2(54f, 54f), "energy").PreserveAspect = true;
        // A full gauge puts a free booster in the queue: the caption and the prize at its end say so.
        Label(gauge.GameObject, "Caption", new Vector2(0f, 1f), new Vector2(270f, 34f), "Free booster", 30f);
        Image(gauge.GameObject, "Prize", new Vector2(172f, 0f), new Vector2(56f, 56f), "booster_rainbow").PreserveAspect = true;
        // Left active, so the gauge looks locked until the lock is hidden through blockEnergy.
        queue.blockEnergy = Image(gauge.GameObject, "Locked", new Vector2(190f, -14f), new Vector2(34f, 34f), "lock").GameObject;
        var cover = gauge.GameObject.CreateChild("EnergyTutCover");
        // With its own canvas the glow can be drawn at the raised order while the gauge beneath
        // keeps its own.
        cover.AddComponent<Engine.Drawing.Canvas>().SortOrder = Tutorials.BaseTutorial.RaisedQueueOrder;
        Image(cover, "Glow", new Vector2(4f, 0f), new Vector2(430f, 90f), "tutorial_focus_frame");
        cover.SetActive(false);
        queue.energyTutCover = cover;
    }

    /// <summary>A booster's stock on a red badge, the badge and the number one object so they show together.</summary>
    private static TextLabel CountBadge(GameObject button)
    {
        var badge = button.CreateChild("Count", new Vector2(52f, -52f));
        badge.Transform.Size = new Vector2(64f, 64f);
        var plate = badge.AddComponent<Image>();
        plate.Sprite = "circle";
        plate.Color = Color.FromHex("#E8483F");
        // Taps on the badge have to reach the booster button beneath it.
        plate.RaycastTarget = false;
        var count = badge.AddComponent<TextLabel>();
        count.FontSize = 44f;
        count.OutlineColor = new Color(0.1f, 0.15f, 0.3f);
        count.OutlineWidth = 3f;
        var shown = badge.AddComponent<TextBadge>();
        shown.plate = plate;
        shown.label = count;
        return count;
    }

    private static GameObject BuildBottomBar(GameObject canvas, GamePlayController game, MoveController queue)
    {
        var bar = Image(canvas, "BottomBar", new Vector2(0f, BottomBarY), new Vector2(1080f, BottomBarHeight), "bottom_bar");
        // Both arrays are indexed by place in the bar, 0 to 2. The press handlers set in
        // AddBoosterItem pass (int)vehicle instead, so the two kinds of index must not be mixed.
        queue.txtNumberBoosters = new TextLabel[BoosterSprites.Length];
        queue.btnAddBoosters = new GameObject[BoosterSprites.Length];
        for (var i = 0; i < BoosterSprites.Length; i++)
        {
            // Centres fall at -300, 0 and 300. A fourth button would land at 600, outside the
            // bar's right edge at 540, so adding one means a new spacing.
            var button = Button(bar.GameObject, "Booster" + i, new Vector2(-300f + 300f * i, 10f), new Vector2(150f, 150f), BoosterSprites[i]);
            queue.txtNumberBoosters[i] = CountBadge(button.GameObject);
            // Shares the count badge's position, so the plus and the number take the same corner
            // of the button.
            queue.btnAddBoosters[i] = Image(button.GameObject, "Add", new Vector2(52f, -52f), new Vector2(54f, 54f), "plus").GameObject;
            // The count and the plus must already be in their arrays, as they are read back here.
            // The list is appended to, not replaced, so building twice for one controller would
            // leave both sets in it.
            game.lsBoosterButtons.Add(GamePlaySceneBoosters.AddBoosterItem(button, BoosterVehicles[i], game, queue.txtNumberBoosters[i], queue.btnAddBoosters[i]));
        }
        return bar.GameObject;
    }
}
