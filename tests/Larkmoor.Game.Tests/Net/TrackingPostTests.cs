/*
 * Plays a small level through the headless host and checks the tracking reports it sends over real
 * HTTP. A loopback peer stands in for the service: NetPlay points the reports at its address, the
 * game posts its forms, and the tests read back what arrived. Arrivals must be waited for, because
 * requests finish apart from the frames that send them. The failure test plays the same level
 * twice and compares result and log.
 */
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Tests.EndPanel;

namespace Larkmoor.Game.Tests.Net;

/// <summary>
/// xUnit runs the classes of one collection one after another, never side by side.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class TrackingPostTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own peer
    /// and its arrival counts start at zero.
    /// </summary>
    private readonly LoopbackPeer peer = new();

    public void Dispose() => peer.Dispose();

    [Fact]
    public void Playing_a_level_to_its_win_posts_the_start_and_win_forms_with_their_fields_in_order()
    {
        using var play = NetPlay.Level5(trackingUrl: peer.Url("track"));
        var record = play.Record();
        record.currentLevel = NetPlay.Level;

        play.Win();

        // Without this wait the forms below could be read before the last request had arrived.
        Assert.True(peer.WaitFor(3), "three reports arrive: start, win, first win");
        var device = play.Host.Runtime.Device;
        // The fields that close each of the three forms; spreading them into the expected arrays
        // checks their position as well as their values.
        string[] tail = ["appId", PylonAPIController.AppId, "deviceId", device.DeviceId, "version", device.AppVersion, "os", "2"];
        var forms = peer.Arrived.Select(r => (r.Method, r.Path, r.ContentType, Fields: NetPlay.Fields(r.Body))).ToList();
        Assert.All(forms, f => Assert.Equal(("POST", "/track", "application/x-www-form-urlencoded"), (f.Method, f.Path, f.ContentType)));
        Assert.All(peer.Arrived, r => Assert.Equal("Larkmoor/1.0.0 (Linux)", r.UserAgent));
        // Each form is picked by its value field, not by its place in the list, so the requests
        // may arrive in any order; only the fields within a form are held to an order.
        Assert.Equal(["name", "5", "value", "start", "iapType", "0", .. tail], Flat(forms.Single(f => f.Fields.Value("value") == "start").Fields));
        Assert.Equal(["name", "5", "value", "win", "iapType", "0", .. tail], Flat(forms.Single(f => f.Fields.Value("value") == "win").Fields));
        Assert.Equal(["name", "fw2_5", "value", "firstwinv2", "iapType", "0", "numstr", "1_1_130", .. tail],
            Flat(forms.Single(f => f.Fields.Value("value") == "firstwinv2").Fields));
    }

    [Fact]
    public void A_report_with_a_text_and_a_number_sends_both_as_given_and_two_reports_in_a_frame_are_two_requests()
    {
        using var play = NetPlay.Level5(trackingUrl: peer.Url("track"));
        play.WaitReady();
        // The start report has to be in before the two calls below, so that a count of three means
        // that one plus these two.
        Assert.True(peer.WaitFor(1), "the start report");
        var tracking = PylonAPIController.Instance!;

        tracking.TrackingEvent("pack_1", TrackingKinds.IapFailed, 3, "0", 5);
        tracking.TrackingEvent("pack_2", TrackingKinds.IapSuccess, 3, "500 coins", 0);

        Assert.True(peer.WaitFor(3));
        // Single also proves the reports were not merged or repeated: exactly one body may hold
        // this value.
        var failed = NetPlay.Fields(peer.Arrived.Single(r => r.Body.Contains("value=iapfailed")).Body);
        Assert.Equal(("pack_1", "0", "5"), (failed.Value("name"), failed.Value("numstr"), failed.Value("num")));
        var bought = NetPlay.Fields(peer.Arrived.Single(r => r.Body.Contains("value=iapsuccess")).Body);
        Assert.Equal(("pack_2", "500 coins", "0"), (bought.Value("name"), bought.Value("numstr"), bought.Value("num")));
    }

    [Theory]
    [InlineData("http500")]
    [InlineData("dead")]
    public void A_failing_service_is_logged_once_per_report_and_the_level_plays_to_the_same_result(string service)
    {
        // The baseline has no tracking address and posts nothing to the peer, so the count at the
        // end covers the failing run alone.
        var baseline = PlayToWin(trackingUrl: null);
        peer.Fallback = PeerAnswer.Text("server trouble", 500);
        var url = service == "dead" ? LoopbackPeer.DeadUrl("track") : peer.Url("track");

        var failing = PlayToWin(url);

        Assert.Equal(baseline.Result, failing.Result);
        var expected = service == "dead" ? "" : "HTTP/1.1 500 Internal Server Error";
        foreach (var report in new[] { "Tracking start 5 failed: ", "Tracking win 5 failed: ", "Tracking firstwinv2 fw2_5 failed: " })
        {
            // Fails on a missing line and on a repeated one, which is how "once per report" is
            // held.
            var line = Assert.Single(failing.Log, l => l.StartsWith(report, StringComparison.Ordinal));
            Assert.Contains(expected, line);
        }
        // With http500 the peer still receives all three requests and answers each with an error;
        // the dead address never leads to it.
        Assert.Equal(service == "dead" ? 0 : 3, peer.Arrived.Count);
    }

    private static (string Result, List<string> Log) PlayToWin(string? trackingUrl)
    {
        using var play = NetPlay.Level5(trackingUrl);
        var record = play.Record();
        record.currentLevel = NetPlay.Level;
        play.Win();
        // Failures are logged only after the requests have ended, so the log is read after the
        // network has settled and one more frame has run.
        NetPlay.Settle(play.Host);
        var score = Larkmoor.Game.Play.ScoreController.Instance!;
        var result = $"won={play.Game.WinPanel.IsWin} score={score.totalScore} stars={score.totalStars} moves={play.Game.moveCount} frontier={record.currentLevel}";
        return (result, [.. play.Host.Runtime.Log.Recent]);
    }

    /// <summary>
    /// Lays the pairs out as key, value, key, value, so one array comparison covers names, values
    /// and order.
    /// </summary>
    private static string[] Flat(List<KeyValuePair<string, string>> fields) => fields.SelectMany(f => new[] { f.Key, f.Value }).ToArray();
}
