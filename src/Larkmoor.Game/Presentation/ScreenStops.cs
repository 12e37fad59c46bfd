using Larkmoor.Engine;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Editor;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tutorials;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Presentation;

/// <summary>
/// The tour's stops: every scene, the main screen's pages and popups, a level with its popups and
/// end panels, and the editor. Popups added later are found by looking, so they join on their own.
/// </summary>
public static class ScreenStops
{
    public const int TourLevel = 8;

    /// <summary>The last level has the largest board (11 × 13), the tightest fit for the screen around it.</summary>
    public const int LargestLevel = 160;
    private const int TourCoins = 480;
    private const int TourGiftsTaken = 2;
    private const int TourLadderClaimed = 1;

    /// <summary>Boards of different kinds: the first jam, helicopter pads, the train, each season's finale.</summary>
    private static readonly int[] ShownLevels = [1, 17, 38, 80, LargestLevel];

    /// <summary>The edge cells the mid-game stop launches from, in turn, while each is open.</summary>
    private static readonly (int X, int Y)[] PlayingLaunches = [(0, 1), (0, 2), (0, 3), (0, 4)];
    private static readonly int[] TourStars = [3, 2, 3, 1, 2, 3, 2];

    public static IEnumerable<ScreenStop> All()
    {
        yield return new("splash", "Splash", SplashOpen, 1.2f);
        yield return new("main", "Level map", r => Main(r), 1.4f);
        yield return new("main-shop", "Shop page", r => MainPage(r, 0));
        yield return new("main-shop-all", "Shop page, all offers", r => AllOffers(r, MainPage(r, 0)));
        yield return new("main-rewards", "Rewards page", r => MainPage(r, 2));
        yield return Popup("popup-level", "Level start", r => Main(r, LevelPopup));
        yield return Popup("popup-settings", "Settings", r => Main(r, m => m.settingPopup));
        yield return Popup("popup-watch-ads", "Watch-ads ladder", r => Main(r, m => m.watchAdsPopup));
        // The map opens a waiting gift by itself, as a player meets it.
        yield return Popup("popup-daily-gift", "Daily gift", r => Main(r, giftWaiting: true));
        yield return Popup("popup-energy-low", "Energy (1 of 5)", r => Main(r, m => m.getEnegry, life: 1));
        yield return Popup("popup-energy-empty", "Energy (none left)", r => Main(r, m => m.getEnegry, life: 0));
        yield return Popup("popup-energy-full", "Energy full", r => Main(r, m => m.fullEnegry));
        yield return Popup("popup-starter-pack", "Starter pack", r => Main(r, m => m.starterPack));
        yield return Popup("popup-save-progress", "Save progress", r => Main(r, m => m.savaProcess));
        yield return Popup("popup-quit", "Quit", r => Main(r, m => m.quitPopup));
        yield return Popup("popup-congra", "All levels cleared", r => Main(r, m => m.congra), 2f);
        yield return new("loading", "Loading screen", Loading, 0.9f);
        yield return new("level", "In play", r => Level(r, TourLevel), 1.6f);
        yield return new("level-playing", "In play, a few moves in", Playing, 1.2f);
        foreach (var level in ShownLevels)
        {
            yield return new("level-" + level, "Level " + level, r => Level(r, level), 1.6f);
        }
        yield return new("level-free-vehicle", "Free vehicle offer (largest board)", r => Level(r, LargestLevel, "free"), 1.2f);
        yield return new("level-tutorial", "Tutorial line", Tutorial, 0.5f);
        yield return new("level-pause", "Pause", r => Level(r, TourLevel, "pause"), 1f);
        yield return Popup("level-no-moves", "No moves", r => Level(r, TourLevel, "nomoves"), 1.2f);
        yield return Popup("level-no-moves-video", "No moves (video offer)", NoMovesVideo, 1.2f);
        yield return new("level-booster", "Booster", r => Level(r, TourLevel, "booster"), 1.2f);
        yield return Popup("level-booster-offer", "Booster offer", r => Level(r, TourLevel, "offer"), 1.2f);
        yield return Popup("level-win", "Level complete", r => EndPanel(r, "win"), 1.2f);
        yield return Popup("level-lose", "Out of moves", r => EndPanel(r, "lose"), 1.2f);
        yield return Popup("level-popup-energy", "Out of energy (in a level)", r => Level(r, TourLevel, popup: p => p.getEnergy, life: 0));
        yield return Popup("level-popup-restart", "Restart", r => Level(r, TourLevel, popup: p => p.restartPopup));
        yield return Popup("level-popup-quit", "Leave level", r => Level(r, TourLevel, popup: p => p.quitPopup));
        yield return Popup("level-popup-shop", "Shop in a level", r => Level(r, TourLevel, popup: p => p.shopPopup));
        yield return Popup("level-popup-shop-all", "Shop in a level, all offers", r => AllOffers(r, Level(r, TourLevel, popup: p => p.shopPopup)));
        yield return new("editor", "Level editor", r => Editor(r), 1f);
        yield return new("editor-level", "Level editor with a level", r => Editor(r, TourLevel), 1f);
    }

