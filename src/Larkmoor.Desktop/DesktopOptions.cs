namespace Larkmoor.Desktop;

/// <summary>What the command line asked the window to do.</summary>
internal sealed record DesktopOptions
{
    public string? DataDir { get; init; }

    public int Seed { get; init; }

    public int? Level { get; init; }

    public string? ScreenshotPath { get; init; }

    public int Frames { get; init; }

    public int BenchFrames { get; init; }

    public bool Fullscreen { get; init; }

    public bool NoSound { get; init; }

    public bool NoAds { get; init; }

    /// <summary>How the test store answers a purchase (--store).</summary>
    public string Store { get; init; } = "success";

    /// <summary>Shows the renderer's test scene instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>The screen a designer asked to look at once the level has started.</summary>
    public string? Preview { get; init; }

    /// <summary>Screenshots and benchmarks step a fixed 1/60 s so runs repeat exactly.</summary>
    public bool FixedStep => ScreenshotPath is not null || BenchFrames > 0;
}
