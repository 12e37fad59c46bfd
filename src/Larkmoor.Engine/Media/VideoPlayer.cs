using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Media;

/// <summary>
/// Plays a video file into <see cref="Frame"/> on real time, so it runs on while the game's time
/// scale is 0. A frame that is late is shown when it arrives; the last frame stays when the video ends.
/// </summary>
public sealed class VideoPlayer : Component
{
    private VideoDecoder? decoder;
    private string path = "";
    private double elapsed;
    private double nextDue;

    /// <summary>The box the decoded frames fit in; smaller frames cost less to move each frame.</summary>
    public int MaxWidth { get; set; } = 960;

    public int MaxHeight { get; set; } = 960;

    public PixelImage? Frame { get; private set; }

    public bool IsPlaying => decoder is not null;

    public bool HasEnded { get; private set; }

    public int FramesShown { get; private set; }

    public string? Error { get; private set; }

    /// <summary>Playing, with no decoded frame to show yet; a host without real time may wait for one.</summary>
    public bool IsWaitingForFrame => decoder is { HasFrame: false, IsFinished: false };

    /// <summary>Raised once when the first frame is ready, with the picture that will show every frame.</summary>
    public event Action<PixelImage>? FirstFrame;

    public void Play(string path)
    {
        Stop();
        this.path = path;
        HasEnded = false;
        Error = null;
        FramesShown = 0;
        elapsed = 0;
        nextDue = 0;
        if (!Runtime.Video.IsAvailable)
        {
            Fail("ffmpeg is not installed");
            return;
        }
        decoder = VideoDecoder.Start(Runtime.Video, path, MaxWidth, MaxHeight);
    }

    public void Stop()
    {
        decoder?.Dispose();
        decoder = null;
    }

    protected internal override void Update()
    {
        if (decoder is null)
        {
            return;
        }
        if (decoder.IsOpen && Frame is null)
        {
            Frame = new PixelImage(decoder.Width, decoder.Height);
        }
        elapsed += Runtime.Clock.UnscaledDeltaTime;
        byte[]? latest = null;
        while (Frame is not null && elapsed >= nextDue && decoder.TryTakeFrame(out var frame))
        {
            if (latest is not null)
            {
                decoder.ReturnFrame(latest);
            }
            latest = frame;
            nextDue += decoder.FrameSeconds;
        }
        if (latest is not null)
        {
            Frame!.CopyFrom(latest);
            decoder.ReturnFrame(latest);
            if (++FramesShown == 1)
            {
                FirstFrame?.Invoke(Frame);
            }
        }
        if (decoder.IsFinished)
        {
            var failure = decoder.Error;
            decoder = null;
            if (failure is not null)
            {
                Fail(failure);
            }
            HasEnded = true;
        }
    }

    // One line names the file and the reason; the ad closes as a video that ended.
    private void Fail(string reason)
    {
        Error = reason;
        HasEnded = true;
        Runtime.Log.Error($"Video {path} did not play: {reason}");
    }

    protected override void OnDestroy() => Stop();
}
