/*
 * Checks the desktop program's command line in process, with no real window: output and errors go
 * to string writers, and the window step is a callback that either throws, to prove it was not
 * reached, or returns false. Tests that go through Program.Run judge the exit code and the printed
 * text; others call LarkmoorCommand.Read on a parsed line, or ScriptedKeys.TryParse, and look at
 * the values directly. The highest level is passed in as a function, so the expected bounds here
 * do not depend on installed game data.
 */
namespace Larkmoor.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Every bad command line, one line on stderr before any window: exit 2 for usage, exit 1 for a path.
    /// In the arguments FILE is an existing file, DIR an existing folder and UNWRITABLE a folder that cannot be made.
    /// </summary>
    public static TheoryData<string[], int, string> BadCommandLines => new()
    {
        { ["--bogus"], 2, "larkmoor: Unrecognized command or argument '--bogus'." },
        { ["--level", "0"], 2, "larkmoor: --level must be a whole number from 1 to 80" },
        { ["--level", "81"], 2, "larkmoor: --level must be a whole number from 1 to 80" },
        { ["--level", "200"], 2, "larkmoor: --level must be a whole number from 1 to 80" },
        { ["--level", "abc"], 2, "larkmoor: --level must be a whole number from 1 to 80" },
        { ["--level", "2.5"], 2, "larkmoor: --level must be a whole number from 1 to 80" },
        { ["--seed", "-3"], 2, "larkmoor: --seed must be a whole number from 0 to 2147483647" },
        { ["--seed", "9999999999"], 2, "larkmoor: --seed must be a whole number from 0 to 2147483647" },
        { ["--seed"], 2, "larkmoor: Required argument missing for option: '--seed'." },
        { ["--frames", "10"], 2, "larkmoor: --frames needs --screenshot" },
        { ["--screenshot", "a.png", "--frames", "-1"], 2, "larkmoor: --frames must be a whole number from 1 to 100000" },
        { ["--screenshot", "a.png", "--frames", "ten"], 2, "larkmoor: --frames must be a whole number from 1 to 100000" },
        { ["--bench-frames", "10", "--screenshot", "a.png"], 2, "larkmoor: --bench-frames and --screenshot cannot be combined" },
        { ["--gallery", "--level", "2"], 2, "larkmoor: --gallery and --level cannot be combined" },
        { ["--keys", "F12@3"], 2, "larkmoor: --keys takes KEY@FRAME,... with the keys F11, AltEnter and M" },
        { ["--launches", "4,6"], 2, "larkmoor: --launches needs --level" },
        { ["--level", "2", "--launches", "4;6"], 2, "larkmoor: --launches takes edge cells X,Y separated by spaces" },
        { ["--draw-whole", "--check-cache"], 2, "larkmoor: --draw-whole and --check-cache cannot be combined" },
        { ["--data-dir", "FILE/data"], 1, "larkmoor: cannot write to the data folder FILE/data: the folder cannot be created" },
        { ["--data-dir", "UNWRITABLE"], 1, "larkmoor: cannot write to the data folder UNWRITABLE: the folder cannot be created" },
        { ["--data-dir", "DIR", "--screenshot", "FILE/shot.png"], 1, "larkmoor: cannot write the screenshot FILE/shot.png: the folder cannot be created" },
        { ["--data-dir", "DIR", "--screenshot", "DIR"], 1, "larkmoor: cannot write the screenshot DIR: it is a folder" },
        { ["--data-dir", "DIR", "--screens", "UNWRITABLE"], 1, "larkmoor: cannot write the screens to UNWRITABLE: the folder cannot be created" },
        { ["--data-dir", "DIR", "--screens", "FILE"], 1, "larkmoor: cannot write the screens to FILE: the folder cannot be created" },
    };

    /// <summary>
    /// Exit code 2 is also what a missing display gives, so the code alone would not prove a usage
    /// error; the exact message and the throwing window callback settle it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void Every_bad_command_line_is_one_plain_line_before_any_window(string[] args, int code, string expected)
    {
        var folder = Path.Combine(Path.GetTempPath(), "larkmoor-cli-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var aFile = Path.Combine(folder, "a-file");
        File.WriteAllText(aFile, "");
        // The capitals are swapped in both the arguments and the expected message, so the two name
        // the same paths. Matching is case-sensitive, which leaves the option --data-dir alone.
        // FILE/data becomes a path beneath a regular file, where no folder can be made, and /proc
        // does not accept new folders.
        string Placed(string text) => text.Replace("UNWRITABLE", "/proc/larkmoor-none/x", StringComparison.Ordinal)
            .Replace("FILE", aFile, StringComparison.Ordinal).Replace("DIR", folder, StringComparison.Ordinal);
        var output = new StringWriter();
        var error = new StringWriter();

        // With the bound at 80, level 81 is the first one refused.
        var exit = Program.Run(new LarkmoorCommand(() => 80), [.. args.Select(Placed)], output, error,
            () => throw new InvalidOperationException("reached the window"));

        Assert.Equal(code, exit);
        // TrimEnd drops only trailing white space, so a second line of error text would still
        // break the equality.
        Assert.Equal(Placed(expected), error.ToString().TrimEnd());
        Assert.Equal("", output.ToString());
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Tries both sides of a bound of 12: 13 is refused with 12 in the message, and 12 itself is
    /// read.
    /// </summary>
    [Fact]
    public void The_level_bound_is_the_number_of_levels_the_game_can_load()
    {
        var error = new StringWriter();
        Assert.Equal(2, Program.Run(new LarkmoorCommand(() => 12), ["--level", "13"], new StringWriter(), error, () => false));
        Assert.Equal("larkmoor: --level must be a whole number from 1 to 12", error.ToString().TrimEnd());
        // Read is called without Run, so this half needs neither a window nor a data folder.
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
        // Accepts three dotted numbers with an optional plus sign and lower-case hex, such as
        // 1.2.3+0af; 1.2.3-beta would fail.
        Assert.Matches(@"^\d+\.\d+\.\d+(\+[0-9a-f]+)?$", output.ToString().Trim());
    }

    [Fact]
    public void A_valid_command_line_without_a_display_says_so_and_exits_2()
    {
        // The callback returning false plays the part of a machine with no display.
        var error = new StringWriter();
        var data = Path.Combine(Path.GetTempPath(), "larkmoor-cli-" + Guid.NewGuid().ToString("N"));
        var code = Program.Run(["--level", "3", "--seed", "5", "--data-dir", data], new StringWriter(), error, () => false);
        Assert.Equal(2, code);
        Assert.Equal(Program.NoDisplayMessage, error.ToString().Trim());
        // The test never creates this folder itself, and Delete throws on a missing one, so this
        // also requires that Run made it before giving up.
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void Options_reach_the_host_as_given()
    {
        var command = new LarkmoorCommand(() => 80);
        var options = command.Read(command.Root.Parse(["--data-dir", "/tmp/x", "--seed", "42", "--level", "7", "--screenshot", "s.png", "--frames", "3", "--no-sound", "--verbose"]));
        // Compares by value; properties not listed here are expected to hold their defaults.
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
        // No argument names FixedStep; it has to be true for this line, which asks for a
        // screenshot.
        Assert.True(options.FixedStep);
        var plain = command.Read(command.Root.Parse([]));
        // Null keeps an absent seed distinct from --seed 0, which is within the allowed range.
        Assert.Null(plain.Seed);
        Assert.False(plain.Verbose);
    }

    [Fact]
    public void Scripted_keys_are_pressed_on_their_frames()
    {
        // The entries are out of frame order, one follows a space, and two share frame 10.
        Assert.True(ScriptedKeys.TryParse("M@20, F11@10,AltEnter@10", out var keys));
        Assert.True(keys.Pressed(10, WindowKey.F11));
        Assert.True(keys.Pressed(10, WindowKey.AltEnter));
        Assert.True(keys.Pressed(20, WindowKey.M));
        // A key counts on its own frame only: F11 from frame 10 is not still down at 20.
        Assert.False(keys.Pressed(20, WindowKey.F11));
        // In turn: no frame, an empty frame, a negative frame, a key in the wrong case, a number
        // in place of a key name, and an empty entry between commas.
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
        // Dictionaries are compared by content, so an extra setting would fail as well as a
        // missing one.
        Assert.Equal(new Dictionary<string, string>
        {
            ["trackingUrl"] = "http://127.0.0.1:9/t",
            ["analyticsUrl"] = "https://example.test/a",
        }, options.SettingOverrides);
        // With neither flag given the result is null, not an empty dictionary.
        Assert.Null(command.Read(command.Root.Parse([])).SettingOverrides);
    }
}
