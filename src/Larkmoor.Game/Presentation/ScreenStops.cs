/*
 * Builds the list of stops that ScreenTour walks through, pairing a name and caption with a
 * sequence that brings the game to that screen. The sequences are iterators, so building the list
 * opens nothing; a stop's steps run when the tour calls Open and advances the result. Main and
 * Level do the shared work: they prepare the player record, load a scene, wait until its
 * controller is ready and may then show a popup. MainPage, Loading and EndPanel run one of those
 * two to its end and add a last step.
 */
using Larkmoor.Engine;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Presentation;

/// <summary>
/// The tour's stops: every scene, the main screen's pages and popups, a level with its popups and
/// end panels, and the editor. Popups added later are found by looking, so they join on their own.
/// </summary>
public static class ScreenStops
{
    /// <summary>
    /// The level that the in-level stops load exactly. For the map it is only a floor, since Record
    /// leaves a player who is further on where they are.
    /// </summary>
    public const int TourLevel = 8;
    private const int TourCoins = 480;

    public static IEnumerable<ScreenStop> All()
    {
        // Must stay first: SplashOpen loads no scene and relies on the splash already showing.
        yield return new("splash", "Splash", SplashOpen, 1.2f);
        yield return new("main", "Level map", r => Main(r), 1.4f);
        yield return new("main-shop", "Shop page", r => MainPage(r, 0));
        yield return new("main-rewards", "Rewards page", r => MainPage(r, 2));
        yield return new("popup-level", "Level start", r => Main(r, LevelPopup));
        yield return new("popup-settings", "Settings", r => Main(r, m => m.settingPopup));
        yield return new("popup-watch-ads", "Watch-ads ladder", r => Main(r, m => m.watchAdsPopup));
        yield return new("popup-daily-gift", "Daily gift", r => Main(r, m => m.dailyGift));
        yield return new("popup-energy-low", "Energy (1 of 5)", r => Main(r, m => m.getEnegry, life: 1));
        // Same popup as the stop above; only the life count passed to Record differs.
        yield return new("popup-energy-empty", "Energy (none left)", r => Main(r, m => m.getEnegry, life: 0));
        yield return new("popup-energy-full", "Energy full", r => Main(r, m => m.fullEnegry));
        yield return new("popup-starter-pack", "Starter pack", r => Main(r, m => m.starterPack));
        yield return new("popup-booster-unlock", "Booster unlocked", r => Main(r, m => m.boosterUnlock));
        yield return new("popup-save-progress", "Save progress", r => Main(r, m => m.savaProcess));
        yield return new("popup-quit", "Quit", r => Main(r, m => m.quitPopup));
        yield return new("popup-congra", "Area complete", r => Main(r, m => m.congra));
        yield return new("loading", "Loading screen", Loading, 0.9f);
        yield return new("level", "In play", r => Level(r, TourLevel), 1.6f);
        yield return new("level-tutorial", "Tutorial line", r => Level(r, 1), 3f);
        yield return new("level-pause", "Pause", r => Level(r, TourLevel, "pause"), 1f);
        yield return new("level-no-moves", "No moves", r => Level(r, TourLevel, "nomoves"), 1.2f);
        yield return new("level-booster", "Booster", r => Level(r, TourLevel, "booster"), 1.2f);
        yield return new("level-win", "Level complete", r => EndPanel(r, "win"), 1.2f);
        yield return new("level-lose", "Out of moves", r => EndPanel(r, "lose"), 1.2f);
        yield return new("level-popup-energy", "Out of energy (in a level)", r => Level(r, TourLevel, popup: p => p.getEnergy, life: 0));
        yield return new("level-popup-restart", "Restart", r => Level(r, TourLevel, popup: p => p.restartPopup));
        yield return new("level-popup-quit", "Leave level", r => Level(r, TourLevel, popup: p => p.quitPopup));
        yield return new("level-popup-shop", "Shop in a level", r => Level(r, TourLevel, popup: p => p.shopPopup));
        yield return new("editor", "Level editor", Editor, 1f);
    }

    /// <summary>
    /// Waits for the load because loading replaces the record whole, so values set earlier would be
    /// lost.
    /// </summary>
    private static IEnumerator<object?> SplashOpen(Runtime runtime)
    {
        yield return Wait.Until(() => DataController.Instance is { IsLoaded: true });
        Record(runtime, 5);
    }

    /// <summary>
    /// The record is prepared before the scene loads, so the main screen starts from those values.
    /// With no popup, or one whose function returns null, the sequence ends on the bare main
    /// screen.
    /// </summary>
    private static IEnumerator<object?> Main(Runtime runtime, Func<MainUIController, SimplePopup?>? popup = null, int life = 5)
    {
        Record(runtime, life);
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

    // The end panel plays its banner first; the stop is its result panel.
    private static IEnumerator<object?> EndPanel(Runtime runtime, string preview)
    {
        var steps = Level(runtime, TourLevel, preview);
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }
        // A limit in real seconds, so the tour cannot hang here: starting at 100, it moves on once
        // the clock passes 120, even if neither panel has appeared.
        var giveUpAt = runtime.Clock.RealTime + 20;
        yield return Wait.Until(() => runtime.Clock.RealTime > giveUpAt
            || runtime.FindObjectOfType<GameEndController>() is { popupStar.ActiveInHierarchy: true } or { popupLose.ActiveInHierarchy: true });
    }

    private static IEnumerator<object?> Editor(Runtime runtime)
    {
        runtime.Scenes.LoadScene(SceneNames.Editor);
        yield return Wait.Frame;
    }

    // A player well into the first area, with coins to spend and today's gift already taken.
    private static void Record(Runtime runtime, int life)
    {
        // With this key set, Splash goes to the main scene instead of starting level 1.
        runtime.Settings.SetInt(Splash.FirstPlayGameKey, 1);
        var data = DataController.Instance!.gameData;
        // Raises but never lowers: level 3 becomes 8, while 12 stays 12, and coins follow the same
        // rule. This edits the live record without saving, so any later SaveData writes these
        // values too.
        data.currentLevel = Math.Max(data.currentLevel, TourLevel);
        data.totalCoin = Math.Max(data.totalCoin, TourCoins);
        // Set outright, unlike level and coins, because the energy stops need exactly 0 or 1.
        data.life = life;
        // A full gauge's stamp is old, so a lower one set here would refill at once.
        data.freeEnrgyTimeStamp = Core.Utils.ConvertToUnixTime(runtime.WallClock.UtcNow);
        data.isCanRecvGiftDaily = false;
        // Undoes the freeze left by an earlier in-level popup, which would otherwise hold up
        // game-time waits in the next scene.
        runtime.Clock.TimeScale = 1f;
    }
}
