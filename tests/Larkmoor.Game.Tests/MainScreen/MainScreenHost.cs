using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Time;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tests.Ads;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.MainScreen;

/// <summary>
/// A headless game with the player record, the ads controller (one fake source whose video
/// readiness the test sets) and the analytics log, ready to open the main screen on a manual clock.
/// </summary>
internal sealed class MainScreenHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);
    private readonly string folder;
    private readonly bool ownsFolder;

    /// <param name="record">Changes to the freshly loaded record before the screen opens.</param>
    /// <param name="giftWaiting">Leaves today's daily gift to claim; by default it has been claimed, so it does not open by itself.</param>
    public MainScreenHost(Action<GameData>? record = null, string? dataFolder = null, DateTime? utcNow = null, bool giftWaiting = false)
    {
        StaticData.Reset();
        ownsFolder = dataFolder is null;
        folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "larkmoor-main-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualWallClock(utcNow ?? Start);
        Host = new HeadlessHost(new HeadlessOptions { DataFolder = folder, WallClock = Clock, WriteLogFile = false, Seed = 5 });
        var runtime = Host.Runtime;
        runtime.Create(nameof(DataController)).AddComponent<DataController>();
        var ads = runtime.Create(nameof(AdsController));
        ads.AddComponent<AdsController>();
        Video = ads.CreateChild("Video").AddComponent<FakeAdSource>();
        runtime.Create(nameof(AnalyticsController)).AddComponent<AnalyticsController>();
        MainScene.Register(runtime);
        GamePlayScene.Register(runtime);
        Host.Step();
        if (!giftWaiting)
        {
            Data.isCanRecvGiftDaily = false;
        }
        record?.Invoke(Data);
        DataController.Instance!.SaveData();
    }

    public HeadlessHost Host { get; }

    public ManualWallClock Clock { get; }

    public FakeAdSource Video { get; }

    public GameData Data => DataController.Instance!.gameData;

    public MainUIController Main => MainUIController.Instance ?? throw new InvalidOperationException("The main screen is not open.");

    public LevelController Map => Main.levelController!;

    public double Now => Utils.ConvertToUnixTime(Clock.UtcNow);

    /// <summary>Opens "MainScene" and runs until its start has read the record.</summary>
    public MainScreenHost Open()
    {
        Host.LoadScene(SceneNames.Main);
        Host.RunUntil(() => MainUIController.Instance is { IsReady: true }, 5, "main screen ready");
        return this;
    }

    public LevelNode Node(int level) => Map.NodeOf(level)!;

    /// <summary>Whether the popup's panel shows.</summary>
    public static bool Shows(Game.UI.SimplePopup? popup) =>
        popup is not null && popup.GameObject.ActiveInHierarchy && popup.content!.GameObject.ActiveInHierarchy;

    public void Tap(GameObject obj) => Host.Tap(obj);

    public void Tap(Component component) => Host.Tap(component.GameObject);

    public void Seconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Moves the wall clock and runs one frame, so the timers read the new time.</summary>
    public void Later(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Host.Step();
    }

    public static string TextOf(TextLabel? label) => label?.Text ?? "";

    public void Dispose()
    {
        Host.Dispose();
        StaticData.Reset();
        if (ownsFolder && Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
