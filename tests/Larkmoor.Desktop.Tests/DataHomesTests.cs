/*
 * Starts the built game as its own process, with the home and XDG variables pointed into a
 * temporary folder, and checks which files it leaves where. Homes builds that environment, Shot
 * the arguments of a run that ends by itself after three frames, and DesktopProcess starts the
 * program and collects its result. Runs within a test build on each other: a later one starts from
 * the files and the log that earlier ones left. xUnit makes a new instance for each test, so every
 * test has a folder of its own and Dispose removes it.
 */
using System.Diagnostics;

namespace Larkmoor.Desktop.Tests;

/// <summary>
/// Where the window's files land in a home of its own: progress in the data home, settings in the
/// configuration home, moved once from where an older version kept them, and nothing in the cache
/// home; and one game at a time on one data folder.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class DataHomesTests : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "larkmoor-home-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A skipped test has created nothing, and Directory.Delete throws when the folder is not
        // there.
        if (Directory.Exists(home))
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// With XDG_DATA_HOME taken out of the environment, this default place under HOME is also where
    /// the current game keeps data.dat and log.txt.
    /// </summary>
    private string OldData => Path.Combine(home, ".local", "share", "Larkmoor");

    [SkippableFact]
    public void An_older_versions_settings_move_once_into_the_configuration_home_and_its_font_caches_are_removed()
    {
        // Skip.If throws to end the test, which counts as skipped only under SkippableFact; a
        // plain Fact would report a failure.
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);
        var config = Path.Combine(home, "config");
        var cache = Path.Combine(home, "cache");
        // This also creates OldData itself, which the settings file written below needs.
        Directory.CreateDirectory(Path.Combine(OldData, "cache"));
        Directory.CreateDirectory(Path.Combine(cache, "Larkmoor"));
        File.WriteAllText(Path.Combine(OldData, "settings.json"), """{"int":{"OldMarker":7},"float":{},"string":{}}""");
        File.WriteAllText(Path.Combine(OldData, "cache", "font_atlas.bin"), "old atlas");
        File.WriteAllText(Path.Combine(cache, "Larkmoor", "font_atlas.png"), "later atlas");

        var run = DesktopProcess.RunInWindow(Homes(config, cache), Shot());

        Assert.Equal(0, run.ExitCode);
        // The seeded text has no space after the colon, so this match shows that the game read the
        // old value and wrote the file anew, not just that a file was moved.
        Assert.Contains("\"OldMarker\": 7", File.ReadAllText(Path.Combine(config, "Larkmoor", "settings.json")));
        Assert.False(Directory.Exists(Path.Combine(cache, "Larkmoor")), "the cache home still holds an atlas");
        Assert.False(File.Exists(Path.Combine(OldData, "settings.json")));
        Assert.False(Directory.Exists(Path.Combine(OldData, "cache")));
        Assert.True(File.Exists(Path.Combine(OldData, "data.dat")));
        Assert.True(File.Exists(Path.Combine(OldData, "log.txt")));

        // A file left where the old version kept it later never overwrites the one in its new home.
        File.WriteAllText(Path.Combine(OldData, "settings.json"), """{"int":{"OldMarker":8},"float":{},"string":{}}""");
        Assert.Equal(0, DesktopProcess.RunInWindow(Homes(config, cache), Shot()).ExitCode);
        Assert.Contains("\"OldMarker\": 7", File.ReadAllText(Path.Combine(config, "Larkmoor", "settings.json")));
    }

    [SkippableFact]
    public void A_data_folder_given_in_the_environment_keeps_everything_in_that_one_folder()
    {
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);
        var profile = Path.Combine(home, "profile");
        // Homes maps LARKMOOR_DATA_DIR to null, which would remove it; the indexer below replaces
        // that entry where Add would throw on the duplicate key. The configuration and cache homes
        // stay set, so their missing Larkmoor folders show that the variable wins over them.
        var environment = new Dictionary<string, string?>(Homes(Path.Combine(home, "config"), Path.Combine(home, "cache")))
        {
            ["LARKMOOR_DATA_DIR"] = profile,
        };

        Assert.Equal(0, DesktopProcess.RunInWindow(environment, Shot()).ExitCode);

        Assert.True(File.Exists(Path.Combine(profile, "settings.json")));
        Assert.False(Directory.Exists(Path.Combine(profile, "cache")));
        Assert.False(Directory.Exists(Path.Combine(home, "config", "Larkmoor")));
        Assert.False(Directory.Exists(Path.Combine(home, "cache", "Larkmoor")));
    }

    [SkippableFact]
    public void A_second_start_on_a_data_folder_in_use_brings_the_window_forward_says_the_game_is_running_and_exits_0()
    {
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);
        var data = Path.Combine(home, "data");
        var environment = Homes(Path.Combine(home, "config"), Path.Combine(home, "cache"));
        // No frame count is given, so this game runs on until the finally block kills it.
        using var first = DesktopProcess.Launch(environment, "--level", "1", "--no-sound", "--seed", "1", "--data-dir", data);
        try
        {
            var log = Path.Combine(data, "log.txt");
            var watch = Stopwatch.StartNew();
            // Waits for the seed line, so that the second start meets a game that is already up.
            // An early exit fails at once instead of using up the 60 seconds.
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("Seed 1", StringComparison.Ordinal)))
            {
                Assert.False(first.HasExited, "the first game ended early");
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the first game did not start");
                Thread.Sleep(50);
            }
            var logBefore = File.ReadAllText(log);

            var second = DesktopProcess.RunInWindow(environment, "--level", "2", "--no-sound", "--data-dir", data);

            Assert.Equal(0, second.ExitCode);
            Assert.Equal("Larkmoor is already running", second.Output.Trim());
            // Only the text added since logBefore is searched, since the first game's own seed
            // line comes earlier in the same log.
            Assert.DoesNotContain("Seed", File.ReadAllText(log)[logBefore.Length..]);
            // The running window hears the second start and comes to the front.
            watch.Restart();
            // The second process may end before the first has written its line, so the log is
            // polled rather than read once.
            while (!File.ReadAllText(log).Contains("brought to the front", StringComparison.Ordinal))
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the running window did not hear the second start");
                Thread.Sleep(50);
            }
        }
        finally
        {
            // Under xvfb-run the started process is a wrapper with the game below it, so the whole
            // tree must go before the folder can be used again.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
        // Once the first game is gone, the folder is free again.
        Assert.Equal(0, DesktopProcess.RunInWindow(environment, [.. Shot(), "--data-dir", data]).ExitCode);
    }

    private string[] Shot() => ["--screenshot", Path.Combine(home, "shot.png"), "--frames", "3", "--no-sound", "--seed", "1"];

    /// <summary>
    /// A null value takes the variable out of the child's environment, so a setting on the machine
    /// running the tests cannot send files elsewhere.
    /// </summary>
    private Dictionary<string, string?> Homes(string config, string cache) => new()
    {
        ["HOME"] = home,
        ["XDG_DATA_HOME"] = null,
        ["XDG_CONFIG_HOME"] = config,
        ["XDG_CACHE_HOME"] = cache,
        ["LARKMOOR_DATA_DIR"] = null,
    };
}
