/*
 * Runs the built game through DesktopProcess and compares its exit code and both output streams
 * with what a shell user should see. Here 0 is success, 1 a folder that cannot be created, and 2 a
 * bad argument or no display.
 */
namespace Larkmoor.Desktop.Tests;

/// <summary>The built executable, started as a process: exit codes and messages a shell sees.</summary>
public sealed class ExecutableTests
{
    [Fact]
    public void Help_prints_usage_and_exits_0()
    {
        var result = DesktopProcess.Run("--help");
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("Usage:", result.Output);
    }

    /// <summary>
    /// Values after the expected line are gathered into args. Linux lets nobody create folders
    /// under /proc, so those two cases fail even for root.
    /// </summary>
    [Theory]
    [InlineData(2, "larkmoor: Unrecognized command or argument '--bogus'.", "--bogus")]
    [InlineData(2, "larkmoor: --level must be a whole number from 1 to 160", "--level", "abc")]
    [InlineData(1, "larkmoor: cannot write to the data folder /proc/larkmoor: the folder cannot be created", "--data-dir", "/proc/larkmoor")]
    [InlineData(1, "larkmoor: cannot write the screens to /proc/x: the folder cannot be created", "--screens", "/proc/x")]
    public void Bad_flags_and_paths_are_one_plain_line(int expected, string line, params string[] args)
    {
        var result = DesktopProcess.Run(args);
        Assert.Equal(expected, result.ExitCode);
        // Only trailing white space is trimmed, so a second line of error text would break the
        // equality.
        Assert.Equal(line, result.Error.TrimEnd());
        Assert.Equal("", result.Output);
    }

    [Fact]
    public void Version_is_one_line_on_standard_output()
    {
        var result = DesktopProcess.RunWithoutDisplay("--version");
        Assert.Equal(0, result.ExitCode);
        // Without the trim, the final line break would add an empty second element.
        Assert.Single(result.Output.TrimEnd().Split('\n'));
        Assert.Equal("", result.Error);
    }

    [Fact]
    public void Without_a_display_it_prints_one_line_and_exits_2()
    {
        // Both display variables are removed for the child, so the test holds on a desktop too.
        var result = DesktopProcess.RunWithoutDisplay("--level", "1", "--data-dir", Path.Combine(Path.GetTempPath(), "larkmoor-nodisplay"));
        Assert.Equal(2, result.ExitCode);
        Assert.Equal(Program.NoDisplayMessage, result.Error.Trim());
        Assert.Equal("", result.Output);
    }
}
