/*
 * Runs the start-up of the in-house ads against a campaign service on loopback, then checks the
 * requests that arrived, the files on disk and the campaigns on offer. A test first sets the
 * service's answers, then launches a host on the shared Folder. A restart is played by disposing
 * one host and launching another, so only the files in Folder carry over. The service keeps its
 * record of requests across launches, so tests of a relaunch note the count beforehand.
 */
using Larkmoor.Game.Ads.InHouse;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Ads.InHouse;

/// <summary>The start-up sequence against a loopback campaign service: what is fetched, what is kept, what is fetched again.</summary>
[Collection(SerialCollection.Name)]
public sealed class InHouseDownloadTests : InHouseTest
{
    /// <summary>
    /// Offer numbers the served paths across campaigns in list order: this picture is files/0, and
    /// the two creatives of Second are files/1 and files/2.
    /// </summary>
    private static readonly Campaign First = new("c1", 100, "https://example.com/one", CampaignService.PictureCreative("one.png"));

    private static readonly Campaign Second = new("c2", 200, "https://example.com/two",
        CampaignService.VideoCreative("two.mp4"), new Creative("1", "two-icon.png", CampaignService.Picture));

    [Fact]
    public void A_first_start_asks_for_the_list_once_then_fetches_every_creative_one_after_another_into_the_inhouse_folder()
    {
        Service.Offer(First, Second);

        using var game = Launch();

        // Single also fails if the list was asked for twice.
        var list = Assert.Single(Service.Peer.Arrived, r => r.Path == "/list");
        Assert.Equal("GET", list.Method);
        Assert.Equal("?appId=key-1&os=2", list.Query);
        // Comparing the whole sequence proves the order as well: the list first, then the
        // creatives in list order.
        Assert.Equal(["list", "files/0", "files/1", "files/2"], Service.Peer.Paths);
        Assert.All(Service.Peer.Arrived, r => Assert.Equal("Larkmoor/1.0.0 (Linux)", r.UserAgent));
        // The folder listing is in name order, where "two-icon.png" comes before "two.mp4".
        // AvailableNames follows the order of the campaigns.
        Assert.Equal(["one.png", "two-icon.png", "two.mp4"], game.CreativeFiles());
        Assert.Equal(CampaignService.Clip, File.ReadAllBytes(Path.Combine(game.CreativeFolder, "two.mp4")));
        Assert.Equal(["one.png", "two.mp4", "two-icon.png"], game.AvailableNames());
        // The cache holds the list as received, in the record envelope.
        Assert.True(InHouseCacheFile.TryRead(Path.Combine(Folder, InHouseCacheFile.FileName), out var cached, out var error), error);
        Assert.Equal(["c1", "c2"], cached.result!.Select(c => c.id));
        Assert.Equal(200, cached.result![1].time);
    }

    public static TheoryData<string, string[]> Relaunches => new()
    {
        // Same id and time, every file present: nothing is fetched again.
        { "same", [] },
        // A changed time fetches that campaign's creatives again, though its files exist.
        { "time", ["files/0"] },
        // A missing file fetches its campaign again.
        { "missing", ["files/1", "files/2"] },
    };

    [Theory]
    [MemberData(nameof(Relaunches))]
    public void A_relaunch_fetches_only_campaigns_that_changed_or_lost_a_file(string change, string[] fetched)
    {
        Service.Offer(First, Second);
        // This launch only fills the folder and the cache, and its host is closed before the next
        // one opens them.
        using (Launch())
        {
        }
        switch (change)
        {
            case "time":
                // Only the time differs, 100 to 101, and the id stays. Offering again restarts the
                // numbering, so the one expected download is files/0.
                Service.Offer(First with { Time = 101 }, Second);
                break;
            case "missing":
                // One lost file costs the whole campaign: two-icon.png is still there, yet files/1
                // and files/2 are both fetched.
                File.Delete(Path.Combine(Folder, ZephyrAdsController.CreativeFolder, "two.mp4"));
                Service.Offer(First, Second);
                break;
            default:
                Service.Offer(First, Second);
                break;
        }
        // The first launch has already made downloads, so only those after this count belong to
        // the relaunch.
        var before = Service.CreativeRequests.Count;

        using var game = Launch();

        Assert.Equal(fetched, Service.CreativeRequests.Skip(before));
        Assert.Equal(["one.png", "two.mp4", "two-icon.png"], game.AvailableNames());
    }

    [Fact]
    public void Without_a_list_address_nothing_is_requested_and_the_cached_campaigns_are_still_shown()
    {
        Service.Offer(First);
        using (Launch())
        {
        }
        var requests = Service.Peer.Arrived.Count;

        // Built directly because this host gets no service addresses. The campaigns and the
        // picture can then only come from what the first launch left in Folder.
        using var game = new InHouseHost(Folder, listUrl: null, statusUrl: null).RunStartUp();

        Assert.Equal(requests, Service.Peer.Arrived.Count);
        Assert.Equal(["one.png"], game.AvailableNames());
        Assert.True(game.Source.IsInterstitialAdsReady());
    }

    [Fact]
    public void A_damaged_cache_is_logged_and_read_as_empty_then_the_next_list_replaces_it()
    {
        Directory.CreateDirectory(Folder);
        var cache = Path.Combine(Folder, InHouseCacheFile.FileName);
        // Half of a valid record starts correctly and ends too early, which is what the logged
        // message must say.
        var whole = SingleStringRecord.Write("{\"code\":0,\"result\":[{\"id\":\"old\",\"time\":1}]}");
        File.WriteAllBytes(cache, whole[..(whole.Length / 2)]);
        // With the list request failing too, no fresh campaigns can cover for the cache, so the
        // null result shows that it was read as empty.
        Service.Peer.Answer("list", Net.PeerAnswer.Text("down", status: 503));

        using (var game = Launch())
        {
            Assert.True(game.Logged(InHouseCacheFile.FileName + ": record file truncated"));
            Assert.Null(game.Source.campaigns.result);
        }

        // The damaged file is still in place here, and the next good list must overwrite it.
        Service.Offer(First);
        using var next = Launch();
        Assert.True(InHouseCacheFile.TryRead(cache, out var cached, out var error), error);
        Assert.Equal(["c1"], cached.result!.Select(c => c.id));
    }

    /// <summary>
    /// In order: no JSON, JSON cut short, a well-formed reply without a result, and a valid empty
    /// list sent with status 500. In the last case the status alone must keep the empty list from
    /// replacing the stored campaigns.
    /// </summary>
    [Theory]
    [InlineData("this is not json", 200)]
    [InlineData("{\"code\":0,\"result\":", 200)]
    [InlineData("{\"code\":0}", 200)]
    [InlineData("{\"code\":0,\"result\":[]}", 500)]
    public void A_reply_that_fails_or_does_not_parse_keeps_the_stored_campaigns(string reply, int status)
    {
        Service.Offer(First);
        using (Launch())
        {
        }
        Service.Peer.Answer("list", Net.PeerAnswer.Json(reply, status));

        using var game = Launch();

        Assert.Equal(["c1"], game.Source.campaigns.result!.Select(c => c.id));
        Assert.Equal(["one.png"], game.AvailableNames());
        // The file is checked as well as memory, because a bad reply written to the cache would
        // only show at the following start.
        Assert.True(InHouseCacheFile.TryRead(Path.Combine(Folder, InHouseCacheFile.FileName), out var cached, out _));
        Assert.Equal(["c1"], cached.result!.Select(c => c.id));
        if (status == 500)
        {
            Assert.True(game.Logged("In-house ads: campaign list failed: HTTP 500"));
        }
    }
}
