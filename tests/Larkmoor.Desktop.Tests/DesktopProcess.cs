using System.Diagnostics;

namespace Larkmoor.Desktop.Tests;

/// <summary>What one run of the built game printed and returned.</summary>
public sealed record ProcessResult(int ExitCode, string Output, string Error);

/// <summary>
/// Runs the built `larkmoor` executable (copied beside the tests) as a player would start it,
/// under the current display or, without one, inside its own virtual display.
/// </summary>
public static class DesktopProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "larkmoor.exe" : "larkmoor");

    /// <summary>
    /// Either variable is enough, X11 or Wayland; one that is set but empty counts as absent.
    /// </summary>
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>Why a window test cannot run here, or null when it can.</summary>
    public static string? WindowUnavailableReason =>
        HasDisplay || XvfbRun is not null ? null : "no display and xvfb-run is not installed (apt-get install xvfb xauth)";

    /// <summary>
    /// Passes the environment on unchanged and never starts a virtual display, so it suits runs
    /// that end before a window opens.
    /// </summary>
    public static ProcessResult Run(params string[] args) => Start(args, withDisplay: false, removeDisplay: false);

    public static ProcessResult RunWithoutDisplay(params string[] args) => Start(args, withDisplay: false, removeDisplay: true);

    public static ProcessResult RunInWindow(params string[] args) => Start(args, withDisplay: true, removeDisplay: false);

    /// <summary>As <see cref="RunInWindow(string[])"/>, with variables set in (or, when null, taken out of) the game's environment.</summary>
    public static ProcessResult RunInWindow(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Start(args, withDisplay: true, removeDisplay: false, environment: environment);

    /// <summary>Runs in a virtual display of its own with the given screen size, whatever display the tests have.</summary>
    public static ProcessResult RunOnScreen(int width, int height, params string[] args) =>
        Start(args, withDisplay: true, removeDisplay: false, ownScreen: $"{width}x{height}x24");

    /// <summary>Runs another build of the game (a published release) in a window, as <see cref="RunInWindow(IReadOnlyDictionary{string, string?}, string[])"/>.</summary>
    public static ProcessResult RunProgramInWindow(string program, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Start(args, withDisplay: true, removeDisplay: false, environment: environment, program: program);

    /// <summary>Starts the game in a window and leaves it running; the caller ends it (with its whole tree).</summary>
    public static Process Launch(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Process.Start(StartInfo(Executable, args, withDisplay: true, removeDisplay: false, null, environment))
            ?? throw new InvalidOperationException("could not start the game");

    private static ProcessResult Start(string[] args, bool withDisplay, bool removeDisplay, string? ownScreen = null,
        IReadOnlyDictionary<string, string?>? environment = null, string? program = null)
    {
        using var process = Process.Start(StartInfo(program ?? Executable, args, withDisplay, removeDisplay, ownScreen, environment))
            ?? throw new InvalidOperationException("could not start the game");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"larkmoor {string.Join(' ', args)} did not finish");
        }
        return new ProcessResult(process.ExitCode, output.Result, error.Result);
    }

    private static ProcessStartInfo StartInfo(string program, string[] args, bool withDisplay, bool removeDisplay, string? ownScreen,
        IReadOnlyDictionary<string, string?>? environment)
    {
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (withDisplay && (!HasDisplay || ownScreen is not null))
        {
            info.FileName = XvfbRun ?? throw new InvalidOperationException(WindowUnavailableReason);
            info.ArgumentList.Add("-a");
            info.ArgumentList.Add("-s");
            info.ArgumentList.Add("-screen 0 " + (ownScreen ?? "1280x1024x24"));
            info.ArgumentList.Add(program);
        }
        else
        {
            info.FileName = program;
        }
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }
        if (removeDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        return info;
    }

    /// <summary>
    /// Returns the first match in PATH order, or null. The name is tried exactly as given, with no
    /// extension added.
    /// </summary>
    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
