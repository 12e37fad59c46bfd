/*
 * Feeds the ads hostile or broken answers from the local campaign service and checks what reaches
 * the disk, the URL opener and the running game. Most tests offer campaigns or replace one of the
 * peer's answers, run a whole start-up with Launch, and then look at files, requests and log
 * lines. A good creative often stands beside the bad one, to show that a refusal does not stop the
 * rest of the list. The last test builds its host by hand, because it has to act while the
 * start-up is still under way.
 */
using Larkmoor.Game.Ads.InHouse;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tests.Net;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.Ads.InHouse;

/// <summary>Names, addresses and answers from the campaign service that must not reach the disk, the system or the frame.</summary>
[Collection(SerialCollection.Name)]
public sealed class InHouseSafetyTests : InHouseTest
{
    /// <summary>
    /// Serves as the content of the hostile creative, so a file written from it is recognised by
    /// its bytes, whatever name or place it ended up with.
    /// </summary>
    private static readonly byte[] Marker = "written by a hostile campaign"u8.ToArray();

    private static bool HoldsMarker(string path) => File.Exists(path) && File.ReadAllBytes(path).AsSpan().IndexOf(Marker) >= 0;

    /// <summary>
    /// Holds path climbs, absolute and drive paths, both kinds of separator, empty and dot names,
    /// control characters and a quote. The last entry has only ordinary letters and is refused for
    /// its 101 characters.
    /// </summary>
    public static TheoryData<string> HostileNames =>
    [
        "../data.dat", "/etc/x", "a\\b", "..", ".", "", "C:evil.png", "C:\\x.png", "line\nbreak.png", "nul\0.png",
        "a\"b.png", new string('n', 101),
    ];

