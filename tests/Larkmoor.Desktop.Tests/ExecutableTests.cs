namespace Larkmoor.Desktop.Tests;

/// <summary>The built executable, started as a process: exit codes and messages a shell sees.</summary>
public sealed class ExecutableTests
{
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--bogus")]
    public void Exit_codes_of_help_and_unknown_flags(int expected, string flag)
    {
        var result = DesktopProcess.Run(flag);
        Assert.Equal(expected, result.ExitCode);
        Assert.Contains("Usage:", expected == 0 ? result.Output : result.Error);
    }

    [Fact]
    public void Without_a_display_it_prints_one_line_and_exits_2()
    {
        var result = DesktopProcess.RunWithoutDisplay("--level", "1");
        Assert.Equal(2, result.ExitCode);
        Assert.Equal(Program.NoDisplayMessage, result.Error.Trim());
        Assert.Equal("", result.Output);
    }
}
