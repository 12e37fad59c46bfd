using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Time;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Shop;
using Larkmoor.Game.Shop.Store;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.Shop;

/// <summary>
/// One launch of the whole game, started through the splash as a player starts it, on a data
/// folder that the next launch reuses; the store answers Buy as <c>store</c> says.
/// </summary>
internal sealed class ShopGame : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    public ShopGame(string folder, string? store = null)
    {
        StaticData.Reset();
        Host = new HeadlessHost(new HeadlessOptions
        {
            DataFolder = folder,
            WallClock = new ManualWallClock(Start),
            WriteLogFile = false,
            Seed = 3,
            SettingOverrides = StoreOutcome.WithSetting(null, store),
        });
        // Past the first launch, so the splash opens the map.
        Host.Runtime.Settings.SetInt(Splash.FirstPlayGameKey, 1);
        GameApp.Boot(Host.Runtime);
        Host.RunUntil(() => MainUIController.Instance is { IsReady: true }
            && Host.Runtime.FindObjectOfType<IAPSilentProcesser>(includeInactive: true) is null, 20, "the map after the splash");
    }

    public HeadlessHost Host { get; }

    public GameData Data => DataController.Instance!.gameData;

    public MainUIController Main => MainUIController.Instance!;

    public PurchaseService Store => PurchaseService.Instance!;

    public IAPTransactionStatus Status => IAPTransactionStatus.Instance!;

    public ShopController Shop => Host.Runtime.FindObjectOfType<ShopController>(includeInactive: true)!;

    /// <summary>The bottom bar's shop page, slid in.</summary>
    public ShopController OpenShopPage()
    {
        Host.Tap(Main.botMainUI!.lsButton[0].GameObject);
        Host.RunSeconds(0.5);
        return Shop;
    }

    /// <summary>The entry's buy button, then the store sheet's Buy; runs until the store has answered.</summary>
    public void Buy(PackShop entry) => Purchase(entry, Store.Sheet!.btnBuy!);

    public void Cancel(PackShop entry) => Purchase(entry, Store.Sheet!.btnCancel!);

    /// <summary>Pays at the store and stops at once, before the store has handed the purchase to the game.</summary>
    public void PayOnly(PackShop entry)
    {
        OpenSheet(entry);
        Host.Tap(Store.Sheet!.btnBuy!.GameObject);
    }

    public bool Logged(string text) => Host.Runtime.Log.Contains(text);

    public void Dispose()
    {
        Host.Dispose();
        StaticData.Reset();
    }

    private void Purchase(PackShop entry, Game.UI.UIButtonSimple answer)
    {
        OpenSheet(entry);
        Host.Tap(answer.GameObject);
        Host.RunUntil(() => !Store.IsBusy, 5, "the store's answer");
        Host.Step();
    }

    private void OpenSheet(PackShop entry)
    {
        Host.Tap(entry.btnBuy!.GameObject);
        Host.RunUntil(() => Store.Sheet!.IsShowing && Store.Sheet.card!.Tweens.Count == 0, 5, "the store sheet");
    }
}

/// <summary>A data folder that lives across launches and goes away after the test.</summary>
internal sealed class GameFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "larkmoor-shop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
