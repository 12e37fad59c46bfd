namespace Larkmoor.Desktop.Tests;

public sealed class CommandLineTests
{
    public static TheoryData<string, string[]> Malformed => new()
    {
        { "larkmoor: Unrecognized command or argument '--bogus'.", ["--bogus"] },
        { "larkmoor: --level must be a whole number from 1 to 80", ["--level", "0"] },
        { "larkmoor: --level must be a whole number from 1 to 80", ["--level", "81"] },
        { "larkmoor: --level must be a whole number from 1 to 80", ["--level", "200"] },
        { "larkmoor: --level must be a whole number from 1 to 80", ["--level", "abc"] },
        { "larkmoor: --level must be a whole number from 1 to 80", ["--level", "2.5"] },
        { "larkmoor: --seed must be a whole number from 0 to 2147483647", ["--seed", "-3"] },
        { "larkmoor: --seed must be a whole number from 0 to 2147483647", ["--seed", "9999999999"] },
        { "larkmoor: Required argument missing for option: '--seed'.", ["--seed"] },
        { "larkmoor: --frames needs --screenshot", ["--frames", "10"] },
        { "larkmoor: --frames must be a whole number from 1 to 100000", ["--screenshot", "a.png", "--frames", "-1"] },
        { "larkmoor: --frames must be a whole number from 1 to 100000", ["--screenshot", "a.png", "--frames", "ten"] },
        { "larkmoor: --bench-frames and --screenshot cannot be combined", ["--bench-frames", "10", "--screenshot", "a.png"] },
        { "larkmoor: --gallery and --level cannot be combined", ["--gallery", "--level", "2"] },
        { "larkmoor: --keys takes KEY@FRAME,... with the keys F11, AltEnter and M", ["--keys", "F12@3"] },
        { "larkmoor: --launches needs --level", ["--launches", "4,6"] },
        { "larkmoor: --launches takes edge cells X,Y separated by spaces", ["--level", "2", "--launches", "4;6"] },
        { "larkmoor: --draw-whole and --check-cache cannot be combined", ["--draw-whole", "--check-cache"] },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_command_lines_print_one_plain_line_and_exit_2_before_any_window(string expected, string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(new LarkmoorCommand(() => 80), args, output, error, () => throw new InvalidOperationException("reached the window"));
        Assert.Equal(2, code);
        Assert.Equal(expected, error.ToString().TrimEnd());
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void The_level_bound_is_the_number_of_levels_the_game_can_load()
    {
        var error = new StringWriter();
        Assert.Equal(2, Program.Run(new LarkmoorCommand(() => 12), ["--level", "13"], new StringWriter(), error, () => false));
        Assert.Equal("larkmoor: --level must be a whole number from 1 to 12", error.ToString().TrimEnd());
        var twelve = new LarkmoorCommand(() => 12);
        Assert.Equal(12, twelve.Read(twelve.Root.Parse(["--level", "12"])).Level);
    }

    [Fact]
    public void Help_lists_the_options_on_standard_output_and_exits_0()
    {
        var output = new StringWriter();
        var code = Program.Run(["--help"], output, new StringWriter(), () => throw new InvalidOperationException("reached the window"));
        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--seed", "--level", "--screenshot", "--frames", "--fullscreen", "--no-sound", "--no-ads", "--verbose", "--version" })
        {
            Assert.Contains(option, output.ToString());
        }
    }

    [Fact]
    public void Version_prints_the_version_and_exits_0_without_a_window()
    {
        var output = new StringWriter();
        var code = Program.Run(["--version"], output, new StringWriter(), () => throw new InvalidOperationException("reached the window"));
        Assert.Equal(0, code);
        Assert.Matches(@"^\d+\.\d+\.\d+(\+[0-9a-f]+)?$", output.ToString().Trim());
    }

    [Fact]
    public void A_valid_command_line_without_a_display_says_so_and_exits_2()
    {
        var error = new StringWriter();
        var data = Path.Combine(Path.GetTempPath(), "larkmoor-cli-" + Guid.NewGuid().ToString("N"));
        var code = Program.Run(["--level", "3", "--seed", "5", "--data-dir", data], new StringWriter(), error, () => false);
        Assert.Equal(2, code);
        Assert.Equal(Program.NoDisplayMessage, error.ToString().Trim());
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void Unwritable_data_folders_and_screenshot_paths_are_one_line_and_exit_1()
    {
        var folder = Path.Combine(Path.GetTempPath(), "larkmoor-cli-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var aFile = Path.Combine(folder, "a-file");
        File.WriteAllText(aFile, "");
        var cases = new (string[] Args, string Expected)[]
        {
            (["--data-dir", Path.Combine(aFile, "data")], $"larkmoor: cannot write to the data folder {Path.Combine(aFile, "data")}: the folder cannot be created"),
            (["--data-dir", folder, "--screenshot", Path.Combine(aFile, "shot.png")], $"larkmoor: cannot write the screenshot {Path.Combine(aFile, "shot.png")}: the folder cannot be created"),
            (["--data-dir", folder, "--screenshot", folder], $"larkmoor: cannot write the screenshot {folder}: it is a folder"),
        };
        foreach (var (args, expected) in cases)
        {
            var output = new StringWriter();
            var error = new StringWriter();
            var code = Program.Run(args, output, error, () => throw new InvalidOperationException("reached the window"));
            Assert.Equal(1, code);
            Assert.Equal(expected, error.ToString().TrimEnd());
            Assert.Equal("", output.ToString());
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Options_reach_the_host_as_given()
    {
        var command = new LarkmoorCommand(() => 80);
        var options = command.Read(command.Root.Parse(["--data-dir", "/tmp/x", "--seed", "42", "--level", "7", "--screenshot", "s.png", "--frames", "3", "--no-sound", "--verbose"]));
        Assert.Equal(new DesktopOptions
        {
            DataDir = "/tmp/x",
            Seed = 42,
            Level = 7,
            ScreenshotPath = "s.png",
            Frames = 3,
            NoSound = true,
            Verbose = true,
        }, options);
        Assert.True(options.FixedStep);
        var plain = command.Read(command.Root.Parse([]));
        Assert.Null(plain.Seed);
        Assert.False(plain.Verbose);
    }

    [Fact]
    public void Scripted_keys_are_pressed_on_their_frames()
    {
        Assert.True(ScriptedKeys.TryParse("M@20, F11@10,AltEnter@10", out var keys));
        Assert.True(keys.Pressed(10, WindowKey.F11));
        Assert.True(keys.Pressed(10, WindowKey.AltEnter));
        Assert.True(keys.Pressed(20, WindowKey.M));
        Assert.False(keys.Pressed(20, WindowKey.F11));
        foreach (var bad in new[] { "F11", "F11@", "F11@-1", "f11@3", "5@3", "F11@3,,M@4" })
        {
            Assert.False(ScriptedKeys.TryParse(bad, out _), bad);
        }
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
