using System.CommandLine;
using System.CommandLine.Help;

namespace Larkmoor.Desktop;

internal static class Program
{
    public const int UsageError = 2;
    public const int NoDisplay = 2;
    public const string NoDisplayMessage = "larkmoor: no display available (set DISPLAY or run under xvfb-run)";

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error, HasDisplay);

    /// <summary>Parses the command line and runs the window; usage errors never reach raylib.</summary>
    internal static int Run(string[] args, TextWriter output, TextWriter error, Func<bool> hasDisplay)
    {
        var command = new LarkmoorCommand();
        var parsed = command.Root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var problem in parsed.Errors)
            {
                error.WriteLine("larkmoor: " + problem.Message);
            }
            error.WriteLine();
            command.Root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
            return UsageError;
        }
        if (parsed.Action is HelpAction)
        {
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
        }
        if (!hasDisplay())
        {
            error.WriteLine(NoDisplayMessage);
            return NoDisplay;
        }
        return new DesktopHost(command.Read(parsed)).Run();
    }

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
