using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Shop;
using Larkmoor.Game.Shop.Store;
using Larkmoor.Sim.Shop;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Sim.Main;

/// <summary>
/// Runs "MainScene" headlessly with the game's own persistent objects (player record, ads with the
/// stand-in network, analytics), and reads back what the player sees after each action.
/// </summary>
internal sealed partial class MainSession : IDisposable
{
    /// <summary>Game seconds the screen may take to open or to come to rest before the run reads it anyway.</summary>
    private const double SettleLimitSeconds = 30;

    private const string PopupsCanvas = "MainPopups";

    private readonly HeadlessHost host;
    private readonly List<SimplePopup> popups = [];
    private int flyBaseline;

    public MainSession(int seed, string? dataDir, DateTimeOffset now, IReadOnlyDictionary<string, string>? settings = null,
        InHouseFlags? inHouse = null)
    {
        StaticData.Reset();
        var clock = new SimWallClock(now);
        host = new HeadlessHost(new HeadlessOptions { Seed = seed, DataFolder = dataDir, WallClock = clock, WriteLogFile = false, SettingOverrides = settings });
        clock.Follow(host.Runtime.Clock);
        inHouse?.Apply(host.Runtime.Settings);
        // The run starts as the game does, through the splash (which lets purchases made while the
        // game was closed be granted); only a first launch would go to level 1, so it goes to the map.
        if (host.Runtime.Settings.GetInt(Splash.FirstPlayGameKey) == 0)
        {
            host.Runtime.Settings.SetInt(Splash.FirstPlayGameKey, 1);
        }
        GameApp.Boot(host.Runtime);
        host.TryRunUntil(() => MainUIController.Instance is { IsReady: true }
            && host.Runtime.FindObjectOfType<IAPSilentProcesser>(includeInactive: true) is null, SettleLimitSeconds);
        ReadScreen();
        Settle();
    }

    private static MainUIController? Main =>
        MainUIController.Instance is { IsReady: true } main && !main.IsDestroyed ? main : null;

    private string Scene => host.Runtime.Scenes.ActiveScene;

    private bool OnMap => Scene == SceneNames.Main && Main is not null;

    public MainTurn Do(MainStep step)
    {
        var accepted = step.Word switch
        {
            MainScript.TapLevel => TapLevel(step.Number),
            MainScript.Play => Play(),
            MainScript.Box => OpenBox(),
            MainScript.Back => Back(),
            MainScript.WatchAds => WatchAds(),
            MainScript.Page => Page(step.Number),
            MainScript.More => More(),
            MainScript.Buy => Buy(step.Text),
            MainScript.Daily => OpenDaily(),
            MainScript.Claim => Claim(),
            MainScript.InHouseVideo => ShowInHouseVideo(),
            MainScript.InHousePicture => ShowInHousePicture(),
            MainScript.Close => CloseInHouseAd(),
            MainScript.Install => InstallFromInHouseAd(),
            _ => Wait(step.Argument),
        };
        Settle();
        return Snapshot(step.ToString(), accepted);
    }

    public void Dispose()
    {
        host.Dispose();
        StaticData.Reset();
    }

    /// <summary>The popups and the fly layer of the screen just opened; flying rewards are counted against its resting children.</summary>
    private void ReadScreen()
    {
        popups.Clear();
        host.Find(PopupsCanvas)?.GetComponentsInChildren(popups, includeInactive: true);
        flyBaseline = Main?.flyLayer?.ChildCount ?? 0;
    }

    /// <summary>Runs until no popup animates, no reward flies, no strip slides and no scene is loading.</summary>
    private void Settle()
    {
        for (var calm = 0; calm < 2;)
        {
            if (!host.TryRunUntil(IsAtRest, SettleLimitSeconds))
            {
                return;
            }
            calm++;
            host.Step();
            if (!IsAtRest())
            {
                calm = 0;
            }
        }
    }

    private bool IsAtRest()
    {
        if (Scene != SceneNames.Main)
        {
            return PopupManager.Instance?.currentPopUp?.popupAnim is not { IsPlaying: true };
        }
        if (Main is not { } main)
        {
            return false;
        }
        return PurchaseService.Instance is not { IsBusy: true }
            && !popups.Exists(p => p.popupAnim is { IsPlaying: true })
            && (main.flyLayer?.ChildCount ?? 0) <= flyBaseline
            && main.loadScene is not { IsLoading: true }
            && main.botMainUI?.lsSlide.All(strip => strip.Tweens.Count == 0) != false
            && main.levelController?.content?.GameObject.Tweens.Count is null or 0;
    }

    private MainTurn Snapshot(string action, bool accepted)
    {
        var data = DataController.Instance is { IsLoaded: true } controller ? controller.gameData : null;
        return new MainTurn(action, accepted)
        {
            Coins = data?.totalCoin ?? 0,
            Energy = data?.life ?? 0,
            UnlimitedSeconds = UnlimitedEnergy.SecondsLeft(host.Runtime),
            Boosters = data is null ? [0, 0, 0] : [.. data.lsBoosters],
            CurrentLevel = data?.currentLevel ?? 0,
            Popup = OpenPopupName(),
            Scene = Scene,
            Pointer = OnMap && Main!.boxLevelTut is { IsShown: true },
            Store = StoreReport.LastPurchase,
            Overlay = StoreReport.Overlay,
            Daily = OnMap ? DailyNow() : null,
            InHouse = InHouseNow(),
        };
    }

    private SimplePopup? OpenPopup() => OnMap ? Main!.currentPopUp : PopupManager.Instance?.currentPopUp;

    /// <summary>The open popup's name; in a level its pause panel counts as one, as the play verb reports it.</summary>
    private string? OpenPopupName() =>
        OpenPopup()?.GameObject.Name ?? (!OnMap && GamePlayController.Instance is { IsPaused: true } ? "Pause" : null);

    private void Tap(GameObject target) => host.Tap(target);

    private void RunUntil(Func<bool> condition) => host.TryRunUntil(condition, SettleLimitSeconds);
}
