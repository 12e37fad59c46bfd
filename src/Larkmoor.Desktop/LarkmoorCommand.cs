/*
 * Declares the options of the desktop game, checks them and turns a parsed command line into
 * DesktopOptions. The constructor finishes the options that need more than an initialiser,
 * registers them under Root and attaches validators, on single options first and then on Root for
 * combinations. A caller parses with Root and hands the result to Read of the same instance,
 * because values are looked up by the option objects held here. Adding an option therefore takes a
 * field, an entry in Root's list and a line in Read.
 */
using System.CommandLine;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Desktop;

/// <summary>The command line of the desktop game.</summary>
internal sealed class LarkmoorCommand
{
    /// <summary>
    /// Upper bound shared by --frames and --bench-frames.
    /// </summary>
    public const int MaxFrames = 100_000;

    /// <summary>
    /// Stays null when not given; the default named in the help is not filled in here.
    /// </summary>
    private readonly Option<string?> dataDir = new("--data-dir")
    {
        Description = "Folder for saves, settings and the log (default: $LARKMOOR_DATA_DIR, else the user's data folder)",
        HelpName = "DIR",
    };

    /// <summary>
    /// Null when absent, which keeps an explicit seed 0 distinct from no seed.
    /// </summary>
    private readonly Option<int?> seed = WholeNumberOption.Create("--seed", 0, () => int.MaxValue);

    /// <summary>
    /// Created in the constructor, as its upper bound comes from the level count passed there.
    /// </summary>
    private readonly Option<int?> level;

    private readonly Option<string?> screenshot = new("--screenshot")
    {
        Description = "Run --frames frames at a fixed 1/60 s step, write the 1080x1920 canvas as PNG and exit",
        HelpName = "FILE",
    };

    /// <summary>
    /// The default of 60 is applied in Read and not here, so the validator on Root can still tell
    /// whether the option was typed.
    /// </summary>
    private readonly Option<int?> frames = WholeNumberOption.Create("--frames", 1, () => MaxFrames);

    private readonly Option<int?> benchFrames = WholeNumberOption.Create("--bench-frames", 1, () => MaxFrames);

    /// <summary>
    /// Hidden keeps an option out of the help text, but it is parsed and validated like the others.
    /// </summary>
    private readonly Option<bool> drawWhole = new("--draw-whole")
    {
        Description = "Draw every frame whole instead of only what changed since the last one",
        Hidden = true,
    };

    private readonly Option<bool> checkCache = new("--check-cache")
    {
        Description = "Also draw every frame whole and compare the two pixel for pixel; print how many differ and exit 1 if any do",
        Hidden = true,
    };

    /// <summary>
    /// Kept as text: LaunchCells checks it during parsing and converts it again in Read.
    /// </summary>
    private readonly Option<string?> launches = new("--launches")
    {
        Description = "With --level: launch at these edge cells, each as soon as the game takes it, e.g. \"4,6 0,3\"",
        HelpName = "X,Y ...",
        Hidden = true,
    };

    private readonly Option<string?> keys = new("--keys")
    {
        Description = "Press window keys at given frames, e.g. \"F11@10,M@20\" (F11, AltEnter, M)",
        HelpName = "KEY@FRAME,...",
        Hidden = true,
    };

    private readonly Option<string?> screens = new("--screens")
    {
        Description = "Write a screenshot of every screen and popup at 1080x1920 and 540x960 into DIR, with index.html, and exit",
        HelpName = "DIR",
    };

    private readonly Option<bool> gallery = new("--gallery")
    {
        Description = "Show a scene with one of every kind of drawing instead of the game",
        Hidden = true,
    };