    [Theory]
    [MemberData(nameof(HostileNames))]
    public void A_name_that_is_not_a_plain_file_name_writes_nothing_and_is_logged_once(string name)
    {
        // Two campaigns share this creative, so the single log line expected below also proves
        // that a repeated name is not logged again.
        var hostile = new Creative("4", name, Marker);
        Service.Offer(
            new Campaign("bad", 1, "https://example.com/bad", hostile),
            new Campaign("again", 1, "https://example.com/again", hostile),
            new Campaign("good", 1, "https://example.com/good", CampaignService.PictureCreative("fine.png")));

        using var game = Launch();

        Assert.Equal(["fine.png"], game.CreativeFiles());
        // Creatives are numbered from 0 across the whole list, so files/2 is fine.png; the hostile
        // files/0 and files/1 are not even requested.
        Assert.Equal(["files/2"], Service.CreativeRequests);
        // A name that climbs or is absolute could land outside Folder, where the recursive search
        // does not look, so those places are checked by path.
        var parent = Path.GetDirectoryName(Folder)!;
        string[] elsewhere = ["/etc/x", Path.Combine(parent, "data.dat"), Path.Combine(parent, "a"), Path.Combine(parent, "b")];
        Assert.DoesNotContain(Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).Concat(elsewhere), HoldsMarker);
        Assert.Equal(1, game.LoggedCount("refused creative name"));
        Assert.Equal(["fine.png"], game.AvailableNames());
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("intent://store#Intent;end")]
    [InlineData("not an address")]
    public void A_store_page_that_is_not_http_is_never_opened_and_no_click_is_reported(string target)
    {
        Service.Offer(new Campaign("c1", 1, target, CampaignService.PictureCreative()));
        using var game = Launch();
        game.Source.ShowInterstitial();
        game.Host.Step();
        game.AwaitReports();
        // Counted after the report of the showing has arrived, so any later increase could only
        // come from the tap.
        var reports = Service.Reports.Count;

        game.Host.Tap(game.Host.Get(InHouseLook.PictureName));
        // A click is reported when the game resumes after a pause, so without this round trip the
        // unchanged count would prove nothing.
        game.Host.Runtime.SetPaused(true);
        game.Host.Runtime.SetPaused(false);
        game.AwaitReports();

        Assert.Empty(game.Opener.Opened);
        Assert.True(game.Logged("refused store address"));
        Assert.Equal(reports, Service.Reports.Count);
    }

    [Fact]
    public void A_creative_address_that_is_not_http_is_not_fetched()
    {
        Service.Offer(new Campaign("c1", 1, "https://example.com/", new Creative("4", "local.png", [], "file:///etc/hostname")));

        using var game = Launch();

        Assert.Empty(game.CreativeFiles());
        Assert.True(game.Logged("refused creative address 'file:///etc/hostname'"));
    }

    /// <summary>
    /// The three ways a download goes wrong: a body too large from the outset, the same body in
    /// chunks, which carry no total length and must be counted as they arrive, and a body that
    /// stops halfway.
    /// </summary>
    public static TheoryData<string> Refused => ["announced", "chunked", "cut"];

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_creative_over_the_cap_or_cut_short_is_never_available_and_leaves_no_file(string how)
    {
        // One byte over the cap is the smallest size that must be refused.
        var large = new byte[ZephyrAdsController.MaxCreativeBytes + 1];
        Service.Offer(new Campaign("c1", 1, "https://example.com/", CampaignService.PictureCreative("big.png")),
            new Campaign("c2", 1, "https://example.com/", CampaignService.PictureCreative("small.png")));
        // files/0 is big.png, the first creative offered; small.png keeps its normal answer and
        // must still arrive.
        Service.Peer.Answer("files/0", how switch
        {
            "announced" => new PeerAnswer(200, large),
            "chunked" => new PeerAnswer(200, large) { Chunked = true },
            _ => new PeerAnswer(200, CampaignService.Picture) { CutHalfway = true },
        });

        using var game = Launch();

        Assert.Equal(["small.png"], game.CreativeFiles());
        Assert.Equal(["small.png"], game.AvailableNames());
        Assert.True(game.Logged("In-house ads: download failed"));
    }

    [Fact]
    public void A_campaign_list_over_its_cap_is_refused()
    {
        // The padding is as long as the cap by itself, so the body exceeds it. Spaces are legal
        // there in JSON, which leaves size as the only ground for refusal.
        Service.Peer.Answer("list", PeerAnswer.Json("{\"code\":0,\"result\":[]" + new string(' ', (int)ZephyrAdsController.MaxListBytes) + "}"));

        using var game = Launch();

        // The body holds an empty result array, so null shows that it was not taken over, where an
        // accepted list would give an empty one.
        Assert.Null(game.Source.campaigns.result);
        Assert.True(game.Logged("over the limit"));
    }

    /// <summary>
    /// 500 is an immediate HTTP error; 0 stands for a service that stays silent, played by an
    /// answer delayed 30 s against a download limit of 2 s.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(0)]
    public void A_service_that_fails_or_never_answers_leaves_the_main_screen_responsive(int status)
    {
        var listUrl = Service.ListUrl;
        if (status == 0)
        {
            Service.Peer.Answer("list", PeerAnswer.Json("{}") with { Delay = TimeSpan.FromSeconds(30) });
        }
        else
        {
            Service.Peer.Answer("list", PeerAnswer.Text("broken", status));
        }
        // Launch would run the start-up to its end before returning, leaving no chance to tap
        // while the list is requested.
        using var game = new InHouseHost(Folder, listUrl, Service.StatusUrl);
        // Must be set before the list is requested, which happens in the frames run below; the log
        // line expected at the end quotes these 2 s.
        game.Source.DownloadTimeout = TimeSpan.FromSeconds(2);
        MainScene.Register(game.Host.Runtime);
        GamePlayScene.Register(game.Host.Runtime);
        game.Host.LoadScene(SceneNames.Main);
        game.Host.RunUntil(() => MainUIController.Instance is { IsReady: true }, 5, "main screen");
        // The start-up's wait is game time; the request's arrival is the network's, so it is awaited apart.
        game.Host.RunUntil(() => game.Source.BackgroundWork is not null || game.Source.IsStartUpDone, 10, "list requested");
        Assert.True(Service.Peer.WaitFor(1));

        // While the list is on its way, taps still open popups frame by frame.
        var map = MainUIController.Instance!;
        game.Host.Tap(map.levelController!.NodeOf(1)!.button!.GameObject);
        game.Host.RunSeconds(1);
        Assert.Same(map.levelPopup, map.currentPopUp);

        // Only now is the download waited for, so the popup above had to open without the start-up
        // being finished first.
        game.RunStartUp();
        Assert.Null(game.Source.campaigns.result);
        Assert.True(game.Logged(status == 0 ? "no complete answer within 2 s" : "campaign list failed: HTTP 500"));
    }
}
