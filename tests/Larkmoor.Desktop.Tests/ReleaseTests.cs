/*
 * Runs the published program against a fresh home for each start and judges it by exit code,
 * output, screenshots and the files it leaves. One test compares its picture with that of the
 * build under test, and another has it fetch a video from ClipService, a small HTTP server inside
 * the test process. Home supplies the environment for each run, and homes, data and pictures all
 * lie under one temporary folder. Each test checks Folder first, because Program cannot be formed
 * without it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Larkmoor.Engine.Media;
using SkiaSharp;

namespace Larkmoor.Desktop.Tests;

/// <summary>
/// The published release, unpacked, started as a player starts it with a home folder of its own.
/// Runs where LARKMOOR_RELEASE names the unpacked folder (scripts/release-check.sh sets it).
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class ReleaseTests : IDisposable
{
    /// <summary>
    /// Null when the variable is not set, and then each test here skips.
    /// </summary>
    private static readonly string? Folder = Environment.GetEnvironmentVariable("LARKMOOR_RELEASE");
    private readonly string work = Path.Combine(Path.GetTempPath(), "larkmoor-release-" + Guid.NewGuid().ToString("N"));

    public ReleaseTests() => Directory.CreateDirectory(work);

    // The game's own folders, and what the sound and GL libraries keep beside them.
    private static readonly string[] Allowed = [".local/share/Larkmoor", ".config/Larkmoor", ".cache/mesa_shader_cache", ".config/pulse"];

    public void Dispose() => Directory.Delete(work, recursive: true);

    private static string Program => Path.Combine(Folder!, "larkmoor");

    [SkippableFact]
    public void Version_answers_in_one_line()
    {
        Skip.If(Folder is null, "LARKMOOR_RELEASE is not set");
        var run = DesktopProcess.RunProgramInWindow(Program, Home("version"), "--version");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("1.0.0", run.Output.Trim());
    }

    [SkippableFact]
    public void A_level_draws_as_the_untrimmed_build_and_the_first_start_writes_only_the_games_folders_and_unpacks_nothing()
    {
        Skip.If(Folder is null, "LARKMOOR_RELEASE is not set");
        // Level, seed and frame count are the same for both runs, so the two screenshots can be
        // expected to match.
        string[] args = ["--level", "12", "--seed", "5", "--frames", "120", "--screenshot"];
        var home = Home("trimmed");

        var release = DesktopProcess.RunProgramInWindow(Program, home, [.. args, Path.Combine(work, "trimmed.png")]);
        var plain = DesktopProcess.RunProgramInWindow(DesktopProcess.Executable, Home("plain"), [.. args, Path.Combine(work, "plain.png")]);

        // The error stream must be empty as well; the tuple shows both values when the check
        // fails.
        Assert.Equal((0, ""), (release.ExitCode, release.Error));
        Assert.Equal(0, plain.ExitCode);
        // Compares the PNG files byte for byte, so a single differing pixel fails.
        Assert.Equal(File.ReadAllBytes(Path.Combine(work, "plain.png")), File.ReadAllBytes(Path.Combine(work, "trimmed.png")));
        var written = Directory.GetFiles(home["HOME"]!, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(home["HOME"]!, file)).ToList();
        // A single-file .NET program that unpacks itself does so under .net in the home by
        // default, so a file there means something was extracted.
        Assert.DoesNotContain(written, file => file.StartsWith(".net", StringComparison.Ordinal));
        // The added slash makes the match end at a folder boundary: .config/pulse/cookie passes,
        // .config/pulse-old/cookie would not.
        Assert.All(written, file => Assert.Contains(Allowed, folder => file.StartsWith(folder + "/", StringComparison.Ordinal)));
        Assert.Contains(".local/share/Larkmoor/data.dat", written);
        Assert.Contains(".config/Larkmoor/settings.json", written);
    }

    [SkippableFact]
    public void The_release_plays_an_in_house_video_ad()
    {
        Skip.If(Folder is null, "LARKMOOR_RELEASE is not set");
        Skip.IfNot(VideoSupport.Find().IsAvailable, "ffmpeg is not installed");
        using var service = new ClipService(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "clip.mp4")));
        var data = Path.Combine(work, "video");
        var shot = Path.Combine(work, "video.png");

        var run = DesktopProcess.RunProgramInWindow(Program, Home("video"), "--no-sound", "--seed", "1", "--data-dir", data,
            "--ads-list-url", service.ListUrl, "--ads-app-key", "k1", "--preview-inhouse", "video", "--frames", "540", "--screenshot", shot);

        Assert.Equal(0, run.ExitCode);
        // Looks for the failure message in the log that the run wrote to its data folder.
        Assert.DoesNotContain("did not play", File.ReadAllText(Path.Combine(data, "log.txt")));
        // The clip's colour bars fill the middle of the screen; an ad that cannot decode stays dark there.
        using var bitmap = SKBitmap.Decode(shot);
        // Samples 20 points on one row, 200 pixels below the middle, from x = 60 to x = 60 + 19 *
        // 48 = 972.
        var bright = Enumerable.Range(0, 20).Count(i => Brightness(bitmap.GetPixel(60 + i * 48, bitmap.Height / 2 + 200)) > 120);
        // Half is enough, since some of the points may fall on dark parts of the picture.
        Assert.True(bright >= 10, $"{bright} of 20 sampled points of the video are bright");
    }

    /// <summary>
    /// Takes the strongest channel, not the average, so a pure blue bar (0, 0, 255) counts as 255
    /// and not as 85.
    /// </summary>
    private static int Brightness(SKColor c) => Math.Max(c.Red, Math.Max(c.Green, c.Blue));

    /// <summary>
    /// Creates an empty home below the work folder. The other variables are listed with null
    /// because a value in one of them could lead files away from HOME, where the test looks for
    /// them. Names must differ within a test for the homes to stay apart.
    /// </summary>
    private Dictionary<string, string?> Home(string name)
    {
        var home = Path.Combine(work, name + "-home");
        Directory.CreateDirectory(home);
        return new()
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = null,
            ["XDG_CONFIG_HOME"] = null,
            ["XDG_CACHE_HOME"] = null,
            ["LARKMOOR_DATA_DIR"] = null,
            ["DOTNET_BUNDLE_EXTRACT_BASE_DIR"] = null,
        };
    }

    /// <summary>A campaign service on loopback offering one video campaign with the fixture clip.</summary>
    private sealed class ClipService : IDisposable
    {
        private readonly HttpListener listener = new();
        private readonly byte[] clip;

        public ClipService(byte[] clip)
        {
            this.clip = clip;
            // HttpListener needs a definite port in its prefix, so a socket bound to port 0 lets
            // the system pick a free one. The probe has to stop before the listener can take that
            // port.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            BaseUrl = $"http://127.0.0.1:{port}/";
            listener.Prefixes.Add(BaseUrl);
            listener.Start();
            // Serves in the background until Dispose; the task is not awaited because Serve ends
            // by itself when the listener closes.
            _ = Task.Run(Serve);
        }

        public string BaseUrl { get; }

        public string ListUrl => BaseUrl + "list";

        /// <summary>
        /// Closing makes the pending GetContextAsync throw, which is how the loop in Serve ends.
        /// </summary>
        public void Dispose() => listener.Close();

        /// <summary>
        /// Answers one request at a time: /list gets the campaign as JSON, and any other path gets
        /// the clip's bytes.
        /// </summary>
        private async Task Serve()
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }
                // In a raw string with two dollar signs single braces are plain JSON and only the
                // doubled ones insert a value, so the clip's address carries the port chosen
                // above.
                var body = context.Request.Url!.AbsolutePath == "/list"
                    ? Encoding.UTF8.GetBytes($$"""{"code":0,"result":[{"id":"v1","pknId":"p","targetUrl":"https://example.com/store","time":1,"arrImages":[{"type":"7","url":"{{BaseUrl}}clip.mp4","name":"clip.mp4"}]}]}""")
                    : clip;
                context.Response.ContentLength64 = body.Length;
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        }
    }
}
