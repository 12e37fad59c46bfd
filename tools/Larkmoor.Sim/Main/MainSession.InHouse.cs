using Larkmoor.Engine.Web;
using Larkmoor.Game.Ads.InHouse;

namespace Larkmoor.Sim.Main;

/// <summary>The in-house ads' steps: show a video or a picture, press its close or install button.</summary>
internal sealed partial class MainSession
{
    /// <summary>The most real time one download or report may keep a run waiting: the downloads' own limit and a little more.</summary>
    private static readonly TimeSpan NetworkLimit = TimeSpan.FromSeconds(25);

    private static ZephyrAdsController? InHouse => ZephyrAdsController.Instance;

    private bool ShowInHouseVideo()
    {
        if (InHouse is not { Showing: null } source || !source.IsVideoRewardAdsReady())
        {
            return false;
        }
        source.ShowVideoAds(null, null);
        host.Step();
        AwaitReports();
        return source.Showing is ZephyrVideoAds;
    }

    private bool ShowInHousePicture()
    {
        if (InHouse is not { Showing: null } source || !source.IsInterstitialAdsReady())
        {
            return false;
        }
        source.ShowInterstitial();
        host.Step();
        if (source.Showing?.Loading is { IsCompleted: false } loading)
        {
            loading.Wait(NetworkLimit);
        }
        AwaitReports();
        return source.Showing is ZephyrInterstitialAds;
    }

    /// <summary>Waits for the open ad's close button to appear (a video's after its countdown), then presses it.</summary>
    private bool CloseInHouseAd()
    {
        if (InHouse?.Showing is not { } ad || ad.GameObject.FindDescendant(InHouseLook.CloseName) is not { } close)
        {
            return false;
        }
        RunUntil(() => close.ActiveInHierarchy);
        Tap(close);
        return InHouse?.Showing is null;
    }

    /// <summary>
    /// Presses the open ad's install button (a picture's picture), then leaves the window and comes
    /// back as a player returning from the store page does; accepted when the page was opened.
    /// </summary>
    private bool InstallFromInHouseAd()
    {
        if (InHouse?.Showing is not { } ad
            || ad.GameObject.FindDescendant(ad is ZephyrVideoAds ? InHouseLook.InstallName : InHouseLook.PictureName) is not { } install
            || host.Runtime.UrlOpener is not RecordingUrlOpener opener)
        {
            return false;
        }
        RunUntil(() => install.ActiveInHierarchy);
        var opened = opener.Opened.Count;
        Tap(install);
        host.Runtime.SetPaused(true);
        host.Step();
        host.Runtime.SetPaused(false);
        host.Step();
        AwaitReports();
        return opener.Opened.Count > opened;
    }

    private InHouseTurn InHouseNow() => InHouse is { } source
        ? new InHouseTurn(source.campaigns.result?.Length ?? 0, [.. source.AvailableCreatives().Select(element => element.name)],
            source.Showing?.ShownType)
        : new InHouseTurn(0, [], null);

    /// <summary>Lets the folder tidy, list fetch or creative download in flight finish before the next frame.</summary>
    private static void AwaitInHouseNetwork()
    {
        if (InHouse?.BackgroundWork is { IsCompleted: false } work)
        {
            work.Wait(NetworkLimit);
        }
    }

    /// <summary>Lets the status reports sent so far reach the service and their answers reach the log.</summary>
    private void AwaitReports()
    {
        var until = DateTime.UtcNow + NetworkLimit;
        while (host.Runtime.Web.InFlight > 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(2);
        }
        host.Step();
    }
}
