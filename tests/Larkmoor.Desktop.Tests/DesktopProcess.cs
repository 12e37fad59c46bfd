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

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>Why a window test cannot run here, or null when it can.</summary>
    public static string? WindowUnavailableReason =>
        HasDisplay || XvfbRun is not null ? null : "no display and xvfb-run is not installed (apt-get install xvfb xauth)";

    public static ProcessResult Run(params string[] args) => Start(args, withDisplay: false, removeDisplay: false);

    public static ProcessResult RunWithoutDisplay(params string[] args) => Start(args, withDisplay: false, removeDisplay: true);

    public static ProcessResult RunInWindow(params string[] args) => Start(args, withDisplay: true, removeDisplay: false);

    /// <summary>As <see cref="RunInWindow(string[])"/>, with variables added to the game's environment.</summary>
    public static ProcessResult RunInWindow(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Start(args, withDisplay: true, removeDisplay: false, environment: environment);

    /// <summary>Runs in a virtual display of its own with the given screen size, whatever display the tests have.</summary>
    public static ProcessResult RunOnScreen(int width, int height, params string[] args) =>
        Start(args, withDisplay: true, removeDisplay: false, ownScreen: $"{width}x{height}x24");

    private static ProcessResult Start(string[] args, bool withDisplay, bool removeDisplay, string? ownScreen = null,
        IReadOnlyDictionary<string, string>? environment = null)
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
            info.ArgumentList.Add(Executable);
        }
        else
        {
            info.FileName = Executable;
        }
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }
        if (removeDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start " + info.FileName);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"larkmoor {string.Join(' ', args)} did not finish");
        }
        return new ProcessResult(process.ExitCode, output.Result, error.Result);
    }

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
