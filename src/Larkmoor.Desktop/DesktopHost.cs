/*
 * Runs one game process from taking the data folder's lock to closing the window. Run opens the
 * window, audio and runtime in that order, then calls Boot to choose what the game starts with and
 * Loop to repeat input, update and draw until something ends the run. Loop's return value becomes
 * Run's, unless the cache check or a failing shutdown changes it. The window, volume keys and
 * screen gallery live in fields because Run and Boot create them and Loop uses them each frame, so
 * Loop must come last.
 */
using System.Diagnostics;
using System.Globalization;
using Larkmoor.Engine;
using Larkmoor.Engine.Audio;
using Larkmoor.Engine.Storage;
using Larkmoor.Engine.Web;
using Larkmoor.Game.Ads.InHouse;
using Larkmoor.Game.Editor;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tutorials;
using Raylib_cs;
using EngineColor = Larkmoor.Engine.Drawing.Color;

namespace Larkmoor.Desktop;

/// <summary>
/// The window: opens it, boots the game and runs the frame loop (input, update, draw into the
/// letterboxed window) until the player closes it or the game quits.
/// All raylib calls happen on this thread.
/// </summary>
internal sealed class DesktopHost
{
    /// <summary>
    /// Longest step one update may take: after a 0.5 s stall the game advances by 0.1 s, not by the
    /// whole gap.
    /// </summary>
    public const float MaxFrameSeconds = 0.1f;
    private const int FramesPerSecond = 60;
    private const float FixedFrameSeconds = 1f / 60f;
    /// <summary>
    /// Frames run before measuring starts, so start-up work stays out of the figures. A benchmark
    /// of 300 frames therefore runs 360.
    /// </summary>
    private const int BenchWarmupFrames = 60;
    private static readonly EngineColor DefaultBackground = new(0.36f, 0.62f, 0.42f);
    private static readonly Raylib_cs.Color BarColor = new(14, 16, 20, 255);
    private readonly DesktopOptions options;
    private readonly Action<string, bool> tellPlayer;
    /// <summary>
    /// Stays null unless a screens folder was given; once set, it also decides when Loop ends.
    /// </summary>
    private ScreenGallery? screens;
    private DesktopWindow? window;
    private VolumeKeys? volumeKeys;
    /// <summary>
    /// Volatile because the signal handler sets it from another thread while Loop reads it at the
    /// top of each frame.
    /// </summary>
    private volatile bool terminated;

    public DesktopHost(DesktopOptions options)
    {
        this.options = options;
        // Made once: a method group passed each frame would be a new delegate every frame.
        tellPlayer = TellPlayer;
    }

    public const string AlreadyRunning = "Larkmoor is already running";

