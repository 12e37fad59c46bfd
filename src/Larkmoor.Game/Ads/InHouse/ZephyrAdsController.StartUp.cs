/*
 * Runs the controller's start-up as a sequence on the frame loop, handing folder tidying and
 * downloads to background tasks and waiting for each through Finish. StartUp fills campaigns from
 * the cache; FetchList replaces it once a reply has downloaded, parsed and carried a campaign
 * array, and an earlier exit leaves the cached list in force. The new list is saved before its
 * creatives are fetched, so after a run cut short a later start finds the missing files through
 * IsCampaignCached and asks for them again.
 */
using System.Text;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Web;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>
/// The start-up sequence: the cache, the creatives folder tidied to it, the campaign list, the
/// folder tidied to the new list, then the creatives one at a time within the folder's caps.
/// </summary>
public sealed partial class ZephyrAdsController
{
    public const float StartDelaySeconds = 4f;
    public const long MaxListBytes = 1024 * 1024;
    public const long MaxCreativeBytes = 10 * 1024 * 1024;
    public const string CacheFailLine = "Fail to cache ads";

    private readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// Names already reported as refused, so a name repeated in the list is logged once.
    /// </summary>
    private readonly HashSet<string> refusedNames = [];
    private FileDownloads? downloads;

    /// <summary>How long a list or creative download may take in all.</summary>
    public TimeSpan DownloadTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>The folder's tidy, the list fetch or a creative download in flight, if any; hosts without real time may wait on it.</summary>
    public Task? BackgroundWork { get; private set; }

    /// <summary>The start-up sequence has run to its end (or stopped early at a failure).</summary>
    public bool IsStartUpDone { get; private set; }

    protected override void OnDestroy()
    {
        // Cancel comes before Dispose, so a download in flight is told to stop before its
        // downloader goes.
        stopping.Cancel();
        downloads?.Dispose();
        base.OnDestroy();
    }

    private FileDownloads Downloads => downloads ??= new FileDownloads();

    private IEnumerator<object?> StartUp()
    {
        yield return Wait.Seconds(StartDelaySeconds);
        campaigns = LoadCache();
        yield return FetchList();
        // Reached after an early exit too, since a yield break in FetchList ends that nested
        // sequence and not this one.
        IsStartUpDone = true;
    }

    private AdsCampaignCollection LoadCache()
    {
        if (!File.Exists(dataPath))
        {
            return new AdsCampaignCollection();
        }
        if (InHouseCacheFile.TryRead(dataPath, out var stored, out var error))
        {
            return stored;
        }
        // An unreadable cache counts as an empty one. The first tidy then keeps no names and
        // clears the folder.
        Runtime.Log.Error(error);
        return new AdsCampaignCollection();
    }

    private IEnumerator<object?> FetchList()
    {
        // Creatives of earlier lists and the part files of a killed download go before anything is fetched.
        var tidy = Tidy(campaigns);
        if (GET_ADS_LIST_URL.Length == 0)
        {
            Runtime.Log.Debug("In-house ads: no campaign list address; only the cached campaigns are shown");
            yield return Finish(tidy);
            LogLines(tidy.Result);
            yield break;
        }
        var url = GET_ADS_LIST_URL + "?appId=" + Uri.EscapeDataString(appKey) + "&os=" + Os(Runtime);
        // The download starts when the tidy has ended, off the frame loop. Unwrap makes fetch
        // complete with the download itself; without it the wait would end as soon as the download
        // had begun.
        var fetch = tidy.ContinueWith(_ => Downloads.ToMemoryAsync(url, MaxListBytes, DownloadTimeout, stopping.Token), TaskScheduler.Default).Unwrap();
        yield return Finish(fetch);
        // Does not block: fetch cannot complete before tidy has.
        LogLines(tidy.Result);
        var reply = fetch.Result;
        if (!reply.IsSuccess)
        {
            Runtime.Log.Debug("In-house ads: campaign list failed: " + reply.Error);
            yield break;
        }
        if (!InHouseJson.TryRead(Encoding.UTF8.GetString(reply.Body!), out var received, out var error))
        {
            Runtime.Log.Debug("In-house ads: the campaign list does not parse, the stored campaigns stay: " + error);
            yield break;
        }
        // A reply without a campaign array changes nothing, while an empty array goes on and
        // replaces the stored campaigns.
        if (received.result is null)
        {
            yield break;
        }
        // Must run before campaigns is replaced, and ToList forces it to: IsCampaignNew compares
        // with the old list. A stored campaign "a" with time 5 that arrives with time 6 is noted
        // and its creatives fetched again; with time 5 it is noted if one of its files is missing.
        var noted = received.result.Where(campaign => IsCampaignNew(campaign, campaigns) || !IsCampaignCached(campaign)).ToList();
        campaigns = received;
        SaveCache();
        var pruned = Tidy(campaigns);
        yield return Finish(pruned);
        LogLines(pruned.Result);
        var kept = Creatives.Kept(campaigns);
        if (InHouseFolder.Listed(campaigns) > kept.Count)
        {
            Runtime.Log.Debug($"In-house ads: the list names {InHouseFolder.Listed(campaigns)} creatives; only the first {kept.Count} are kept");
        }
        foreach (var element in noted.SelectMany(campaign => campaign.arrImages ?? []))
        {
            // One at a time, because the room for each creative is worked out from the files
            // already on disk.
            yield return Download(element, kept);
        }
    }

