namespace Larkmoor.Desktop.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--level", "0")]
    [InlineData("--level", "one")]
    [InlineData("--seed")]
    [InlineData("--frames", "10")]
    [InlineData("--screenshot", "a.png", "--frames", "-1")]
    [InlineData("--bench-frames", "10", "--screenshot", "a.png")]
    [InlineData("--gallery", "--level", "2")]
    public void Malformed_command_lines_print_usage_and_exit_2_before_any_window(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(args, output, error, () => throw new InvalidOperationException("reached the window"));
        Assert.Equal(2, code);
        Assert.Contains("Usage:", error.ToString());
        Assert.Contains("--screenshot", error.ToString());
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void Help_lists_the_options_on_standard_output_and_exits_0()
    {
        var output = new StringWriter();
        var code = Program.Run(["--help"], output, new StringWriter(), () => throw new InvalidOperationException("reached the window"));
        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--seed", "--level", "--screenshot", "--frames", "--fullscreen", "--no-sound" })
        {
            Assert.Contains(option, output.ToString());
        }
    }

    [Fact]
    public void A_valid_command_line_without_a_display_says_so_and_exits_2()
    {
        var error = new StringWriter();
        var code = Program.Run(["--level", "3", "--seed", "5"], new StringWriter(), error, () => false);
        Assert.Equal(2, code);
        Assert.Equal(Program.NoDisplayMessage, error.ToString().Trim());
    }

    [Fact]
    public void Options_reach_the_host_as_given()
    {
        var command = new LarkmoorCommand();
        var options = command.Read(command.Root.Parse(["--data-dir", "/tmp/x", "--seed", "42", "--level", "7", "--screenshot", "s.png", "--frames", "3", "--no-sound"]));
        Assert.Equal(new DesktopOptions
        {
            DataDir = "/tmp/x",
            Seed = 42,
            Level = 7,
            ScreenshotPath = "s.png",
            Frames = 3,
            NoSound = true,
        }, options);
        Assert.True(options.FixedStep);
    }

    [Fact]
    public void The_report_flags_become_settings_for_this_run_and_a_flag_left_out_keeps_the_stored_value()
    {
        var command = new LarkmoorCommand();
        var options = command.Read(command.Root.Parse(["--tracking-url", "http://127.0.0.1:9/t", "--analytics-url", "https://example.test/a"]));
        Assert.Equal(new Dictionary<string, string>
        {
            ["trackingUrl"] = "http://127.0.0.1:9/t",
            ["analyticsUrl"] = "https://example.test/a",
        }, options.SettingOverrides);
        Assert.Null(command.Read(command.Root.Parse([])).SettingOverrides);
    }
}