    /// <summary>
    /// Returns 0 for an ordinary end, 1 when the window, a capture, the tour or the cache check
    /// fails, and FrameGuard.CrashExitCode after a crash.
    /// </summary>
    public int Run()
    {
        // A folder named in the options wins, then the tour's own temporary folder; null leaves
        // the choice to DataFolder.Resolve.
        var data = DataFolder.Resolve(options.DataDir ?? ScreensDataDir());
        // One game per data folder, for its whole life: a second would overwrite the first one's progress.
        using var held = DataFolderLock.TryTake(data);
        if (held is null)
        {
            // Leaves a request that the running game picks up through raise.Take in its own loop,
            // bringing its window forward. This process then ends with 0, since being second is
            // not an error.
            RaiseRequests.Ask(data.Path);
            Console.WriteLine(AlreadyRunning);
            return 0;
        }
        using var raise = new RaiseRequests(data.Path);
        var resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        // Read while the GL driver starts, which takes a tenth of a second under software GL.
        var fontFiles = Task.Run(() => FontAtlasFiles.Read(Path.Combine(resources, "Fonts", "Fredoka.ttf")));
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (!DesktopWindow.Init("Larkmoor"))
        {
            Console.Error.WriteLine("larkmoor: could not open a window");
            return 1;
        }
        // Raylib closes the window on Escape by default; without an exit key, Escape no longer
        // ends the run.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.BenchFrames == 0)
        {
            // With a target rate set, EndDrawing waits out the rest of the frame, and a benchmark
            // would measure that wait, about 16.7 ms, instead of the work.
            Raylib.SetTargetFPS(FramesPerSecond);
        }
        Runtime? runtime = null;
        var pendingLog = new List<string>();
        // The runtime needs the audio backend to be built, so audio comes first. Until the runtime
        // exists its clock reads as 0, and log lines wait in pendingLog to be written once there
        // is a log.
        var audio = OpenAudio(Path.Combine(resources, "Sounds"), pendingLog.Add, () => runtime?.Clock.RealTime ?? 0);
        var seed = options.Seed ?? FreshSeed();
        runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = data,
            LevelsFolder = options.LevelsDir,
            Seed = seed,
            EchoLogToConsole = options.Verbose,
            AudioBackend = audio,
            UrlOpener = new SystemUrlOpener(),
            SettingOverrides = options.SettingOverrides,
        });
        Larkmoor.Game.Play.PlayLog.RunStarts(runtime.Log, seed);
        foreach (var line in pendingLog)
        {
            runtime.Log.Debug(line);
        }
        InHouseSettings.Apply(runtime.Settings, options.AdsListUrl, options.AdsStatusUrl, options.AdsAppKey);
        if (options.NoAds)
        {
            runtime.Settings.SetIntForThisRun(Larkmoor.Game.Ads.StandIn.BubbleOrchardNetwork.NoFillSetting, 1);
        }
        // Starts as the crash code, so an exception anywhere before Loop returns leaves the right
        // result without the catch setting it.
        var exitCode = FrameGuard.CrashExitCode;
        SpriteCache? sprites = null;
        FontAtlas? font = null;
        CanvasRenderer? renderer = null;
        WindowFrames? frames = null;
        // A desktop logging out sends SIGTERM; closing as if the window's close button was pressed keeps its place.
        using var termination = System.Runtime.InteropServices.PosixSignalRegistration.Create(
            System.Runtime.InteropServices.PosixSignal.SIGTERM, signal =>
            {
                // Cancelling the signal stops the runtime from ending the process at once, which
                // gives Loop time to see the flag and quit in order.
                signal.Cancel = true;
                terminated = true;
            });
        // Boot and shutdown are guarded as every frame is: a failure leaves its report and a word to the player, never an abort.
        try
        {
            var log = runtime.Log;
            window = DesktopWindow.Show(runtime.Settings, log, options.Fullscreen, Path.Combine(resources, "Sprites", "app_icon.png"));
            volumeKeys = new VolumeKeys(new MasterVolume(runtime.Settings), log, audio is RaylibAudioBackend);
            sprites = new SpriteCache(Path.Combine(resources, "Sprites"), log.Debug);
            OldFontCache.Remove(runtime.Data, log);
            // Waits here if the background read is still going. A failed read throws at this
            // point, inside the guard, so it is reported like any other boot failure.
            font = FontAtlas.Load(fontFiles.Result, log.Debug);
            renderer = new CanvasRenderer(sprites, font, runtime.FontMetrics);
            frames = new WindowFrames(renderer, runtime.FontMetrics, options.DrawWhole, options.CheckCache, options.ScreenshotPath);
            Boot(runtime, sprites);
            exitCode = Loop(runtime, renderer, frames, raise);
            if (frames.Check is { } check)
            {
                Console.WriteLine(check.Summary);
                // Differing frames turn a successful run into 1, but a code that is already
                // non-zero is kept.
                exitCode = exitCode == 0 && check.Differing > 0 ? 1 : exitCode;
            }
        }
        catch (Exception crash)
        {
            FrameGuard.Report(runtime, crash, TellPlayer);
        }
        try
        {
            // Runs after a crash too, when window may still be null because boot failed before
            // showing it. A failure here replaces even a successful exit code.
            window?.Remember(runtime.Settings);
            // The runtime's quit step still stops sounds, so the device closes after it.
            runtime.Dispose();
        }
        catch (Exception crash)
        {
            FrameGuard.Report(runtime, crash, TellPlayer);
            exitCode = FrameGuard.CrashExitCode;
        }
        (audio as IDisposable)?.Dispose();
        // Everything holding GPU resources goes before CloseWindow, which destroys the GL context
        // they are freed through. The renderer goes before the font and sprites it was built from.
        screens?.Dispose();
        frames?.Dispose();
        renderer?.Dispose();
        font?.Dispose();
        sprites?.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>
    /// The gallery and the screen tour each replace the normal start and return early, with the
    /// gallery winning if both are asked for. The options after them can be combined, and each adds
    /// to the game already booted.
    /// </summary>
    private void Boot(Runtime runtime, SpriteCache sprites)
    {
        if (options.Gallery)
        {
            DrawingGallery.Boot(runtime, sprites);
            return;
        }
        if (options.ScreensDir is { } screensDir)
        {
            GameApp.Boot(runtime);
            screens = new ScreenGallery(screensDir, Larkmoor.Game.Presentation.ScreenTour.Begin(runtime));
            return;
        }
        GameApp.Boot(runtime, options.Level, options.Editor, options.Tutorial ? TutorialMode.FirstTime : TutorialMode.ByRule);
        // The editor's Check plays the edited level with the level bot, off the frame loop.
        runtime.Create(nameof(LevelCheckService)).AddComponent<LevelCheckService>().Checker = new BotLevelChecker();
        if (options.TutorialTaps > 0)
        {
            TutorialPreview.Begin(runtime, options.TutorialTaps);
        }
        if (options.Launches.Count > 0)
        {
            Larkmoor.Game.Play.LaunchScript.Begin(runtime, options.Launches);
        }
        if (options.Preview is { } mode)
        {
            Larkmoor.Game.Play.PlayPreview.Begin(runtime, mode);
        }
        if (options.PreviewInHouse is { } kind)
        {
            InHousePreview.Begin(runtime, kind);
        }
    }

    /// <summary>The crash notice, unless the run is a capture or a measurement that nobody watches.</summary>
    private void TellPlayer(string reportPath, bool saved)
    {
        if (options.ScreenshotPath is null && options.BenchFrames == 0)
        {
            // Show blocks until a key, a click, a close or 60 seconds, which would hold up an
            // unattended capture or benchmark.
            CrashNotice.Show(reportPath, saved);
        }
    }

    // The tour plays a made-up player, so it keeps its own record away from the player's.
    private string? ScreensDataDir() =>
        options.ScreensDir is null ? null : Path.Combine(Path.GetTempPath(), "larkmoor-screens-" + Environment.ProcessId);

    /// <summary>
    /// Closing the window, SIGTERM and the game's own quit request call runtime.Quit before
    /// returning; a finished tour, benchmark or capture returns directly. Run disposes of the
    /// runtime in each case.
    /// </summary>
    private int Loop(Runtime runtime, CanvasRenderer renderer, WindowFrames frames, RaiseRequests raise)
    {
        var input = new LetterboxInput();
        // A capture or a measurement runs its frames whatever window has the focus, so it comes out the same each time.
        var focus = IsScripted ? null : new FocusPause(FramesPerSecond);
        var keys = new KeyboardFeed();
        var benchTotal = new FrameStats(Math.Max(options.BenchFrames, 1));
        var benchUpdate = new FrameStats(Math.Max(options.BenchFrames, 1));
        var clock = Stopwatch.StartNew();
        // Negative means not measured yet, so the start-up time is taken once, after the first
        // drawn frame.
        var firstFrameSeconds = -1.0;
        var frame = 0;
        long allocatedAtStart = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose() || terminated)
            {
                runtime.Quit();
                return 0;
            }
            // Fitted anew each frame so a resize takes effect at once. Input and drawing share the
            // same fit, which keeps a tap on the spot the player sees.
            var letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var started = clock.Elapsed.TotalMilliseconds;
            input.Feed(runtime.Input, letterbox);
            if (raise.Take())
            {
                Raylib.RestoreWindow();
                Raylib.SetWindowFocused();
                runtime.Log.Debug("A second start asked for the window: brought to the front");
            }
            focus?.Update(runtime);
            keys.Feed(runtime.Keyboard);
            // Run sets both window and volumeKeys before calling Loop, which is what the
            // null-forgiving marks rely on.
            window!.Update(frame, options.Keys);
            volumeKeys!.Update(frame, options.Keys, runtime.Keyboard);
            // A measured 0.25 s becomes 0.1 and 0.016 passes unchanged, while scripted runs ignore
            // real time and use 1/60.
            var delta = options.FixedStep ? FixedFrameSeconds : MathF.Min(Raylib.GetFrameTime(), MaxFrameSeconds);
            // False means the frame crashed, so no further update or draw is tried.
            if (!FrameGuard.Frame(runtime, delta, tellPlayer))
            {
                return FrameGuard.CrashExitCode;
            }
            var updated = clock.Elapsed.TotalMilliseconds;
            // Checked before drawing, so the frame in which the game asks to quit is not shown.
            if (runtime.QuitRequested)
            {
                runtime.Quit();
                return 0;
            }
            var drawList = runtime.BuildDrawListForDrawing();
            var background = runtime.MainCamera?.Background ?? DefaultBackground;
            Raylib.BeginDrawing();
            frames.Draw(drawList, background, letterbox, BarColor);
            Raylib.EndDrawing();
            // Taken after EndDrawing, so the benchmark's frame time includes presenting the
            // picture.
            var drawn = clock.Elapsed.TotalMilliseconds;
            // True means the tour has ended, whether finished or failed; Failure tells which.
            if (screens is not null && screens.AfterFrame(renderer, drawList, background))
            {
                if (screens.Failure is { } failure)
                {
                    Console.Error.WriteLine("larkmoor: " + failure);
                    return 1;
                }
                return 0;
            }
            // Counts finished frames from here on, while the window and key scripts above saw the
            // first frame as 0.
            frame++;
            if (firstFrameSeconds < 0)
            {
                // Measured from the process start rather than from the loop's stopwatch, so
                // loading and boot are included.
                firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            }
            if (options.BenchFrames > 0)
            {
                // Frame 60 gives 0 and only sets the baselines; with 300 benchmark frames, frames
                // 61 to 360 are recorded and the last one prints the result.
                var measured = frame - BenchWarmupFrames;
                if (measured == 0)
                {
                    allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                    frames.Stats?.Clear();
                }
                else if (measured > 0)
                {
                    benchTotal.Add(drawn - started);
                    benchUpdate.Add(updated - started);
                    if (measured == options.BenchFrames)
                    {
                        // Covers this thread's allocations since the baseline; work on other
                        // threads is not counted.
                        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
                        PrintBench(benchTotal, benchUpdate, firstFrameSeconds, allocated, frames.Stats);
                        return 0;
                    }
                }
            }
            if (options.ScreenshotPath is not null && frame >= options.Frames)
            {
                // Draws the same list again through the renderer's canvas instead of reading back
                // the window. A frame target of 0 or 1 captures after the first frame.
                if (!Screenshot.Save(renderer.DrawCanvas(drawList, background), options.ScreenshotPath))
                {
                    Console.Error.WriteLine($"larkmoor: could not write {options.ScreenshotPath}");
                    return 1;
                }
                return 0;
            }
        }
    }

    private IAudioBackend OpenAudio(string soundsFolder, Action<string> log, Func<double> now)
    {
        // Made in both cases because it serves as the choice for no sound and as the fallback for
        // no device. It takes clip lengths from the WAV files and the time from now.
        var silent = new SilentAudioBackend(clip => WavInfo.Seconds(Path.Combine(soundsFolder, clip + ".wav")), now);
        if (options.NoSound)
        {
            return silent;
        }
        AlsaQuiet.Apply();
        var device = RaylibAudioBackend.TryOpen(soundsFolder, log);
        if (device is null)
        {
            log("Audio: no sound device, running silent");
            return silent;
        }
        return device;
    }

    // Each launch deals differently; the log keeps the seed so a run can be replayed.
    private static int FreshSeed() => System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue);

    private bool IsScripted => options.ScreenshotPath is not null || options.ScreensDir is not null || options.BenchFrames > 0;

    /// <summary>
    /// Tests the gallery first, as Boot does, because a level number has no effect there.
    /// </summary>
    private string SceneLabel => options.Gallery ? "gallery" : options.Level is { } level ? $"level {level}" : "boot";

    private void PrintBench(FrameStats total, FrameStats update, double firstFrameSeconds, long allocated, CacheStats? cache)
    {
        // Invariant culture keeps the decimal point the same on every machine, so printed results
        // can be compared.
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "bench: frames {0}, window {1}x{2}, scene {3}",
            total.Count, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), SceneLabel));
        Console.WriteLine(string.Format(c, "bench: frame (update+draw) median {0:F3} ms, p99 {1:F3} ms", total.Median, total.P99));
        Console.WriteLine(string.Format(c, "bench: update only median {0:F3} ms, p99 {1:F3} ms", update.Median, update.P99));
        Console.WriteLine(string.Format(c, "bench: process start to first frame {0:F3} s", firstFrameSeconds));
        Console.WriteLine(string.Format(c, "bench: allocated {0:F1} bytes per frame", allocated / (double)total.Count));
        if (cache is not null)
        {
            // Frames drawn in parts are what remains: 300 in all, 10 whole and 200 untouched leave
            // 90. The divisor is at least 1, so a cache with no frames does not divide by zero.
            Console.WriteLine(string.Format(c, "bench: frame cache: {0} frames drawn whole, {1} in parts, {2} untouched; {3:P1} of the pixels drawn, {4:F2} passes a frame",
                cache.Whole, cache.Frames - cache.Whole - cache.Untouched, cache.Untouched, cache.RedrawnShare, cache.Passes / (double)Math.Max(cache.Frames, 1)));
        }
    }
}