    private Task<IReadOnlyList<string>> Tidy(AdsCampaignCollection list)
    {
        // The names are picked here, before the task starts, so the background work reads a
        // finished list and not campaigns.
        var kept = Creatives.Kept(list);
        return Task.Run(() => Creatives.Tidy(kept));
    }

    // The sequence waits for work off the frame loop; the frame never does.
    private IEnumerator<object?> Finish(Task work)
    {
        BackgroundWork = work;
        // A failed or cancelled task also counts as completed; its exception surfaces where the
        // caller reads Result.
        yield return Wait.Until(() => work.IsCompleted);
        BackgroundWork = null;
    }

    private void LogLines(IReadOnlyList<string> lines)
    {
        foreach (var line in lines)
        {
            Runtime.Log.Debug(line);
        }
    }

    private void SaveCache()
    {
        try
        {
            InHouseCacheFile.Write(dataPath, campaigns);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"{dataPath}: the in-house ads cache could not be saved ({exception.Message}).");
        }
    }

    private IEnumerator<object?> Download(AdsElement element, IReadOnlyList<string> kept)
    {
        if (GetAdsPath(element) is not { } path)
        {
            if (refusedNames.Add(element.name))
            {
                Runtime.Log.Debug($"In-house ads: refused creative name '{Printable(element.name)}': not a plain file name");
            }
            yield break;
        }
        if (!WebAddress.IsHttp(element.url))
        {
            Runtime.Log.Debug($"In-house ads: refused creative address '{Printable(element.url)}': only http and https are fetched");
            yield break;
        }
        // Past the folder's count cap; FetchList has already logged that once for the whole list.
        if (!kept.Contains(element.name))
        {
            yield break;
        }
        try
        {
            Directory.CreateDirectory(CreativesPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Debug(CacheFailLine + exception.Message);
            yield break;
        }
        var fetch = Task.Run(async () =>
        {
            var room = Creatives.Room(kept, element.name);
            // The limit is the smaller of the per-file cap and the room left: with 95 of 100 MB
            // held by the other creatives, this one may take 5 MB, not 10. Null means no room,
            // which keeps that case apart from a failed download.
            return room <= 0
                ? null
                : await Downloads.ToFileAsync(element.url, path, Math.Min(MaxCreativeBytes, room), DownloadTimeout, stopping.Token).ConfigureAwait(false);
        });
        yield return Finish(fetch);
        if (fetch.Result is not { } result)
        {
            Runtime.Log.Debug($"In-house ads: no room for '{Printable(element.name)}': the creatives may take {Creatives.MaxBytes / 1024 / 1024} MB in all");
        }
        else if (!result.IsSuccess)
        {
            Runtime.Log.Debug(result.WriteFailed ? CacheFailLine + result.Error : "In-house ads: download failed: " + result.Error);
        }
    }

    // Names and addresses from the network go to the log without their control characters.
    private static string Printable(string text) =>
        new([.. text.Take(CreativeName.MaxLength * 2).Select(c => char.IsControl(c) ? '?' : c)]);
}
