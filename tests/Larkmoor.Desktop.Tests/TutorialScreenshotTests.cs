using SkiaSharp;

namespace Larkmoor.Desktop.Tests;

/// <summary><c>--level 1 --tutorial</c> in the real window: the welcome line of the first tutorial is on the screen.</summary>
public sealed class TutorialScreenshotTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-tutorial-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void Level_one_with_the_tutorial_flag_shows_the_guide_and_her_first_line()
    {
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);
        var png = Path.Combine(folder, "tutorial.png");
        var run = DesktopProcess.RunInWindow("--screenshot", png, "--frames", "150", "--no-sound", "--seed", "7",
            "--data-dir", Path.Combine(folder, "data"), "--level", "1", "--tutorial");
        Assert.True(run.ExitCode == 0, run.Error);
        using var bitmap = SKBitmap.Decode(png);
        var shot = new Shot(png, run, bitmap);

        // The speech panel rests low, over the booster bar: its cream right of the line, and the
        // line's brown letters inside it.
        ColourAssert.Near(new SKColor(0xFF, 0xF6, 0xE0), shot.At(480f, -640f), "speech panel");
        var letters = shot.CountNear(-250f, -740f, 460f, -590f, new SKColor(0x5A, 0x34, 0x18), 40);
        Assert.True(letters > 800, $"only {letters} pixels of the line's colour in the panel");
    }
}
