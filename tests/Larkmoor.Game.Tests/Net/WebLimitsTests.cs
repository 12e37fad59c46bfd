/*
 * Exercises the limits of the engine's web requests against a real loopback listener: the number
 * in flight, the timeout, the wait at exit, and how error statuses and unread replies are
 * reported. Callbacks get their results when the host steps a frame, so the tests start requests,
 * wait or settle, and only then look at what was collected. Slow answers of 30 seconds keep
 * requests open for as long as a test needs them.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Web;

namespace Larkmoor.Game.Tests.Net;

[Collection(SerialCollection.Name)]
public sealed class WebLimitsTests : IDisposable
{
    private readonly LoopbackPeer peer = new();
    private readonly HeadlessHost host = new(new HeadlessOptions { WriteLogFile = false });

    // The slow answers here are left running when a test ends; the host need not wait for them.
    public WebLimitsTests() => host.Runtime.Web.ExitWait = TimeSpan.Zero;

    public void Dispose()
    {
        host.Dispose();
        peer.Dispose();
    }

    private WebRequests Web => host.Runtime.Web;

    [Fact]
    public void Beyond_sixteen_requests_in_flight_one_more_is_refused_at_once()
    {
        // The delay is far longer than the test runs, so none of the requests frees its place
        // before the extra one is tried.
        peer.Answer("slow", PeerAnswer.Text("late") with { Delay = TimeSpan.FromSeconds(30) });
        var results = new List<WebResult>();

        for (var i = 0; i < WebRequests.DefaultMaxInFlight; i++)
        {
            Assert.True(Web.PostForm(peer.Url("slow"), [new("i", i.ToString())], results.Add, readReply: false));
        }
        var refused = Web.PostForm(peer.Url("slow"), [new("i", "17")], results.Add, readReply: false);
        // The refusal is reported through the callback as well as by the return value. After this
        // frame it is the only result, since the sixteen accepted requests are still waiting.
        host.Step();

        Assert.False(refused);
        Assert.Equal(WebRequests.DefaultMaxInFlight, Web.InFlight);
        var result = Assert.Single(results);
        Assert.Equal((false, 0, "dropped: 16 requests already in flight"), (result.IsSuccess, result.StatusCode, result.Error));
    }

    [Fact]
    public void A_request_that_outlives_its_timeout_fails_with_a_timeout()
    {
        peer.Answer("slow", PeerAnswer.Text("late") with { Delay = TimeSpan.FromSeconds(30) });
        // Set before the request starts; 200 milliseconds runs out long before the peer's 30
        // seconds and within the 20 that Settle allows.
        Web.Timeout = TimeSpan.FromMilliseconds(200);
        WebResult? result = null;

        Web.Get(peer.Url("slow"), r => result = r);
        NetPlay.Settle(host);

        // No reply came, so the status code is 0, the same as for a refused request.
        Assert.Equal((false, 0, "Request timeout"), (result!.IsSuccess, result.StatusCode, result.Error));
    }

    [Fact]
    public void At_exit_the_wait_ends_at_its_limit_and_what_is_still_running_is_cancelled()
    {
        peer.Answer("slow", PeerAnswer.Text("late") with { Delay = TimeSpan.FromSeconds(30) });
        peer.Answer("quick", PeerAnswer.Text("now"));
        Web.PostForm(peer.Url("quick"), [new("a", "1")], _ => { });
        Web.PostForm(peer.Url("slow"), [new("a", "2")], _ => { });
        // Both requests must have reached the peer before the drain, so that the quick one can
        // finish within the limit and only the slow one is left.
        Assert.True(peer.WaitFor(2));

        // Drain returns how many requests were still running when its time was up, here 1, and
        // cancels them.
        var left = Web.Drain(TimeSpan.FromMilliseconds(100));

        Assert.Equal(1, left);
        // A cancelled request takes a moment to wind down, so the count is polled, not read once.
        Assert.True(SpinWait.SpinUntil(() => Web.InFlight == 0, TimeSpan.FromSeconds(10)), "the cancelled request ends");
        Assert.False(Web.Get(peer.Url("quick"), _ => { }), "nothing new starts once the game is closing");
    }

    [Fact]
    public void An_error_status_names_the_status_and_an_unread_reply_stays_unread()
    {
        peer.Answer("broken", PeerAnswer.Text("trouble", 500));
        peer.Answer("fine", PeerAnswer.Text("a reply nobody reads"));
        // The two replies may finish in either order, so each result is kept under its own name.
        var results = new Dictionary<string, WebResult>();

        Web.PostForm(peer.Url("broken"), [new("a", "1")], r => results["broken"] = r, readReply: false);
        Web.PostForm(peer.Url("fine"), [new("a", "1")], r => results["fine"] = r, readReply: false);
        NetPlay.Settle(host);

        Assert.Equal((false, 500, "HTTP/1.1 500 Internal Server Error"), (results["broken"].IsSuccess, results["broken"].StatusCode, results["broken"].Error));
        // The peer did send a body, but with readReply false the result's Text stays empty while
        // success and status are still reported.
        Assert.Equal((true, 200, ""), (results["fine"].IsSuccess, results["fine"].StatusCode, results["fine"].Text));
    }
}
