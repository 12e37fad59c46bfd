using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Web;

/// <summary>
/// GET and POST requests through HttpClient. Each result is delivered on the frame loop,
/// never on the network thread, to a callback that is dropped if its owner was destroyed.
/// The frame never waits: a request beyond <see cref="MaxInFlight"/> is refused at once, every
/// request gives up after <see cref="Timeout"/>, and at exit <see cref="Drain"/> waits a bounded time.
/// </summary>
public sealed class WebRequests : IDisposable
{
    public const int DefaultMaxInFlight = 16;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan DefaultExitWait = TimeSpan.FromSeconds(2);

    private readonly HttpClient client;
    private readonly ConcurrentQueue<(Component? Owner, Action<WebResult> Callback, WebResult Result)> finished = new();
    private readonly CancellationTokenSource closing = new();
    private readonly object gate = new();
    private int inFlight;

    public WebRequests(HttpClient? client = null)
    {
        // Each request carries its own deadline, so the client's own never cuts in first.
        this.client = client ?? new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public int InFlight
    {
        get
        {
            lock (gate)
            {
                return inFlight;
            }
        }
    }

    /// <summary>Requests running at once; one more is refused with an error result.</summary>
    public int MaxInFlight { get; set; } = DefaultMaxInFlight;

    /// <summary>How long one request may take from start to its last byte.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>How long the runtime waits at exit for requests still running.</summary>
    public TimeSpan ExitWait { get; set; } = DefaultExitWait;

    public bool Get(string url, Action<WebResult> onDone, Component? owner = null) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, url), onDone, owner, readReply: true);

    /// <summary>
    /// Posts a URL-encoded UTF-8 form with its fields in the order given. False when the request
    /// was refused before it started (the result says why).
    /// </summary>
    public bool PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<WebResult> onDone,
        Component? owner = null, bool readReply = true) =>
        Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) }, onDone, owner, readReply);

    public bool PostRaw(string url, string body, string contentType, Action<WebResult> onDone, Component? owner = null, bool readReply = true) =>
        Send(() =>
        {
            var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            content.Headers.TryAddWithoutValidation("Content-Type", contentType);
            return new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        }, onDone, owner, readReply);

    /// <summary>
    /// Waits at most <paramref name="limit"/> for the requests in flight, then cancels the rest.
    /// Answers how many were still running when the wait ended.
    /// </summary>
    public int Drain(TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        int left;
        lock (gate)
        {
            while (inFlight > 0)
            {
                var remaining = deadline - DateTime.UtcNow;
                if (remaining <= TimeSpan.Zero || !Monitor.Wait(gate, remaining))
                {
                    break;
                }
            }
            left = inFlight;
        }
        closing.Cancel();
        return left;
    }

    internal void Deliver()
    {
        while (finished.TryDequeue(out var done))
        {
            if (done.Owner is null || !done.Owner.IsDestroyed)
            {
                done.Callback(done.Result);
            }
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        client.Dispose();
    }

    private bool Send(Func<HttpRequestMessage> makeRequest, Action<WebResult> onDone, Component? owner, bool readReply)
    {
        if (TryBegin() is { } refusal)
        {
            finished.Enqueue((owner, onDone, new WebResult(false, 0, "", refusal)));
            return false;
        }
        HttpRequestMessage request;
        try
        {
            request = makeRequest().Named();
        }
        catch (Exception e) when (e is UriFormatException or InvalidOperationException or ArgumentException)
        {
            End();
            finished.Enqueue((owner, onDone, new WebResult(false, 0, "", e.Message)));
            return false;
        }
        var timeout = Timeout;
        _ = Task.Run(async () =>
        {
            var result = await Run(request, readReply, timeout).ConfigureAwait(false);
            finished.Enqueue((owner, onDone, result));
            End();
        });
        return true;
    }

    private async Task<WebResult> Run(HttpRequestMessage request, bool readReply, TimeSpan timeout)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        deadline.CancelAfter(timeout);
        try
        {
            var completion = readReply ? HttpCompletionOption.ResponseContentRead : HttpCompletionOption.ResponseHeadersRead;
            using var response = await client.SendAsync(request, completion, deadline.Token).ConfigureAwait(false);
            var text = readReply ? await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false) : "";
            return new WebResult(response.IsSuccessStatusCode, (int)response.StatusCode, text,
                response.IsSuccessStatusCode ? null : StatusError(response));
        }
        catch (OperationCanceledException)
        {
            return new WebResult(false, 0, "", closing.IsCancellationRequested ? "cancelled at exit" : "Request timeout");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException)
        {
            return new WebResult(false, 0, "", e.Message);
        }
        finally
        {
            request.Dispose();
        }
    }

    private static string StatusError(HttpResponseMessage response) =>
        $"HTTP/{response.Version} {((int)response.StatusCode).ToString(CultureInfo.InvariantCulture)} {response.ReasonPhrase}".TrimEnd();

    /// <summary>Counts a new request in, or answers why it may not start.</summary>
    private string? TryBegin()
    {
        lock (gate)
        {
            if (closing.IsCancellationRequested)
            {
                return "dropped: the game is closing";
            }
            if (inFlight >= MaxInFlight)
            {
                return $"dropped: {MaxInFlight.ToString(CultureInfo.InvariantCulture)} requests already in flight";
            }
            inFlight++;
            return null;
        }
    }

    private void End()
    {
        lock (gate)
        {
            inFlight--;
            if (inFlight == 0)
            {
                Monitor.PulseAll(gate);
            }
        }
    }
}
