/*
 * Turns the command line into one run of the game window and an exit code. Main hands the console
 * streams and the display check to Run, which goes through its gates in a fixed order: parse
 * errors, built-in actions such as help, unwritable paths, a missing display, and only then the
 * host. A gate that refuses writes its reason to the error stream and decides the exit code.
 */
using System.CommandLine;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Desktop;

internal static class Program
{
    /// <summary>
    /// Exit code 2 covers a bad command line and a missing display alike, so only the text on the
    /// error stream tells them apart.
    /// </summary>
    public const int UsageError = 2;
    public const int NoDisplay = 2;
    public const int CannotWrite = 1;
    public const string NoDisplayMessage = "larkmoor: no display available (set DISPLAY or run under xvfb-run)";

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error, HasDisplay);

    /// <summary>Parses the command line and runs the window; usage errors never reach raylib.</summary>
    internal static int Run(string[] args, TextWriter output, TextWriter error, Func<bool> hasDisplay) =>
        Run(new LarkmoorCommand(), args, output, error, hasDisplay);

    internal static int Run(LarkmoorCommand command, string[] args, TextWriter output, TextWriter error, Func<bool> hasDisplay)
    {
        var parsed = command.Root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var problem in parsed.Errors)
            {
                error.WriteLine("larkmoor: " + problem.Message);
            }
            return UsageError;
        }
        // --help and --version answer and exit; a plain run has no action of its own.
        if (parsed.Action is not null)
        {
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
        }
        var options = command.Read(parsed);
        // Paths are checked before the display, so a run with both problems returns 1, not 2.
        if (PathProblem(options) is { } problemLine)
        {
            error.WriteLine("larkmoor: " + problemLine);
            return CannotWrite;
        }
        if (!hasDisplay())
        {
            error.WriteLine(NoDisplayMessage);
            return NoDisplay;
        }
        try
        {
            return new DesktopHost(options).Run();
        }
        catch (Exception crash)
        {
            // Only what fails before the game exists gets here; the host reports everything after.
            error.WriteLine($"larkmoor: the game could not start ({crash.GetType().Name}: {crash.Message})");
            return FrameGuard.CrashExitCode;
        }
    }

    /// <summary>
    /// Returns the first problem found, or null when the paths pass. The data folder must resolve
    /// before its settings folder can be checked; the screenshot and screens paths are checked only
    /// when the options name them.
    /// </summary>
    private static string? PathProblem(DesktopOptions options)
    {
        DataFolder folder;
        try
        {
            folder = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"cannot use the data folder {options.DataDir}: {e.Message}";
        }
        if (WritablePaths.FolderProblem(folder.Path) is { } dataProblem)
        {
            return $"cannot write to the data folder {folder.Path}: {dataProblem}";
        }
        if (WritablePaths.FolderProblem(folder.ConfigPath) is { } configProblem)
        {
            return $"cannot write to the settings folder {folder.ConfigPath}: {configProblem}";
        }
        if (options.ScreenshotPath is { } shot && WritablePaths.FileProblem(shot) is { } shotProblem)
        {
            return $"cannot write the screenshot {shot}: {shotProblem}";
        }
        if (options.ScreensDir is { } screens && WritablePaths.FolderProblem(screens) is { } screensProblem)
        {
            return $"cannot write the screens to {screens}: {screensProblem}";
        }
        return null;
    }

    /// <summary>
    /// Linux and FreeBSD need a non-empty DISPLAY or WAYLAND_DISPLAY; other systems are taken to
    /// have a display. An empty DISPLAY with no WAYLAND_DISPLAY gives false.
    /// </summary>
    private static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
