namespace Larkmoor.Desktop;

/// <summary>What the command line asked the window to do.</summary>
internal sealed record DesktopOptions
{
    public string? DataDir { get; init; }

    /// <summary>Null: the host picks a fresh seed and logs it.</summary>
    public int? Seed { get; init; }

    public int? Level { get; init; }

    /// <summary>The level opens as a first play, so its tutorial shows.</summary>
    public bool Tutorial { get; init; }

    /// <summary>Taps the tutorial is walked through before a screenshot.</summary>
    public int TutorialTaps { get; init; }

    public string? ScreenshotPath { get; init; }

    public int Frames { get; init; }

    public int BenchFrames { get; init; }

    /// <summary>Edge cells to launch at, in order, once the level takes launches.</summary>
    public IReadOnlyList<Larkmoor.Rules.Level.Tile> Launches { get; init; } = [];

    /// <summary>Every frame drawn whole, without the frame cache, to compare against it.</summary>
    public bool DrawWhole { get; init; }

    /// <summary>Every frame drawn through the cache is checked against the whole frame.</summary>
    public bool CheckCache { get; init; }

    public bool Fullscreen { get; init; }

    public bool NoSound { get; init; }

    public bool NoAds { get; init; }

    /// <summary>The in-house ads' campaign service; null leaves the stored setting as it is.</summary>
    public string? AdsListUrl { get; init; }

    public string? AdsStatusUrl { get; init; }

    public string? AdsAppKey { get; init; }

    /// <summary>The in-house ad a designer asked to look at once it has downloaded.</summary>
    public string? PreviewInHouse { get; init; }

    public bool Verbose { get; init; }

    public ScriptedKeys Keys { get; init; } = ScriptedKeys.None;

    /// <summary>Shows the renderer's test scene instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>The screen a designer asked to look at once the level has started.</summary>
    public string? Preview { get; init; }

    public string? LevelsDir { get; init; }

    /// <summary>Opens the level editor instead of the splash.</summary>
    public bool Editor { get; init; }

    /// <summary>Report addresses and key given on the command line; they win over the stored settings.</summary>
    public IReadOnlyDictionary<string, string>? SettingOverrides { get; init; }

    /// <summary>Where the tour of every screen is written, or null.</summary>
    public string? ScreensDir { get; init; }

    /// <summary>Screenshots and benchmarks step a fixed 1/60 s so runs repeat exactly.</summary>
    public bool FixedStep => ScreenshotPath is not null || BenchFrames > 0 || ScreensDir is not null;
}
