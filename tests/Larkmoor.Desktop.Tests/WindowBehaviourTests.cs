using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Desktop.Tests;

/// <summary>
/// The real window on a 1366 × 768 virtual screen, as a new player's laptop would show it: keys are
/// pressed on fixed frames and the window reports each size it takes to the log.
/// </summary>
public sealed class WindowBehaviourTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void The_first_window_fits_F11_goes_full_screen_and_back_and_a_relaunch_keeps_the_place()
    {
        SkipWithoutXvfb();
        var first = Launch("--keys", "F11@10,F11@25");
        Assert.Equal("Window 387x688 at 489,40", first[0]);
        Assert.Contains("Window 1366x768 at 0,0, full screen", first);
        Assert.Equal("Window 387x688 at 489,40", first[^1]);
        var settings = Stored();
        Assert.Equal((489, 40, 387, 688, 0), (settings.GetInt(WindowSettings.X), settings.GetInt(WindowSettings.Y),
            settings.GetInt(WindowSettings.Width), settings.GetInt(WindowSettings.Height), settings.GetInt(WindowSettings.Fullscreen)));

        // A window the player moved and sized comes back there; Alt+Enter leaves it in full screen...
        Remember(new ScreenRect(100, 30, 400, 700), fullscreen: false);
        var moved = Launch("--keys", "AltEnter@10");
        Assert.Equal("Window 400x700 at 100,30", moved[0]);
        Assert.Equal("Window 1366x768 at 0,0, full screen", moved[^1]);

        // ...so the next launch opens in full screen, and F11 brings back the remembered window.
        var full = Launch("--keys", "F11@15");
        Assert.Contains("Window 1366x768 at 0,0, full screen", full);
        Assert.Equal("Window 400x700 at 100,30", full[^1]);
    }

    [SkippableFact]
    public void A_remembered_window_that_no_longer_fits_the_screen_gives_way_to_the_first_size()
    {
        SkipWithoutXvfb();
        // As if it was last on a wider monitor that is gone now.
        Remember(new ScreenRect(1500, 100, 540, 960), fullscreen: true);
        var lines = Launch();
        Assert.Equal(["Window 387x688 at 489,40"], lines);
    }

    [SkippableFact]
    public void M_mutes_and_the_mute_is_remembered_but_no_ads_is_not()
    {
        SkipWithoutXvfb();
        Launch("--keys", "M@5", "--no-ads");
        Assert.Equal(1, Stored().GetInt(MasterVolume.MutedKey));
        Assert.False(Stored().HasKey(Larkmoor.Game.Ads.StandIn.BubbleOrchardNetwork.NoFillSetting));
        Assert.Contains("Volume: muted", File.ReadAllLines(Path.Combine(folder, "log.txt")).Select(Message));
    }

    private string[] Launch(params string[] extra)
    {
        var log = Path.Combine(folder, "log.txt");
        var before = File.Exists(log) ? File.ReadAllLines(log).Length : 0;
        var result = DesktopProcess.RunOnScreen(1366, 768,
            ["--screenshot", Path.Combine(folder, "shot.png"), "--frames", "40", "--no-sound", "--data-dir", folder, .. extra]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Error}");
        return [.. File.ReadAllLines(log).Skip(before).Select(Message).Where(m => m.StartsWith("Window ", StringComparison.Ordinal))];
    }

    private void Remember(ScreenRect windowed, bool fullscreen) => WindowSettings.Remember(Stored(), windowed, fullscreen);

    private Settings Stored() => new(Path.Combine(folder, Settings.FileName), new Log(null, false));

    // Log lines start with a date and a time.
    private static string Message(string line) => line.Split(' ', 3)[2];

    private static void SkipWithoutXvfb() =>
        Skip.If(DesktopProcess.XvfbRun is null, "xvfb-run is not installed (apt-get install xvfb xauth)");
}
