namespace Larkmoor.Desktop.Tests;

/// <summary>
/// The frame cache draws again only where the draw list changed. Every frame it keeps must be the
/// frame drawn whole, pixel for pixel (--check-cache compares the two each frame), whatever changed:
/// cars launched, matched and cleared, snow cleared, a road roller crushing what it meets, cars
/// stopped by walls, a popup opening over the board, the window resized.
/// </summary>
public sealed class FrameCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-cache-" + Guid.NewGuid().ToString("N"));

    public FrameCacheTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string[], int, string> Changes => new()
    {
        // what changes, the run's arguments, its frames, a log line that shows it happened
        { "walls hold cars, lines clear", ["--level", "4", "--launches", "0,2 3,6 0,4"], 1200, "Launch 0,4" },
        { "snow is cleared", ["--level", "13", "--launches", "6,7 0,4 0,4"], 1200, "Launch 0,4" },
        { "a road roller crushes", ["--level", "43", "--launches", "1,0 7,8 7,0"], 1200, "Launch 7,0" },
        { "a popup opens", ["--level", "12", "--preview", "nomoves"], 300, "Appear" },
        { "the window is resized", ["--level", "42", "--keys", "F11@100,F11@200"], 300, "full screen" },
    };

    [SkippableTheory]
    [MemberData(nameof(Changes))]
    public void Every_kept_frame_is_the_whole_frame_pixel_for_pixel(string what, string[] args, int frames, string shown)
    {
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);
        var data = Path.Combine(folder, "data");
        var shot = Path.Combine(folder, "shot.png");
        var run = DesktopProcess.RunInWindow([.. args, "--seed", "1", "--no-sound", "--data-dir", data, "--check-cache",
            "--screenshot", shot, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

        Assert.True(run.ExitCode == 0, $"{what}: {run.Output} {run.Error} (the first differing frame is kept beside {shot})");
        Assert.Contains($"frame cache: {frames} frames checked, 0 differ from the whole frame", run.Output);
        Assert.Contains(shown, File.ReadAllText(Path.Combine(data, "log.txt")));
    }
}
