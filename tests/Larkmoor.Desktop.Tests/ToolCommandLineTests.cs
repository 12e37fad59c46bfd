/*
 * Calls the Run methods of both generators inside the test process, with string writers in place
 * of the console, and compares exit code and error text with tables of command lines. The first
 * table also checks that the working folder stays unchanged. The tables of bad command lines use
 * placeholder words for paths, which AssertOneLine turns into real ones in both the arguments and
 * the expected message. One last test runs a valid command and looks for its files.
 */
namespace Larkmoor.Desktop.Tests;

/// <summary>
/// The art and sound generators: help and version answer, and nothing is written without a verb and
/// a folder (relative folders below would land in the working folder).
/// </summary>
public sealed class ToolCommandLineTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-tools-" + Guid.NewGuid().ToString("N"));

    public ToolCommandLineTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Here the refused command lines give 2 and the answered ones 0. The cell size of 5 lies below
    /// the allowed 16, and --only is refused because --contact is missing.
    /// </summary>
    public static TheoryData<string, string[], int, string> Lines => new()
    {
        // tool, arguments, exit code, the one line on stderr ("" for none)
        { "artgen", [], 2, "larkmoor-artgen: Required command was not provided." },
        { "artgen", ["--help"], 0, "" },
        { "artgen", ["sprites", "--help"], 0, "" },
        { "artgen", ["sprites"], 2, "larkmoor-artgen: Required argument 'folder' missing for command: 'sprites'." },
        { "artgen", ["sprites", "out", "--cell", "5", "--contact", "sheet.png"], 2, "larkmoor-artgen: --cell must be a whole number from 16 to 1024" },
        { "artgen", ["sprites", "out", "--only", "car"], 2, "larkmoor-artgen: --only and --cell need --contact" },
        { "artgen", ["icons", "out"], 2, "larkmoor-artgen: Option '--font' is required." },
        { "artgen", ["font"], 2, "larkmoor-artgen: Required argument 'ttf' missing for command: 'font'." },
        { "soundgen", [], 2, "larkmoor-soundgen: Required command was not provided." },
        { "soundgen", ["--help"], 0, "" },
        { "soundgen", ["--version"], 0, "" },
        { "soundgen", ["bogus"], 2, "larkmoor-soundgen: Unrecognized command or argument 'bogus'." },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Help_and_errors_write_nothing_into_the_tree(string tool, string[] args, int code, string errorLine)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var here = Environment.CurrentDirectory;
        // Lists only the top level of the working folder, which is enough to catch a relative
        // "out" or "sheet.png" being created there.
        var before = Directory.GetFileSystemEntries(here);
        var exit = tool == "artgen"
            ? Larkmoor.ArtGen.Program.Run(args, output, error)
            : Larkmoor.SoundGen.Program.Run(args, output, error);
        Assert.Equal(code, exit);
        // TrimEnd removes the final line break; an expected "" means that nothing at all was
        // reported.
        Assert.Equal(errorLine, error.ToString().TrimEnd());
        Assert.Equal(before, Directory.GetFileSystemEntries(here));
        // Help and version must print something; for errors the output stream is not checked.
        if (code == 0)
        {
            Assert.NotEqual("", output.ToString());
        }
    }

    /// <summary>In the arguments FILE is an existing file, FONT the game's font and UNWRITABLE a folder that cannot be made.</summary>
    public static TheoryData<string[], int, string> ArtGenBadCommandLines => new()
    {
        { ["sprites", "out", "--cell", "x", "--contact", "sheet.png"], 2, "larkmoor-artgen: --cell must be a whole number from 16 to 1024" },
        { ["sprites", "out", "--cell", "2000", "--contact", "sheet.png"], 2, "larkmoor-artgen: --cell must be a whole number from 16 to 1024" },
        { ["sprites", "UNWRITABLE"], 1, "larkmoor-artgen: cannot write to UNWRITABLE: the folder cannot be created" },
        { ["sprites", "FILE"], 1, "larkmoor-artgen: cannot write to FILE: it is a file" },
        { ["sprites", "DIR/out", "--font", "DIR/missing.ttf"], 1, "larkmoor-artgen: no font at DIR/missing.ttf (give --font)" },
        { ["sprites", "DIR/out", "--font", "FONT", "--contact", "UNWRITABLE/sheet.png"], 1, "larkmoor-artgen: cannot write UNWRITABLE/sheet.png: the folder cannot be created" },
        { ["icons", "DIR/icons", "--font", "DIR/missing.ttf"], 1, "larkmoor-artgen: no font at DIR/missing.ttf (give --font)" },
        { ["icons", "UNWRITABLE", "--font", "FONT"], 1, "larkmoor-artgen: cannot write to UNWRITABLE: the folder cannot be created" },
    };

    /// <summary>
    /// The table holds two kinds of failure: a bad option value gives 2, and a path that cannot be
    /// read or written gives 1. "x" and 2000 get the same message, as one is no number and the
    /// other is above 1024.
    /// </summary>
    [Theory]
    [MemberData(nameof(ArtGenBadCommandLines))]
    public void Every_bad_command_line_of_the_art_generator_is_one_line(string[] args, int code, string line) =>
        AssertOneLine(Larkmoor.ArtGen.Program.Run, args, code, line);

    /// <summary>
    /// FILE and FILE/sounds fail differently: the first is itself a file, the second would need a
    /// folder inside one.
    /// </summary>
    public static TheoryData<string[], int, string> SoundGenBadCommandLines => new()
    {
        { ["sounds"], 2, "larkmoor-soundgen: Required argument 'folder' missing for command: 'sounds'." },
        { ["sounds", "UNWRITABLE"], 1, "larkmoor-soundgen: cannot write to UNWRITABLE: the folder cannot be created" },
        { ["sounds", "FILE"], 1, "larkmoor-soundgen: cannot write to FILE: it is a file" },
        { ["sounds", "FILE/sounds"], 1, "larkmoor-soundgen: cannot write to FILE/sounds: the folder cannot be created" },
    };

    [Theory]
    [MemberData(nameof(SoundGenBadCommandLines))]
    public void Every_bad_command_line_of_the_sound_generator_is_one_line(string[] args, int code, string line) =>
        AssertOneLine(Larkmoor.SoundGen.Program.Run, args, code, line);

    /// <summary>
    /// The counterpart to the failures above: a valid folder that does not exist yet is created and
    /// filled.
    /// </summary>
    [Fact]
    public void Sounds_are_written_into_the_folder_given()
    {
        var target = Path.Combine(folder, "sounds");
        Assert.Equal(0, Larkmoor.SoundGen.Program.Run(["sounds", target], new StringWriter(), new StringWriter()));
        Assert.True(File.Exists(Path.Combine(target, "sounds.json")));
        Assert.NotEmpty(Directory.GetFiles(target, "*.wav"));
    }

    /// <summary>
    /// Runs one generator on a command line with its placeholders filled in. The whole error text
    /// is compared, so a second line or a stack trace fails the test.
    /// </summary>
    private void AssertOneLine(Func<string[], TextWriter, TextWriter, int> run, string[] args, int code, string line)
    {
        // An existing empty file, so that FILE stands for a path already taken by something other
        // than a folder.
        var aFile = Path.Combine(folder, "a-file");
        File.WriteAllText(aFile, "");
        var font = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "Fredoka.ttf");
        // Maps the placeholders to paths, matching case, so a lower-case "--font" is left alone
        // while "FONT" is replaced. Folders cannot be created under /proc, even by root, which
        // makes UNWRITABLE dependable. For example, "FILE/sounds" becomes the path of a-file
        // followed by /sounds.
        string Placed(string text) => text.Replace("UNWRITABLE", "/proc/larkmoor-none/x", StringComparison.Ordinal)
            .Replace("FILE", aFile, StringComparison.Ordinal).Replace("FONT", font, StringComparison.Ordinal).Replace("DIR", folder, StringComparison.Ordinal);
        var error = new StringWriter();

        var exit = run([.. args.Select(Placed)], new StringWriter(), error);

        Assert.Equal(code, exit);
        // The expected line goes through the same replacement, so the message has to show the path
        // just as it was given.
        Assert.Equal(Placed(line), error.ToString().TrimEnd());
    }
}
