/*
 * Checks the engine's web client against a real HTTP listener on the loopback address. Serve
 * answers each request on background threads with a line that describes it, and also stores that
 * line in bodies. Tests send requests through the runtime, wait until none is in flight, then step
 * one frame, because callbacks run only inside a frame. Disposing closes the listener, which also
 * ends the serving loop.
 */
using System.Net;
using System.Text;

namespace Larkmoor.Engine.Tests;

public sealed class WebTests : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly string prefix;
    private readonly List<string> bodies = [];

    public WebTests()
    {
        var port = FreePort();
        prefix = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(prefix);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public void Dispose() => listener.Close();

    [Fact]
    public void ResultsArriveOnTheFrameLoop()
    {
        using var world = new TestWorld();
        var probe = world.Add<Probe>();
        var frameThread = Environment.CurrentManagedThreadId;
        var results = new List<(string Text, int Thread)>();
        world.Runtime.Web.Get(prefix + "hello", r => results.Add((r.Text, Environment.CurrentManagedThreadId)), probe);
        WaitForReplies(world);
        // The reply is already in, yet nothing is delivered until the next step, which then runs
        // the callback on the thread that drives the frames.
        Assert.Empty(results);
        world.Host.Step();
        Assert.Equal([("GET /hello", frameThread)], results);
    }

    [Fact]
    public void FormFieldsKeepTheirOrderAndRawBodiesTheirType()
    {
        using var world = new TestWorld();
        var done = 0;
        world.Runtime.Web.PostForm(prefix + "form", [new("b", "2"), new("a", "x y")], _ => done++);
        world.Runtime.Web.PostRaw(prefix + "raw", "{\"k\":1}", "application/json", _ => done++);
        AwaitNetwork(world);
        Assert.Equal(2, done);
        // The fields stay in the given order, b before a, and form encoding turns the space into a
        // plus sign.
        Assert.Contains("POST /form application/x-www-form-urlencoded b=2&a=x+y", bodies);
        Assert.Contains("POST /raw application/json {\"k\":1}", bodies);
    }

    [Fact]
    public void ANetworkFailureIsAResultNotAnException()
    {
        using var world = new TestWorld();
        Engine.Web.WebResult? result = null;
        // This address is not the test listener's, so the connection fails before any HTTP answer
        // exists; that is why the status code is 0.
        world.Runtime.Web.Get("http://127.0.0.1:1/unreachable", r => result = r);
        AwaitNetwork(world);
        Assert.False(result!.IsSuccess);
        Assert.Equal(0, result.StatusCode);
    }

    [Fact]
    public void AResultForADestroyedOwnerIsDropped()
    {
        using var world = new TestWorld();
        var probe = world.Add<Probe>();
        var delivered = false;
        world.Runtime.Web.Get(prefix + "late", _ => delivered = true, probe);
        // Destroyed while the request is still undelivered, so the owner is gone by the time a
        // frame could call back.
        probe.GameObject.Destroy();
        world.Host.Step();
        AwaitNetwork(world);
        Assert.False(delivered);
    }

    // The network answers on its own threads; wait for it, then let a frame deliver the results.
    private static void WaitForReplies(TestWorld world)
    {
        // Reaching the time limit does not throw here; the caller simply goes on to its next step
        // and asserts.
        SpinWait.SpinUntil(() => world.Runtime.Web.InFlight == 0, TimeSpan.FromSeconds(20));
    }

    private static void AwaitNetwork(TestWorld world)
    {
        WaitForReplies(world);
        world.Host.Step();
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener makes the pending wait throw, which is the normal way out
                // of this loop.
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream);
            var body = await reader.ReadToEndAsync();
            var line = context.Request.HttpMethod == "GET"
                ? $"GET {context.Request.Url!.AbsolutePath}"
                : $"POST {context.Request.Url!.AbsolutePath} {context.Request.ContentType} {body}";
            // Requests are served off the test thread. The line is stored before the response is
            // sent, so a test that has its result also finds its line in bodies.
            lock (bodies)
            {
                bodies.Add(line);
            }
            var bytes = Encoding.UTF8.GetBytes(line);
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port. The socket is stopped again so that the HTTP
        // listener can bind to that number.
        var socket = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        var port = ((IPEndPoint)socket.LocalEndpoint).Port;
        socket.Stop();
        return port;
    }
}
