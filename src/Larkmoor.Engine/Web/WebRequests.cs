using System.Collections.Concurrent;
using System.Text;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Web;

/// <summary>
/// GET and POST requests through HttpClient. Each result is delivered on the frame loop,
/// never on the network thread, to a callback that is dropped if its owner was destroyed.
/// </summary>
public sealed class WebRequests : IDisposable
{
    private readonly HttpClient client;
    private readonly ConcurrentQueue<(Component? Owner, Action<WebResult> Callback, WebResult Result)> finished = new();
    private int inFlight;

    public WebRequests(HttpClient? client = null)
    {
        this.client = client ?? new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
    }

    public int InFlight => Volatile.Read(ref inFlight);

    public void Get(string url, Action<WebResult> onDone, Component? owner = null) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, url), onDone, owner);

    /// <summary>Posts a URL-encoded form with its fields in the order given.</summary>
    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<WebResult> onDone, Component? owner = null) =>
        Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) }, onDone, owner);

    public void PostRaw(string url, string body, string contentType, Action<WebResult> onDone, Component? owner = null) =>
        Send(() =>
        {
            var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            content.Headers.TryAddWithoutValidation("Content-Type", contentType);
            return new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        }, onDone, owner);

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

    public void Dispose() => client.Dispose();

    private void Send(Func<HttpRequestMessage> makeRequest, Action<WebResult> onDone, Component? owner)
    {
        HttpRequestMessage request;
        try
        {
            request = makeRequest();
        }
        catch (Exception e) when (e is UriFormatException or InvalidOperationException or ArgumentException)
        {
            finished.Enqueue((owner, onDone, new WebResult(false, 0, "", e.Message)));
            return;
        }
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(async () =>
        {
            WebResult result;
            try
            {
                using var response = await client.SendAsync(request).ConfigureAwait(false);
                var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
                result = new WebResult(response.IsSuccessStatusCode, (int)response.StatusCode, text,
                    response.IsSuccessStatusCode ? null : response.ReasonPhrase);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
            {
                result = new WebResult(false, 0, "", e.Message);
            }
            finally
            {
                request.Dispose();
            }
            finished.Enqueue((owner, onDone, result));
            Interlocked.Decrement(ref inFlight);
        });
    }
}
