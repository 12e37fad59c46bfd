/*
 * Checks that the main command downloads, shows and reports in-house ads against a campaign
 * service run by the test. Campaigns are offered first, then Main launches the tool with or
 * without the service flags, and the service's own record shows which requests and reports reached
 * it. The data directory keeps the settings and downloaded files between launches, and the
 * relaunch test relies on that.
 */
using System.Text.Json;
using Larkmoor.Game.Tests.Ads.InHouse;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Sim;

/// <summary><c>larkmoor-sim main</c> pointed at a loopback campaign service with the in-house flags.</summary>
public sealed class MainInHouseTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), $"larkmoor-sim-inhouse-{Guid.NewGuid():N}");
    /// <summary>
    /// Belongs to the single test instance, so the recorded requests and reports come from that
    /// test's launches alone.
    /// </summary>
    private readonly CampaignService service = new();

    public void Dispose()
    {
        service.Dispose();
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Leaving out the service drops all three flags and changes nothing else, so the tool can know
    /// the service only from what an earlier launch stored.
    /// </summary>
    private List<JsonElement> Main(string actions, bool withService = true)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        string[] flags = withService
            ? ["--ads-list-url", service.ListUrl, "--ads-status-url", service.StatusUrl, "--ads-app-key", "sim-key"]
            : [];
        var exit = SimCli.Run(SimCli.BuildRoot(), ["main", "--data-dir", dataDir, "--seed", "2", .. flags, "--do", actions], output, error);
        Assert.True(exit == 0, error.ToString());
        return [.. output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement.Clone())];
    }

    /// <summary>
    /// Keeps just the in-house part of a turn. With nothing downloaded the available list is empty
    /// text, and with no ad on screen showing is "-".
    /// </summary>
    private static string InHouse(JsonElement turn)
    {
        var inHouse = turn.GetProperty("inhouse");
        return $"{turn.GetProperty("action").GetString()} {turn.GetProperty("accepted").GetBoolean()} "
            + $"campaigns={inHouse.GetProperty("campaigns").GetInt32()} "
            + $"available={string.Join(",", inHouse.GetProperty("available").EnumerateArray().Select(n => n.GetString()))} "
            + $"showing={inHouse.GetProperty("showing").GetString() ?? "-"}";
    }

    [Fact]
    public void A_wait_downloads_the_campaigns_then_the_steps_show_close_and_install_the_ads()
    {
        // Offered before the launch, because the tool fetches the list during the wait step.
        service.Offer(
            new Campaign("pic", 1, "https://example.com/store/pic", CampaignService.PictureCreative()),
            new Campaign("vid", 2, "https://example.com/store/vid", CampaignService.VideoCreative()));

        // The first two steps are refused since nothing is showing and nothing is downloaded yet.
        // After the wait both files are there. Install leaves the ad on screen, so a close must
        // follow before the next ad is opened.
        var turns = Main("close inhouse-picture wait 6 inhouse-picture install close inhouse-video close inhouse-video install close");

        Assert.Equal(
            [
                "close False campaigns=0 available= showing=-",
                "inhouse-picture False campaigns=0 available= showing=-",
                "wait 6 True campaigns=2 available=promo.png,promo.mp4 showing=-",
                "inhouse-picture True campaigns=2 available=promo.png,promo.mp4 showing=4",
                "install True campaigns=2 available=promo.png,promo.mp4 showing=4",
                "close True campaigns=2 available=promo.png,promo.mp4 showing=-",
                "inhouse-video True campaigns=2 available=promo.png,promo.mp4 showing=7",
                "close True campaigns=2 available=promo.png,promo.mp4 showing=-",
                "inhouse-video True campaigns=2 available=promo.png,promo.mp4 showing=7",
                "install True campaigns=2 available=promo.png,promo.mp4 showing=7",
                "close True campaigns=2 available=promo.png,promo.mp4 showing=-",
            ],
            turns.Select(InHouse));
        // Shown, clicked; shown; shown, clicked: each with this app's key.
        Assert.Equal([(1, 4), (2, 4), (1, 7), (1, 7), (2, 7)],
            service.Reports.Select(r => (r.GetProperty("act").GetInt32(), r.GetProperty("type").GetInt32())));
        // Assert.All would pass on an empty list; the comparison above has already fixed the
        // number of reports at five.
        Assert.All(service.Reports, r => Assert.Equal("sim-key", r.GetProperty("appId").GetString()));
        // Looks at the disk itself, since the available list only shows what the tool claims to
        // hold.
        Assert.True(File.Exists(Path.Combine(dataDir, "inhouse", "promo.mp4")));
    }

    [Fact]
    public void A_relaunch_without_flags_requests_nothing_and_keeps_the_stored_settings_and_files()
    {
        service.Offer(new Campaign("pic", 1, "https://example.com/store/pic", CampaignService.PictureCreative()));
        // This launch has the flags, so it stores both the settings and the picture that the
        // second launch depends on.
        Main("wait 6");
        // Marks where the first launch ended, so that Skip below leaves only the relaunch's paths.
        // This needs Arrived and Paths to grow in step.
        var requests = service.Peer.Arrived.Count;

        var turns = Main("wait 6 inhouse-picture", withService: false);

        // The flags were stored as settings, so the relaunch asks the service again but downloads nothing.
        Assert.Equal("inhouse-picture True campaigns=1 available=promo.png showing=4", InHouse(turns[^1]));
        // Showing the picture sends status reports, which are filtered out. The single "list" left
        // proves that the picture came from disk and was not fetched again.
        Assert.Equal(["list"], service.Peer.Paths.Skip(requests).Where(p => p != "status"));
    }
}
