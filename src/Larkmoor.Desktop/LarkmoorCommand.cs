using System.CommandLine;
using System.CommandLine.Parsing;

namespace Larkmoor.Desktop;

/// <summary>The command line of the desktop game.</summary>
internal sealed class LarkmoorCommand
{
    private readonly Option<string?> dataDir = new("--data-dir")
    {
        Description = "Folder for saves, settings and the log (default: $LARKMOOR_DATA_DIR, else the user's data folder)",
        HelpName = "DIR",
    };

    private readonly Option<int> seed = new("--seed")
    {
        Description = "Seed of the game's random sequence",
        HelpName = "N",
    };

    private readonly Option<int?> level = new("--level")
    {
        Description = "Start straight in the gameplay scene with this level",
        HelpName = "N",
    };

    private readonly Option<string?> screenshot = new("--screenshot")
    {
        Description = "Run --frames frames at a fixed 1/60 s step, write the 1080x1920 canvas as PNG and exit",
        HelpName = "FILE",
    };

    private readonly Option<int?> frames = new("--frames")
    {
        Description = "Frames to run before --screenshot is taken (default 60)",
        HelpName = "N",
    };

    private readonly Option<int?> benchFrames = new("--bench-frames")
    {
        Description = "Measure this many frames after a warm-up and print frame times",
        HelpName = "N",
        Hidden = true,
    };

    private readonly Option<bool> gallery = new("--gallery")
    {
        Description = "Show a scene with one of every kind of drawing instead of the game",
        Hidden = true,
    };

    private readonly Option<string?> preview = new("--preview")
    {
        Description = "With --level: end the level at once to look at a screen (win, lose, nomoves, pause, restart, booster)",
        HelpName = "MODE",
        Hidden = true,
    };

    private readonly Option<string?> levelsDir = new("--levels-dir")
    {
        Description = "Folder of levels made in the editor, played before the shipped ones (default: the data folder's levels)",
        HelpName = "DIR",
    };

    private readonly Option<bool> editor = new("--editor") { Description = "Open the level editor (with --level: that level loaded)" };

    private readonly Option<bool> tutorial = new("--tutorial")
    {
        Description = "With --level: play the level as a first time, so its tutorial shows; the record is not changed",
    };

    private readonly Option<int?> tutorialTaps = new("--tutorial-taps")
    {
        Description = "With --tutorial: tap through the tutorial this many times, where it asks, to look at a later step",
        HelpName = "N",
        Hidden = true,
    };

    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the screen" };

    private readonly Option<bool> noSound = new("--no-sound") { Description = "Play no sound" };

    private readonly Option<bool> noAds = new("--no-ads") { Description = "Let the ad network report that no ad is ready" };

    private readonly ReportOptions reports = new();

    public LarkmoorCommand()
    {
        Root = new RootCommand("Larkmoor, a traffic-jam puzzle game.")
        {
            dataDir, seed, level, screenshot, frames, benchFrames, gallery, preview, fullscreen, noSound, noAds,
            levelsDir, editor, tutorial, tutorialTaps,
        };
        reports.AddTo(Root);
        level.Validators.Add(r => RequirePositive(r, level));
        preview.AcceptOnlyFromAmong(Larkmoor.Game.Play.PlayPreview.Modes);
        frames.Validators.Add(r => RequirePositive(r, frames));
        benchFrames.Validators.Add(r => RequirePositive(r, benchFrames));
        Root.Validators.Add(r =>
        {
            if (r.GetResult(frames) is not null && r.GetResult(screenshot) is null)
            {
                r.AddError("--frames needs --screenshot");
            }
            if (r.GetResult(gallery) is not null && r.GetResult(level) is not null)
            {
                r.AddError("--gallery and --level cannot be combined");
            }
            if (r.GetResult(preview) is not null && r.GetResult(level) is null)
            {
                r.AddError("--preview needs --level");
            }
            if (r.GetResult(tutorial) is not null && r.GetResult(level) is null)
            {
                r.AddError("--tutorial needs --level");
            }
            if (r.GetResult(editor) is not null && r.GetResult(gallery) is not null)
            {
                r.AddError("--editor and --gallery cannot be combined");
            }
            if (r.GetResult(benchFrames) is not null && r.GetResult(screenshot) is not null)
            {
                r.AddError("--bench-frames and --screenshot cannot be combined");
            }
        });
    }

    public RootCommand Root { get; }

    public DesktopOptions Read(ParseResult parsed) => new()
    {
        DataDir = parsed.GetValue(dataDir),
        Seed = parsed.GetValue(seed),
        Level = parsed.GetValue(level),
        Tutorial = parsed.GetValue(tutorial),
        TutorialTaps = parsed.GetValue(tutorialTaps) ?? 0,
        ScreenshotPath = parsed.GetValue(screenshot),
        Frames = parsed.GetValue(frames) ?? 60,
        BenchFrames = parsed.GetValue(benchFrames) ?? 0,
        Fullscreen = parsed.GetValue(fullscreen),
        NoSound = parsed.GetValue(noSound),
        NoAds = parsed.GetValue(noAds),
        Gallery = parsed.GetValue(gallery),
        Preview = parsed.GetValue(preview),
        LevelsDir = parsed.GetValue(levelsDir),
        Editor = parsed.GetValue(editor),
        SettingOverrides = reports.Read(parsed),
    };

    // Runs before conversion errors are known, so it reads the token itself.
    private static void RequirePositive(OptionResult result, Option<int?> option)
    {
        if (result.Tokens.Count == 1 && int.TryParse(result.Tokens[0].Value, out var value) && value < 1)
        {
            result.AddError($"{option.Name} must be at least 1");
        }
    }
}
