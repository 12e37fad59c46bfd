using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Media;
using Larkmoor.Engine.Web;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Ads.InHouse;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Ads.InHouse;

/// <summary>
/// One launch of the game's ads (the controller, the in-house source, the ad-network adapter) on a
/// data folder that outlives it, so a second launch on the same folder is a relaunch.
/// </summary>
internal sealed class InHouseHost : IDisposable
{
    /// <summary>The most real time a test waits for one download: the downloads' own limit and a little more.</summary>
    private static readonly TimeSpan NetworkLimit = TimeSpan.FromSeconds(25);

    public InHouseHost(string folder, string? listUrl, string? statusUrl = null, VideoSupport? video = null, string appKey = "key-1")
    {
        Folder = folder;
        Host = new HeadlessHost(new HeadlessOptions { DataFolder = folder, WriteLogFile = false, Seed = 3, Video = video });
        InHouseSettings.Apply(Host.Runtime.Settings, listUrl ?? "", statusUrl ?? "", appKey);
        Host.Runtime.Create(nameof(DataController)).AddComponent<DataController>();
        Ads = AdsSetup.AddAds(Host.Runtime);
        Host.Step();
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public AdsController Ads { get; }

    public ZephyrAdsController Source => ZephyrAdsController.Instance ?? throw new InvalidOperationException("No in-house source.");

    public string CreativeFolder => Path.Combine(Folder, ZephyrAdsController.CreativeFolder);

    public RecordingUrlOpener Opener => (RecordingUrlOpener)Host.Runtime.UrlOpener;

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "larkmoor-inhouse-" + Guid.NewGuid().ToString("N"));

    /// <summary>Runs frames until the start-up sequence has finished, letting each download in flight finish first.</summary>
    public InHouseHost RunStartUp()
    {
        Host.RunUntil(() =>
        {
            AwaitNetwork();
            return Source.IsStartUpDone;
        }, 120, "in-house start-up done");
        return this;
    }

    public void AwaitNetwork()
    {
        if (ZephyrAdsController.Instance?.BackgroundWork is { IsCompleted: false } work)
        {
            Assert.True(work.Wait(NetworkLimit), "a download outlived its time limit");
        }
    }

    /// <summary>Lets the picture an ad is decoding finish before the next frame.</summary>
    public static void AwaitLoading(ZephyrAdsView? view)
    {
        if (view?.Loading is { IsCompleted: false } loading)
        {
            Assert.True(loading.Wait(NetworkLimit), "a picture took too long to decode");
        }
    }

    /// <summary>Waits for the status reports sent so far, then delivers their answers.</summary>
    public void AwaitReports()
    {
        var until = DateTime.UtcNow + NetworkLimit;
        while (Host.Runtime.Web.InFlight > 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(2);
        }
        Host.Step();
    }

    /// <summary>The files of the in-house folder, by name, in name order.</summary>
    public string[] CreativeFiles() =>
        Directory.Exists(CreativeFolder)
            ? [.. Directory.GetFiles(CreativeFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!]
            : [];

    public string[] AvailableNames() => [.. Source.AvailableCreatives().Select(element => element.name)];

    public bool Logged(string text) => Host.Runtime.Log.Recent.Any(line => line.Contains(text, StringComparison.Ordinal));

    public int LoggedCount(string text) => Host.Runtime.Log.Recent.Count(line => line.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
