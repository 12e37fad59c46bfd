using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using System.Threading.Channels;

namespace Larkmoor.Engine.Media;

/// <summary>
/// Decodes one video file with ffmpeg on a background task into RGBA frames of a size that fits
/// the given box. A few frames are decoded ahead; the player hands each one back when it has
/// shown it, so frames are reused rather than made anew.
/// </summary>
public sealed class VideoDecoder : IDisposable
{
    public const int FramesAhead = 3;
    private const double DefaultFramesPerSecond = 25;
    private const double MaxFramesPerSecond = 60;

    // Local files of the usual video containers only: a downloaded playlist must not make ffmpeg open other files or addresses.
    private static readonly string[] InputLimits = ["-protocol_whitelist", "file", "-format_whitelist", "mov,mp4,m4a,3gp,3g2,mj2,matroska,webm"];

    private readonly Channel<byte[]> ready = Channel.CreateBounded<byte[]>(FramesAhead);
    private readonly ConcurrentBag<byte[]> spare = [];
    private readonly CancellationTokenSource stopping = new();
    private volatile string? error;

    private VideoDecoder()
    {
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public double FrameSeconds { get; private set; } = 1 / DefaultFramesPerSecond;

    /// <summary>The size and rate are known and frames are coming.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>ffmpeg has finished (or failed) and every decoded frame has been taken.</summary>
    public bool IsFinished => ready.Reader.Completion.IsCompleted;

    public string? Error => error;

    /// <summary>A decoded frame waits to be taken.</summary>
    public bool HasFrame => ready.Reader.Count > 0;

    public Task Work { get; private set; } = Task.CompletedTask;

    public static VideoDecoder Start(VideoSupport support, string path, int maxWidth, int maxHeight)
    {
        var decoder = new VideoDecoder();
        decoder.Work = Task.Run(() => decoder.Run(support, path, maxWidth, maxHeight));
        return decoder;
    }

    public bool TryTakeFrame(out byte[] frame) => ready.Reader.TryRead(out frame!);

    public void ReturnFrame(byte[] frame) => spare.Add(frame);

    public void Dispose() => stopping.Cancel();

    private async Task Run(VideoSupport support, string path, int maxWidth, int maxHeight)
    {
        try
        {
            var probe = await VideoProbe.RunAsync(support, path, InputLimits, stopping.Token).ConfigureAwait(false);
            (Width, Height) = Fit(probe.Width, probe.Height, maxWidth, maxHeight);
            FrameSeconds = 1 / (probe.FramesPerSecond is > 0 ? Math.Min(probe.FramesPerSecond, MaxFramesPerSecond) : DefaultFramesPerSecond);
            IsOpen = true;
            string[] args = ["-v", "error", "-nostdin", .. InputLimits, "-i", path, "-an", "-sn",
                "-vf", string.Create(CultureInfo.InvariantCulture, $"scale={Width}:{Height}"),
                "-r", (1 / FrameSeconds).ToString("0.###", CultureInfo.InvariantCulture),
                "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1"];
            using var ffmpeg = ToolProcess.Start(support.Program("ffmpeg"), args);
            await ReadFrames(ffmpeg.Output.BaseStream).ConfigureAwait(false);
            await ffmpeg.WaitForSuccessAsync(stopping.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or JsonException
            or System.ComponentModel.Win32Exception)
        {
            error = e.Message.ReplaceLineEndings(" ");
        }
        finally
        {
            ready.Writer.TryComplete();
        }
    }

    private async Task ReadFrames(Stream output)
    {
        var size = Width * Height * Drawing.PixelImage.BytesPerPixel;
        while (true)
        {
            var frame = spare.TryTake(out var reused) ? reused : new byte[size];
            var read = await output.ReadAtLeastAsync(frame, size, throwOnEndOfStream: false, stopping.Token).ConfigureAwait(false);
            if (read < size)
            {
                return;
            }
            await ready.Writer.WriteAsync(frame, stopping.Token).ConfigureAwait(false);
        }
    }

    /// <summary>The largest even size of the video's shape that fits the box, never larger than the video.</summary>
    internal static (int Width, int Height) Fit(int width, int height, int maxWidth, int maxHeight)
    {
        var scale = Math.Min(1.0, Math.Min((double)maxWidth / width, (double)maxHeight / height));
        var w = Math.Max(2, (int)(width * scale) & ~1);
        var h = Math.Max(2, (int)(height * scale) & ~1);
        return (w, h);
    }
}
