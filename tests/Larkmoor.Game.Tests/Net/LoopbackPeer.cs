using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Larkmoor.Game.Tests.Net;

/// <summary>One request as it reached the peer.</summary>
public sealed record ArrivedRequest(string Method, string Path, string Query, string ContentType, string Body, byte[] BodyBytes, string UserAgent);

/// <summary>What the peer answers to a path: a status, a body, its type, and how long it waits first.</summary>
public sealed record PeerAnswer(int Status, byte[] Body, string ContentType = "application/octet-stream", TimeSpan Delay = default)
{
    public static PeerAnswer Text(string text, int status = 200, string contentType = "text/plain") =>
        new(status, Encoding.UTF8.GetBytes(text), contentType);

    public static PeerAnswer Json(string json, int status = 200) => Text(json, status, "application/json");

    /// <summary>Sends the first half of the body, then drops the connection.</summary>
    public bool CutHalfway { get; init; }

    /// <summary>Sends the body in chunks without announcing its length.</summary>
    public bool Chunked { get; init; }
}

/// <summary>
/// A real HTTP listener on 127.0.0.1 at an ephemeral port, for tests of the game's network code:
/// it records what arrives and answers what the test told it to.
/// </summary>
public sealed class LoopbackPeer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, PeerAnswer> answers = new();
    private readonly ConcurrentQueue<ArrivedRequest> arrived = new();
    private readonly CancellationTokenSource stopping = new();

    public LoopbackPeer()
    {
        Port = FreePort();
        BaseUrl = $"http://127.0.0.1:{Port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The peer's address, ending in "/".</summary>
    public string BaseUrl { get; }

    /// <summary>The answer to any path that has none of its own.</summary>
    public PeerAnswer Fallback { get; set; } = PeerAnswer.Text("ok");

    public IReadOnlyList<ArrivedRequest> Arrived => [.. arrived];

    /// <summary>The paths of the requests so far, in order of arrival.</summary>
    public IReadOnlyList<string> Paths => [.. arrived.Select(request => request.Path.TrimStart('/'))];

    public string Url(string path) => BaseUrl + path.TrimStart('/');

    /// <summary>Sets the answer to a path (without its query).</summary>
    public void Answer(string path, PeerAnswer answer) => answers["/" + path.TrimStart('/')] = answer;

    /// <summary>Waits on real time, bounded, until at least <paramref name="count"/> requests have arrived.</summary>
    public bool WaitFor(int count, TimeSpan? limit = null)
    {
        var until = DateTime.UtcNow + (limit ?? TimeSpan.FromSeconds(10));
        while (arrived.Count < count && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }
        return arrived.Count >= count;
    }

    /// <summary>An address where nothing listens: a port taken and released at once.</summary>
    public static string DeadUrl(string path = "") => $"http://127.0.0.1:{FreePort()}/{path.TrimStart('/')}";

    public void Dispose()
    {
        stopping.Cancel();
        listener.Close();
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Reply(context));
        }
    }

    private async Task Reply(HttpListenerContext context)
    {
        try
        {
            var request = context.Request;
            using var buffer = new MemoryStream();
            await request.InputStream.CopyToAsync(buffer).ConfigureAwait(false);
            var bytes = buffer.ToArray();
            var path = request.Url?.AbsolutePath ?? "/";
            arrived.Enqueue(new ArrivedRequest(request.HttpMethod, path, request.Url?.Query ?? "",
                request.ContentType ?? "", Encoding.UTF8.GetString(bytes), bytes, request.UserAgent ?? ""));
            var answer = answers.TryGetValue(path, out var own) ? own : Fallback;
            if (answer.Delay > TimeSpan.Zero)
            {
                await Task.Delay(answer.Delay, stopping.Token).ConfigureAwait(false);
            }
            var response = context.Response;
            response.StatusCode = answer.Status;
            response.ContentType = answer.ContentType;
            if (answer.Chunked)
            {
                response.SendChunked = true;
            }
            else
            {
                response.ContentLength64 = answer.Body.Length;
            }
            if (answer.CutHalfway)
            {
                await response.OutputStream.WriteAsync(answer.Body.AsMemory(0, answer.Body.Length / 2)).ConfigureAwait(false);
                await response.OutputStream.FlushAsync().ConfigureAwait(false);
                response.Abort();
                return;
            }
            await response.OutputStream.WriteAsync(answer.Body).ConfigureAwait(false);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException
                                      or OperationCanceledException or IOException)
        {
            // The test ended or the client went away: nothing to answer.
        }
    }
}
