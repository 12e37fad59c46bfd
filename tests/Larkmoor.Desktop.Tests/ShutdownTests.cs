/*
 * Starts the game with its log linked to a device that refuses every write, then checks that it
 * still exits with 0, saves its screenshot and leaves no crash file.
 */
namespace Larkmoor.Desktop.Tests;

/// <summary>The last steps of a run: a disk that takes nothing more is a line on the error stream, never an abort.</summary>
public sealed class ShutdownTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-shutdown-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is made only after the skip checks, so a skipped test has none to delete.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void ALogOnAFullDiskIsOneLineOnTheErrorStreamAndTheGameEndsAsUsual()
    {
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);
        Skip.IfNot(File.Exists("/dev/full"), "needs a device that is always full");
        Directory.CreateDirectory(folder);
        // On Linux each write to /dev/full fails with "no space left on device", which imitates a
        // full disk without filling one.
        File.CreateSymbolicLink(Path.Combine(folder, "log.txt"), "/dev/full");
        var shot = Path.Combine(folder, "shot.png");

        var result = DesktopProcess.RunInWindow("--data-dir", folder, "--level", "1", "--no-sound", "--screenshot", shot, "--frames", "5");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Error}");
        // Single fails on a second line too, so the complaint must not repeat for each log entry.
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Log: {Path.Combine(folder, "log.txt")} cannot be written (", line);
        Assert.True(File.Exists(shot));
        Assert.False(File.Exists(Path.Combine(folder, "crash.txt")));
    }
}
