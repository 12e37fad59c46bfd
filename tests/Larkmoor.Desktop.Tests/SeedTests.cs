/*
 * Launches the game several times and compares whole PNG files to show that the seed decides the
 * picture. Two runs without a seed must log different ones; the first logged seed is then passed
 * back and must reproduce the first picture byte for byte. Each run has its own data folder and
 * file name under one temporary folder, because the runs overlap in time.
 */
using System.Text.RegularExpressions;

namespace Larkmoor.Desktop.Tests;

/// <summary>Level 12 after its first car is offered, launched as a player would, with and without --seed.</summary>
public sealed partial class SeedTests
{
    [SkippableFact]
    public async Task Each_launch_takes_a_fresh_seed_that_the_log_keeps_and_seed_replays_it()
    {
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);
        var folder = Path.Combine(Path.GetTempPath(), "larkmoor-seed-" + Guid.NewGuid().ToString("N"));
        try
        {
            var fresh = await Task.WhenAll(Level12(folder, "a"), Level12(folder, "b"));
            var seeds = fresh.Select(run => LoggedSeed(run.Log)).ToArray();
            Assert.NotEqual(seeds[0], seeds[1]);

            // Seed 5 runs twice to show that a given seed repeats, and seed 6 shows that the seed
            // matters at all: if every seed drew the same picture, the equal pairs would prove
            // nothing.
            var runs = await Task.WhenAll(
                Level12(folder, "replay", "--seed", seeds[0].ToString(System.Globalization.CultureInfo.InvariantCulture)),
                Level12(folder, "five", "--seed", "5"),
                Level12(folder, "five-again", "--seed", "5"),
                Level12(folder, "six", "--seed", "6"));
            Assert.Equal(fresh[0].Png, runs[0].Png);
            Assert.Equal(runs[1].Png, runs[2].Png);
            Assert.NotEqual(runs[1].Png, runs[3].Png);
            Assert.Equal(5, LoggedSeed(runs[1].Log));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<(byte[] Png, string Log)> Level12(string folder, string name, params string[] extra)
    {
        var data = Path.Combine(folder, name);
        var png = Path.Combine(folder, name + ".png");
        // RunInWindow blocks until the game exits, so without Task.Run the launches handed to
        // WhenAll would run one after another.
        var result = await Task.Run(() => DesktopProcess.RunInWindow(
            ["--level", "12", "--screenshot", png, "--frames", "200", "--no-sound", "--data-dir", data, .. extra]));
        Assert.True(result.ExitCode == 0, $"{name}: exit {result.ExitCode}\n{result.Error}");
        // Debug lines stay out of the console unless --verbose.
        Assert.Equal("", result.Output);
        return (await File.ReadAllBytesAsync(png), await File.ReadAllTextAsync(Path.Combine(data, "log.txt")));
    }

    private static int LoggedSeed(string log)
    {
        var match = SeedLine().Match(log);
        Assert.True(match.Success, "no seed line in the log");
        return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The \1 demands the same number in both places, as in "Seed 5 (--seed 5 replays this run)".
    /// Multiline lets ^ and $ match at any line of the log, not only at its ends.
    /// </summary>
    [GeneratedRegex(@"^\S+ \S+ Seed (\d+) \(--seed \1 replays this run\)$", RegexOptions.Multiline)]
    private static partial Regex SeedLine();
}