    private static ScreenStop Popup(string name, string caption, Func<Runtime, IEnumerator<object?>> open, float settle = 0.8f) =>
        new(name, caption, open, settle) { ShowsPopup = true };

    /// <summary>
    /// Waits for the load because loading replaces the record whole, so values set earlier would be
    /// lost.
    /// </summary>
    private static IEnumerator<object?> SplashOpen(Runtime runtime)
    {
        yield return Wait.Until(() => DataController.Instance is { IsLoaded: true });
        Record(runtime, 5);
    }

    private static IEnumerator<object?> Main(Runtime runtime, Func<MainUIController, SimplePopup?>? popup = null, int life = 5,
        bool giftWaiting = false)
    {
        Record(runtime, life, giftWaiting);
        runtime.Scenes.LoadScene(SceneNames.Main);
        yield return Wait.Frame;
        yield return Wait.Until(() => MainUIController.Instance is { IsReady: true });
        yield return Wait.RealSeconds(0.7f);
        if (popup?.Invoke(MainUIController.Instance!) is { } shown)
        {
            MainUIController.Instance!.CheckCurrntPopUp(shown, shown.ShowUpWithAnim);
        }
    }

    private static IEnumerator<object?> MainPage(Runtime runtime, int page)
    {
        // Advances the inner sequence by hand and passes its waits on, so the page is switched
        // only once the main screen is ready.
        var steps = Main(runtime);
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }
        MainUIController.Instance!.botMainUI?.SetUp(page);
    }

    // The shop on the screen, switched to its full list as "More offers" does.
    private static IEnumerator<object?> AllOffers(Runtime runtime, IEnumerator<object?> steps)
    {
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }
        yield return Wait.RealSeconds(0.6f);
        foreach (var shop in runtime.FindObjectsOfType<Shop.ShopController>())
        {
            shop.OnButtonMore();
        }
    }

    /// <summary>
    /// Opens the popup by clicking the current level's node, then returns null so that Main does
    /// not show a second one. If no node has that index, nothing is clicked.
    /// </summary>
    private static SimplePopup? LevelPopup(MainUIController main)
    {
        var level = DataController.Instance!.LevelCurrent;
        main.levelController?.levelNodes.FirstOrDefault(n => n.index == level)?.Onclick();
        return null;
    }

    private static IEnumerator<object?> Loading(Runtime runtime)
    {
        var steps = Main(runtime);
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }
        // Calls SetLevel on the node directly, where LevelPopup goes through its click.
        var level = DataController.Instance!.LevelCurrent;
        MainUIController.Instance!.levelController?.levelNodes.FirstOrDefault(n => n.index == level)?.SetLevel();
    }

    private static IEnumerator<object?> Level(Runtime runtime, int level, string? preview = null,
        Func<PopupManager, SimplePopup?>? popup = null, int life = 5)
    {
        Record(runtime, life);
        StaticData.LevelCurrent = level;
        if (preview is not null)
        {
            // Begun before the scene load, so the preview is already requested when the level
            // starts.
            PlayPreview.Begin(runtime, preview);
        }
        runtime.Scenes.LoadScene(SceneNames.GamePlay);
        yield return Wait.Frame;
        yield return Wait.Until(() => GamePlayController.Instance is { IsGameStart: true });
        if (popup?.Invoke(PopupManager.Instance!) is { } shown)
        {
            yield return Wait.RealSeconds(0.6f);
            // Stops game time behind the popup. Waits from here on must use real time, as the
            // tour's settle does; the next call to Record sets the scale back to 1.
            runtime.Clock.TimeScale = 0f;
            PopupManager.Instance!.CheckCurrntPopUp(shown, shown.ShowUpWithAnim);
        }
    }

    // The end panel plays its banner first; the stop is its result panel once the stars have landed.
    private static IEnumerator<object?> EndPanel(Runtime runtime, string preview)
    {
        var steps = Level(runtime, TourLevel, preview);
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }
        var giveUpAt = runtime.Clock.RealTime + 20;
        yield return Wait.Until(() => runtime.Clock.RealTime > giveUpAt
            || runtime.FindObjectOfType<GameEndController>() is { btnNextLevel.ActiveInHierarchy: true } or { popupLose.ActiveInHierarchy: true });
    }

    // The tour level after a few launches made as taps on edge buttons are, each once the board is at rest.
    private static IEnumerator<object?> Playing(Runtime runtime)
    {
        var steps = Level(runtime, TourLevel);
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }
        foreach (var (x, y) in PlayingLaunches)
        {
            var giveUpAt = runtime.Clock.RealTime + 20;
            yield return Wait.Until(() => runtime.Clock.RealTime > giveUpAt || GamePlayController.Instance is
                { gameState: Core.GameState.wait, IsAtRest: true, moveControll.currentCar: >= 0 });
            if (GamePlayController.Instance!.board.EdgeButtonAt(x, y) is { } button)
            {
                button.OnButonPress(false);
                button.OnButonClick(false);
            }
        }
        var settleBy = runtime.Clock.RealTime + 20;
        yield return Wait.Until(() => runtime.Clock.RealTime > settleBy || GamePlayController.Instance is
            { gameState: Core.GameState.wait, IsAtRest: true });
    }

    private static IEnumerator<object?> NoMovesVideo(Runtime runtime)
    {
        var steps = Level(runtime, TourLevel, "nomoves");
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }
        yield return Wait.Until(() => PopupManager.Instance?.noMovesPopup?.content is { GameObject.ActiveInHierarchy: true });
        PopupManager.Instance!.noMovesPopup!.Setup(2);
    }

    // Level 1 as a new player meets it, held at its first line once a tap would move it on.
    private static IEnumerator<object?> Tutorial(Runtime runtime)
    {
        GameApp.SetNextTutorialMode(runtime, TutorialMode.FirstTime);
        var steps = Level(runtime, 1);
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }
        yield return Wait.Until(() => TutorialsController.Instance?.Current is { IsLineShown: true, IsAwaitingTap: true });
    }

    private static IEnumerator<object?> Editor(Runtime runtime, int? level = null)
    {
        runtime.Scenes.LoadScene(SceneNames.Editor);
        yield return Wait.Frame;
        yield return Wait.Until(() => GenMap.Instance is { Message.Length: > 0 });
        if (level is { } shown && GenMap.Instance is { } map)
        {
            // As the designer does: the number typed into the form, then Load.
            map.form?.ShowLevel(shown);
            map.level = shown;
            map.LoadMap();
        }
    }

    // A player well into the first area, with stars on the levels won, coins to spend, two steps of
    // today's video ladder and two daily gifts taken; today's gift is waiting only where the stop is about it.
    private static void Record(Runtime runtime, int life, bool giftWaiting = false)
    {
        runtime.Settings.SetInt(Splash.FirstPlayGameKey, 1);
        var data = DataController.Instance!.gameData;
        data.currentLevel = Math.Max(data.currentLevel, TourLevel);
        for (var i = 0; i < TourStars.Length && i < data.lsStars.Count; i++)
        {
            data.lsStars[i] = Math.Max(data.lsStars[i], TourStars[i]);
        }
        data.totalCoin = Math.Max(data.totalCoin, TourCoins);
        data.life = life;
        // A full gauge's stamp is old, so a lower one set here would refill at once.
        data.freeEnrgyTimeStamp = Core.Utils.ConvertToUnixTime(runtime.WallClock.UtcNow);
        data.currentDayDailyGift = TourGiftsTaken;
        data.currentWatchAdsIndex = TourLadderClaimed;
        data.isCanRecvGiftDaily = giftWaiting;
        runtime.Clock.TimeScale = 1f;
    }
}