    private readonly Option<string?> preview = new("--preview")
    {
        Description = "With --level: end the level at once to look at a screen (win, lose, nomoves, pause, restart, booster, offer, energy, free, or a shop view)",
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

    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the screen (F11 or Alt+Enter toggles it)" };

    private readonly Option<bool> noSound = new("--no-sound") { Description = "Play no sound" };

    private readonly Option<bool> noAds = new("--no-ads") { Description = "Let the ad network report that no ad is ready, for this run" };

    private readonly Option<bool> verbose = new("--verbose") { Description = "Also print the log's lines on the console" };

    /// <summary>
    /// Kept as text: StoreOutcome checks it during parsing and turns it into a setting override in
    /// Read.
    /// </summary>
    private readonly Option<string?> store = new("--store")
    {
        Description = "How the test store answers Buy: success (default), cancel, fail:N (failure code N) or pending (completes at the next launch)",
        HelpName = "OUTCOME",
    };

    /// <summary>
    /// A group of options with its own class: AddTo registers them under Root, and its Read
    /// supplies the setting overrides that the store outcome is added to.
    /// </summary>
    private readonly ReportOptions reports = new();

    /// <summary>
    /// This address and the two options after it reach DesktopOptions unchanged, or as null when
    /// absent.
    /// </summary>
    private readonly Option<string?> adsListUrl = new("--ads-list-url")
    {
        Description = "Address of the in-house ads' campaign list, stored as the setting \"adsListUrl\"",
        HelpName = "URL",
    };

    private readonly Option<string?> adsStatusUrl = new("--ads-status-url")
    {
        Description = "Address the in-house ads report shows and clicks to, stored as the setting \"adsStatusUrl\"",
        HelpName = "URL",
    };

    private readonly Option<string?> adsAppKey = new("--ads-app-key")
    {
        Description = "This app's key at the campaign service, stored as the setting \"adsAppKey\"",
        HelpName = "KEY",
    };

    private readonly Option<string?> previewInHouse = new("--preview-inhouse")
    {
        Description = "Show an in-house picture or video as soon as one has downloaded (picture, video)",
        HelpName = "KIND",
        Hidden = true,
    };

    /// <summary>
    /// Counts the files under Levels in the default text resources, so the highest level accepted
    /// follows from what is there.
    /// </summary>
    public LarkmoorCommand()
        : this(() => TextResources.Default().CountFiles("Levels"))
    {
    }

    /// <summary>The level count is asked only when --level is given, so other runs never read the folder.</summary>
    public LarkmoorCommand(Func<int> levelCount)
    {
        // Lazy keeps the count, so levelCount runs at most once however often the bound is asked
        // for.
        var count = new Lazy<int>(levelCount);
        // Has to be assigned before Root's list below takes it in.
        level = WholeNumberOption.Create("--level", 1, () => count.Value);
        seed.Description = "Seed of the game's random sequence (default: a fresh one, written to the log)";
        level.Description = "Start straight in the gameplay scene with this level";
        frames.Description = "Frames to run before --screenshot is taken (default 60)";
        benchFrames.Description = "Measure this many frames after a warm-up and print frame times";
        benchFrames.Hidden = true;
        // Empty text is refused too, since TryParse returns false when it finds no cell.
        launches.Validators.Add(r =>
        {
            if (!LaunchCells.TryParse(r.GetValueOrDefault<string?>(), out _))
            {
                r.AddError("--launches takes edge cells X,Y separated by spaces");
            }
        });
        // Only the success of the parse matters here; the result is dropped and Read parses the
        // text again.
        keys.Validators.Add(r =>
        {
            if (!ScriptedKeys.TryParse(r.GetValueOrDefault<string?>(), out _))
            {
                r.AddError("--keys takes KEY@FRAME,... with the keys F11, AltEnter and M");
            }
        });
        // Any other value is a parse error. The list belongs to the game code, so a mode added
        // there is accepted here without a change.
        preview.AcceptOnlyFromAmong(Larkmoor.Game.Play.PlayPreview.Modes);
        previewInHouse.AcceptOnlyFromAmong(Larkmoor.Game.Ads.InHouse.InHousePreview.Modes);
        // Only options registered under Root are recognised; one left out would be reported as
        // unknown when typed.
        Root = new RootCommand("Larkmoor, a traffic-jam puzzle game.")
        {
            dataDir,
            seed,
            level,
            screenshot,
            frames,
            benchFrames,
            drawWhole,
            checkCache,
            launches,
            keys,
            gallery,
            preview,
            screens,
            fullscreen,
            noSound,
            noAds,
            store,
            verbose,
            levelsDir,
            editor,
            tutorial,
            tutorialTaps,
            adsListUrl,
            adsStatusUrl,
            adsAppKey,
            previewInHouse,
        };
        reports.AddTo(Root);
        store.Validators.Add(r =>
        {
            // Takes the raw token so that the message can quote what was typed. Without exactly
            // one token, an empty text is tried instead.
            var token = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            if (!Larkmoor.Game.Shop.Store.StoreOutcome.TryParse(token, out _))
            {
                r.AddError($"--store expects {Larkmoor.Game.Shop.Store.StoreOutcome.Usage}, not '{token}'");
            }
        });
        // These rules span several options, so they sit on the root command. GetResult is null for
        // an option that was not typed, so they test presence and not value. Each broken rule adds
        // its own message, and one run can report several.
        Root.Validators.Add(r =>
        {
            // The count only says when the screenshot is taken, so it means nothing alone.
            if (r.GetResult(frames) is not null && r.GetResult(screenshot) is null)
            {
                r.AddError("--frames needs --screenshot");
            }
            // Each picks the scene the run starts in.
            if (r.GetResult(gallery) is not null && r.GetResult(level) is not null)
            {
                r.AddError("--gallery and --level cannot be combined");
            }
            // This rule and the next two cover options that act on a level in play, so a level has
            // to be named.
            if (r.GetResult(preview) is not null && r.GetResult(level) is null)
            {
                r.AddError("--preview needs --level");
            }
            if (r.GetResult(launches) is not null && r.GetResult(level) is null)
            {
                r.AddError("--launches needs --level");
            }
            if (r.GetResult(tutorial) is not null && r.GetResult(level) is null)
            {
                r.AddError("--tutorial needs --level");
            }
            if (r.GetResult(editor) is not null && r.GetResult(gallery) is not null)
            {
                r.AddError("--editor and --gallery cannot be combined");
            }
            // The chain yields the first of the five that was typed and null only if none was, so
            // one message covers them all.
            if (r.GetResult(screens) is not null && (r.GetResult(screenshot) ?? r.GetResult(gallery) ?? r.GetResult(level)
                ?? r.GetResult(editor) ?? (object?)r.GetResult(benchFrames)) is not null)
            {
                r.AddError("--screens takes no --screenshot, --gallery, --level, --editor or --bench-frames");
            }
            // The check compares partial drawing with whole drawing, which leaves nothing to
            // compare when every frame is drawn whole.
            if (r.GetResult(drawWhole) is not null && r.GetResult(checkCache) is not null)
            {
                r.AddError("--draw-whole and --check-cache cannot be combined");
            }
            if (r.GetResult(benchFrames) is not null && r.GetResult(screenshot) is not null)
            {
                r.AddError("--bench-frames and --screenshot cannot be combined");
            }
        });
    }

    public RootCommand Root { get; }

    /// <summary>
    /// Expects a result parsed by this instance's Root without errors. Absent numbers with a
    /// fallback become plain ones: 60 frames, 0 bench frames, 0 tutorial taps. As the lower bound
    /// of --bench-frames is 1, its 0 can only mean not asked for. Launches is an empty array when
    /// absent, because TryParse accepts null with an empty list, and Keys falls back to
    /// ScriptedKeys.None if its parse fails.
    /// </summary>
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
        DrawWhole = parsed.GetValue(drawWhole),
        CheckCache = parsed.GetValue(checkCache),
        Launches = LaunchCells.TryParse(parsed.GetValue(launches), out var cells) && cells.Count > 0 ? cells : Array.Empty<Larkmoor.Rules.Level.Tile>(),
        Keys = ScriptedKeys.TryParse(parsed.GetValue(keys), out var scripted) ? scripted : ScriptedKeys.None,
        Fullscreen = parsed.GetValue(fullscreen),
        NoSound = parsed.GetValue(noSound),
        NoAds = parsed.GetValue(noAds),
        Verbose = parsed.GetValue(verbose),
        Gallery = parsed.GetValue(gallery),
        Preview = parsed.GetValue(preview),
        ScreensDir = parsed.GetValue(screens),
        LevelsDir = parsed.GetValue(levelsDir),
        Editor = parsed.GetValue(editor),
        SettingOverrides = Larkmoor.Game.Shop.Store.StoreOutcome.WithSetting(reports.Read(parsed), parsed.GetValue(store)),
        AdsListUrl = parsed.GetValue(adsListUrl),
        AdsStatusUrl = parsed.GetValue(adsStatusUrl),
        AdsAppKey = parsed.GetValue(adsAppKey),
        PreviewInHouse = parsed.GetValue(previewInHouse),
    };
}
